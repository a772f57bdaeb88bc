using Platform.CharacterController;

namespace Game;

/// <summary>Scales every hit of the player's rifle by the weapon's damage stat and the double-damage bullet.</summary>
public sealed class LevelDamageProcessor : DamageProcessor
{
    public override void Process(Health target, DamageData damageData)
    {
        damageData.Amount = BulletDamage(damageData.Amount * WeaponManager.Instance.GetWeaponDamage());
        target.Damage(damageData);
    }

    /// <summary>What the fired bullet makes of a weapon's damage: twice it for the double-damage bullet. The kill-shot prediction uses it too.</summary>
    public static float BulletDamage(float weaponDamage) =>
        BoosterManager.Instance.FiredBulletType == BulletType.DoubleDamage ? 2f * weaponDamage : weaponDamage;
}
