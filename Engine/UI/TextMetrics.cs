namespace Engine.UI;

/// <summary>How wide a string is drawn; the host supplies its fonts' measure.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line of plain text, in the same units as <paramref name="fontSize"/>.</summary>
    float Width(string text, float fontSize, bool bold);
}

/// <summary>
/// Font proportions shared by text layout and drawing. Without a host (tests) widths are estimated
/// from the character count.
/// </summary>
public static class TextMetrics
{
    /// <summary>Line advance as a multiple of the font size.</summary>
    public const float LineHeight = 1.15f;
    /// <summary>Distance from the top of a glyph box to the baseline, as a multiple of the font size.</summary>
    public const float Baseline = 0.8f;
    /// <summary>Height of an inline sprite as a multiple of the font size; it sits slightly below the baseline.</summary>
    public const float SpriteHeight = 1.1f;
    public const float SpriteDrop = 0.12f;
    /// <summary>Gap on each side of an inline sprite, as a multiple of the font size.</summary>
    public const float SpriteGap = 0.06f;

    private static ITextMeasurer _measurer = EstimatedMeasurer.Instance;

    static TextMetrics() => Domain.RegisterReset(() => _measurer = EstimatedMeasurer.Instance);

    public static ITextMeasurer measurer
    {
        get => _measurer;
        set => _measurer = value ?? EstimatedMeasurer.Instance;
    }

    /// <summary>Half the font size per character (bold a little more): close enough for layout without fonts.</summary>
    public sealed class EstimatedMeasurer : ITextMeasurer
    {
        public static readonly EstimatedMeasurer Instance = new();

        public float Width(string text, float fontSize, bool bold) => text.Length * fontSize * (bold ? 0.55f : 0.5f);
    }
}
