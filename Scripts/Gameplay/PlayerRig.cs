using System.Numerics;
using Engine;
using Platform.CharacterController;
using Platform.TouchControls;

namespace Game;

/// <summary>The touch rig as the character's input: look axes, the fire press and the aim switch.</summary>
public sealed class RigInputSource(TouchControlsRig rig) : IPlayerInputSource
{
    public float TakeAxis(string name) => rig.TakeAxis(name);
    public bool TakeButtonPress(string name) => rig.TakeButtonPress(name);
    public bool GetSwitchState(string name) => rig.GetSwitchState(name);
}

/// <summary>
/// The player's scope and rifle: the camera with its controller, the scope view and the weapon zoom, and the
/// rifle item with its hitscan shooter, clip, ammo, reloader, damage, tracer, recoil and scope shake.
/// </summary>
public static class PlayerRig
{
    public const float BaseFieldOfView = 60f;
    public const float ZoomDamping = 0.25f;
    public const float ShakeAmplitude = 0.6f;
    public const string ZoomStateName = "AimQZ_Rifle_Zoom";

    public static CameraController Build(GameObject player)
    {
        var cameraObject = new GameObject("Player Camera") { tag = Tags.MainCamera };
        cameraObject.SetActive(false);
        cameraObject.transform.SetParent(player.transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = BaseFieldOfView;
        camera.farClipPlane = 2000f;
        camera.depth = 10f;
        cameraObject.AddComponent<VirtualCameraBrain>();
        var virtualCamera = cameraObject.AddComponent<VirtualCamera>();
        virtualCamera.lensFieldOfView = BaseFieldOfView;
        cameraObject.AddComponent<MultiChannelNoise>();
        var controller = cameraObject.AddComponent<CameraController>();
        controller.VirtualCamera = virtualCamera;
        var view = controller.AddViewType(new FirstPersonScopeView { ShakeAmplitude = ShakeAmplitude, FieldOfViewDamping = ZoomDamping });
        view.VirtualCamera = virtualCamera;
        cameraObject.AddComponent<WeaponZoom>();
        cameraObject.SetActive(true);
        view.FieldOfView = BaseFieldOfView;
        controller.SetCharacter(player);
        StateManager.AddPreset(player, ZoomStateName, on => view.WeaponZoom = on);
        // The kill shot's cameras take the view; the scope must not pull it back meanwhile.
        StateManager.AddPreset(cameraObject, BulletSlowMotionSequence.StateName, on => controller.enabled = !on);

        if (player.GetComponent<PlayerInput>() is null) player.AddComponent<PlayerInput>();
        var locomotion = player.GetComponent<CharacterLocomotion>()!;
        locomotion.AddAbility(new Aim());
        var assist = locomotion.AddAbility(new ZoomAssist { LookSource = controller });
        assist.Changed += on => view.ZoomAssist = on;

        BuildRifle(player, controller, view);
        FirstPersonArms.Build(player, cameraObject.transform);
        return controller;
    }

    private static void BuildRifle(GameObject player, CameraController controller, FirstPersonScopeView view)
    {
        var rifle = new GameObject("Rifle");
        rifle.transform.SetParent(player.transform, false);
        rifle.AddComponent<CharacterItem>();
        var action = rifle.AddComponent<ShootableAction>();
        action.Character = player;
        action.SetModule(new ShootableAmmoModule());
        action.SetModule(new PlayerClip());
        action.SetModule(new ShootableReloader());
        BulletImpacts.Register();
        var damage = action.SetModule(new SimpleDamage { Processor = new LevelDamageProcessor(), SurfaceImpact = null });
        damage.ImpactActions.Add(BulletImpacts.ForFiredBullet());
        action.SetModule(new HitscanWithSlowMotionShooter
        {
            LookSource = controller,
            ImpactLayers = ~LayerMask.GetMask("Player"),
            TracerTemplate = ParticleTracerTemplate(),
            FirePointLocation = rifle.transform,
            BulletSlowMotionSequence = BulletSlowMotionSequenceTemplate.Get(),
        });
        // The rifle is seen only through the scope: its flash blows up the line of sight just ahead of the lens.
        var flash = EffectTemplates.AddMuzzleFlash(controller.gameObject, 0.05f);
        flash.transform.localPosition = new Vector3(0f, -0.04f, MuzzleFlashDistance);
        action.SetModule(new ParticleFireEffect { Particles = flash });
        action.SetModule(new QZRecoilEffect());
        action.SetModule(new ShakeScopeEffect());
        var shotSound = new PlayAudioClipForSpecialBullet { m_SpecialBulletAudioClipSet = ShotSounds };
        action.Fired += shotSound.InvokeEffect;
        var weapon = rifle.AddComponent<PlayerWeapon>();
        weapon.character = player;
        var playerRifle = player.GetComponent<PlayerRifle>() ?? player.AddComponent<PlayerRifle>();
        playerRifle.Action = action;
        playerRifle.ScopeView = view;
    }

    public const string ShotSound = "RifleShot";

    /// <summary>The rifle's shot by the loaded bullet; the first is the regular one.</summary>
    public static readonly SpecialBulletAudioClipSet[] ShotSounds =
    [
        new(BulletType.Default, ShotSound),
        new(BulletType.Silent, "RifleShotSilenced"),
        new(BulletType.Explosive, "RifleShotExplosive"),
        new(BulletType.DoubleDamage, "RifleShotDoubleDamage"),
    ];

    /// <summary>Metres ahead of the eye where the rifle's flash shows.</summary>
    public const float MuzzleFlashDistance = 1.2f;

    // A thin glowing streak one metre long from the muzzle, which the tracer stretches to the hit.
    private static GameObject ParticleTracerTemplate()
    {
        var template = GameObject.CreateTemplate("Particle Tracer");
        var streak = new GameObject("Streak");
        streak.transform.SetParent(template.transform, false);
        streak.transform.localPosition = new Vector3(0f, 0f, 0.5f);
        streak.transform.localScale = new Vector3(0.025f, 0.025f, 1f);
        streak.AddComponent<MeshRenderer>().sharedMaterials = [new Material { name = "Tracer", color = new Color(1f, 0.9f, 0.55f), emission = new Color(1f, 0.85f, 0.45f) }];
        template.AddComponent<ParticleTracer>();
        return template;
    }

    /// <summary>Puts the camera at the eyes of a player standing at the start, looking the start's way.</summary>
    public static void PlaceAtStart(GameObject? player, Transform start)
    {
        if (player?.GetComponentInChildren<CameraController>(true) is not { } controller) return;
        controller.transform.SetPositionAndRotation(start.position + new Vector3(0f, PlayerCharacter.EyeHeight, 0f), start.rotation);
    }
}
