using Engine.UI;

namespace Game.UI;

/// <summary>The expired-pass popup's look: its message with an OK button and a close button.</summary>
public sealed class ExpiredPassPopupView : PopupView<PopupModel>
{
    public Button? closeButton;
    public Button? okButton;
}
