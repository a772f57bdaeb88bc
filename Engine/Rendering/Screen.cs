namespace Engine;

/// <summary>The window's drawable size in pixels, set by the host.</summary>
public static class Screen
{
    public static int width { get; set; } = 540;
    public static int height { get; set; } = 960;
    public static float dpi { get; set; } = 96f;

    internal static void Reset()
    {
        width = 540;
        height = 960;
        dpi = 96f;
    }
}
