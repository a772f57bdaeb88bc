using System.Numerics;
using Engine;

namespace Platform.CharacterController;

/// <summary>One bullet: its place in the clip and the ammo item it is made of; <see cref="None"/> when there is none.</summary>
public readonly record struct ShootableAmmoData(int Index, string? ItemDefinition, bool Valid)
{
    public static readonly ShootableAmmoData None = new(-1, null, false);

    public ShootableAmmoData WithIndex(int index) => this with { Index = index };
}

/// <summary>Where a shot leaves from and which way.</summary>
public sealed class ShootableFireData
{
    public Vector3 FirePoint;
    public Vector3 FireDirection;
}

/// <summary>How hard the trigger was pulled (1 for a plain shot).</summary>
public sealed class ShootableTriggerData
{
    public float Force = 1f;
}

/// <summary>What one use of a shootable action carries from module to module.</summary>
public sealed class ShootableUseDataStream
{
    public readonly ShootableFireData FireData = new();
    public readonly ShootableTriggerData TriggerData = new();

    /// <summary>Seconds until the action can be used again.</summary>
    public float UseCompleteDuration;
}

/// <summary>What a shot fires: the bullet and how many projectiles.</summary>
public sealed class ShootableProjectileData
{
    public ShootableAmmoData Ammo;
    public int ProjectileCount = 1;
}

/// <summary>What an impact hands to the impact modules: the hit, its source and how it struck.</summary>
public sealed class ImpactCollisionData
{
    public RaycastHit RaycastHit { get; private set; }
    public bool HasHit { get; private set; }
    public ShootableAction? SourceAction { get; set; }
    public Vector3 ImpactDirection { get; set; }
    public float ImpactStrength { get; set; }
    public Vector3 ImpactPosition => RaycastHit.point;
    public Collider? ImpactCollider => HasHit ? RaycastHit.collider : null;

    public void Reset()
    {
        RaycastHit = default;
        HasHit = false;
        SourceAction = null;
        ImpactDirection = Vector3.Zero;
        ImpactStrength = 0f;
    }

    public void Initialize() => ImpactStrength = 1f;

    public void SetRaycast(RaycastHit hit)
    {
        RaycastHit = hit;
        HasHit = true;
    }
}
