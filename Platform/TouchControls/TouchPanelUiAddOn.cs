using System.Numerics;
using Engine;

namespace Platform.TouchControls;

/// <summary>
/// The makers' add-on of the touch panel: while the finger rests near a screen edge it keeps turning the view
/// by <see cref="autoControl"/> pixels per frame, by feeding the panel a moved touch, ending it and starting
/// a new one at the real finger. It also tells the controls whether the finger is down and whether the touch
/// events of this frame were its own.
/// </summary>
public sealed class TouchPanelUiAddOn : MonoBehaviour
{
    public const int DEFAULT_HEIGHT = 1920;

    /// <summary>Pixels per frame of the edge auto-pan.</summary>
    public float autoControl = 15f;
    public int _boundsYFactor = 100;
    public bool isAutoControlActive;
    public bool Pressed;

    public TouchPanel? panel;

    protected override void Awake()
    {
        panel ??= GetComponent<TouchPanel>();
        if (panel is not null) panel.RealRelease += OnRealRelease;
    }

    protected override void OnDestroy()
    {
        if (panel is not null) panel.RealRelease -= OnRealRelease;
    }

    private void OnRealRelease() => Pressed = false;

    protected override void Update()
    {
        isAutoControlActive = false;
        if (panel is null) return;
        Pressed = panel.HasTouch && Input.pointerDown;
        if (!Pressed) return;
        var moved = AutoPanStep(Input.mousePosition, Screen.width, Screen.height, autoControl, _boundsYFactor);
        if (moved == Input.mousePosition) return;
        isAutoControlActive = true;
        panel.MoveTouch(moved);
        panel.EndTouch(TouchEndType.Release);
        panel.StartTouch(Input.mousePosition);
    }

    /// <summary>The touch position after one frame of auto-pan: one axis at most moves, x first; unchanged away from the edges.</summary>
    public static Vector2 AutoPanStep(Vector2 position, float width, float height, float step, int boundsYFactor)
    {
        var bounds = (boundsYFactor - 10) * height / DEFAULT_HEIGHT + 10f;
        if (position.X < bounds) return position with { X = position.X - step };
        if (position.X > width - bounds) return position with { X = position.X + step };
        if (position.Y < bounds) return position with { Y = position.Y - step };
        if (position.Y > height - bounds) return position with { Y = position.Y + step };
        return position;
    }
}
