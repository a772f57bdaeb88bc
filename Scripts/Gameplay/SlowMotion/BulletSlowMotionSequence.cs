using System.Numerics;
using Engine;
using Platform.CharacterController;
using Platform.Timeline;
using Platform.Tweening;

namespace Game;

/// <summary>
/// The kill-shot cinematic: with the game frozen, a bullet flies from the rifle to the target along the
/// timeline under a following camera; at its arrival the shot lands, time eases back, and either an end camera
/// frames the fallen last enemy or, if the enemy lived after all, the view goes back to the scope.
/// </summary>
public sealed class BulletSlowMotionSequence : MonoBehaviour, IBulletSlowMotionSequence
{
    public const string StateName = "BulletSlowMotion";
    public const string SlowMotionDefaultSFX = "BulletSlowMotion";
    public const string SlowMotionSilentBulletSFX = "BulletSlowMotionSilence";

    /// <summary>The timeline's signal that the bullet has arrived.</summary>
    public const string ArrivalSignal = "BulletArrived";

    /// <summary>Real seconds after which a sequence that has not ended is ended anyway, so the level never stays frozen.</summary>
    public const float WatchdogSeconds = 5f;

    public event Func<int>? OnComplete;

    public TimelinePlayer? timeline;
    public Transform? bullet;
    public Transform? startPoint;
    public Transform? endPoint;
    public BulletSlowMotionLookSource? lookSource;
    public VirtualCamera? bulletFollowCamera;
    public VirtualCamera? endCamera;
    // Seen from this far away at the end camera's field of view, a standing body fills about a third of the frame's height.
    public const float EndCameraDistance = 4.7f;
    public const float EndCameraRise = 0.6f;
    public const float EndCameraAngle = 35f;
    private const float EndCameraWallGap = 0.4f;
    private const float EndCameraLeastDistance = 1.5f;

    public float resumeTimeDuration = 0.5f;
    public Ease resumeTimeEase = Ease.InSine;
    public GameObject? defaultBullet;
    public GameObject? silenceBullet;
    public GameObject? doubleDamageBullet;
    public IsmeretPlayer? ismeretPlayer;

    /// <summary>The glowing streak behind the flying bullet.</summary>
    public Transform? trail;

    private GameObject? _player;
    private GameObject? _cameraObject;
    private float _runningFor;
    private bool _ended;

    /// <summary>Whether the sequence has ended, by the bullet's arrival or by the watchdog.</summary>
    public bool Ended => _ended;

    public void AddOnComplete(Func<int> onComplete) => OnComplete += onComplete;

    protected override void Awake()
    {
        if (timeline is not null) timeline.SignalReceived += OnSignal;
    }

    protected override void OnEnable() => InLevelEvents.OnLoadingStart.Register(OnLoadingStart);

    protected override void OnDisable()
    {
        InLevelEvents.OnLoadingStart.Unregister(OnLoadingStart);
        if (ismeretPlayer is not null) ismeretPlayer.enabled = false;
    }

    protected override void OnDestroy()
    {
        InLevelEvents.OnLoadingStart.Unregister(OnLoadingStart);
        StateManager.SetState(_player, StateName, false);
        StateManager.SetState(_cameraObject, StateName, false);
    }

    public void StartSequence(Vector3 firePosition, Vector3 endPosition, Transform hitTarget)
    {
        var player = LevelManager.Instance.playerLocomotion;
        var controller = PlayerCamera.Of(player);
        if (controller?.GetComponent<VirtualCameraBrain>() is not { } brain) return;
        _player = player;
        _cameraObject = controller.gameObject;
        InLevelEvents.OnBulletSlowMotion.Raise();
        lookSource?.Initialize();

        var priority = (brain.ActiveVirtualCamera?.Priority ?? 0) + 2;
        if (bulletFollowCamera is not null) bulletFollowCamera.Priority = priority;
        if (endCamera is not null) endCamera.Priority = priority;

        startPoint?.SetPositionAndRotation(firePosition, startPoint.rotation);
        if (endPoint is not null) endPoint.position = endPosition;
        if (bullet is not null)
        {
            var toEnd = endPosition - bullet.position;
            if (toEnd.LengthSquared() > 0f) bullet.rotation = MathX.LookRotation(Vector3.Normalize(toEnd), Vector3.UnitY);
            if (endPoint is not null) endPoint.rotation = bullet.rotation;
        }
        if (endCamera is not null) endCamera.LookAt = hitTarget;

        GameManager.Instance.DisableControlUI(true);
        bulletFollowCamera?.gameObject.SetActive(true);
        StateManager.SetState(_player, StateName, true);
        StateManager.SetState(_cameraObject, StateName, true);
        timeline?.Play();
    }

    /// <summary>The bullet has arrived: the shot lands, time eases back, and the view goes to the end camera or back to the scope.</summary>
    public void EndSequence()
    {
        if (_ended) return;
        _ended = true;
        var remaining = OnComplete?.Invoke();
        var clipEmpty = remaining is null or 0;
        Chronos.SetTimeScale(1f, resumeTimeDuration, resumeTimeEase, false);
        if (GameStateManager.Instance.EnemiesLeft != 0)
        {
            GameManager.Instance.EnableControlUI();
            if (clipEmpty) InputManager.Current?.HudInputController?.SetGeneralInputActivity(true);
            Destroy(gameObject);
            InLevelEvents.OnBulletSlowMotionEnded.Raise(false);
            return;
        }
        if (endCamera is not null && endPoint is not null) PlaceEndCamera(endCamera, endPoint);
        endCamera?.gameObject.SetActive(true);
        bulletFollowCamera?.gameObject.SetActive(false);
        InLevelEvents.OnBulletSlowMotionEnded.Raise(true);
    }

    /// <summary>
    /// Puts the end camera a few metres from the body, to the side of the shot and a little above head height, so the
    /// fall is seen whole with the street around it; it comes closer where a wall stands in the way.
    /// </summary>
    public static void PlaceEndCamera(VirtualCamera camera, Transform hit)
    {
        var shot = hit.forward;
        var along = new Vector3(shot.X, 0f, shot.Z);
        along = along.LengthSquared() > 1e-6f ? Vector3.Normalize(along) : Vector3.UnitZ;
        var aside = Vector3.Transform(along, Quaternion.CreateFromAxisAngle(Vector3.UnitY, EndCameraAngle * MathF.PI / 180f));
        var body = hit.position;
        var wanted = body - aside * EndCameraDistance + Vector3.UnitY * EndCameraRise;
        var toCamera = wanted - body;
        var distance = toCamera.Length();
        var direction = toCamera / distance;
        if (Physics.Raycast(body, direction, out var blocked, distance, ~0, QueryTriggerInteraction.Ignore)
            && blocked.collider.GetComponentInParent<CharacterBehaviour>() is null)
            wanted = body + direction * MathF.Max(blocked.distance - EndCameraWallGap, EndCameraLeastDistance);
        var look = camera.LookAt is { } target ? target.position : body;
        camera.transform.SetPositionAndRotation(wanted, MathX.LookRotation(Vector3.Normalize(look - wanted), Vector3.UnitY));
    }

    public void ActivateActiveBulletModel()
    {
        DeactivateAllBulletModel();
        var sound = SlowMotionDefaultSFX;
        var model = defaultBullet;
        switch (BoosterManager.Instance.ActiveBulletType)
        {
            case BulletType.Silent:
                model = silenceBullet;
                sound = SlowMotionSilentBulletSFX;
                break;
            case BulletType.DoubleDamage:
                model = doubleDamageBullet;
                break;
        }
        model?.SetActive(true);
        if (ismeretPlayer is null) return;
        ismeretPlayer.SetSoundID(sound);
        ismeretPlayer.enabled = true;
    }

    public void DeactivateAllBulletModel()
    {
        defaultBullet?.SetActive(false);
        silenceBullet?.SetActive(false);
        doubleDamageBullet?.SetActive(false);
    }

    protected override void Update()
    {
        // Counted from creation: a sequence that could not even start must not leave the level frozen.
        if (_ended) return;
        _runningFor += Time.unscaledDeltaTime;
        if (_runningFor < WatchdogSeconds) return;
        Debug.LogWarning($"BulletSlowMotionSequence did not end within {WatchdogSeconds} s; ending it.");
        timeline?.Stop();
        EndSequence();
    }

    private void OnSignal(SignalMarker signal)
    {
        if (signal.Name == ArrivalSignal) EndSequence();
    }

    private void OnLoadingStart() => Destroy(gameObject);
}
