using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The upgrade panel after a lost level: the weapon, its next upgrade's prices, its stats and the level's needs.</summary>
public sealed class LoseUpgradeModel : BaseModel
{
    public const string WeaponKey = "Weapon";
    /// <summary>(current level index, next level index); no pair until the panel sets one.</summary>
    public const string WeaponLevelInfo = "WeaponLevelInfo";
    public const string Payments = "Payments";
    public const string CurrentStats = "CurrentStats";
    public const string NextStats = "NextStats";
    public const string LevelRequirement = "LevelRequirement";
    public const string RequiredLevel = "RequiredLevel";

    protected override void Initialize()
    {
        Set(WeaponKey, null);
        Set(WeaponLevelInfo, null);
        Set(Payments, null);
        Set(CurrentStats, null);
        Set(NextStats, null);
        // Read from the level on every opening; none before the first.
        Set(LevelRequirement, null);
        Set(RequiredLevel, 0);
    }
}

/// <summary>One stat row of the upgrade panel: the stat, its value now and next, the level's target and whether it is met.</summary>
public sealed class LoseUpgradeStatModel : BaseModel
{
    public const string StatIdentifierKey = "StatIdentifier";
    public const string StatValue = "StatValue";
    public const string NextValue = "NextValue";
    public const string Completed = "Completed";
    public const string TargetValue = "TargetValue";

    protected override void Initialize()
    {
        Set(StatIdentifierKey, null);
        Set(StatValue, 0f);
        Set(NextValue, 0f);
        Set(Completed, false);
        Set(TargetValue, 0f);
    }
}

/// <summary>The upgrade popup carries no values of its own; its panel has the model.</summary>
public sealed class LoseUpgradePopupModel : PopupModel
{
}
