using Engine.UI;

namespace Game.UI;

/// <summary>The yes/no popup's look: an avatar, its line of dialogue and the two answers.</summary>
public sealed class AreYouSureView : PopupView<AreYouSureModel>
{
    public CanvasGroup? canvasGroup;
    public Image? avatarImage;
    public Text? dialogue;
    public Button? yesButton;
    public Button? noButton;

    public Button? YesButton => yesButton;
    public Button? NoButton => noButton;

    /// <summary>Off while the popup moves and once answered, so one answer is all it gives.</summary>
    public bool Interactable
    {
        get => canvasGroup is not { interactable: false };
        set
        {
            if (canvasGroup is not null) canvasGroup.interactable = value;
        }
    }
}
