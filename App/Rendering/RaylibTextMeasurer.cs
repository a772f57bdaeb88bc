using Engine.UI;
using Raylib_cs;

namespace App.Rendering;

/// <summary>Text widths from the loaded fonts, so that engine layout matches what is drawn.</summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary _fonts;

    public RaylibTextMeasurer(FontLibrary fonts) => _fonts = fonts;

    /// <summary>Letter spacing the UI draws with, as a fraction of the font size.</summary>
    public static float SpacingFor(float fontSize) => fontSize / 20f;

    public float Width(string text, float fontSize, bool bold) =>
        Raylib.MeasureTextEx(bold ? _fonts.Bold : _fonts.Regular, text, fontSize, SpacingFor(fontSize)).X;
}
