namespace Game.UI;

/// <summary>The popup that sells more special bullets.</summary>
public class BoosterBuyMorePopupController : PopupController<PlainPopupView, PopupModel>
{
    public override PopupType PopupType => PopupType.BuyMoreBooster;
}
