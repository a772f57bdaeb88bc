using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI.Style;

/// <summary>The red glow along one edge of the screen that flashes when the player is hit: strongest at the rim, clear towards the middle.</summary>
public static class HitSprites
{
    /// <summary>The glow's width in canvas units.</summary>
    public const int EdgeWidth = 150;

    private static readonly Sprite?[] Edges = new Sprite?[4];

    static HitSprites() => Domain.RegisterReset(static () => Array.Clear(Edges));

    /// <summary>A strip one glow wide across the edge and two pixels along it, which an image stretches along the edge.</summary>
    public static Sprite RedEdge(ViewEdge edge)
    {
        if (Edges[(int)edge] is { } known) return known;
        var across = edge is ViewEdge.Left or ViewEdge.Right;
        var (width, height) = across ? (EdgeWidth, 2) : (2, EdgeWidth);
        return Edges[(int)edge] = new Sprite("hit_red_edge_" + edge.ToString().ToLowerInvariant(), () => Paint(edge, width, height), width, height);
    }

    private static byte[] Paint(ViewEdge edge, int width, int height)
    {
        var bytes = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Row 0 is the top of the picture.
                var fromEdge = edge switch
                {
                    ViewEdge.Left => x + 0.5f,
                    ViewEdge.Right => width - x - 0.5f,
                    ViewEdge.Top => y + 0.5f,
                    _ => height - y - 0.5f,
                };
                var t = Math.Clamp(1f - fromEdge / EdgeWidth, 0f, 1f);
                var i = (y * width + x) * 4;
                bytes[i] = 230;
                bytes[i + 1] = 20;
                bytes[i + 2] = 16;
                bytes[i + 3] = (byte)(255f * t * t);
            }
        return bytes;
    }
}
