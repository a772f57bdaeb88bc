using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>An upgrade panel's weapon, its levels (a <see cref="WeaponLevelInfo"/> once set) and the next level's prices.</summary>
public class UpgradeBaseModel : BaseModel
{
    public const string WeaponKey = "Weapon";
    public const string WeaponLevelInfoKey = "WeaponLevelInfo";
    public const string PaymentsKey = "Payments";

    protected override void Initialize()
    {
        Set(WeaponKey, null);
        Set(WeaponLevelInfoKey, null);
        Set(PaymentsKey, null);
    }
}
