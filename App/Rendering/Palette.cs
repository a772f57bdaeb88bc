/*
 * Converts the engine's float colours to byte ones, clamping each channel so values above 1 end at
 * 255.
 */
namespace App.Rendering;

public static class Palette
{
    /// <summary>
    /// Adding 0.5 before the truncating cast rounds to nearest: 0.5 becomes 128.
    /// </summary>
    public static Raylib_cs.Color ToRaylib(Engine.Color c) => new(
        (byte)Math.Clamp(c.r * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.g * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.b * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.a * 255f + 0.5f, 0, 255));

    /// <summary>
    /// Alpha is not scaled.
    /// </summary>
    public static Raylib_cs.Color Darker(Engine.Color c, float factor = 0.6f) =>
        ToRaylib(new Engine.Color(c.r * factor, c.g * factor, c.b * factor, c.a));
}
