using Engine;
using Engine.UI;

namespace KorvessaGames.QuenmarkCore;

/// <summary>The short forms game code uses: mount under a parent, unmount, and the view-building helpers.</summary>
public static class Extensions
{
    public static T? Mount<T>(this Transform parent) where T : Controller => Quenmark.Instance.Mount<T>(parent);

    public static void Unmount(this Controller controller) => Quenmark.Instance.Unmount(controller);

    /// <summary>
    /// The kept controller while it still lives, else a newly mounted one kept in its place: a screen that unmounts
    /// itself on close leaves a kept reference that is not null but gone.
    /// </summary>
    public static T? MountIfGone<T>(this Transform parent, ref T? kept) where T : Controller
    {
        if (!kept.IsAlive()) kept = parent.Mount<T>();
        return kept;
    }

    /// <summary>Makes the image an invisible full-screen overlay that still catches taps.</summary>
    public static void SetOverlayFillPanel(this Image image) => ViewChrome.SetOverlayFillPanel(image);

    /// <summary>The first direct child of the view's object with that name.</summary>
    public static GameObject? FindInChildren(this View view, string name) => ViewChrome.FindInChildren(view, name);
}
