/*
 * Holds the season, progress, remaining time and premium flag of the pass screen; its controller
 * sets them on opening and on pass events.
 */
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace KorvessaGames.PassModule.Examples;

public sealed class PassScreenModel : BaseModel
{
    public static readonly ModelKey<Season?> SeasonKey = new("Season");
    public static readonly ModelKey<PassProgress> ProgressionKey = new("Progression");
    public static readonly ModelKey<TimeSpan> RemainingTimeKey = new("RemainingTime");
    public static readonly ModelKey<bool> HasPremiumKey = new("HasPremium");

    protected override void Initialize()
    {
        Set(SeasonKey, null);
        // Starts from the player's present points and level; Open writes it again when a season is
        // active.
        Set(ProgressionKey, new PassProgress(PlayerData.PassPoints, PassManager.SeasonLevel));
        Set(RemainingTimeKey, TimeSpan.Zero);
        Set(HasPremiumKey, false);
    }
}
