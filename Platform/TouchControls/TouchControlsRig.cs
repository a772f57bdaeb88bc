using Engine;

namespace Platform.TouchControls;

/// <summary>
/// What the touch controls hand to the game's input: named axes, buttons pressed for one read, and switches.
/// The character's input reads from here instead of the keyboard.
/// </summary>
public sealed class TouchControlsRig : MonoBehaviour
{
    private readonly Dictionary<string, float> _axes = new();
    private readonly Dictionary<string, int> _presses = new();
    private readonly Dictionary<string, bool> _switches = new();

    /// <summary>Whether the controls hide themselves when untouched.</summary>
    public bool AutoHide { get; set; } = true;

    public float GetAxis(string name) => _axes.TryGetValue(name, out var value) ? value : 0f;

    public void SetAxis(string name, float value) => _axes[name] = value;

    /// <summary>Adds to an axis this frame; the readers clear it once read.</summary>
    public void AddAxis(string name, float value) => _axes[name] = GetAxis(name) + value;

    /// <summary>Reads an axis and clears it, so a swipe is turned into look only once.</summary>
    public float TakeAxis(string name)
    {
        var value = GetAxis(name);
        _axes[name] = 0f;
        return value;
    }

    public void PressButton(string name) => _presses[name] = (_presses.TryGetValue(name, out var count) ? count : 0) + 1;

    /// <summary>True once per press.</summary>
    public bool TakeButtonPress(string name)
    {
        if (!_presses.TryGetValue(name, out var count) || count == 0) return false;
        _presses[name] = count - 1;
        return true;
    }

    public bool GetSwitchState(string name) => _switches.TryGetValue(name, out var on) && on;

    public void SetSwitchState(string name, bool on) => _switches[name] = on;

    public event Action? WokenUp;

    /// <summary>Shows hidden controls again.</summary>
    public void WakeTouchControlsUp() => WokenUp?.Invoke();
}
