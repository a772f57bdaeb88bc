using Engine.UI;

namespace Game.UI;

/// <summary>The gold exchange popup's view: the gold price button and the close button.</summary>
public sealed class GoldExchangePopupView : PopupView<PopupModel>
{
    public CustomPaymentButtonController? exchangeButton;
    public Button? closeButton;
}
