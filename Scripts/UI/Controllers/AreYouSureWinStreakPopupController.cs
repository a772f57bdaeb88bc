namespace Game.UI;

/// <summary>The popup that asks before the win streak is given up.</summary>
public class AreYouSureWinStreakPopupController : PopupController<PlainPopupView, PopupModel>
{
    public override PopupType PopupType => PopupType.AreYouSureWinStreak;
}
