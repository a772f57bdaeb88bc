using Platform.CharacterController;

namespace Game;

/// <summary>Scales every hit of the player's rifle by the weapon's damage stat and the double-damage bullet.</summary>
public sealed class LevelDamageProcessor : DamageProcessor
{
    public override void Process(Health target, DamageData damageData)
    {
        damageData.Amount *= WeaponManager.Instance.GetWeaponDamage();
        if (BoosterManager.Instance.FiredBulletType == BulletType.DoubleDamage) damageData.Amount *= 2f;
        target.Damage(damageData);
    }
}
