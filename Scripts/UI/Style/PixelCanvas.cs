using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI.Style;

/// <summary>
/// Paints shapes given by signed distances (negative inside, in pixels) into RGBA pixels, one layer
/// over the other, with edges smoothed over one pixel. Row 0 is the top, as sprites store it. The shapes are
/// kept, not their pixels: a sprite made from the canvas paints them when its texture is made.
/// </summary>
internal sealed class PixelCanvas(int width, int height)
{
    private readonly record struct Layer(Func<Vector2, float> SignedDistance, Color Color, int X0, int Y0, int X1, int Y1);

    private readonly List<Layer> _layers = new();

    public void Fill(Func<Vector2, float> signedDistance, Color color) => Fill(signedDistance, color, 0, 0, width, height);

    /// <summary>The same within the pixels from (x0, y0) up to (x1, y1), for a shape known to lie there.</summary>
    public void Fill(Func<Vector2, float> signedDistance, Color color, int x0, int y0, int x1, int y1) =>
        _layers.Add(new Layer(signedDistance, color, Math.Max(x0, 0), Math.Max(y0, 0), Math.Min(x1, width), Math.Min(y1, height)));

    public Sprite ToSprite(string name, Vector4 border = default)
    {
        var layers = _layers.ToArray();
        return new Sprite(name, () => Paint(layers), width, height) { border = border };
    }

    private byte[] Paint(Layer[] layers)
    {
        // Premultiplied, so layers compose with the plain "over" rule.
        var rgba = new float[width * height * 4];
        foreach (var layer in layers) PaintLayer(rgba, layer);
        var bytes = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var alpha = rgba[i + 3];
            var unpremultiply = alpha > 0f ? 1f / alpha : 0f;
            bytes[i] = ToByte(rgba[i] * unpremultiply);
            bytes[i + 1] = ToByte(rgba[i + 1] * unpremultiply);
            bytes[i + 2] = ToByte(rgba[i + 2] * unpremultiply);
            bytes[i + 3] = ToByte(alpha);
        }
        return bytes;
    }

    // Shapes are painted by blocks of pixels split into quarters where needed: the signed distances are true
    // distances (or never more than them), so one taken at a block's centre tells when the whole block lies outside
    // the shape or wholly inside it, and only blocks on its outline are split down to single pixels.
    private const int Block = 16;
    private const float Slack = 0.01f;

    private void PaintLayer(float[] rgba, Layer layer)
    {
        for (var y = layer.Y0; y < layer.Y1; y += Block)
            for (var x = layer.X0; x < layer.X1; x += Block)
                PaintBlock(rgba, layer, x, y, Math.Min(x + Block, layer.X1), Math.Min(y + Block, layer.Y1));
    }

    private void PaintBlock(float[] rgba, Layer layer, int x0, int y0, int x1, int y1)
    {
        var atCentre = layer.SignedDistance(new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f));
        var reach = new Vector2(x1 - x0 - 1, y1 - y0 - 1).Length() / 2f + 0.5f + Slack;
        if (atCentre >= reach) return;
        if (atCentre <= -reach)
        {
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++) Blend(rgba, layer.Color, 1f, x, y);
            return;
        }
        if (x1 - x0 == 1 && y1 - y0 == 1)
        {
            Blend(rgba, layer.Color, Math.Clamp(0.5f - atCentre, 0f, 1f), x0, y0);
            return;
        }
        var xm = x1 - x0 > 1 ? (x0 + x1) / 2 : x1;
        var ym = y1 - y0 > 1 ? (y0 + y1) / 2 : y1;
        PaintBlock(rgba, layer, x0, y0, xm, ym);
        if (xm < x1) PaintBlock(rgba, layer, xm, y0, x1, ym);
        if (ym < y1) PaintBlock(rgba, layer, x0, ym, xm, y1);
        if (xm < x1 && ym < y1) PaintBlock(rgba, layer, xm, ym, x1, y1);
    }

    private void Blend(float[] rgba, Color color, float coverage, int x, int y)
    {
        if (coverage <= 0f) return;
        var alpha = color.a * coverage;
        var i = (y * width + x) * 4;
        var keep = 1f - alpha;
        rgba[i] = color.r * alpha + rgba[i] * keep;
        rgba[i + 1] = color.g * alpha + rgba[i + 1] * keep;
        rgba[i + 2] = color.b * alpha + rgba[i + 2] * keep;
        rgba[i + 3] = alpha + rgba[i + 3] * keep;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(value * 255f + 0.5f, 0f, 255f);
}

/// <summary>Signed distances of simple shapes, in the pixels of the point they are asked about.</summary>
internal static class Shapes
{
    public static Func<Vector2, float> Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static Func<Vector2, float> Ring(Vector2 centre, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2f;

    public static Func<Vector2, float> RoundedBox(Vector2 centre, Vector2 halfSize, float radius) => p =>
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    /// <summary>A stroke of round-ended straight pieces through the points.</summary>
    public static Func<Vector2, float> Stroke(float thickness, params Vector2[] points) => p =>
    {
        var nearest = float.MaxValue;
        for (var i = 0; i + 1 < points.Length; i++) nearest = MathF.Min(nearest, SegmentDistance(p, points[i], points[i + 1]));
        return nearest - thickness / 2f;
    };

    /// <summary>A closed outline, filled by the even-odd rule.</summary>
    public static Func<Vector2, float> Polygon(params Vector2[] points) => p =>
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            nearest = MathF.Min(nearest, SegmentDistance(p, a, b));
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
        }
        return inside ? -nearest : nearest;
    };

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) => p =>
    {
        var nearest = float.MaxValue;
        foreach (var shape in shapes) nearest = MathF.Min(nearest, shape(p));
        return nearest;
    };

    public static Func<Vector2, float> Subtract(Func<Vector2, float> shape, Func<Vector2, float> hole) => p => MathF.Max(shape(p), -hole(p));

    /// <summary>The shape grown by a margin: its outline, when painted under it.</summary>
    public static Func<Vector2, float> Grow(Func<Vector2, float> shape, float margin) => p => shape(p) - margin;

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        var t = length > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
