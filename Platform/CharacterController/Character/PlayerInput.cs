using System.Numerics;
using Engine;

namespace Platform.CharacterController;

/// <summary>Where the character's input comes from: a source of look axes, one of presses and switches.</summary>
public interface IPlayerInputSource
{
    float TakeAxis(string name);
    bool TakeButtonPress(string name);
    bool GetSwitchState(string name);
}

/// <summary>
/// The player's input on the character: the look vector scaled by the look sensitivity, the use button that
/// fires the held item and the aim switch that runs the aim ability. "OnEnableGameplayInput" switches it.
/// </summary>
public sealed class PlayerInput : MonoBehaviour
{
    public const string EnableGameplayInputEvent = "OnEnableGameplayInput";

    public IPlayerInputSource? source;
    public string horizontalLookInputName = "Mouse X";
    public string verticalLookInputName = "Mouse Y";
    public string useInputName = "Fire1";
    public string aimInputName = "Aim";

    public float LookSensitivityMultiplier { get; set; } = 1f;
    public bool GameplayInputEnabled { get; private set; } = true;

    private CharacterLocomotion? _locomotion;

    protected override void Awake()
    {
        _locomotion = GetComponent<CharacterLocomotion>();
        EventHub.RegisterEvent<bool>(gameObject, EnableGameplayInputEvent, OnEnableGameplayInput);
    }

    protected override void OnDestroy() => EventHub.UnregisterEvent<bool>(gameObject, EnableGameplayInputEvent, OnEnableGameplayInput);

    private void OnEnableGameplayInput(bool enable) => GameplayInputEnabled = enable;

    /// <summary>This frame's look movement in degrees; read once per frame by the camera.</summary>
    public Vector2 TakeLookVector()
    {
        if (source is null) return Vector2.Zero;
        var look = new Vector2(source.TakeAxis(horizontalLookInputName), source.TakeAxis(verticalLookInputName));
        return GameplayInputEnabled ? look * LookSensitivityMultiplier : Vector2.Zero;
    }

    protected override void Update()
    {
        if (source is null || !GameplayInputEnabled) return;
        var locomotion = _locomotion;
        if (locomotion?.GetAbility<Aim>() is { } aim)
        {
            var wanted = source.GetSwitchState(aimInputName);
            if (wanted && !aim.IsActive) locomotion.TryStartAbility(aim);
            else if (!wanted && aim.IsActive) locomotion.TryStopAbility(aim);
        }
        if (source.TakeButtonPress(useInputName)) GetComponentInChildren<ShootableAction>()?.TryUse();
    }
}

/// <summary>The aim of the held item: the scope overlay asks to show while it runs.</summary>
public sealed class Aim : Ability
{
    public event Action<bool>? AimChanged;

    protected override void AbilityStarted() => AimChanged?.Invoke(true);

    protected override void AbilityStopped(bool force) => AimChanged?.Invoke(false);
}
