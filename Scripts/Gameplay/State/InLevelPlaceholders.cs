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
