namespace Game.UI;

/// <summary>The home upgrade panel's weapon stats now, the selected level's requirement, and whether the weapon falls short.</summary>
public sealed class UpgradeFeaturesModel : UpgradeBaseModel
{
    public const string CurrentStatsKey = "CurrentStats";
    public const string LevelRequirementKey = "LevelRequirement";
    public const string UpgradeRequiredKey = "UpgradeRequired";

    protected override void Initialize()
    {
        base.Initialize();
        Set(CurrentStatsKey, null);
        Set(LevelRequirementKey, LevelManager.Instance.CurrentLevelData?.requirements);
        Set(UpgradeRequiredKey, false);
    }
}
