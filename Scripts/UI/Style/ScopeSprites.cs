using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI.Style;

/// <summary>
/// The scope sights, drawn by code: a round view with a thin reticle, range marks below and beside the
/// centre, and the world outside the circle dark. Higher scope ids carry more marks. Each is drawn once.
/// </summary>
public static class ScopeSprites
{
    public const int ScopeCount = 4;

    private const int Size = 512;
    private const float Radius = Size * 0.48f;
    private static readonly Dictionary<int, Sprite> Drawn = new();
    private static readonly Color Reticle = new(0.04f, 0.04f, 0.05f, 0.95f);
    private static readonly Color Rim = new(0.02f, 0.02f, 0.03f, 1f);
    private static readonly Color Lens = new(0.35f, 0.45f, 0.55f, 0.08f);

    static ScopeSprites() => Domain.RegisterReset(Drawn.Clear);

    /// <summary>The square sight of a scope id; ids beyond the drawn ones get the richest sight.</summary>
    public static Sprite Sight(int scopeId)
    {
        var id = Math.Clamp(scopeId, 0, ScopeCount - 1);
        if (Drawn.TryGetValue(id, out var sprite)) return sprite;
        sprite = Paint(id);
        Drawn[id] = sprite;
        return sprite;
    }

    private static Sprite Paint(int id)
    {
        var centre = new Vector2(Size / 2f);
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(Shapes.Circle(centre, Radius), Lens);
        canvas.Fill(Shapes.Subtract(Shapes.RoundedBox(centre, new Vector2(Size), 0f), Shapes.Circle(centre, Radius)), Rim);
        canvas.Fill(Shapes.Ring(centre, Radius - 3f, 5f), new Color(0.12f, 0.12f, 0.14f, 1f));
        canvas.Fill(Crosshair(centre), Reticle);
        if (id >= 1) canvas.Fill(RangeMarks(centre, id), Reticle);
        if (id >= 3) canvas.Fill(Shapes.Circle(centre, 2.2f), new Color(0.95f, 0.15f, 0.1f, 1f));
        return canvas.ToSprite("scope_sight_" + id);
    }

    // Thin lines through the centre with a gap, thickening into posts towards the rim.
    private static Func<Vector2, float> Crosshair(Vector2 c)
    {
        const float gap = 6f;
        var inner = Radius * 0.62f;
        var thin = 1.6f;
        var post = 7f;
        return Shapes.Union(
            Shapes.Stroke(thin, c + new Vector2(-inner, 0f), c + new Vector2(-gap, 0f)),
            Shapes.Stroke(thin, c + new Vector2(gap, 0f), c + new Vector2(inner, 0f)),
            Shapes.Stroke(thin, c + new Vector2(0f, -inner), c + new Vector2(0f, -gap)),
            Shapes.Stroke(thin, c + new Vector2(0f, gap), c + new Vector2(0f, inner)),
            Shapes.Stroke(post, c + new Vector2(-Radius, 0f), c + new Vector2(-inner, 0f)),
            Shapes.Stroke(post, c + new Vector2(inner, 0f), c + new Vector2(Radius, 0f)),
            Shapes.Stroke(post, c + new Vector2(0f, inner), c + new Vector2(0f, Radius)));
    }

    // Short ticks below the centre (holdover) and beside it (lead); more and finer with the scope id.
    private static Func<Vector2, float> RangeMarks(Vector2 c, int id)
    {
        var marks = new List<Func<Vector2, float>>();
        var step = Radius * (id >= 2 ? 0.1f : 0.14f);
        var count = id >= 2 ? 5 : 4;
        for (var i = 1; i <= count; i++)
        {
            var half = i % 2 == 0 ? 10f : 6f;
            var below = c + new Vector2(0f, step * i);
            marks.Add(Shapes.Stroke(1.6f, below - new Vector2(half, 0f), below + new Vector2(half, 0f)));
            var right = c + new Vector2(step * i, 0f);
            var left = c - new Vector2(step * i, 0f);
            marks.Add(Shapes.Stroke(1.6f, right - new Vector2(0f, half * 0.6f), right + new Vector2(0f, half * 0.6f)));
            marks.Add(Shapes.Stroke(1.6f, left - new Vector2(0f, half * 0.6f), left + new Vector2(0f, half * 0.6f)));
        }
        if (id >= 2)
            for (var i = 1; i <= count; i++)
                marks.Add(Shapes.Circle(c - new Vector2(0f, step * i), 2.4f));
        return Shapes.Union(marks.ToArray());
    }
}
