using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The upgrade panel after a lost level: beside the weapon, its levels and prices, its stats and the level's needs.</summary>
public sealed class LoseUpgradeModel : UpgradeBaseModel
{
    public const string CurrentStats = "CurrentStats";
    public const string NextStats = "NextStats";
    public const string LevelRequirement = "LevelRequirement";
    public const string RequiredLevel = "RequiredLevel";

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
    public const string Completed = "Completed";
    public const string TargetValue = "TargetValue";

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
