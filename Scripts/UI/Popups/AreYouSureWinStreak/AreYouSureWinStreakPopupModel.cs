namespace Game.UI;

/// <summary>The restart's energy cost and the price of keeping the streak.</summary>
public sealed class AreYouSureWinStreakPopupModel : StreakRestartModel
{
}
