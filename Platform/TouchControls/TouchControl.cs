using System.Numerics;
using Engine;
using Engine.UI;

namespace Platform.TouchControls;

/// <summary>A control of the touch panel: it is offered touches and answers whether it takes them.</summary>
public abstract class TouchControl : MonoBehaviour
{
    /// <summary>The rig the control writes its input to.</summary>
    public TouchControlsRig? rig;

    public abstract bool OnTouchStart(TouchObject touchObj, TouchControl? sender, TouchStartType touchStartType);
    public abstract bool OnTouchMove(TouchObject touchObj);
    public abstract bool OnTouchEnd(TouchObject touchObj, TouchEndType touchEndType);

    /// <summary>A screen point in this control's own rectangle coordinates (relative to its pivot).</summary>
    public Vector2 ScreenToLocal(Vector2 screenPosition)
    {
        if (transform is not RectTransform rect) return screenPosition;
        var scale = rect.rootCanvas?.scaleFactor ?? 1f;
        var canvasPoint = screenPosition / scale;
        var origin = rect.ToCanvas(Vector2.Zero);
        var unit = rect.ToCanvas(Vector2.One) - origin;
        return new Vector2(unit.X == 0f ? 0f : (canvasPoint.X - origin.X) / unit.X, unit.Y == 0f ? 0f : (canvasPoint.Y - origin.Y) / unit.Y);
    }

    /// <summary>Whether a screen point lies over the control's rectangle.</summary>
    public bool Contains(Vector2 screenPosition)
    {
        if (transform is not RectTransform rect) return true;
        var scale = rect.rootCanvas?.scaleFactor ?? 1f;
        return rect.GetCanvasRect().Contains(screenPosition / scale);
    }
}
