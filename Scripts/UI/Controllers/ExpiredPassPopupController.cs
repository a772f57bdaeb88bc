namespace Game.UI;

/// <summary>The popup shown after a season of the pass has ended.</summary>
public class ExpiredPassPopupController : PopupController<PlainPopupView, PopupModel>
{
    public override PopupType PopupType => PopupType.ExpiredPass;
}
