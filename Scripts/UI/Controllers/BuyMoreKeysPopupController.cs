namespace Game.UI;

/// <summary>The popup that sells more chest keys.</summary>
public class BuyMoreKeysPopupController : PopupController<PlainPopupView, PopupModel>
{
    public override PopupType PopupType => PopupType.BuyMoreKeys;
}
