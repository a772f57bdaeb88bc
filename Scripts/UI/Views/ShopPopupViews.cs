using Engine.UI;

namespace Game.UI;

/// <summary>The mini shop popup's view: its close button, and its gate group.</summary>
public sealed class MiniShopPopupView : PopupView<PopupModel>
{
    public Button? closeButton;

    public CanvasGroup? CanvasGroup => group;
}

/// <summary>The gold exchange popup's view: the gold price button and the close button.</summary>
public sealed class GoldExchangePopupView : PopupView<PopupModel>
{
    public CustomPaymentButtonController? exchangeButton;
    public Button? closeButton;
}
