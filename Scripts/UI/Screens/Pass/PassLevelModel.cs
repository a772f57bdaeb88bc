using KorvessaGames.QuenmarkCore;

namespace KorvessaGames.PassModule.Examples;

public sealed class PassLevelModel : BaseModel
{
    public const string LevelKey = "Level";
    public const string IsActiveLevelKey = "IsActiveLevel";

    protected override void Initialize()
    {
        Set(LevelKey, null);
        Set(IsActiveLevelKey, false);
    }
}
