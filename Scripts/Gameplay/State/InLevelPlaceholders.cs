using Engine;

namespace Game;

/// <summary>
/// The steps of the running level that belong to parts still to come: the touch track pad's shot signal and
/// zoom report and the HUD input controller's zoom state. Each reports nothing until its owner arrives and
/// takes it over.
/// </summary>
public static class InLevelPlaceholders
{
    static InLevelPlaceholders() => Domain.RegisterReset(static () =>
    {
        BulletFired = null;
        ZoomInComplete = null;
        ZoomStateChanged = null;
    });

    /// <summary>The track pad's shot signal, once per shot fired.</summary>
    public static event Action? BulletFired;

    /// <summary>The track pad's zoom-in report.</summary>
    public static event Action<bool>? ZoomInComplete;

    /// <summary>The HUD input controller's zoom state.</summary>
    public static event Action<bool>? ZoomStateChanged;

    public static void RaiseBulletFired() => BulletFired?.Invoke();

    public static void RaiseZoomStateChanged(bool zoomed) => ZoomStateChanged?.Invoke(zoomed);

    public static bool HasZoomInCompleteListeners => ZoomInComplete is not null;

    public static void RaiseZoomInComplete(bool value) => ZoomInComplete?.Invoke(value);
}
