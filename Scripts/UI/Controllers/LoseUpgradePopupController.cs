namespace Game.UI;

/// <summary>The popup that offers the weapon upgrade after a loss.</summary>
public class LoseUpgradePopupController : PopupController<PlainPopupView, PopupModel>
{
    public override PopupType PopupType => PopupType.LoseUpgrade;
}
