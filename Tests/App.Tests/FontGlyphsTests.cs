using App.Rendering;
using Raylib_cs;

namespace App.Tests;

/// <summary>Chinese characters drawn beside Latin letters stand on the same em and baseline as the letters; every space takes room.</summary>
public sealed unsafe class FontGlyphsTests
{
    private const string Latin = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string Chinese = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    private static GlyphInfo Glyph(string file, int codepoint)
    {
        var into = (GlyphInfo*)Raylib.MemAlloc((uint)sizeof(GlyphInfo));
        try
        {
            Assert.Equal(1, FontSet.LoadGlyphs(file, Latin, [codepoint], into));
            var glyph = *into;
            Raylib.UnloadImage(into->Image);
            return glyph;
        }
        finally
        {
            Raylib.MemFree(into);
        }
    }

    [Fact]
    public void A_chinese_character_is_a_latin_em_wide_and_sits_on_the_latin_baseline()
    {
        var emDash = Glyph(Latin, '\u2014');
        var latinBase = Glyph(Latin, 'H');
        var middle = Glyph(Chinese, '\u4e2d');

        Assert.InRange(middle.AdvanceX, emDash.AdvanceX - 1, emDash.AdvanceX + 1);
        // The character's square ends a little below the baseline, where the letters' descenders reach.
        var baseline = latinBase.OffsetY + latinBase.Image.Height;
        Assert.InRange(middle.OffsetY + middle.Image.Height, baseline, baseline + emDash.AdvanceX / 6);
    }

    [Theory]
    [InlineData(0x00A0, 1f)]
    [InlineData(0x202F, 0.5f)]
    public void A_no_break_space_is_as_wide_as_the_face_makes_it(int codepoint, float ofSpace)
    {
        var space = Glyph(Latin, ' ');

        // A French thousands separator is the narrow one.
        Assert.InRange(Glyph(Latin, codepoint).AdvanceX, space.AdvanceX * ofSpace - 1, space.AdvanceX * ofSpace * 1.3f + 1);
    }
}
