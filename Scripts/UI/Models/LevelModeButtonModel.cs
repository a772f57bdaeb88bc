using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>A mode button's progress in the selected city and whether it is unlocked and selected.</summary>
public sealed class LevelModeButtonModel : BaseModel
{
    public const string CurrentLevelKey = "CurrentLevel";
    public const string MaxLevelKey = "MaxLevel";
    public const string IsUnlockedKey = "IsUnlocked";
    public const string IsActiveKey = "IsActive";

    protected override void Initialize()
    {
        Set(CurrentLevelKey, 1UL);
        Set(MaxLevelKey, 1);
        Set(IsUnlockedKey, false);
        Set(IsActiveKey, false);
    }
}
