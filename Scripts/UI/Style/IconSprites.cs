/*
 * Draws the basic icons and gathers them, with the booster, chest and shop icons, into the one
 * sprite asset that texts and Find read. Register is the entry point: it paints everything at once
 * and then publishes the asset as the default. The drawing methods work in fractions of a square
 * canvas, which P and U turn into pixels, and they layer fills from back to front, so the order of
 * the calls decides what is seen. P, U, Around and Star are internal so that other icon painters
 * can share the same scale; BoosterIcons does so for P and U.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI.Style;

/// <summary>
/// The currency and reward icons, drawn by code from simple shapes, and the sprite asset through which
/// texts place them inline ("&lt;sprite name=gold&gt;"). Index 0 is the watch icon, which
/// "&lt;sprite=0&gt;" shows on the rewarded-video buttons.
/// </summary>
public static class IconSprites
{
    public const string Watch = "watch_icon";
    public const string Money = "money";
    public const string Gold = "gold";
    public const string Energy = "energy";
    public const string Key = "key";

    /// <summary>
    /// Side of the square canvas in pixels. P, U and Around all scale by it, so a painter using
    /// them needs a canvas of this size.
    /// </summary>
    internal const int Size = 128;

    /// <summary>Makes the icons and makes them the texts' sprite asset.</summary>
    public static SpriteAsset Register()
    {
        // The argument order sets the indexes, so the watch has to stay first.
        var asset = new SpriteAsset("Icons", DrawWatch(), DrawMoney(), DrawGold(), DrawEnergy(), DrawKey());
        BoosterIcons.AddTo(asset);
        ChestIcons.AddTo(asset);
        ShopIcons.AddTo(asset);
        // Published only once all the icons are in, so Find does not see a half-filled asset;
        // while the default is null, Find answers null. A second call redraws everything and
        // replaces the asset.
        SpriteAsset.defaultAsset = asset;
        return asset;
    }

    /// <summary>The icon of that name (items name their icon sprite), or null when there is none.</summary>
    public static Sprite? Find(string? name) => name is null ? null : SpriteAsset.defaultAsset?.Find(name);

    /// <summary>
    /// Fractions to pixels from the top left corner: P(0.5, 0.2) is (64, 25.6). It also serves for
    /// the half extents of boxes.
    /// </summary>
    internal static Vector2 P(float x, float y) => new(x * Size, y * Size);
    internal static float U(float units) => units * Size;

    /// <summary>A green coin with a dollar sign.</summary>
    private static Sprite DrawMoney()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(Shapes.Circle(P(0.5f, 0.5f), U(0.47f)), UIStyle.Colors.Hex(0x1E7A34));
        // The smaller disc leaves a dark rim 0.07 wide, about 9 pixels, from the one beneath.
        canvas.Fill(Shapes.Circle(P(0.5f, 0.5f), U(0.40f)), UIStyle.Colors.Money);
        canvas.Fill(Shapes.Ring(P(0.5f, 0.5f), U(0.36f), U(0.025f)), UIStyle.Colors.Hex(0x8BE59C));
        canvas.Fill(Shapes.Stroke(U(0.065f), P(0.5f, 0.2f), P(0.5f, 0.8f)), Color.white);
        // The S spans y 0.27 to 0.73, so the bar drawn from 0.2 to 0.8 sticks out at both ends.
        canvas.Fill(Shapes.Stroke(U(0.085f), DollarCurve()), Color.white);
        return canvas.ToSprite(Money);
    }

    /// <summary>The S of the dollar sign: a bowl turning left above one turning right.</summary>
    private static Vector2[] DollarCurve()
    {
        const float radius = 0.115f;
        // The bowls' centres lie one radius above and below the middle, at 0.385 and 0.615, so
        // their circles touch at (0.5, 0.5), where the S crosses over.
        var upper = new Vector2(0.5f, 0.5f - radius);
        var lower = new Vector2(0.5f, 0.5f + radius);
        var points = new List<Vector2>();
        // Runs from the upper right over the top and down the left side. Steps of 10 stop at -265,
        // just short of the crossing, and the lower bowl's first point at -90 lands exactly on it.
        for (var degrees = -25f; degrees >= -270f; degrees -= 10f) points.Add(P(upper.X, upper.Y) + Around(degrees, radius));
        // Continues down the right side and under to the lower left, ending at 150. Each bowl
        // gives 25 points, and their order matters because the stroke joins neighbours.
        for (var degrees = -90f; degrees <= 155f; degrees += 10f) points.Add(P(lower.X, lower.Y) + Around(degrees, radius));
        return points.ToArray();
    }

    /// <summary>A five-pointed star, its first point up.</summary>
    internal static Func<Vector2, float> Star(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        // Outer and inner points alternate every 36 degrees, starting straight up at -90. The
        // centre is in pixels, but the two radii are fractions, since Around scales them.
        for (var i = 0; i < points.Length; i++) points[i] = centre + Around(-90f + i * 36f, i % 2 == 0 ? outer : inner);
        return Shapes.Polygon(points);
    }

    /// <summary>
    /// An offset in pixels, to be added to a point from P. With y growing downwards, angles turn
    /// clockwise on screen: 0 is right, 90 is down, and Around(90, 0.5) is about (0, 64).
    /// </summary>
    internal static Vector2 Around(float degrees, float radius)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * U(radius);
    }

    /// <summary>A gold ingot with a lit top face and a glint.</summary>
    private static Sprite DrawGold()
    {
        var canvas = new PixelCanvas(Size, Size);
        var silhouette = Shapes.Polygon(P(0.06f, 0.80f), P(0.94f, 0.80f), P(0.78f, 0.30f), P(0.22f, 0.30f));
        canvas.Fill(Shapes.Grow(silhouette, U(0.035f)), UIStyle.Colors.Hex(0x8A4F08));
        // The front face takes y 0.50 to 0.80 and the top face 0.30 to 0.50, together covering the
        // silhouette.
        canvas.Fill(Shapes.Polygon(P(0.06f, 0.80f), P(0.94f, 0.80f), P(0.84f, 0.50f), P(0.16f, 0.50f)), UIStyle.Colors.Hex(0xF0A21C));
        canvas.Fill(Shapes.Polygon(P(0.16f, 0.50f), P(0.84f, 0.50f), P(0.78f, 0.30f), P(0.22f, 0.30f)), UIStyle.Colors.Gold);
        canvas.Fill(Shapes.Polygon(P(0.27f, 0.44f), P(0.62f, 0.44f), P(0.59f, 0.36f), P(0.30f, 0.36f)), UIStyle.Colors.Hex(0xFFF1B0));
        canvas.Fill(Shapes.Polygon(P(0.12f, 0.76f), P(0.88f, 0.76f), P(0.86f, 0.70f), P(0.14f, 0.70f)), UIStyle.Colors.Hex(0xC97F10));
        canvas.Fill(Shapes.Union(
            Shapes.Stroke(U(0.03f), P(0.80f, 0.08f), P(0.80f, 0.26f)),
            Shapes.Stroke(U(0.03f), P(0.71f, 0.17f), P(0.89f, 0.17f))), Color.white);
        return canvas.ToSprite(Gold);
    }

    /// <summary>A lightning bolt.</summary>
    private static Sprite DrawEnergy()
    {
        var canvas = new PixelCanvas(Size, Size);
        var bolt = Shapes.Polygon(P(0.60f, 0.04f), P(0.20f, 0.56f), P(0.47f, 0.56f), P(0.36f, 0.96f), P(0.82f, 0.41f), P(0.55f, 0.41f), P(0.72f, 0.04f));
        // Grown by about 5.8 pixels, a heavier outline than the ingot's or the key's 4.5.
        canvas.Fill(Shapes.Grow(bolt, U(0.045f)), UIStyle.Colors.Hex(0xC25E00));
        canvas.Fill(bolt, UIStyle.Colors.Energy);
        canvas.Fill(Shapes.Polygon(P(0.60f, 0.10f), P(0.33f, 0.48f), P(0.42f, 0.48f), P(0.64f, 0.10f)), UIStyle.Colors.Hex(0xFFF4B8));
        return canvas.ToSprite(Energy);
    }

    /// <summary>A brass key lying on the diagonal.</summary>
    private static Sprite DrawKey()
    {
        var canvas = new PixelCanvas(Size, Size);
        // The hole sits off centre towards the corner, leaving the bow about twice as thick on the
        // shaft's side.
        var bow = Shapes.Subtract(Shapes.Circle(P(0.30f, 0.30f), U(0.21f)), Shapes.Circle(P(0.27f, 0.27f), U(0.085f)));
        // Starts about 0.17 from the bow's centre, inside its radius of 0.21, so the two join
        // without a gap.
        var shaft = Shapes.Stroke(U(0.12f), P(0.42f, 0.42f), P(0.86f, 0.86f));
        // Both teeth start on the shaft's line and leave it at a right angle, the outer one
        // slightly shorter.
        var teeth = Shapes.Union(
            Shapes.Stroke(U(0.10f), P(0.70f, 0.70f), P(0.81f, 0.59f)),
            Shapes.Stroke(U(0.10f), P(0.82f, 0.82f), P(0.91f, 0.73f)));
        var key = Shapes.Union(bow, shaft, teeth);
        canvas.Fill(Shapes.Grow(key, U(0.035f)), UIStyle.Colors.Hex(0x7A4A06));
        canvas.Fill(key, UIStyle.Colors.Hex(0xF5B82E));
        // A radius of 0.15 keeps the highlight between the hole's farthest edge, about 0.127 away,
        // and the rim at 0.21.
        canvas.Fill(Shapes.Ring(P(0.30f, 0.30f), U(0.15f), U(0.03f)), UIStyle.Colors.Hex(0xFFE08A));
        return canvas.ToSprite(Key);
    }

    /// <summary>A stopwatch: rimmed face, crown and side button, ticks and one hand.</summary>
    private static Sprite DrawWatch()
    {
        var canvas = new PixelCanvas(Size, Size);
        var face = P(0.5f, 0.57f);
        var crown = Shapes.Union(
            Shapes.RoundedBox(P(0.5f, 0.09f), P(0.09f, 0.045f), U(0.02f)),
            Shapes.RoundedBox(P(0.5f, 0.15f), P(0.04f, 0.05f), 0f),
            Shapes.Stroke(U(0.08f), P(0.76f, 0.26f), P(0.82f, 0.20f)));
        // The crown goes before the face, which then covers the stem's lower end: the stem reaches
        // y 0.20 and the face begins at 0.17.
        canvas.Fill(Shapes.Grow(crown, U(0.03f)), UIStyle.Colors.Hex(0x1C2F4F));
        canvas.Fill(crown, UIStyle.Colors.Info);
        canvas.Fill(Shapes.Circle(face, U(0.40f)), UIStyle.Colors.Hex(0x1C2F4F));
        canvas.Fill(Shapes.Circle(face, U(0.35f)), UIStyle.Colors.Info);
        canvas.Fill(Shapes.Circle(face, U(0.28f)), Color.white);
        for (var tick = 0; tick < 4; tick++)
        {
            // Around scales by Size, so dividing by it gives a plain unit vector; U then sets the
            // tick from 0.20 to 0.25, inside the white disc's 0.28.
            var direction = Around(tick * 90f, 1f) / Size;
            canvas.Fill(Shapes.Stroke(U(0.04f), face + direction * U(0.20f), face + direction * U(0.25f)), UIStyle.Colors.Hex(0x1C2F4F));
        }
        // Points up and to the right, its length of 0.19 ending just short of the ticks. The hub
        // drawn next covers its root.
        canvas.Fill(Shapes.Stroke(U(0.05f), face, face + Around(-55f, 0.19f)), UIStyle.Colors.Danger);
        canvas.Fill(Shapes.Circle(face, U(0.045f)), UIStyle.Colors.Hex(0x1C2F4F));
        return canvas.ToSprite(Watch);
    }
}
