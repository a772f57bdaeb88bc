using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI.Style;

/// <summary>
/// The home screen's picture of a city, drawn once per city by code: its skyline at the city's own time of day
/// (daytime, dusk, night or a grey rain), the towers laid out by the city's number, with lit windows.
/// </summary>
public static class CityArt
{
    private const int Width = 400;
    private const int Height = 260;
    private static readonly Dictionary<int, Sprite> Drawn = new();

    /// <summary>Sky bands from the top, the sun or moon (none in the rain), the far and the near towers, the share of lit windows.</summary>
    private sealed record Mood(int[] Sky, int? Light, int Far, int Near, float Lit);

    private static readonly Mood[] Moods =
    [
        new([0x5FA8E0, 0x7DBBE8, 0xA4D0EE, 0xCFE5F2], 0xFFF2C4, 0x8A98B8, 0x55627F, 0.08f),
        new([0x2B3C66, 0x3E4F80, 0x6A5A8C, 0xC7745A], 0xF6C37A, 0x33406A, 0x1A2240, 0.4f),
        new([0x070B18, 0x0D1428, 0x141E3A, 0x1F2A4A], 0xE8ECF5, 0x1C2642, 0x0B1020, 0.6f),
        new([0x59616E, 0x6A727F, 0x7B838F, 0x8C939E], null, 0x4A525F, 0x2E343E, 0.25f),
    ];

    static CityArt() => Domain.RegisterReset(Drawn.Clear);

    public static Sprite For(int cityNo)
    {
        if (Drawn.TryGetValue(cityNo, out var sprite)) return sprite;
        sprite = Draw(cityNo, Moods[Math.Abs(cityNo - 1) % Moods.Length]);
        Drawn[cityNo] = sprite;
        return sprite;
    }

    private static Sprite Draw(int cityNo, Mood mood)
    {
        var canvas = new PixelCanvas(Width, Height);
        var band = Height / (float)mood.Sky.Length;
        for (var i = 0; i < mood.Sky.Length; i++)
        {
            var top = i * band;
            canvas.Fill(Box(0f, top, Width, top + band + 1f), UIStyle.Colors.Hex(mood.Sky[i]));
        }
        var seed = cityNo * 7919 + 13;
        if (mood.Light is { } light) canvas.Fill(Shapes.Circle(new Vector2(60f + Next(ref seed) % 280, 60f + Next(ref seed) % 70), 30f), UIStyle.Colors.Hex(light));
        Towers(canvas, UIStyle.Colors.Hex(mood.Far), mood.Lit * 0.6f, Skyline(ref seed, 60, 150), 45f, ref seed);
        Towers(canvas, UIStyle.Colors.Hex(mood.Near), mood.Lit, Skyline(ref seed, 100, 200), 40f, ref seed);
        return canvas.ToSprite("city_" + cityNo);
    }

    // Nine towers across the picture, each with its left edge and a height between the two.
    private static (int left, int height)[] Skyline(ref int seed, int lowest, int highest)
    {
        var towers = new (int, int)[9];
        for (var i = 0; i < towers.Length; i++) towers[i] = (i * 44 + Next(ref seed) % 12, lowest + Next(ref seed) % (highest - lowest));
        return towers;
    }

    private static int Next(ref int seed)
    {
        seed = (seed * 1103515245 + 12345) & 0x7FFFFFFF;
        return seed >> 8;
    }

    // Each tower stands on the ground with its left edge and height; some of its windows are lit.
    private static void Towers(PixelCanvas canvas, Color color, float litShare, (int left, int height)[] towers, float width, ref int seed)
    {
        var lit = UIStyle.Colors.Hex(0xFFD98A);
        foreach (var (left, height) in towers)
        {
            var top = Height - height;
            canvas.Fill(Box(left, top, left + width, Height), color);
            for (var y = top + 10f; y < Height - 12f; y += 18f)
                for (var x = left + 8f; x < left + width - 10f; x += 14f)
                {
                    if (Next(ref seed) % 100 < litShare * 100f) canvas.Fill(Box(x, y, x + 6f, y + 9f), lit);
                }
        }
    }

    private static Func<Vector2, float> Box(float left, float top, float right, float bottom) =>
        Shapes.RoundedBox(new Vector2((left + right) / 2f, (top + bottom) / 2f), new Vector2((right - left) / 2f, (bottom - top) / 2f), 0f);

}
