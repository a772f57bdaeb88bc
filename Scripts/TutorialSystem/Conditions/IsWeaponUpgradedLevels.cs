namespace Game;

/// <summary>The equipped weapon's level index compared to an authored one.</summary>
public sealed class IsWeaponUpgradedLevels : Condition
{
    public int level;
    public CompressionType levelCompressionType;

    public override bool IsConditionMet() => levelCompressionType.Holds(WeaponManager.Instance.CurrentLevel, level);
}
