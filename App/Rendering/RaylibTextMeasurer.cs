using Engine.UI;
using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// Text widths from the fonts of the player's language, so that engine layout matches what is drawn. A new
/// measurer is made whenever the fonts change, which also retires the layouts measured with the old ones.
/// </summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary _fonts;
    private readonly FontSet? _set;

    public RaylibTextMeasurer(FontLibrary fonts)
    {
        _fonts = fonts;
        _set = fonts.LanguageSet;
        Generation = fonts.Generation;
    }

    /// <summary>The fonts' generation this measurer measures with.</summary>
    public int Generation { get; }

    /// <summary>Letter spacing the UI draws with, as a fraction of the font size.</summary>
    public static float SpacingFor(float fontSize) => fontSize / 20f;

    public float Width(string text, float fontSize, bool bold)
    {
        _set?.Request(text);
        return Raylib.MeasureTextEx(bold ? _fonts.Bold(_set) : _fonts.Regular(_set), text, fontSize, SpacingFor(fontSize)).X;
    }
}
