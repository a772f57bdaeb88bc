using Engine;
using Engine.UI;

namespace Platform.TouchControls;

/// <summary>
/// A toggle button of the rig (the zoom button drives the aim input through its switch). The makers added two
/// static events, raised by the HUD and heard by the track pad: whether the scope is zooming and whether the
/// fire safety is off.
/// </summary>
public sealed class TouchButton : MonoBehaviour, IPointerClickHandler
{
    static TouchButton() => Domain.RegisterReset(static () =>
    {
        IsZooming = null;
        IsFireUnlocked = null;
    });

    public static event Action<bool>? IsZooming;
    public static event Action<bool>? IsFireUnlocked;

    public static void RaiseIsZooming(bool zooming) => IsZooming?.Invoke(zooming);
    public static void RaiseIsFireUnlocked(bool unlocked) => IsFireUnlocked?.Invoke(unlocked);

    public TouchControlsRig? rig;

    /// <summary>The rig switch the toggle state drives.</summary>
    public string switchName = "Aim";

    public bool toggleState { get; private set; }

    /// <summary>Raised when the player flips the toggle (not when code sets it).</summary>
    public event Action<bool>? Clicked;

    /// <summary>Sets the toggle state; the rig switch follows when asked.</summary>
    public void SetToggleState(bool on, bool syncRigSwitch)
    {
        toggleState = on;
        if (syncRigSwitch) rig?.SetSwitchState(switchName, on);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        SetToggleState(!toggleState, true);
        Clicked?.Invoke(toggleState);
    }
}
