using System.Numerics;
using Engine;
using Engine.UI;
using KorvessaGames.GameUtilities;

namespace Game.UI.Style;

/// <summary>
/// The pictures of weapons and skins that the screens show: each rifle model seen from its side, painted once per
/// skin in the skin's own colours, muzzle to the right.
/// </summary>
public static class WeaponIcons
{
    public const int Width = 320;
    public const int Height = 120;
    private const float Margin = 8f;
    private static readonly Color Outline = new(0.04f, 0.05f, 0.09f, 0.9f);

    private static readonly Dictionary<string, Sprite> Painted = new(StringComparer.Ordinal);

    static WeaponIcons() => Domain.RegisterReset(Painted.Clear);

    /// <summary>The weapon in the skin it shows: the recorded skin when the weapon has it, else its first; none when the record names a skin it lacks.</summary>
    public static Sprite? OfEquipped(Weapon weapon)
    {
        if (PlayerData.EquippedWeaponSkin.TryGetValue(weapon.id, out var skinId))
            return weapon.skins.Find(skin => skin.id == skinId) is { } recorded ? Of(weapon, recorded) : null;
        return Of(weapon, weapon.skins.Count > 0 ? weapon.skins[0] : null);
    }

    public static Sprite Of(Weapon weapon, WeaponSkin? skin)
    {
        var key = skin?.id ?? weapon.id;
        if (Painted.TryGetValue(key, out var sprite)) return sprite;
        sprite = Paint(key, WeaponModels.Get(weapon, skin));
        Painted[key] = sprite;
        return sprite;
    }

    private static Sprite Paint(string name, WeaponModel model)
    {
        var (min, max) = model.Bounds;
        var span = new Vector2(MathF.Max(max.Z - min.Z, 1e-3f), MathF.Max(max.Y - min.Y, 1e-3f));
        var scale = MathF.Min((Width - 2f * Margin) / span.X, (Height - 2f * Margin) / span.Y);
        var centre = new Vector2((min.Z + max.Z) * 0.5f, (min.Y + max.Y) * 0.5f);
        // Side view from +X: the far side first, so nearer parts cover it.
        var parts = model.Parts.OrderBy(static part => part.Position.X).ToArray();
        var shapes = Array.ConvertAll(parts, part => Silhouette(part, centre, scale));
        var canvas = new PixelCanvas(Width, Height);
        foreach (var (shape, box) in shapes) Paint(canvas, Shapes.Grow(shape, OutlineWidth), Outline, box, OutlineWidth);
        for (var i = 0; i < parts.Length; i++) Paint(canvas, shapes[i].Shape, model.Finish.ColorOf(parts[i].Surface), shapes[i].Box, 0f);
        return canvas.ToSprite("weapon " + name);
    }

    private const float OutlineWidth = 2f;

    // Each shape is painted over its own box only: a whole-icon pass per part would make the first armory visit slow.
    private static void Paint(PixelCanvas canvas, Func<Vector2, float> shape, Color color, Rect box, float grow) =>
        canvas.Fill(shape, color, (int)MathF.Floor(box.x - grow - 1f), (int)MathF.Floor(box.y - grow - 1f),
            (int)MathF.Ceiling(box.xMax + grow + 1f), (int)MathF.Ceiling(box.yMax + grow + 1f));

    /// <summary>The part's outline on the icon, with its box: the hull of its placed box seen from the side, or a disc for a ball.</summary>
    private static (Func<Vector2, float> Shape, Rect Box) Silhouette(WeaponPart part, Vector2 centre, float scale)
    {
        Vector2 ToIcon(Vector3 p) => new(Width * 0.5f + (p.Z - centre.X) * scale, Height * 0.5f - (p.Y - centre.Y) * scale);
        if (part.Shape == WeaponPartShape.Sphere)
        {
            var middle = ToIcon(part.Position);
            var radius = MathF.Max(part.Size.Z, part.Size.Y) * 0.5f * scale;
            return (Shapes.Circle(middle, radius), new Rect(middle.X - radius, middle.Y - radius, 2f * radius, 2f * radius));
        }
        var r = part.RotationDegrees * (MathF.PI / 180f);
        var placement = Matrix4x4.CreateScale(part.Size) * Matrix4x4.CreateFromYawPitchRoll(r.Y, r.X, r.Z) * Matrix4x4.CreateTranslation(part.Position);
        var corners = new Vector2[8];
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            corners[i] = ToIcon(Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), placement));
            low = Vector2.Min(low, corners[i]);
            high = Vector2.Max(high, corners[i]);
        }
        return (Shapes.Polygon(Hull(corners)), new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y));
    }

    /// <summary>The convex hull, counter-clockwise on screen (monotone chain).</summary>
    private static Vector2[] Hull(Vector2[] points)
    {
        var sorted = points.OrderBy(static p => p.X).ThenBy(static p => p.Y).ToArray();
        var hull = new List<Vector2>();
        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            foreach (var p in sorted)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0f) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
            Array.Reverse(sorted);
        }
        return hull.Count >= 3 ? [.. hull] : [.. points];
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
