namespace Game.UI;

/// <summary>The popup that exchanges gold for money.</summary>
public class GoldExchangePopupController : PopupController<PlainPopupView, PopupModel>
{
    public override PopupType PopupType => PopupType.GoldExchange;
}
