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
/// fires the held item, the aim switch that runs the aim ability and the buttons that start abilities bound to
/// them. "OnEnableGameplayInput" switches it.
/// </summary>
public sealed class PlayerInput : MonoBehaviour
{
    public const string EnableGameplayInputEvent = "OnEnableGameplayInput";

    public IPlayerInputSource? source;
    public string horizontalLookInputName = "Mouse X";
    public string verticalLookInputName = "Mouse Y";
    public string useInputName = "Fire1";
    public string aimInputName = "Aim";

    public const float DefaultLookAccelerationThreshold = 0.4f;

    public float LookSensitivityMultiplier { get; set; } = 1f;
    public float LookAccelerationThreshold { get; set; } = DefaultLookAccelerationThreshold;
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
        if (locomotion is not null) StartPressedAbilities(source, locomotion);
        if (source.TakeButtonPress(useInputName)) GetComponentInChildren<ShootableAction>()?.TryUse();
    }

    // An ability bound to a button starts on its press; a press while it runs is used up all the same.
    private static void StartPressedAbilities(IPlayerInputSource source, CharacterLocomotion locomotion)
    {
        var abilities = locomotion.Abilities;
        for (var i = 0; i < abilities.Count; i++)
        {
            var ability = abilities[i];
            if (ability.StartType != AbilityStartType.ButtonDown || ability.InputName.Length == 0) continue;
            if (source.TakeButtonPress(ability.InputName) && !ability.IsActive) locomotion.TryStartAbility(ability);
        }
    }
}

/// <summary>The aim of the held item: the scope overlay asks to show while it runs.</summary>
public sealed class Aim : Ability
{
    public event Action<bool>? AimChanged;

    protected override void AbilityStarted() => AimChanged?.Invoke(true);

    protected override void AbilityStopped(bool force) => AimChanged?.Invoke(false);
}
