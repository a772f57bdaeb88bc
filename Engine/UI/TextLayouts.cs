using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.UI;

/// <summary>
/// Parsed runs and laid-out blocks of text components, kept per component and made again only when
/// the text, its look, the area or the sprite asset changes. Layout and drawing share them.
/// </summary>
public static class TextLayouts
{
    private const int SlotsPerText = 3;

    /// <summary>Best-fit passes at the most: widths follow the size, so one usually fits; wrapped lines may need more.</summary>
    private const int FitPasses = 4;

    private readonly record struct BlockKey(float fontSize, float minSize, bool bold, Vector2 area, TextAnchor alignment, bool wrap, ITextMeasurer measurer);

    private sealed class Entry
    {
        public string? Source;
        public bool Rich;
        public SpriteAsset? Sprites;
        public List<TextRun> Runs = new();
        public readonly BlockKey[] Keys = new BlockKey[SlotsPerText];
        public readonly TextBlock?[] Blocks = new TextBlock?[SlotsPerText];
        public int NextSlot;
    }

    private static readonly ConditionalWeakTable<Text, Entry> Entries = new();

    public static List<TextRun> Runs(Text text) => EntryOf(text).Runs;

    /// <summary>The text laid out in an area (canvas units); wrapping follows the component unless <paramref name="wrap"/> says otherwise.</summary>
    public static TextBlock Layout(Text text, Vector2 area, bool? wrap = null)
    {
        var entry = EntryOf(text);
        var minSize = text.resizeTextForBestFit ? MathF.Min(text.resizeTextMinSize, text.fontSize) : text.fontSize;
        var key = new BlockKey(text.fontSize, minSize, text.bold, area, text.alignment, wrap ?? text.wordWrap, TextMetrics.measurer);
        for (var i = 0; i < SlotsPerText; i++)
            if (entry.Blocks[i] is { } cached && entry.Keys[i] == key) return cached;

        var block = LayoutToFit(entry.Runs, key);
        var slot = entry.NextSlot;
        entry.Keys[slot] = key;
        entry.Blocks[slot] = block;
        entry.NextSlot = (slot + 1) % SlotsPerText;
        return block;
    }

    private static TextBlock LayoutToFit(List<TextRun> runs, BlockKey key)
    {
        var size = key.fontSize;
        var block = RichTextLayout.Layout(runs, size, key.bold, key.area, key.alignment, key.wrap);
        for (var pass = 0; pass < FitPasses && size > key.minSize; pass++)
        {
            var fit = MathF.Min(Ratio(key.area.X, block.size.X), Ratio(key.area.Y, block.size.Y));
            if (fit >= 1f) break;
            size = MathF.Max(key.minSize, size * fit);
            block = RichTextLayout.Layout(runs, size, key.bold, key.area, key.alignment, key.wrap);
        }
        return block;
    }

    // An area without room on an axis is a measuring pass (preferred sizes), not a box to fit.
    private static float Ratio(float room, float needed) => room > 0f && needed > room ? room / needed : 1f;

    private static Entry EntryOf(Text text)
    {
        var entry = Entries.GetOrCreateValue(text);
        var sprites = SpriteAsset.defaultAsset;
        if (ReferenceEquals(entry.Source, text.text) && entry.Rich == text.richText && entry.Sprites == sprites) return entry;
        entry.Source = text.text;
        entry.Rich = text.richText;
        entry.Sprites = sprites;
        entry.Runs = text.richText ? RichText.Parse(text.text, sprites) : RichText.Plain(text.text);
        Array.Clear(entry.Blocks);
        return entry;
    }
}
