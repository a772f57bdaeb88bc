using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI.Style;

/// <summary>
/// The picture a city shows when its record has none: a dusk skyline with lit windows, drawn once by code.
/// </summary>
public static class CityArt
{
    private const int Width = 400;
    private const int Height = 260;
    private static Sprite? _skyline;

    static CityArt() => Domain.RegisterReset(static () => _skyline = null);

    public static Sprite Skyline => _skyline ??= DrawSkyline();

    private static Sprite DrawSkyline()
    {
        var canvas = new PixelCanvas(Width, Height);
        var sky = new[] { UIStyle.Colors.Hex(0x2B3C66), UIStyle.Colors.Hex(0x3E4F80), UIStyle.Colors.Hex(0x6A5A8C), UIStyle.Colors.Hex(0xC7745A) };
        var band = Height / (float)sky.Length;
        for (var i = 0; i < sky.Length; i++)
        {
            var top = i * band;
            canvas.Fill(Box(0f, top, Width, top + band + 1f), sky[i]);
        }
        canvas.Fill(Shapes.Circle(new Vector2(300f, 150f), 34f), UIStyle.Colors.Hex(0xF6C37A));
        Towers(canvas, UIStyle.Colors.Hex(0x33406A), 0.55f, [(0, 70), (40, 110), (70, 60), (120, 130), (165, 80), (210, 150), (260, 90), (300, 120), (350, 70)], 45f);
        Towers(canvas, UIStyle.Colors.Hex(0x1A2240), 0.3f, [(10, 120), (55, 160), (95, 100), (140, 190), (190, 130), (235, 170), (285, 110), (330, 180), (370, 140)], 40f);
        return canvas.ToSprite("city_default");
    }

    // Each tower stands on the ground with its left edge and height; some of its windows are lit.
    private static void Towers(PixelCanvas canvas, Color color, float litShare, (int left, int height)[] towers, float width)
    {
        var lit = UIStyle.Colors.Hex(0xFFD98A);
        var seed = 7;
        foreach (var (left, height) in towers)
        {
            var top = Height - height;
            canvas.Fill(Box(left, top, left + width, Height), color);
            for (var y = top + 10f; y < Height - 12f; y += 18f)
                for (var x = left + 8f; x < left + width - 10f; x += 14f)
                {
                    seed = (seed * 1103515245 + 12345) & 0x7FFFFFFF;
                    if (seed % 100 < litShare * 100f) canvas.Fill(Box(x, y, x + 6f, y + 9f), lit);
                }
        }
    }

    private static Func<Vector2, float> Box(float left, float top, float right, float bottom) =>
        Shapes.RoundedBox(new Vector2((left + right) / 2f, (top + bottom) / 2f), new Vector2((right - left) / 2f, (bottom - top) / 2f), 0f);

}
