using Engine.UI;

namespace Game.UI;

/// <summary>The yes/no popup's look: an avatar, its line of dialogue and the two answers.</summary>
public sealed class AreYouSureView : PopupView<AreYouSureModel>
{
    public Image? avatarImage;
    public Text? dialogue;
    public Button? yesButton;
    public Button? noButton;

    public Button? YesButton => yesButton;
    public Button? NoButton => noButton;
}
