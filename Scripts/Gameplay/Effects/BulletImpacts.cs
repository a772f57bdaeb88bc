using Engine;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// The impact kinds of the player's bullets: a special bullet leaves a bigger mark, the explosive one its
/// blast; and what the level's materials are made of, for the surface effects.
/// </summary>
public static class BulletImpacts
{
    public static readonly SurfaceImpact Default = new("Bullet");
    public static readonly SurfaceImpact Silent = new("Silent Bullet", 1.3f);
    public static readonly SurfaceImpact DoubleDamage = new("Double Damage Bullet", 1.8f);
    public static readonly SurfaceImpact Explosive = new("Explosive Bullet", 2f);

    private static readonly (string material, SurfaceType surface)[] Materials =
    [
        ("metal", SurfaceType.Metal), ("metal_dark", SurfaceType.Metal), ("rail", SurfaceType.Metal), ("tank", SurfaceType.Metal),
        ("container_grey", SurfaceType.Metal), ("mesh", SurfaceType.Metal),
        ("car_blue", SurfaceType.Metal), ("car_black", SurfaceType.Metal), ("car_yellow", SurfaceType.Metal), ("car_white", SurfaceType.Metal),
        ("car_red", SurfaceType.Metal), ("car_silver", SurfaceType.Metal),
        ("wood", SurfaceType.Wood), ("bark", SurfaceType.Wood), ("door", SurfaceType.Wood), ("pine", SurfaceType.Wood),
    ];

    /// <summary>Gives the surface system the game's effects: blood and its splat on flesh, the blast of the explosive bullet.</summary>
    public static void Register()
    {
        SurfaceManager.SetSurfaceEffect(SurfaceType.Flesh, EffectTemplates.BloodHit());
        SurfaceManager.SetImpactEffect(Explosive, EffectTemplates.Explosion());
        foreach (var (material, surface) in Materials) SurfaceManager.SetMaterialSurface(material, surface);
    }

    /// <summary>The impact action of the player's rifle: the kind of the bullet just fired.</summary>
    public static SpawnSurfaceEffectMultipleSurfaceImpact ForFiredBullet()
    {
        var action = new SpawnSurfaceEffectMultipleSurfaceImpact();
        action.m_SurfaceImpact.Add(new BulletTypeSurfaceImpact(BulletType.Default, Default));
        action.m_SurfaceImpact.Add(new BulletTypeSurfaceImpact(BulletType.Silent, Silent));
        action.m_SurfaceImpact.Add(new BulletTypeSurfaceImpact(BulletType.DoubleDamage, DoubleDamage));
        action.m_SurfaceImpact.Add(new BulletTypeSurfaceImpact(BulletType.Explosive, Explosive));
        return action;
    }
}
