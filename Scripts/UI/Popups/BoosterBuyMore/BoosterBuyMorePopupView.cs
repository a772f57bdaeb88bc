using Engine.UI;

namespace Game.UI;

/// <summary>The buy-more popup: the booster, its gold pack and the free amount for a video.</summary>
public sealed class BoosterBuyMorePopupView : PopupView<BoosterBuyMorePopupModel>
{
    public Image? itemIcon;
    public Text? boosterInfoText;
    public Text? boosterPriceText;
    public Text? goldPaymentAmountText;
    public Text? rewardedAmountText;
    public Text? rewardedButtonText;
    public Button? purchaseButton;
    public Button? rewardedButton;
    public Button? noThanksButton;
    public Button? closeButton;
}
