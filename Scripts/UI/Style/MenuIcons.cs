/*
 * Looks up one-colour icons by name: Get checks a dictionary, and on a miss Shape picks the
 * signed-distance function for the name and Paint wraps it in a sprite. The pixels are computed
 * later still, when the sprite's texture is made, so the shape functions stay in use after Get
 * returns. Shapes are built by joining and cutting simple ones, placed in fractions of the icon
 * through P and U, with y growing downwards. A new icon needs a constant and an arm in Shape.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static Game.UI.Style.IconSprites;

namespace Game.UI.Style;

/// <summary>
/// The white menu icons (tab screens, lock, settings), drawn by code and tinted by the image that shows
/// them. Each is drawn on first use and kept.
/// </summary>
public static class MenuIcons
{
    /// <summary>
    /// Each name serves as dictionary key, switch pattern and sprite name, so the values must
    /// differ from one another; two equal ones would not compile in Shape.
    /// </summary>
    public const string Store = "menu_store";
    public const string Armory = "menu_armory";
    public const string Home = "menu_home";
    public const string Gacha = "menu_gacha";
    public const string Map = "menu_map";
    public const string Lock = "menu_lock";
    public const string Settings = "menu_settings";
    public const string ModeStory = "mode_story";
    public const string ModeSpecialOps = "mode_specialops";
    public const string ModeMilitaryOps = "mode_militaryops";
    public const string Back = "menu_back";
    public const string Forward = "menu_forward";
    public const string Pointer = "menu_pointer";
    public const string Pause = "menu_pause";

    private static readonly Dictionary<string, Sprite> Drawn = new();

    /// <summary>
    /// Field initialisers run before this body, so the reset is bound to the one dictionary that
    /// Get uses. Reading the constants does not trigger it, since they are compiled in.
    /// </summary>
    static MenuIcons() => Domain.RegisterReset(Drawn.Clear);

    /// <summary>The icon of that name; an unknown name is a programming error.</summary>
    public static Sprite Get(string name)
    {
        if (Drawn.TryGetValue(name, out var sprite)) return sprite;
        // Shape throws for an unknown name before anything is stored, so a failed call leaves the
        // dictionary as it was.
        sprite = Paint(name, Shape(name));
        Drawn[name] = sprite;
        return sprite;
    }

    private static Func<Vector2, float> Shape(string name) => name switch
    {
        Store => Bag(),
        Armory => Crosshair(),
        Home => House(),
        Gacha => Chest(),
        Map => FoldedMap(),
        Lock => Padlock(),
        Settings => Gear(),
        ModeStory => Star(P(0.5f, 0.54f), 0.46f, 0.19f),
        ModeSpecialOps => Shield(),
        ModeMilitaryOps => Chevrons(),
        Back => Chevron(pointsRight: false),
        Forward => Chevron(pointsRight: true),
        Pointer => DownArrow(),
        Pause => PauseBars(),
        _ => throw new ArgumentException("No menu icon is called " + name + ".", nameof(name)),
    };

    private static Sprite Paint(string name, Func<Vector2, float> shape)
    {
        var canvas = new PixelCanvas(Size, Size);
        // One white layer puts the edge smoothing in alpha alone: a half-covered pixel becomes
        // 255, 255, 255, 128, so a tint meets no dark fringe.
        canvas.Fill(shape, Color.white);
        return canvas.ToSprite(name);
    }

    private static Func<Vector2, float> House()
    {
        var roof = Shapes.Polygon(P(0.5f, 0.1f), P(0.94f, 0.5f), P(0.06f, 0.5f));
        // The walls start at 0.68 - 0.22 = 0.46, above the roof's base at 0.5, so the two overlap
        // without a seam.
        var body = Shapes.RoundedBox(P(0.5f, 0.68f), P(0.31f, 0.22f), U(0.04f));
        // Reaches 0.78 + 0.13 = 0.91, just past the walls' end at 0.90, so the doorway is open at
        // the bottom.
        var door = Shapes.RoundedBox(P(0.5f, 0.78f), P(0.08f, 0.13f), U(0.03f));
        return Shapes.Subtract(Shapes.Union(roof, body), door);
    }

    private static Func<Vector2, float> Bag()
    {
        var body = Shapes.RoundedBox(P(0.5f, 0.64f), P(0.34f, 0.28f), U(0.07f));
        // Centred on the body's top edge (0.64 - 0.28 = 0.36), so the union swallows the lower
        // half of the ring and leaves an arch.
        var handle = Shapes.Ring(P(0.5f, 0.36f), U(0.17f), U(0.07f));
        var clasp = Shapes.Circle(P(0.5f, 0.56f), U(0.05f));
        return Shapes.Subtract(Shapes.Union(body, handle), clasp);
    }

    private static Func<Vector2, float> Crosshair()
    {
        var centre = P(0.5f, 0.5f);
        // The ring covers 0.26 to 0.34 from the centre. Each line runs from 0.44 in to 0.20,
        // crossing it, and stops clear of the dot.
        return Shapes.Union(
            Shapes.Ring(centre, U(0.30f), U(0.08f)),
            Shapes.Stroke(U(0.07f), P(0.5f, 0.06f), P(0.5f, 0.30f)),
            Shapes.Stroke(U(0.07f), P(0.5f, 0.70f), P(0.5f, 0.94f)),
            Shapes.Stroke(U(0.07f), P(0.06f, 0.5f), P(0.30f, 0.5f)),
            Shapes.Stroke(U(0.07f), P(0.70f, 0.5f), P(0.94f, 0.5f)),
            Shapes.Circle(centre, U(0.06f)));
    }

    private static Func<Vector2, float> Chest()
    {
        var lid = Shapes.RoundedBox(P(0.5f, 0.36f), P(0.40f, 0.15f), U(0.07f));
        var body = Shapes.RoundedBox(P(0.5f, 0.67f), P(0.40f, 0.19f), U(0.04f));
        var seam = Shapes.Stroke(U(0.05f), P(0.06f, 0.51f), P(0.94f, 0.51f));
        var latch = Shapes.RoundedBox(P(0.5f, 0.53f), P(0.07f, 0.09f), U(0.02f));
        // The latch joins after the seam is cut; inside the subtraction the seam would slice
        // through it.
        return Shapes.Union(Shapes.Subtract(Shapes.Union(lid, body), seam), latch);
    }

    private static Func<Vector2, float> FoldedMap()
    {
        var sheet = Shapes.Polygon(P(0.08f, 0.22f), P(0.36f, 0.12f), P(0.64f, 0.22f), P(0.92f, 0.12f),
            P(0.92f, 0.78f), P(0.64f, 0.88f), P(0.36f, 0.78f), P(0.08f, 0.88f));
        // Each fold overshoots the sheet at one end and, counting its round cap, stops 0.02 short
        // at the other: the left one at the top (0.14 against 0.12), the right one at the bottom
        // (0.86 against 0.88). Those strips keep the panels joined.
        var folds = Shapes.Union(
            Shapes.Stroke(U(0.04f), P(0.36f, 0.16f), P(0.36f, 0.82f)),
            Shapes.Stroke(U(0.04f), P(0.64f, 0.18f), P(0.64f, 0.84f)));
        return Shapes.Subtract(sheet, folds);
    }

    private static Func<Vector2, float> Padlock()
    {
        var shackle = Shapes.Ring(P(0.5f, 0.38f), U(0.19f), U(0.09f));
        // Covers the ring from 0.45 down, leaving only the shackle's arch in view.
        var body = Shapes.RoundedBox(P(0.5f, 0.68f), P(0.31f, 0.23f), U(0.07f));
        var keyhole = Shapes.Union(
            Shapes.Circle(P(0.5f, 0.63f), U(0.065f)),
            Shapes.Stroke(U(0.05f), P(0.5f, 0.63f), P(0.5f, 0.77f)));
        return Shapes.Subtract(Shapes.Union(shackle, body), keyhole);
    }

    private static Func<Vector2, float> Gear()
    {
        var centre = P(0.5f, 0.5f);
        var parts = new List<Func<Vector2, float>> { Shapes.Circle(centre, U(0.30f)) };
        for (var tooth = 0; tooth < 8; tooth++)
        {
            var angle = tooth * MathF.PI / 4f;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // The tooth's direction turned a quarter and scaled to half its width at the root; the
            // outer end uses 0.8 of it, so teeth taper.
            var across = new Vector2(-along.Y, along.X) * U(0.075f);
            // The root starts at 0.24, inside the hub's radius of 0.30, so no gap opens between
            // tooth and hub.
            var inner = centre + along * U(0.24f);
            var outer = centre + along * U(0.44f);
            parts.Add(Shapes.Polygon(inner - across, outer - across * 0.8f, outer + across * 0.8f, inner + across));
        }
        return Shapes.Subtract(Shapes.Union(parts.ToArray()), Shapes.Circle(centre, U(0.12f)));
    }

    private static Func<Vector2, float> Shield()
    {
        var outline = Shapes.Polygon(P(0.5f, 0.06f), P(0.88f, 0.2f), P(0.84f, 0.56f), P(0.5f, 0.94f), P(0.16f, 0.56f), P(0.12f, 0.2f));
        // Covers the right half only: the closing edge runs straight up x = 0.5. The shield is
        // therefore solid on the left and a rim on the right.
        var inner = Shapes.Polygon(P(0.5f, 0.2f), P(0.74f, 0.29f), P(0.71f, 0.54f), P(0.5f, 0.79f));
        return Shapes.Subtract(outline, inner);
    }

    /// <summary>
    /// One stroke repeated 0.26 lower each time; keep the shift above the stroke's upright
    /// thickness, about 0.14, or the chevrons merge.
    /// </summary>
    private static Func<Vector2, float> Chevrons() => Shapes.Union(
        Shapes.Stroke(U(0.12f), P(0.14f, 0.36f), P(0.5f, 0.12f), P(0.86f, 0.36f)),
        Shapes.Stroke(U(0.12f), P(0.14f, 0.62f), P(0.5f, 0.38f), P(0.86f, 0.62f)),
        Shapes.Stroke(U(0.12f), P(0.14f, 0.88f), P(0.5f, 0.64f), P(0.86f, 0.88f)));

    /// <summary>
    /// The two cases mirror each other about x = 0.5 (0.32 against 0.68, 0.7 against 0.3), so
    /// change both together.
    /// </summary>
    private static Func<Vector2, float> Chevron(bool pointsRight) => pointsRight
        ? Shapes.Stroke(U(0.14f), P(0.32f, 0.14f), P(0.7f, 0.5f), P(0.32f, 0.86f))
        : Shapes.Stroke(U(0.14f), P(0.68f, 0.14f), P(0.3f, 0.5f), P(0.68f, 0.86f));

    /// <summary>
    /// The shaft ends at 0.54, inside the head that begins at 0.5, which hides the join.
    /// </summary>
    private static Func<Vector2, float> DownArrow() => Shapes.Union(
        Shapes.RoundedBox(P(0.5f, 0.3f), P(0.13f, 0.24f), U(0.05f)),
        Shapes.Polygon(P(0.14f, 0.5f), P(0.86f, 0.5f), P(0.5f, 0.94f)));

    private static Func<Vector2, float> PauseBars() => Shapes.Union(
        Shapes.RoundedBox(P(0.33f, 0.5f), P(0.11f, 0.36f), U(0.04f)),
        Shapes.RoundedBox(P(0.67f, 0.5f), P(0.11f, 0.36f), U(0.04f)));
}
