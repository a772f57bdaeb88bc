using System.Numerics;
using Engine;
using KorvessaGames.GameUtilities;
using Platform.CharacterController;

namespace Game;

/// <summary>A range of vectors to draw from: each axis between its minimum and maximum, at least a minimum length.</summary>
public readonly record struct MinMaxVector3(Vector3 Min, Vector3 Max, float MinMagnitude = 0f)
{
    public Vector3 RandomValue(Random random)
    {
        var v = new Vector3(Lerp(Min.X, Max.X, random), Lerp(Min.Y, Max.Y, random), Lerp(Min.Z, Max.Z, random));
        var length = v.Length();
        return length > 0f && length < MinMagnitude ? v / length * MinMagnitude : v;
    }

    private static float Lerp(float a, float b, Random random) => a + (b - a) * random.NextSingle();
}

/// <summary>The rifle's recoil: a kick of the held item and of the camera at every shot, when recoil is switched on.</summary>
public sealed class QZRecoilEffect : ShootableFireEffectModule
{

    private readonly Random _random = new();

    public MinMaxVector3 m_PositionRecoil = new(new Vector3(0f, 0f, -0.3f), new Vector3(0f, 0.01f, -0.1f));
    public MinMaxVector3 m_RotationRecoil = new(new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f));
    public MinMaxVector3 m_PositionCameraRecoil;
    public MinMaxVector3 m_RotationCameraRecoil = new(new Vector3(-2f, -1f, 0f), new Vector3(-1f, 1f, 0f));
    public float m_CameraRecoilAccumulation;
    public bool m_LocalizeRecoilForce;

    public MinMaxVector3 PositionRecoil { get => m_PositionRecoil; set => m_PositionRecoil = value; }
    public MinMaxVector3 RotationRecoil { get => m_RotationRecoil; set => m_RotationRecoil = value; }
    public MinMaxVector3 PositionCameraRecoil { get => m_PositionCameraRecoil; set => m_PositionCameraRecoil = value; }
    public MinMaxVector3 RotationCameraRecoil { get => m_RotationCameraRecoil; set => m_RotationCameraRecoil = value; }
    public float CameraRecoilAccumulation { get => m_CameraRecoilAccumulation; set => m_CameraRecoilAccumulation = value; }
    public bool LocalizeRecoilForce { get => m_LocalizeRecoilForce; set => m_LocalizeRecoilForce = value; }

    public override void InvokeEffects(ShootableUseDataStream dataStream)
    {
        if (!PlayerDataManager.Config.recoilEffect || Character is not { } character) return;
        InLevelEvents.OnAddSecondaryForce.Raise(character, SlotID, m_PositionRecoil.RandomValue(_random), m_RotationRecoil.RandomValue(_random), !m_LocalizeRecoilForce);
        InLevelEvents.OnAddSecondaryCameraForce.Raise(character, m_PositionCameraRecoil.RandomValue(_random), m_RotationCameraRecoil.RandomValue(_random), m_CameraRecoilAccumulation);
    }
}

/// <summary>Tells the scope at every shot how long until the rifle can fire again (its fire progress bar).</summary>
public sealed class ShakeScopeEffect : ShootableFireEffectModule
{

    public override void InvokeEffects(ShootableUseDataStream dataStream)
    {
        if (Character is { } character) InLevelEvents.OnShakeScope.Raise(character, dataStream.UseCompleteDuration);
    }
}

/// <summary>Feeds the zoom slider's value into the scope view through the configured global event.</summary>
public sealed class WeaponZoom : MonoBehaviour
{
    /// <summary>The slider's event, which the controls tutorial hears too.</summary>
    public string inputEventName = InLevelEvents.OnWeaponZoomInputChange.Name;
    public AnimationCurve inputEvaluator = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public bool m_active;
    private FirstPersonScopeView? _view;
    private InLevelEvent<float>? _registered;

    protected override void Start()
    {
        _view = GetComponent<CameraController>()?.GetViewType<FirstPersonScopeView>();
        _registered = new InLevelEvent<float>(inputEventName);
        _registered.Value.Register(OnInput);
    }

    protected override void OnDestroy()
    {
        _registered?.Unregister(OnInput);
    }

    private void OnInput(float value)
    {
        if (value > 0f && _view is not null) _view.WeaponZoomInput = inputEvaluator.Evaluate(value);
    }
}

/// <summary>Narrows the scope a little more while the aim rests on a target, and lets go when it leaves one.</summary>
public sealed class ZoomAssist : Ability
{
    public int TargetLayers = LayerMask.GetMask("Enemy", "NPC");
    public float zoomInDuration = 0.5f;
    public float zoomOutDuration = 0.5f;
    public ILookSource? LookSource;
    public float _lookTime;
    private GameObject? _character;
    private Action<ILookSource?>? _onAttachLookSource;

    /// <summary>Raised when the assist switches on or off.</summary>
    public event Action<bool>? Changed;

    protected override void AbilityStarted() => Changed?.Invoke(true);

    protected override void AbilityStopped(bool force) => Changed?.Invoke(false);

    protected override void Awake()
    {
        _character = Locomotion?.gameObject;
        if (_character is null) return;
        _onAttachLookSource ??= OnAttachLookSource;
        InLevelEvents.OnCharacterAttachLookSource.Register(_character, _onAttachLookSource);
    }

    protected override void OnDestroy()
    {
        if (_character is not null && _onAttachLookSource is not null)
            InLevelEvents.OnCharacterAttachLookSource.Unregister(_character, _onAttachLookSource);
        _character = null;
    }

    protected override void OnCloned()
    {
        _character = null;
        _onAttachLookSource = null;
    }

    protected override void FrameStep(float deltaTime) => Tick(deltaTime);

    /// <summary>Steps the rest-on-target timer; the character runs it every frame.</summary>
    public void Tick(float deltaTime)
    {
        if (Locomotion is not { } locomotion || LookSource is not { } look) return;
        var onTarget = Physics.Raycast(look.LookPosition(true), look.LookDirection(false), float.PositiveInfinity, TargetLayers);
        if (!IsActive)
        {
            if (!onTarget) { _lookTime = 0f; return; }
            _lookTime += deltaTime;
            if (_lookTime < zoomInDuration) return;
            _lookTime = 0f;
            locomotion.TryStartAbility(this);
            return;
        }
        if (onTarget) { _lookTime = 0f; return; }
        _lookTime += deltaTime;
        if (_lookTime < zoomOutDuration) return;
        _lookTime = 0f;
        locomotion.TryStopAbility(this);
    }

    /// <summary>"OnCharacterAttachLookSource": the new look source aims the ray; none keeps the old one.</summary>
    public void OnAttachLookSource(ILookSource? lookSource)
    {
        if (lookSource is not null) LookSource = lookSource;
    }
}
