using System.Numerics;
using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// A rect revealed by a sweep around its centre (cooldowns, timers), textured or plain, as a fan of
/// triangles whose outer points lie on the rect's edges.
/// </summary>
public sealed class RadialFill
{
    private const float StepDegrees = 6f;
    private readonly List<float> _angles = new();

    /// <param name="origin">Where the sweep starts: 0 top, 1 right, 2 bottom, 3 left.</param>
    public void Draw(Engine.Rect rect, float amount, int origin, bool clockwise, Texture2D? texture, Raylib_cs.Color tint)
    {
        if (amount <= 0f || rect.width <= 0f || rect.height <= 0f) return;
        var start = -90f + 90f * (((origin % 4) + 4) % 4);
        var sweep = 360f * MathF.Min(amount, 1f) * (clockwise ? 1f : -1f);
        CollectAngles(rect, start, sweep);

        var centre = new Vector2(rect.x + rect.width / 2f, rect.y + rect.height / 2f);
        // The texture after Begin: a new draw mode starts a draw call on the default texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i + 1 < _angles.Count; i++)
        {
            var a = EdgePoint(rect, centre, _angles[i]);
            var b = EdgePoint(rect, centre, _angles[i + 1]);
            // Counter-clockwise on screen for the default face culling.
            if (clockwise) (a, b) = (b, a);
            Vertex(rect, centre);
            Vertex(rect, a);
            Vertex(rect, b);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void CollectAngles(Engine.Rect rect, float start, float sweep)
    {
        _angles.Clear();
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / StepDegrees));
        for (var i = 0; i <= steps; i++) _angles.Add(start + sweep * i / steps);
        // The rect's corners, so the fan follows the edges exactly.
        var cornerAngle = MathF.Atan2(rect.height, rect.width) * 180f / MathF.PI;
        ReadOnlySpan<float> corners = [-cornerAngle, cornerAngle, 180f - cornerAngle, 180f + cornerAngle];
        var low = MathF.Min(start, start + sweep);
        var high = MathF.Max(start, start + sweep);
        foreach (var corner in corners)
            for (var turn = -720f; turn <= 720f; turn += 360f)
                if (corner + turn > low && corner + turn < high) _angles.Add(corner + turn);
        _angles.Sort();
        if (sweep < 0f) _angles.Reverse();
    }

    private static Vector2 EdgePoint(Engine.Rect rect, Vector2 centre, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var reachX = MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : rect.width / 2f / MathF.Abs(direction.X);
        var reachY = MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : rect.height / 2f / MathF.Abs(direction.Y);
        return centre + direction * MathF.Min(reachX, reachY);
    }

    private static void Vertex(Engine.Rect rect, Vector2 point)
    {
        Rlgl.TexCoord2f((point.X - rect.x) / rect.width, (point.Y - rect.y) / rect.height);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
