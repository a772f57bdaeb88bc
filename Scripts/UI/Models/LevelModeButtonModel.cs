using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>A mode button's progress in the selected city and whether it is unlocked and selected.</summary>
public sealed class LevelModeButtonModel : BaseModel
{
    public static readonly ModelKey<ulong> CurrentLevelKey = new("CurrentLevel");
    public static readonly ModelKey<int> MaxLevelKey = new("MaxLevel");
    public static readonly ModelKey<bool> IsUnlockedKey = new("IsUnlocked");
    public static readonly ModelKey<bool> IsActiveKey = new("IsActive");

    protected override void Initialize()
    {
        Set(CurrentLevelKey, 1UL);
        Set(MaxLevelKey, 1);
        Set(IsUnlockedKey, false);
        Set(IsActiveKey, false);
    }
}
