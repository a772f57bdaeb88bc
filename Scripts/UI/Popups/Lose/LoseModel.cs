using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>What the lose popup shows besides the restart and the streak's price: why the level was lost and whether there is a streak.</summary>
public sealed class LoseModel : StreakRestartModel
{
    public static readonly ModelKey<GameOverTypeData?> FailReasonDetails = new("FailReasonDetails");
    public static readonly ModelKey<bool> HasWinStreak = new("HasWinStreak");

    protected override void Initialize()
    {
        base.Initialize();
        Set(FailReasonDetails, null);
        Set(HasWinStreak, true);
    }
}
