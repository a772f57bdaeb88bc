/*
 * Holds one flag for whether gameplay input is on, set by the bool event raised on its own game
 * object, and listens only between OnEnable and OnDisable.
 */
using Engine;

namespace Platform.CharacterController;

/// <summary>The character's gameplay input; "OnEnableGameplayInput" on its object switches it on or off.</summary>
public sealed class CharacterLocomotionHandler : MonoBehaviour
{
    public const string EnableGameplayInputEventName = "OnEnableGameplayInput";

    public bool GameplayInputEnabled { get; private set; } = true;

    protected override void OnEnable() => EventHub.RegisterEvent<bool>(gameObject, EnableGameplayInputEventName, SetGameplayInput);

    /// <summary>
    /// While unregistered, the property keeps its last value.
    /// </summary>
    protected override void OnDisable() => EventHub.UnregisterEvent<bool>(gameObject, EnableGameplayInputEventName, SetGameplayInput);

    private void SetGameplayInput(bool enable) => GameplayInputEnabled = enable;
}
