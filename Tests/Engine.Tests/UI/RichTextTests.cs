/*
 * Covers rich text from markup to placed glyph runs. RichText.Parse turns a string into runs,
 * which Describe writes in a short notation for comparison. RichTextLayout.Layout then places such
 * runs in an area, and the tests rebuild the lines by grouping runs on their Y position.
 * TextLayouts.Layout does the same for a Text component, with reuse and best fit on top. Expected
 * widths rest on an estimate of half the font size per character.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RichTextTests : UITest
{
    private readonly Sprite _watch = new("watch_icon", () => new byte[16 * 16 * 4], 16, 16);
    /// <summary>
    /// Twice as wide as high, which the aspect check further down relies on.
    /// </summary>
    private readonly Sprite _gold = new("gold", () => new byte[32 * 16 * 4], 32, 16);

    /// <summary>
    /// Parse is given no asset, so its sprite tags are looked up in this default one. The order
    /// matters: index 0 is the watch, index 1 the gold.
    /// </summary>
    public RichTextTests() => SpriteAsset.defaultAsset = new SpriteAsset("Icons", _watch, _gold);

    /// <summary>
    /// Writes a sprite as its name in brackets, a line break as a slash and text with suffixes in a
    /// fixed order: size, colour, bold. Only the red channel is shown, so #db001b becomes #DB and
    /// bold text in that colour ends in #DB!.
    /// </summary>
    private static string Describe(TextRun run) => run.kind switch
    {
        TextRunKind.Sprite => $"[{run.sprite!.name}]",
        TextRunKind.LineBreak => "/",
        _ => run.text + (run.size is { } s ? $"@{s}" : "") + (run.color is { } c ? $"#{(int)(c.r * 255):X2}" : "") + (run.bold ? "!" : ""),
    };

    /// <summary>
    /// Sprite names match regardless of case, and a link tag vanishes while its content stays. An
    /// unknown tag remains literal text within the same run. A size that is no number keeps its
    /// opening tag as text, yet the closing tag is still dropped.
    /// </summary>
    [Theory]
    [InlineData("<sprite name=gold>120", "[gold]|120")]
    [InlineData("PLAY<sprite name=\"GOLD\">5", "PLAY|[gold]|5")]
    [InlineData("<sprite=0>REWARD X2", "[watch_icon]|REWARD X2")]
    [InlineData("300<size=50>GOLD</size> left", "300|GOLD@50| left")]
    [InlineData("Using <color=#db001b>Explosive <b>Bullets</b></color>.", "Using |Explosive #DB|Bullets#DB!|.")]
    [InlineData("<link=\"policy\"><b>Privacy</b></link>", "Privacy!")]
    [InlineData("FILL UP\n<sprite name=gold>9", "FILL UP|/|[gold]|9")]
    [InlineData("a < b and <unknown> stay", "a < b and <unknown> stay")]
    [InlineData("<size=big>x</size>", "<size=big>x")]
    public void Tags_become_runs_and_anything_else_stays_as_written(string source, string expected)
    {
        var runs = RichText.Parse(source);

        Assert.Equal(expected, string.Join("|", runs.Select(Describe)));
    }

    /// <summary>
    /// One case misses by name, the other by index, as the asset holds just two sprites. The text
    /// after the tag must survive in both.
    /// </summary>
    [Theory]
    [InlineData("<sprite name=ruby>5")]
    [InlineData("<sprite=7>5")]
    public void A_sprite_the_asset_lacks_is_left_out_with_a_warning(string source)
    {
        var runs = RichText.Parse(source);

        Assert.Equal("5", string.Join("|", runs.Select(Describe)));
        Assert.Contains(Logged, l => l.type == LogType.Warning && l.line.Contains("not in the sprite asset"));
    }

    [Fact]
    public void Lines_wrap_at_spaces_and_an_overlong_word_keeps_a_line_of_its_own()
    {
        // Estimated widths: 20 units per character at size 40.
        var block = RichTextLayout.Layout(RichText.Parse("aa bb cccccccccc dd"), 40f, false, new Vector2(120, 500), TextAnchor.UpperLeft, wrap: true);

        // Runs on one line share a Y, and GroupBy keeps the order of first appearance, so the
        // groups come out as lines from top to bottom.
        var lines = block.runs.GroupBy(r => r.position.Y).Select(g => string.Join(" ", g.Select(r => r.run.text))).ToArray();
        Assert.Equal(new[] { "aa bb", "cccccccccc", "dd" }, lines);
        Assert.Equal(3 * 40f * TextMetrics.LineHeight, block.size.Y, 3);
        // The block reports its widest line, here ten characters at 20 units, even though that
        // exceeds the area's 120.
        Assert.Equal(200f, block.size.X, 3);
    }

    /// <summary>
    /// The first word needs 380 units; its part up to the hyphen takes 280 and fits in 300. In the
    /// second case "Ab-Cd" takes 100 of 110 and stays whole, and the break falls at the space,
    /// leaving the hyphen with "Ef".
    /// </summary>
    [Theory]
    [InlineData("Doppelschaden-Kugel", "Doppelschaden-|Kugel")]
    [InlineData("Ab-Cd -Ef", "Ab-Cd|-Ef")]
    public void A_compound_breaks_after_its_hyphen_when_it_is_wider_than_the_line(string source, string expected)
    {
        // Estimated widths: 20 units per character at size 40, so a line of 300 holds fifteen.
        var area = new Vector2(source.Length > 10 ? 300 : 110, 500);
        var block = RichTextLayout.Layout(RichText.Parse(source), 40f, false, area, TextAnchor.UpperLeft, wrap: true);

        // Joined without a separator, since a broken compound has no space in it; Trim drops a
        // space left at a line's edge.
        var lines = block.runs.GroupBy(r => r.position.Y).Select(g => string.Concat(g.Select(r => r.run.text)).Trim()).ToArray();
        Assert.Equal(expected.Split('|'), lines, StringComparer.Ordinal);
    }

    /// <summary>
    /// In the second case four characters would fit, but the comma would then open the next line,
    /// so the character before it moves down too. In the third, "12" is kept together: after two
    /// characters and a space it would reach 100 units, so it wraps as a whole.
    /// </summary>
    [Theory]
    [InlineData("完成城市的所有任务。", "完成城市|的所有任|务。")]
    [InlineData("升级武器，再来一次", "升级武|器，再来|一次")]
    [InlineData("城市 12 已解锁", "城市|12已|解锁")]
    public void Chinese_breaks_between_characters_but_not_before_closing_punctuation(string source, string expected)
    {
        // Estimated widths: 20 units per character at size 40, so four characters fill a line of 90.
        var block = RichTextLayout.Layout(RichText.Parse(source), 40f, false, new Vector2(90, 500), TextAnchor.UpperLeft, wrap: true);

        var lines = block.runs.GroupBy(r => r.position.Y).Select(g => string.Join(" ", g.Select(r => r.run.text))).ToArray();
        // Spaces are removed so that the result doesn't depend on how a line is divided into runs.
        Assert.Equal(expected.Split('|'), lines.Select(l => l.Replace(" ", "")).ToArray(), StringComparer.Ordinal);
    }

    [Fact]
    public void An_inline_sprite_takes_the_width_of_its_aspect_and_sits_on_the_baseline_of_bigger_text()
    {
        var block = RichTextLayout.Layout(RichText.Parse("<sprite name=gold><size=80>7</size>"), 40f, false, new Vector2(1000, 500), TextAnchor.UpperLeft, wrap: true);

        var sprite = block.runs[0];
        var digit = block.runs[1];
        // The height follows the surrounding size of 40, and the 32×16 image doubles it to get the
        // width.
        Assert.Equal(40f * TextMetrics.SpriteHeight * 2f, sprite.size.X, 3);
        Assert.Equal(40f * TextMetrics.SpriteHeight, sprite.size.Y, 3);
        // Y grows downwards here, so the baseline lies below the digit's top by a share of its own
        // size, 80. The sprite's bottom is offset from it by a share of 40, the sprite's size.
        var baseline = digit.position.Y + 80f * TextMetrics.Baseline;
        Assert.Equal(baseline + 40f * TextMetrics.SpriteDrop, sprite.position.Y + sprite.size.Y, 3);
    }

    /// <summary>
    /// Five characters take 100 of the 400 units, leaving 300 to the left when right-aligned and
    /// 150 when centred.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 150f, 127f)]
    [InlineData(TextAnchor.LowerRight, 300f, 254f)]
    public void Alignment_places_lines_and_the_block_inside_the_area(TextAnchor alignment, float x, float lineTop)
    {
        // The glyph box sits half the line spacing below the line's top.
        var y = lineTop + 40f * (TextMetrics.LineHeight - 1f) / 2f;
        var block = RichTextLayout.Layout(RichText.Parse("hello"), 40f, false, new Vector2(400, 300), alignment, wrap: true);

        Assert.Equal(x, block.runs[0].position.X, 3);
        // Compared in whole units, because the expected line tops are rounded.
        Assert.Equal(y, block.runs[0].position.Y, 0);
    }

    [Fact]
    public void A_texts_layout_is_reused_until_its_text_changes()
    {
        var text = NewUI("Label", Canvas.transform, typeof(Text)).GetComponent<Text>()!;
        text.text = "<sprite=0>FREE";
        var first = TextLayouts.Layout(text, new Vector2(300, 100));

        Assert.Same(first, TextLayouts.Layout(text, new Vector2(300, 100)));
        // The new text is as long as the old one, so the layout can't be matched by length or
        // estimated width alone.
        text.text = "<sprite=0>PAID";
        Assert.NotSame(first, TextLayouts.Layout(text, new Vector2(300, 100)));
    }

    /// <summary>
    /// The second case is limited by width: 50 units for five characters gives size 20. The third
    /// is limited by the height of one line. The fourth would need size 4, so it stops at the
    /// minimum of 12 and overflows.
    /// </summary>
    [Theory]
    // Estimated widths: half the size per character. "12345" needs 100 units at size 40.
    [InlineData("12345", 200f, 100f, 40f)]
    [InlineData("12345", 50f, 100f, 20f)]
    [InlineData("12345", 200f, 23f, 20f)]
    [InlineData("12345", 10f, 100f, 12f)]
    public void Best_fit_shrinks_a_text_into_its_area_down_to_its_minimum_size(string source, float width, float height, float expectedSize)
    {
        var text = NewUI("Count", Canvas.transform, typeof(Text)).GetComponent<Text>()!;
        text.text = source;
        text.fontSize = 40f;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 12f;

        var block = TextLayouts.Layout(text, new Vector2(width, height));

        Assert.Equal(expectedSize, block.runs[0].fontSize, 3);
        // Measuring for layout still gets the full size.
        Assert.Equal(20f * source.Length, TextLayouts.Layout(text, default, wrap: false).size.X, 3);
    }
}
