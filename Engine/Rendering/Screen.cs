namespace Engine;

/// <summary>The window's drawable size in pixels, set by the host.</summary>
public static class Screen
{
    private static int _width = 540;
    private static int _height = 960;

    public static int width
    {
        get => _width;
        set => SetSize(ref _width, value);
    }

    public static int height
    {
        get => _height;
        set => SetSize(ref _height, value);
    }

    public static float dpi { get; set; } = 96f;

    /// <summary>The part of the screen clear of notches and system bars, in pixels from the bottom left; a desktop window has none.</summary>
    public static Rect safeArea => new(0f, 0f, _width, _height);

    // Canvases scale with the screen, so every UI rect follows a new size.
    private static void SetSize(ref int field, int value)
    {
        if (field == value) return;
        field = value;
        RectTransform.InvalidateAll();
    }

    internal static void Reset()
    {
        width = 540;
        height = 960;
        dpi = 96f;
    }
}
