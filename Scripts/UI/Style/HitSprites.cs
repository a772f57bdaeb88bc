using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI.Style;

/// <summary>The red glow at the screen's edges that flashes when the player is hit: clear in the middle, strongest at the rim.</summary>
public static class HitSprites
{
    /// <summary>The glow's width in canvas units; the sprite is sliced so it keeps it on any screen.</summary>
    public const int EdgeWidth = 150;

    private static Sprite? _edges;

    static HitSprites() => Domain.RegisterReset(static () => _edges = null);

    public static Sprite RedEdges()
    {
        if (_edges is not null) return _edges;
        // Two plain pixels between the borders are what the slices stretch.
        const int size = EdgeWidth * 2 + 2;
        return _edges = new Sprite("hit_red_edges", () => Paint(size), size, size) { border = new Vector4(EdgeWidth) };
    }

    private static byte[] Paint(int size)
    {
        var bytes = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var fromEdge = MathF.Min(MathF.Min(x + 0.5f, size - x - 0.5f), MathF.Min(y + 0.5f, size - y - 0.5f));
                var t = Math.Clamp(1f - fromEdge / EdgeWidth, 0f, 1f);
                var i = (y * size + x) * 4;
                bytes[i] = 230;
                bytes[i + 1] = 20;
                bytes[i + 2] = 16;
                bytes[i + 3] = (byte)(255f * t * t);
            }
        return bytes;
    }
}
