/*
 * Holds one row's level data and its current-level mark; the row's controller writes both and its
 * view binds to them.
 */
using KorvessaGames.QuenmarkCore;

namespace KorvessaGames.PassModule.Examples;

public sealed class PassLevelModel : BaseModel
{
    public static readonly ModelKey<PassLevel?> LevelKey = new("Level");
    public static readonly ModelKey<bool> IsActiveLevelKey = new("IsActiveLevel");

    protected override void Initialize()
    {
        Set(LevelKey, null);
        Set(IsActiveLevelKey, false);
    }
}
