using System.Numerics;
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

/// <summary>
/// The weapon a non-player character carries: a shot shows its muzzle flash, big enough to be seen from the
/// player's view at any distance, sends its tracer past the player and plays its sound; the damage comes with the tree.
/// </summary>
public sealed class NPCWeapon : MonoBehaviour
{
    /// <summary>The flash spans at least this many pixels of the player's view.</summary>
    public const float FlashPixels = 18f;

    public WeaponType weaponType = WeaponType.AssaultRifle;
    public ParticleSystem? muzzleFx;
    public EnemyTracer? tracer;
    public bool haveSound = true;
    public string? shotSoundName;

    private MinMax? _flashSize;
    private MinMax _flashSpeed;

    public WeaponType WeaponType => weaponType;

    public int ShotsFired { get; private set; }

    public void Fire()
    {
        ShotsFired++;
        var muzzle = muzzleFx is not null ? muzzleFx.transform : transform;
        if (muzzleFx is not null)
        {
            ScaleFlash(muzzleFx, muzzle.position);
            muzzleFx.Restart();
        }
        // The shots miss to either side in turn.
        tracer?.Fly(muzzle.position, ShotsFired % 2 == 0);
        if (!haveSound) return;
        Ismeret.PlaySingleAudio(shotSoundName, muzzle.position, muzzle.rotation, null);
    }

    // Grows the flash, and its spread with it, where it would be too small to see from the player's view.
    private void ScaleFlash(ParticleSystem flash, Vector3 at)
    {
        if (_flashSize is not { } size)
        {
            _flashSize = size = flash.startSize;
            _flashSpeed = flash.startSpeed;
        }
        var scale = ReadableSize.AtLeast(at, size.max, FlashPixels) / size.max;
        flash.startSize = new MinMax(size.min * scale, size.max * scale);
        flash.startSpeed = new MinMax(_flashSpeed.min * scale, _flashSpeed.max * scale);
    }
}
