using System.Numerics;
using Engine;

namespace Game.UI;

/// <summary>Where UI elements sit on the canvas: the fly effects place and steer their icons in canvas units.</summary>
public static class CanvasPoints
{
    /// <summary>The pivot's point on the canvas (origin bottom left).</summary>
    public static Vector2 CanvasPoint(this RectTransform rect) => rect.ToCanvas(Vector2.Zero);

    /// <summary>Moves the rect so its pivot lands on the canvas point; its parents are taken as unscaled.</summary>
    public static void PlaceAtCanvasPoint(this RectTransform rect, Vector2 point) =>
        rect.anchoredPosition += point - rect.CanvasPoint();
}
