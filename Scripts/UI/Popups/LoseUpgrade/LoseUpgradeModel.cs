using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The upgrade panel after a lost level: beside the weapon, its levels and prices, its stats and the level's needs.</summary>
public sealed class LoseUpgradeModel : UpgradeBaseModel
{
    public static readonly ModelKey<WeaponLevelData?> CurrentStats = new("CurrentStats");
    public static readonly ModelKey<WeaponLevelData?> NextStats = new("NextStats");
    public static readonly ModelKey<LevelRequirement?> LevelRequirement = new("LevelRequirement");
    public static readonly ModelKey<int> RequiredLevel = new("RequiredLevel");

    protected override void Initialize()
    {
        base.Initialize();
        Set(CurrentStats, null);
        Set(NextStats, null);
        // Read from the level on every opening; none before the first.
        Set(LevelRequirement, null);
        Set(RequiredLevel, 0);
    }
}

/// <summary>One stat row of the upgrade panel: beside the stat and its values now and next, the level's target and whether it is met.</summary>
public sealed class LoseUpgradeStatModel : StatModel
{
    public static readonly ModelKey<bool> Completed = new("Completed");
    public static readonly ModelKey<float> TargetValue = new("TargetValue");

    protected override void Initialize()
    {
        base.Initialize();
        Set(Completed, false);
        Set(TargetValue, 0f);
    }
}

/// <summary>The upgrade popup carries no values of its own; its panel has the model.</summary>
public sealed class LoseUpgradePopupModel : PopupModel
{
}
