/*
 * Plays an effect in a running test level and reads the result back from the world: spawned
 * objects, particle counts, decal patches and audio sources. The shot, splat and muzzle tests
 * start a level from JSON stages and pick the enemy out of stage 0, while the barrel and pauser
 * tests work on an object of their own. Set-up comes before the trigger, and frames or seconds are
 * run before a result that needs time. Patches are counted over the whole world, not on one body,
 * so a stray patch elsewhere fails a test too.
 */
using System.Numerics;
using Engine;
using Game;
using Platform.CharacterController;
using Platform.Decals;
using Platform.Particles;

namespace Gameplay.Tests;

/// <summary>The level's effects: what a shot leaves on what it hits, the splat on a body, and the pause of a particle effect.</summary>
public sealed class EffectTests : InLevelWorld
{
    /// <summary>
    /// The sum over no maps is 0, so a world without any DecalMap passes the same check as one
    /// whose maps are empty.
    /// </summary>
    private static int Painted() => EngineObject.FindObjectsOfType<DecalMap>().Sum(m => m.Patches.Count);

    /// <summary>
    /// The material's name is what sets a brick wall apart from a metal or wooden one, so the
    /// effect expected of a shot at a wall has to follow from that name. Null leaves the collider's
    /// shared material unset.
    /// </summary>
    private static GameObject Block(string name, Vector3 at, string? material)
    {
        var block = new GameObject(name);
        block.transform.position = at;
        var collider = block.AddComponent<BoxCollider>();
        collider.size = new Vector3(2f, 2f, 0.5f);
        if (material is not null) collider.sharedMaterial = new Material { name = material };
        return block;
    }

    [Theory]
    [InlineData("brick", BulletType.Default, "Concrete Impact(Clone)")]
    [InlineData("metal", BulletType.Default, "Metal Impact(Clone)")]
    [InlineData("wood", BulletType.DoubleDamage, "Wood Impact(Clone)")]
    [InlineData("enemy", BulletType.Default, "Blood Hit(Clone)")]
    [InlineData("brick", BulletType.Explosive, "Explosion(Clone)")]
    public void A_shot_shows_the_effect_of_what_it_hits_and_of_the_bullet_fired(string target, BulletType bullet, string effect)
    {
        var controller = ArmPlayer();
        StartLevel(Stage("One", Character("Enemy", 0, 20, "EnemyGuard"), Character("Enemy", 30, 20, "EnemyGuard")));
        ReadyRifle(new LevelListData());
        var enemy = InStage<EnemyBehaviour>(0)[0];
        var aim = enemy.transform.position + new Vector3(0f, 1.2f, 0f);
        // A wall just in front of the enemy takes the shot, and the blast beside it reaches the enemy.
        if (target != "enemy") Block("Wall", aim - new Vector3(0f, 0f, 1f), target);
        BoosterManager.Instance.ActiveBulletType = bullet;
        BoosterManager.Instance.ConsumeSpecialBullet();
        RunFrames(1);
        // The controller is turned after the frame has run and nothing is stepped before TryUse,
        // so the shot leaves along this very line to the aim point.
        controller.transform.rotation = MathX.LookRotation(aim - controller.transform.position, Vector3.UnitY);

        Assert.True(Player.GetComponentInChildren<ShootableAction>()!.TryUse());

        var spawned = GameObject.Find(effect);
        Assert.NotNull(spawned);
        Assert.Contains(spawned.GetComponentsInChildren<ParticleSystem>(), p => p.isPlaying);
        Assert.Equal(target == "enemy" ? 1 : 0, Painted());
        // An explosive bullet on brick expects no patch and yet a hurt enemy, while a default one
        // stopped by the wall leaves the enemy unhurt.
        Assert.Equal(target == "enemy" || bullet == BulletType.Explosive, enemy.IsHurt);
        // The effect goes back to the pool once its particles are gone.
        RunFor(3f);
        Assert.False(spawned.activeSelf);
    }

    [Fact]
    public void A_blown_barrel_throws_fire_and_smoke_in_place_of_its_drum_with_a_bang()
    {
        KorvessaGames.IsmeretModule.Ismeret.Instance.Initialize();
        var barrel = EngineObject.Instantiate(PropFactory.Build(PropKind.Explosive, "Barrel", 3f));
        RunFrames(1);
        // Passing true brings in systems on inactive children, and the same array is read again
        // after the blast.
        var fire = barrel.GetComponentsInChildren<ParticleSystem>(true);
        Assert.NotEmpty(fire);
        Assert.All(fire, system => Assert.Equal(0, system.particleCount));

        var health = barrel.GetComponent<Health>()!;
        var damage = new DamageData();
        damage.SetDamage(barrel.AddComponent<DamageAllCharacterBehaviour>(), 10f, barrel.transform.position, Vector3.UnitZ, 0f, null);
        health.Damage(damage);
        RunFrames(2);

        // The drum's model goes inactive, not the whole barrel: the fire systems belong to the
        // barrel and must be playing on the next line.
        Assert.False(barrel.GetComponent<ExplosiveKillBehaviour>()!.model!.activeSelf);
        Assert.Contains(fire, system => system.isPlaying && system.particleCount > 0);
        Assert.Contains(EngineObject.FindObjectsOfType<AudioSource>(), source => source.isPlaying && source.name == "Explosion Audio Source");
    }

    [Theory]
    [InlineData("enemy", 1)]
    [InlineData("not a character", 0)]
    [InlineData("nothing", 0)]
    public void A_splat_is_painted_only_on_the_character_its_ray_hits(string target, int patches)
    {
        StartLevel(Stage("One", Character("Enemy", 0, 20, "EnemyGuard")));
        var chest = InStage<EnemyBehaviour>(0)[0].transform.position + new Vector3(0f, 1.25f, 0f);
        if (target == "not a character")
        {
            // A board on the characters' layer just in front of the body.
            var crate = Block("Board", chest - new Vector3(0f, 0f, 0.3f), null);
            // At this depth the board fills 0.35 to 0.25 in front of the chest, so a splat
            // starting 0.4 in front meets it after 0.05. The 0.5 depth set by Block would have
            // enclosed the starting point.
            crate.GetComponent<BoxCollider>()!.size = new Vector3(2f, 2f, 0.1f);
            crate.layer = LayerMask.NameToLayer("Enemy");
            crate.AddComponent<MeshRenderer>();
        }
        // For "nothing" the start keeps its depth but moves 2 units sideways, so the ray passes
        // beside the body.
        var from = target == "nothing" ? chest + new Vector3(2f, 0f, -0.4f) : chest - new Vector3(0f, 0f, 0.4f);
        var splat = new GameObject("Splat");
        // Kept inactive until the position and projector are set, because the decal paints on
        // activation: the patches are counted right after SetActive(true), with no frame between.
        splat.SetActive(false);
        splat.transform.position = from;
        var decal = splat.AddComponent<SkinnedDecal>();
        decal.projector = new Material { color = new Color(0.4f, 0f, 0f) };

        splat.SetActive(true);

        Assert.Equal(patches, Painted());
        if (patches > 0) Assert.NotNull(InStage<EnemyBehaviour>(0)[0].GetComponent<DecalMap>());
    }

    [Fact]
    public void An_enemy_firing_shows_its_muzzle_flash_once_per_shot()
    {
        StartLevel(Stage("One", Character("Enemy", 0, 20, "EnemyGuard")));
        var enemy = InStage<EnemyBehaviour>(0)[0];
        RunFrames(1);
        var weapon = enemy.Weapon!;

        enemy.GetComponentInChildren<Animator>()!.SetTrigger("Fire");
        RunFrames(6);

        Assert.Equal(1, weapon.ShotsFired);
        Assert.True(weapon.muzzleFx!.IsAlive());
        Assert.True(weapon.muzzleFx.particleCount > 0);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_pauser_freezes_its_effect_after_its_delay_only_when_it_plays(bool playing, bool paused)
    {
        var (system, _) = PausedEffect(playing);

        // 0.4 seconds falls short of the 0.5 set as pauseTime, and the next 0.2 brings the total
        // to 0.6, past it.
        RunFor(0.4f);
        Assert.False(system.isPaused);
        RunFor(0.2f);

        Assert.Equal(paused, system.isPaused);
        // A paused system still counts as alive, whereas one that was never played does not.
        Assert.Equal(playing, system.IsAlive());
    }

    [Fact]
    public void A_disabled_pauser_never_pauses()
    {
        var (system, pauser) = PausedEffect(true);
        RunFor(0.2f);

        // Disabled 0.2 seconds into the 0.5 delay, then run on to 1.2, so a countdown that
        // outlived the disabling would show.
        pauser.enabled = false;
        RunFor(1f);

        Assert.True(system.isPlaying);
    }

    private static (ParticleSystem system, ParticlePauser pauser) PausedEffect(bool playing)
    {
        var effect = new GameObject("Effect");
        effect.SetActive(false);
        var system = effect.AddComponent<ParticleSystem>();
        system.playOnAwake = false;
        // Looping keeps the system from finishing by itself, which would blur the difference
        // between ended and paused.
        system.loop = true;
        var pauser = effect.AddComponent<ParticlePauser>();
        pauser.pauseTime = 0.5f;
        effect.SetActive(true);
        if (playing) system.Play();
        return (system, pauser);
    }
}
