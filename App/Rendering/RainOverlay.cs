using System.Numerics;
using Raylib_cs;

namespace App.Rendering;

/// <summary>Falling streaks drawn over the view in rain scenes; each streak's place comes from its index and the game time.</summary>
public static class RainOverlay
{
    private const int MaxStreaks = 260;

    /// <param name="intensity">0 to 1.</param>
    /// <param name="time">The game time in seconds.</param>
    public static void Draw(float intensity, float time, int width, int height)
    {
        var count = (int)(MaxStreaks * Math.Clamp(intensity, 0f, 1f));
        var travel = height * 1.3f;
        for (var i = 0; i < count; i++)
        {
            var seedX = Hash(i * 3 + 1);
            var seedSpeed = Hash(i * 3 + 2);
            var seedPhase = Hash(i * 3 + 3);
            var near = seedSpeed > 0.75f;
            var speed = height * (near ? 2.4f : 1.4f + seedSpeed);
            var length = height * (near ? 0.06f : 0.025f + seedSpeed * 0.02f);
            var y = (time * speed + seedPhase * travel) % travel - height * 0.15f;
            var x = seedX * (width + height * 0.2f) - height * 0.1f + y * 0.12f;
            var color = new Raylib_cs.Color((byte)200, (byte)208, (byte)218, (byte)(near ? 120 : 70));
            Raylib.DrawLineEx(new Vector2(x, y), new Vector2(x + length * 0.12f, y + length), near ? 1.6f : 1f, color);
        }
    }

    private static float Hash(int n)
    {
        var h = (uint)n * 0x9E3779B1u;
        h ^= h >> 15;
        h *= 0x85EBCA77u;
        h ^= h >> 13;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
