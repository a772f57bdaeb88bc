using Engine.UI;

namespace Game.UI;

/// <summary>A popup's tap gate: it always blocks the taps behind it, and takes its own only when let.</summary>
internal static class PopupInput
{
    public static void Set(CanvasGroup? group, bool interactable)
    {
        if (group is null) return;
        group.blocksRaycasts = true;
        group.interactable = interactable;
    }

    public static bool Takes(CanvasGroup? group) => group is not { interactable: false };
}
