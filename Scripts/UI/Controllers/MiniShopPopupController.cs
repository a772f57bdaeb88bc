namespace Game.UI;

/// <summary>The small shop popup for a missing currency.</summary>
public class MiniShopPopupController : PopupController<PlainPopupView, PopupModel>
{
    public override PopupType PopupType => PopupType.MiniShop;
}
