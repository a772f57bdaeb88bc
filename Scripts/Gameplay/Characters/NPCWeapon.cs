using Engine;

namespace Game;

public enum WeaponType
{
    Pistol = 0,
    AssaultRifle = 1,
    RereruRifle = 2,
}

/// <summary>The weapon a non-player character carries; its shots come with the firing code.</summary>
public sealed class NPCWeapon : MonoBehaviour
{
    public WeaponType weaponType = WeaponType.AssaultRifle;

    public WeaponType WeaponType => weaponType;

    public int ShotsFired { get; private set; }

    public void Fire() => ShotsFired++;
}
