using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace KorvessaGames.PassModule.Examples;

public sealed class PassScreenModel : BaseModel
{
    public const string SeasonKey = "Season";
    public const string ProgressionKey = "Progression";
    public const string RemainingTimeKey = "RemainingTime";
    public const string HasPremiumKey = "HasPremium";

    protected override void Initialize()
    {
        Set(SeasonKey, null);
        Set(ProgressionKey, new PassProgress(PlayerData.PassPoints, PassManager.SeasonLevel));
        Set(RemainingTimeKey, TimeSpan.Zero);
        Set(HasPremiumKey, false);
    }
}
