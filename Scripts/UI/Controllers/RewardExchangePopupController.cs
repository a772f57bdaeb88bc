namespace Game.UI;

/// <summary>The popup that exchanges a duplicate chest reward.</summary>
public class RewardExchangePopupController : PopupController<PlainPopupView, PopupModel>
{
    public override PopupType PopupType => PopupType.RewardExchange;
}
