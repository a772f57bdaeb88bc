/*
 * Turns a stat or badge name into a sprite: Find answers from a dictionary, and otherwise Draw
 * chooses a shape and hands it to White for a single white layer or to Badge for a coloured disc
 * with a mark. Only sprites that exist are stored, and the dictionary is emptied by the registered
 * reset. Shapes are written in fractions of the icon, which P and U scale to pixels, with y
 * growing downwards.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI.Style;

/// <summary>
/// The weapon stats' white icons (tinted by the image that shows them) and the two coloured requirement
/// badges, drawn by code on first use and kept.
/// </summary>
public static class StatIcons
{
    public const string Damage = "stat_damage";
    public const string Zoom = "stat_zoom";
    public const string Ammo = "stat_ammo";
    public const string Stability = "stat_stability";
    public const string Reload = "stat_reload";
    public const string BadgePositive = "badge_positive";
    public const string BadgeNegative = "badge_negative";

    private const int Size = 128;
    private static readonly Dictionary<string, Sprite> Drawn = new();

    static StatIcons() => Domain.RegisterReset(Drawn.Clear);

    /// <summary>The icon of that name, or null when there is none (stat assets name their icon).</summary>
    public static Sprite? Find(string? name)
    {
        // A dictionary lookup throws on a null key, so null has to leave first.
        if (name is null) return null;
        if (Drawn.TryGetValue(name, out var sprite)) return sprite;
        var drawn = Draw(name);
        // A miss is not remembered: an unknown name goes through Draw again on each call and gives
        // null again.
        if (drawn is not null) Drawn[name] = drawn;
        return drawn;
    }

    private static Sprite? Draw(string name) => name switch
    {
        Damage => White(name, Bullet()),
        Zoom => White(name, Scope()),
        Ammo => White(name, Magazine()),
        Stability => White(name, Steady()),
        Reload => White(name, Cycle()),
        BadgePositive => Badge(name, UIStyle.Colors.Buy, Tick()),
        BadgeNegative => Badge(name, UIStyle.Colors.Danger, Cross()),
        _ => null,
    };

    private static Sprite White(string name, Func<Vector2, float> shape)
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(shape, Color.white);
        return canvas.ToSprite(name);
    }

    private static Sprite Badge(string name, Color color, Func<Vector2, float> mark)
    {
        var canvas = new PixelCanvas(Size, Size);
        // Later layers cover earlier ones, so the order matters: the coloured disc leaves a white
        // rim of 0.46 - 0.39 = 0.07, about 9 pixels, and the mark goes on top.
        canvas.Fill(Shapes.Circle(P(0.5f, 0.5f), U(0.46f)), Color.white);
        canvas.Fill(Shapes.Circle(P(0.5f, 0.5f), U(0.39f)), color);
        canvas.Fill(mark, Color.white);
        return canvas.ToSprite(name);
    }

    /// <summary>
    /// Positions scale on both axes: P(0.5f, 0.06f) is (64, 7.68). Lengths and thicknesses go
    /// through U instead, so U(0.07f) is 8.96 pixels.
    /// </summary>
    private static Vector2 P(float x, float y) => new(x * Size, y * Size);
    private static float U(float units) => units * Size;

    /// <summary>An upright cartridge: pointed head over a case with a rim.</summary>
    private static Func<Vector2, float> Bullet()
    {
        var head = Shapes.Polygon(P(0.5f, 0.06f), P(0.64f, 0.26f), P(0.66f, 0.40f), P(0.34f, 0.40f), P(0.36f, 0.26f));
        var body = Shapes.RoundedBox(P(0.5f, 0.64f), P(0.16f, 0.21f), U(0.02f));
        var rim = Shapes.RoundedBox(P(0.5f, 0.90f), P(0.2f, 0.05f), U(0.02f));
        // The head ends at 0.40 and the case begins at 0.43; the groove reaches 0.465 and widens
        // that gap by trimming the top of the case.
        var groove = Shapes.Stroke(U(0.03f), P(0.3f, 0.45f), P(0.7f, 0.45f));
        return Shapes.Subtract(Shapes.Union(head, body, rim), groove);
    }

    /// <summary>A scope's lens with cross hairs.</summary>
    private static Func<Vector2, float> Scope()
    {
        var centre = P(0.5f, 0.5f);
        // With their round caps the hairs reach 0.30 + 0.0225 = 0.3225 from the centre, all but
        // touching the ring's inner edge at 0.325.
        return Shapes.Union(
            Shapes.Ring(centre, U(0.36f), U(0.07f)),
            Shapes.Stroke(U(0.045f), P(0.5f, 0.2f), P(0.5f, 0.8f)),
            Shapes.Stroke(U(0.045f), P(0.2f, 0.5f), P(0.8f, 0.5f)));
    }

    /// <summary>A curved box magazine with a bullet on top.</summary>
    private static Func<Vector2, float> Magazine()
    {
        var box = Shapes.Polygon(P(0.32f, 0.26f), P(0.68f, 0.26f), P(0.74f, 0.92f), P(0.40f, 0.92f));
        // The slot leans right as it goes down, following the slant of the box.
        var window = Shapes.Stroke(U(0.05f), P(0.5f, 0.42f), P(0.54f, 0.76f));
        // Ends at 0.22, above the box's top at 0.26, so a gap of about 5 pixels sets the bullet
        // apart.
        var round = Shapes.Union(Shapes.RoundedBox(P(0.5f, 0.16f), P(0.12f, 0.06f), U(0.05f)));
        return Shapes.Union(Shapes.Subtract(box, window), round);
    }

    /// <summary>A level line resting on a pivot: the sight held steady.</summary>
    private static Func<Vector2, float> Steady()
    {
        var beam = Shapes.RoundedBox(P(0.5f, 0.44f), P(0.42f, 0.05f), U(0.04f));
        var bubble = Shapes.Ring(P(0.5f, 0.44f), U(0.12f), U(0.045f));
        // The tip at 0.56 lies within the ring's lower band (0.5375 to 0.5825), which ties the
        // pivot to the rest.
        var pivot = Shapes.Polygon(P(0.5f, 0.56f), P(0.68f, 0.88f), P(0.32f, 0.88f));
        return Shapes.Union(beam, bubble, pivot);
    }

    /// <summary>Two arrows chasing each other round a circle.</summary>
    private static Func<Vector2, float> Cycle()
    {
        var centre = P(0.5f, 0.5f);
        // The two boxes cut gaps in the ring at opposite sides, to make room for the arrow heads.
        // The heads are joined afterwards, or the gaps would cut them too.
        var ring = Shapes.Subtract(Shapes.Ring(centre, U(0.32f), U(0.07f)),
            Shapes.Union(Shapes.RoundedBox(P(0.86f, 0.36f), P(0.14f, 0.06f), 0f), Shapes.RoundedBox(P(0.14f, 0.64f), P(0.14f, 0.06f), 0f)));
        var upperHead = Shapes.Polygon(P(0.70f, 0.30f), P(0.96f, 0.30f), P(0.83f, 0.48f));
        // The upper head turned half round the centre, each point (x, y) becoming (1 - x, 1 - y),
        // so both arrows run clockwise.
        var lowerHead = Shapes.Polygon(P(0.30f, 0.70f), P(0.04f, 0.70f), P(0.17f, 0.52f));
        return Shapes.Union(ring, upperHead, lowerHead);
    }

    /// <summary>
    /// The middle point has the largest y and so is the lowest. Tick and cross both stay within
    /// 0.30 of the centre, inside the coloured disc's 0.39; past it they would merge with the white
    /// rim.
    /// </summary>
    private static Func<Vector2, float> Tick() => Shapes.Stroke(U(0.09f), P(0.30f, 0.52f), P(0.45f, 0.67f), P(0.71f, 0.37f));

    private static Func<Vector2, float> Cross() => Shapes.Union(
        Shapes.Stroke(U(0.09f), P(0.34f, 0.34f), P(0.66f, 0.66f)),
        Shapes.Stroke(U(0.09f), P(0.66f, 0.34f), P(0.34f, 0.66f)));
}
