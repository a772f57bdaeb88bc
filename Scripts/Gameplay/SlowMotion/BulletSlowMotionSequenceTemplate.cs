using System.Numerics;
using Engine;
using Platform.CharacterController;
using Platform.Timeline;

namespace Game;

/// <summary>
/// The kill-shot sequence's object template, built once: the timeline (the flight, the bullet model and the
/// arrival signal, on real time so it plays while the game is frozen), the path points, the three bullet
/// models, the trail, the following and end cameras, the look source and the bullet's sound.
/// </summary>
public static class BulletSlowMotionSequenceTemplate
{
    /// <summary>Real seconds from the muzzle to the target.</summary>
    public const float FlightSeconds = 1.6f;

    public const float FollowFieldOfView = 34f;

    /// <summary>Wider, so the end camera shows the whole fall from where the following camera stopped.</summary>
    public const float EndFieldOfView = 60f;

    /// <summary>Where the following camera rides, behind the bullet, a little above and to its side.</summary>
    public static readonly Vector3 FollowOffset = new(0.4f, 0.22f, -1.7f);

    private static GameObject? _template;

    static BulletSlowMotionSequenceTemplate() => Domain.RegisterReset(static () => _template = null);

    public static GameObject Get() => _template ??= Build();

    private static GameObject Build()
    {
        var root = GameObject.CreateTemplate("Bullet Slow Motion Sequence");
        var sequence = root.AddComponent<BulletSlowMotionSequence>();
        sequence.startPoint = Child("Start Point", root.transform);
        sequence.endPoint = Child("End Point", root.transform);
        var bullet = Child("Bullet", root.transform);
        sequence.bullet = bullet;
        sequence.defaultBullet = Model(BulletType.Default, bullet);
        sequence.silenceBullet = Model(BulletType.Silent, bullet);
        sequence.doubleDamageBullet = Model(BulletType.DoubleDamage, bullet);
        sequence.trail = Trail(root.transform);

        var follow = Child("Bullet Follow Camera", bullet);
        follow.localPosition = FollowOffset;
        sequence.bulletFollowCamera = Camera(follow, bullet, FollowFieldOfView);
        sequence.endCamera = Camera(Child("End Camera", root.transform), null, EndFieldOfView);
        sequence.lookSource = Child("Look Source", root.transform).gameObject.AddComponent<BulletSlowMotionLookSource>();

        var sound = root.AddComponent<IsmeretPlayer>();
        sound.soundId = BulletSlowMotionSequence.SlowMotionDefaultSFX;
        sound.enabled = false;
        sequence.ismeretPlayer = sound;

        var player = root.AddComponent<TimelinePlayer>();
        player.timeUpdateMode = TimelineUpdateMode.UnscaledGameTime;
        var asset = new TimelineAsset();
        var flight = asset.AddTrack(new TrackAsset { name = "Flight" });
        flight.CreateClip(new BulletFlightClip(), 0f, FlightSeconds);
        var models = asset.AddTrack(new SlowMotionBulletActivateTrack { name = "Bullet Model" });
        models.CreateClip(new SlowMotionBulletActivateClip(), 0f, FlightSeconds);
        asset.AddSignal(FlightSeconds, BulletSlowMotionSequence.ArrivalSignal);
        player.playableAsset = asset;
        player.SetGenericBinding(flight, sequence);
        player.SetGenericBinding(models, sequence);
        sequence.timeline = player;
        return root;
    }

    private static Transform Child(string name, Transform parent)
    {
        var child = GameObject.CreateTemplate(name);
        child.transform.SetParent(parent, false);
        return child.transform;
    }

    private static GameObject Model(BulletType type, Transform bullet)
    {
        var model = BulletModels.BuildTemplate(BulletModels.For(type), bullet);
        model.SetActive(false);
        return model;
    }

    private static Transform Trail(Transform parent)
    {
        var trail = Child("Trail", parent);
        var renderer = trail.gameObject.AddComponent<MeshRenderer>();
        renderer.primitive = PrimitiveType.Cylinder;
        renderer.sharedMaterials = [new Material { name = "Bullet Trail", color = new Color(1f, 0.85f, 0.6f), emission = new Color(0.9f, 0.7f, 0.45f) }];
        trail.gameObject.SetActive(false);
        return trail;
    }

    private static VirtualCamera Camera(Transform holder, Transform? lookAt, float fieldOfView)
    {
        var camera = holder.gameObject.AddComponent<VirtualCamera>();
        camera.lensFieldOfView = fieldOfView;
        camera.LookAt = lookAt;
        holder.gameObject.SetActive(false);
        return camera;
    }
}
