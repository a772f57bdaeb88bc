using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>An upgrade panel's weapon, its levels (a <see cref="WeaponLevelInfo"/> once set) and the next level's prices.</summary>
public class UpgradeBaseModel : BaseModel
{
    public static readonly ModelKey<Weapon?> WeaponKey = new("Weapon");
    public static readonly ModelKey<WeaponLevelInfo?> WeaponLevelInfoKey = new("WeaponLevelInfo");
    public static readonly ModelKey<PaymentBase[]?> PaymentsKey = new("Payments");

    protected override void Initialize()
    {
        Set(WeaponKey, null);
        Set(WeaponLevelInfoKey, null);
        Set(PaymentsKey, null);
    }
}
