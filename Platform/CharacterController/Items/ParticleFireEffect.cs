using Platform.Particles;

namespace Platform.CharacterController;

/// <summary>A particle effect played afresh at each shot, such as a muzzle flash.</summary>
public sealed class ParticleFireEffect : ShootableFireEffectModule
{
    public ParticleSystem? Particles;

    public override void InvokeEffects(ShootableUseDataStream dataStream) => Particles?.Restart();
}
