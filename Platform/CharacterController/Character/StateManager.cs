using Engine;

namespace Platform.CharacterController;

/// <summary>
/// Named character states switched on and off per object ("AimQZ_Rifle_Zoom"); a preset registered for a state
/// changes values while the state is on, and every change is announced so views can follow.
/// </summary>
public static class StateManager
{
    private static readonly Dictionary<(GameObject, string), bool> States = new();
    private static readonly Dictionary<(GameObject, string), List<Action<bool>>> Presets = new();

    static StateManager() => Domain.RegisterReset(static () =>
    {
        States.Clear();
        Presets.Clear();
        StateChanged = null;
    });

    /// <summary>Raised with the object whose state set changed.</summary>
    public static event Action<GameObject>? StateChanged;

    public static void AddPreset(GameObject owner, string stateName, Action<bool> apply)
    {
        if (!Presets.TryGetValue((owner, stateName), out var list)) Presets[(owner, stateName)] = list = new List<Action<bool>>();
        list.Add(apply);
    }

    public static bool IsActive(GameObject owner, string stateName) => States.TryGetValue((owner, stateName), out var on) && on;

    public static void SetState(GameObject? owner, string stateName, bool active)
    {
        if (owner is null || IsActive(owner, stateName) == active) return;
        States[(owner, stateName)] = active;
        if (Presets.TryGetValue((owner, stateName), out var list))
            for (var i = 0; i < list.Count; i++) list[i](active);
        StateChanged?.Invoke(owner);
    }
}
