using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI.Style;

/// <summary>
/// White rounded rectangles to slice under panels and buttons (tint them with the style's colours);
/// the corner radius is the slicing border, so corners keep their shape at any size.
/// </summary>
public static class PanelSprites
{
    private static readonly Dictionary<(int radius, Color color), Sprite> ByRadius = new();

    static PanelSprites() => Domain.RegisterReset(ByRadius.Clear);

    /// <summary>The white sprite for a radius in canvas units; set the image to sliced.</summary>
    public static Sprite Rounded(int radius) => Rounded(radius, Color.white);

    /// <summary>The same in one colour, for faces that swap sprites rather than tints (an enabled and a disabled button).</summary>
    public static Sprite Rounded(int radius, Color color)
    {
        radius = Math.Max(1, radius);
        if (ByRadius.TryGetValue((radius, color), out var cached)) return cached;
        var edge = radius + 2;
        // Two plain pixels between the corners are what the slices stretch.
        var size = edge * 2 + 2;
        var canvas = new PixelCanvas(size, size);
        canvas.Fill(Shapes.RoundedBox(new Vector2(size / 2f), new Vector2(size / 2f - 0.5f), radius), color);
        var sprite = canvas.ToSprite($"Rounded {radius}", new Vector4(edge));
        ByRadius[(radius, color)] = sprite;
        return sprite;
    }
}
