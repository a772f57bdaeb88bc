using System.Numerics;

namespace Platform.TouchControls;

/// <summary>
/// A control's finger over time: pressed or not, where it is, and its drag since the last read, smoothed
/// over <see cref="SmoothingTime"/> seconds so a jittery finger turns the view evenly.
/// </summary>
public sealed class TouchState
{
    private Vector2 _position;
    private Vector2 _pendingDelta;

    public float SmoothingTime { get; set; }
    public bool Pressed { get; private set; }
    public bool Cancelled { get; private set; }
    public Vector2 Position => _position;
    public float Pressure => Pressed ? 1f : 0f;

    public void Start(Vector2 position)
    {
        Pressed = true;
        Cancelled = false;
        _position = position;
        _pendingDelta = Vector2.Zero;
    }

    public void Update(Vector2 position)
    {
        if (!Pressed) return;
        _pendingDelta += position - _position;
        _position = position;
    }

    public void End(bool cancel)
    {
        Pressed = false;
        Cancelled = cancel;
    }

    /// <summary>The share of the drag let through this frame; the rest waits for the next frames.</summary>
    public Vector2 TakeSmoothedDelta(float deltaTime)
    {
        var share = SmoothingTime <= 0f ? 1f : Math.Clamp(deltaTime / SmoothingTime, 0f, 1f);
        var delta = _pendingDelta * share;
        _pendingDelta -= delta;
        return delta;
    }
}
