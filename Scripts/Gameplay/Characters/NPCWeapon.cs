using Engine;
using KorvessaGames.IsmeretModule;
using Platform.Particles;

namespace Game;

public enum WeaponType
{
    Pistol = 0,
    AssaultRifle = 1,
    RereruRifle = 2,
}

/// <summary>The weapon a non-player character carries: a shot shows its muzzle flash and plays its sound; the damage comes with the tree.</summary>
public sealed class NPCWeapon : MonoBehaviour
{
    public WeaponType weaponType = WeaponType.AssaultRifle;
    public ParticleSystem? muzzleFx;
    public bool haveSound = true;
    public string? shotSoundName;

    public WeaponType WeaponType => weaponType;

    public int ShotsFired { get; private set; }

    public void Fire()
    {
        ShotsFired++;
        muzzleFx?.Restart();
        if (!haveSound) return;
        var muzzle = muzzleFx is not null ? muzzleFx.transform : transform;
        Ismeret.PlaySingleAudio(shotSoundName, muzzle.position, muzzle.rotation, null);
    }
}
