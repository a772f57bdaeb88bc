/*
 * Compares PixelCanvas with a simple reference renderer, byte for byte. The same list of layers is
 * filled into the canvas and also blended one pixel at a time by PixelByPixel, so any shortcut the
 * canvas takes over a block must not change the result. The layers mix shape kinds, translucent
 * colours and one bounded fill, and their order matters because each is painted over those before
 * it.
 */
using System.Numerics;
using Engine;
using Game.UI.Style;
using TestSupport;

namespace UI.Tests;

/// <summary>The canvas paints a block of pixels at a time; what it paints is what each pixel on its own would get.</summary>
[Collection("UI")]
public sealed class PixelCanvasTests : EngineWorldTest
{
    /// <summary>
    /// Both sizes are odd, so blocks of an even size cannot tile the canvas exactly and the partly
    /// filled ones at the edges are tested too.
    /// </summary>
    private const int Width = 37;
    private const int Height = 29;

    /// <summary>
    /// A null bound fills the whole canvas. The upper bounds are exclusive, so (20, 12, 36, 29)
    /// covers columns 20 to 35 and rows 12 to 28.
    /// </summary>
    private static readonly (Func<Vector2, float> shape, Color color, (int x0, int y0, int x1, int y1)? within)[] Layers =
    [
        (Shapes.RoundedBox(new Vector2(18f, 14f), new Vector2(16f, 12f), 5f), new Color(0.2f, 0.3f, 0.4f, 1f), null),
        (Shapes.Ring(new Vector2(10f, 10f), 7f, 2.5f), new Color(1f, 0.5f, 0f, 0.7f), null),
        (Shapes.Stroke(3f, new Vector2(2f, 27f), new Vector2(20f, 3f), new Vector2(35f, 20f)), Color.white, null),
        (Shapes.Polygon(new Vector2(25f, 5f), new Vector2(34f, 9f), new Vector2(28f, 17f)), new Color(0f, 1f, 0f, 0.5f), null),
        (Shapes.Subtract(Shapes.Circle(new Vector2(26f, 20f), 8f), Shapes.Circle(new Vector2(29f, 20f), 4f)), Color.black, (20, 12, 36, 29)),
        (Shapes.Grow(Shapes.Union(Shapes.Circle(new Vector2(5f, 5f), 1f), Shapes.Circle(new Vector2(33f, 26f), 0.3f)), 0.4f), Color.white, null),
    ];

    [Fact]
    public void Painting_by_blocks_gives_each_pixel_what_it_would_get_alone()
    {
        var canvas = new PixelCanvas(Width, Height);
        foreach (var (shape, color, within) in Layers)
        {
            if (within is var (x0, y0, x1, y1)) canvas.Fill(shape, color, x0, y0, x1, y1);
            else canvas.Fill(shape, color);
        }
        Assert.Equal(PixelByPixel(), canvas.ToSprite("layers").PaintPixels());
    }

    // The plain "over" of every layer at every pixel centre, unpremultiplied at the end.
    private static byte[] PixelByPixel()
    {
        var bytes = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                // Colour is accumulated already multiplied by alpha, which keeps the blend of each
                // layer a plain weighted sum.
                var (r, g, b, a) = (0f, 0f, 0f, 0f);
                foreach (var (shape, color, within) in Layers)
                {
                    if (within is var (x0, y0, x1, y1) && (x < x0 || y < y0 || x >= x1 || y >= y1)) continue;
                    // The signed distance at the pixel centre becomes coverage over a one-pixel
                    // band: -0.5 or less is full, 0 is half and 0.5 or more is none. A 0.7 alpha
                    // layer whose edge crosses the centre therefore adds 0.35.
                    var alpha = color.a * Math.Clamp(0.5f - shape(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                    if (alpha <= 0f) continue;
                    (r, g, b, a) = (color.r * alpha + r * (1f - alpha), color.g * alpha + g * (1f - alpha), color.b * alpha + b * (1f - alpha), alpha + a * (1f - alpha));
                }
                var i = (y * Width + x) * 4;
                // Pixels no layer touched have zero alpha; the guard leaves them at zero instead
                // of dividing by it.
                var unpremultiply = a > 0f ? 1f / a : 0f;
                bytes[i] = ToByte(r * unpremultiply);
                bytes[i + 1] = ToByte(g * unpremultiply);
                bytes[i + 2] = ToByte(b * unpremultiply);
                bytes[i + 3] = ToByte(a);
            }
        return bytes;
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds to nearest: 0.5 becomes 128, and 1 gives 255.5, which is
    /// clamped to 255.
    /// </summary>
    private static byte ToByte(float value) => (byte)Math.Clamp(value * 255f + 0.5f, 0f, 255f);
}
