using Engine;

namespace Game;

/// <summary>
/// The HUD input controller's zoom state, which reports nothing until the controller arrives and takes it over.
/// </summary>
public static class InLevelPlaceholders
{
    static InLevelPlaceholders() => Domain.RegisterReset(static () =>
    {
        ZoomStateChanged = null;
    });

    /// <summary>The HUD input controller's zoom state.</summary>
    public static event Action<bool>? ZoomStateChanged;

    public static void RaiseZoomStateChanged(bool zoomed) => ZoomStateChanged?.Invoke(zoomed);
}

/// <summary>The HUD input controller's answers to the kill shot and the scope monitor, until the controller arrives.</summary>
public static class HudInputPlaceholders
{
    /// <summary>The HUD re-evaluates its zoom button (an empty clip closes the scope for the reload).</summary>
    public static void SetGeneralInputActivity() { }

    /// <summary>The rifle is recovering from a shot (true) or ready again (false).</summary>
    public static void SetFiring(bool firing) { }
}
