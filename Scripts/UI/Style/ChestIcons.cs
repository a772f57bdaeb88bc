using System.Numerics;
using Engine;
using Engine.UI;
using static Game.UI.Style.UIStyle.Colors;

namespace Game.UI.Style;

/// <summary>
/// The chests, drawn by code in the colours of their skin: the whole chest under the chest's icon name, its lid and
/// body apart for the animated chest, and the rifle picture of a skin reward.
/// </summary>
public static class ChestIcons
{
    public const string WeaponSkin = "weapon_skin";

    private const int Width = 256;
    private const int LidHeight = 112;
    private const int BodyHeight = 144;

    /// <summary>The chest colours by skin: wood, its shade, and the metal of the bands.</summary>
    private static readonly Dictionary<string, (Color wood, Color shade, Color metal)> Palettes = new()
    {
        ["bronze"] = (Hex(0x8A5630), Hex(0x4E2C14), Hex(0xD08A45)),
        ["silver"] = (Hex(0x3D5A80), Hex(0x1F3250), Hex(0xDCE4EE)),
        ["gold"] = (Hex(0x74307F), Hex(0x3C1244), Hex(0xFFC83D)),
    };

    public static IReadOnlyCollection<string> Skins => Palettes.Keys;

    public static string LidName(string skin) => "chest_lid_" + skin;

    public static string BodyName(string skin) => "chest_body_" + skin;

    /// <summary>Adds the chests of every skin, under the chest item ids, and the skin reward picture to the sprite asset.</summary>
    public static void AddTo(SpriteAsset asset)
    {
        foreach (var (skin, palette) in Palettes)
        {
            asset.Add(Whole(skin + "chest", palette));
            asset.Add(Lid(LidName(skin), palette));
            asset.Add(Body(BodyName(skin), palette));
        }
        asset.Add(Rifle());
    }

    private static Sprite Whole(string name, (Color wood, Color shade, Color metal) palette)
    {
        var canvas = new PixelCanvas(Width, Width);
        const float overlap = 8f;
        var top = (Width - (LidHeight + BodyHeight - overlap)) / 2f;
        DrawLid(canvas, palette, top);
        DrawBody(canvas, palette, top + LidHeight - overlap);
        return canvas.ToSprite(name);
    }

    private static Sprite Lid(string name, (Color wood, Color shade, Color metal) palette)
    {
        var canvas = new PixelCanvas(Width, LidHeight);
        DrawLid(canvas, palette, 0f);
        return canvas.ToSprite(name);
    }

    private static Sprite Body(string name, (Color wood, Color shade, Color metal) palette)
    {
        var canvas = new PixelCanvas(Width, BodyHeight);
        DrawBody(canvas, palette, 0f);
        return canvas.ToSprite(name);
    }

    /// <summary>A rounded lid with a metal rim and two bands, its top at <paramref name="top"/>.</summary>
    private static void DrawLid(PixelCanvas canvas, (Color wood, Color shade, Color metal) palette, float top)
    {
        var centre = new Vector2(Width / 2f, top + LidHeight / 2f + 4f);
        var lid = Shapes.RoundedBox(centre, new Vector2(Width / 2f - 14f, LidHeight / 2f - 10f), 44f);
        canvas.Fill(Shapes.Grow(lid, 6f), palette.shade);
        canvas.Fill(lid, palette.wood);
        canvas.Fill(Shapes.RoundedBox(centre + new Vector2(0f, -18f), new Vector2(Width / 2f - 40f, 10f), 8f), Lighter(palette.wood));
        foreach (var x in new[] { 0.3f, 0.7f })
            canvas.Fill(Shapes.RoundedBox(new Vector2(x * Width, centre.Y), new Vector2(12f, LidHeight / 2f - 10f), 4f), palette.metal);
        canvas.Fill(Shapes.RoundedBox(new Vector2(Width / 2f, top + LidHeight - 14f), new Vector2(Width / 2f - 14f, 8f), 4f), palette.metal);
    }

    /// <summary>The box with its bands, a latch at the top middle, its top at <paramref name="top"/>.</summary>
    private static void DrawBody(PixelCanvas canvas, (Color wood, Color shade, Color metal) palette, float top)
    {
        var centre = new Vector2(Width / 2f, top + BodyHeight / 2f);
        var box = Shapes.RoundedBox(centre, new Vector2(Width / 2f - 14f, BodyHeight / 2f - 10f), 14f);
        canvas.Fill(Shapes.Grow(box, 6f), palette.shade);
        canvas.Fill(box, palette.wood);
        canvas.Fill(Shapes.RoundedBox(centre + new Vector2(0f, 24f), new Vector2(Width / 2f - 24f, 30f), 10f), Darker(palette.wood));
        foreach (var x in new[] { 0.3f, 0.7f })
            canvas.Fill(Shapes.RoundedBox(new Vector2(x * Width, centre.Y), new Vector2(12f, BodyHeight / 2f - 10f), 4f), palette.metal);
        var latch = Shapes.RoundedBox(new Vector2(Width / 2f, top + 34f), new Vector2(22f, 28f), 8f);
        canvas.Fill(Shapes.Grow(latch, 5f), palette.shade);
        canvas.Fill(latch, palette.metal);
        canvas.Fill(Shapes.Circle(new Vector2(Width / 2f, top + 38f), 7f), palette.shade);
    }

    /// <summary>A rifle in profile across the picture, for a skin reward.</summary>
    private static Sprite Rifle()
    {
        const int size = 128;
        var canvas = new PixelCanvas(size, size);
        Vector2 P(float x, float y) => new(x * size, y * size);
        var rifle = Shapes.Union(
            Shapes.Polygon(P(0.06f, 0.50f), P(0.30f, 0.46f), P(0.34f, 0.56f), P(0.10f, 0.66f)),
            Shapes.RoundedBox(P(0.46f, 0.50f), P(0.16f, 0.05f), 3f),
            Shapes.Stroke(0.035f * size, P(0.60f, 0.49f), P(0.96f, 0.49f)),
            Shapes.RoundedBox(P(0.46f, 0.38f), P(0.10f, 0.03f), 3f),
            Shapes.Polygon(P(0.40f, 0.54f), P(0.46f, 0.54f), P(0.43f, 0.70f), P(0.38f, 0.70f)));
        canvas.Fill(Shapes.Grow(rifle, 0.03f * size), Hex(0x1B2233));
        canvas.Fill(rifle, Hex(0x9AA3B8));
        canvas.Fill(Shapes.RoundedBox(P(0.46f, 0.38f), P(0.08f, 0.015f), 2f), Accent);
        return canvas.ToSprite(WeaponSkin);
    }

    private static Color Lighter(Color c) => new(MathF.Min(1f, c.r * 1.25f), MathF.Min(1f, c.g * 1.25f), MathF.Min(1f, c.b * 1.25f), c.a);

    private static Color Darker(Color c) => new(c.r * 0.82f, c.g * 0.82f, c.b * 0.82f, c.a);
}
