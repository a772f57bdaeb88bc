using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The home upgrade panel's weapon stats now, the selected level's requirement, and whether the weapon falls short.</summary>
public sealed class UpgradeFeaturesModel : UpgradeBaseModel
{
    public static readonly ModelKey<WeaponLevelData?> CurrentStatsKey = new("CurrentStats");
    public static readonly ModelKey<LevelRequirement?> LevelRequirementKey = new("LevelRequirement");
    public static readonly ModelKey<bool> UpgradeRequiredKey = new("UpgradeRequired");

    protected override void Initialize()
    {
        base.Initialize();
        Set(CurrentStatsKey, null);
        Set(LevelRequirementKey, LevelManager.Instance.CurrentLevelData?.requirements);
        Set(UpgradeRequiredKey, false);
    }
}
