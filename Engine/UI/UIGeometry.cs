using System.Numerics;

namespace Engine.UI;

/// <summary>Conversions between screen pixels (origin bottom left, as pointers report) and a rect's spaces.</summary>
public static class UIGeometry
{
    /// <summary>A screen point in the canvas units of the rect's root canvas.</summary>
    public static Vector2 ScreenToCanvas(RectTransform rect, Vector2 screenPoint)
    {
        var scale = rect.rootCanvas?.scaleFactor ?? 1f;
        return scale > 0f ? screenPoint / scale : screenPoint;
    }

    /// <summary>Where a screen point falls in the rect, 0..1 per axis from its bottom left (may lie outside).</summary>
    public static Vector2 ScreenToNormalized(RectTransform rect, Vector2 screenPoint)
    {
        var area = rect.GetCanvasRect();
        var point = ScreenToCanvas(rect, screenPoint);
        return new Vector2(
            area.width > 0f ? (point.X - area.x) / area.width : 0f,
            area.height > 0f ? (point.Y - area.y) / area.height : 0f);
    }

    /// <summary>Canvas units per unit of the rect's own space (its scale and its parents').</summary>
    public static Vector2 CanvasScaleOf(RectTransform rect) => rect.ToCanvas(Vector2.One) - rect.ToCanvas(Vector2.Zero);
}
