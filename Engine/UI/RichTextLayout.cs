/*
 * Places a list of runs inside an area. Layout has BreakLines cut the runs into pieces and gather
 * them into trimmed, measured lines, then walks the lines from the top and gives each visible
 * piece a position and size. Pieces point back to their run by index, so its look is read again at
 * placement. Widths of text come from TextMetrics.measurer, and vertical proportions from
 * TextMetrics, scaled by the font size.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>A run placed in its text block: top-left corner relative to the block area's top left (y down), its size and font size.</summary>
public readonly record struct PlacedRun(TextRun run, Vector2 position, Vector2 size, float fontSize, bool bold);

/// <summary>The laid-out runs of a text and the size the lines take.</summary>
public sealed class TextBlock
{
    public List<PlacedRun> runs { get; } = new();
    /// <summary>
    /// Widest line by the sum of the line heights; it may exceed the area.
    /// </summary>
    public Vector2 size { get; internal set; }
}

/// <summary>
/// Breaks runs into lines at spaces and between Chinese characters (a word wider than the area keeps a line of its own), puts
/// mixed sizes on a common baseline and aligns lines and block inside an area.
/// </summary>
public static class RichTextLayout
{
    /// <summary>
    /// A word or part of one, a sprite, or a stretch of spaces. A word that changes look midway has
    /// several pieces.
    /// </summary>
    private readonly record struct Piece(int run, string text, float width, bool space);

    public static TextBlock Layout(List<TextRun> runs, float fontSize, bool bold, Vector2 area, TextAnchor alignment, bool wrap)
    {
        var block = new TextBlock();
        var measurer = TextMetrics.measurer;
        var maxWidth = wrap ? area.X : float.PositiveInfinity;
        var lines = BreakLines(runs, fontSize, bold, maxWidth, measurer);

        // The alignment's number is read as row times 3 plus column, each turned into a share of
        // the free space: 5 is column 2, row 1, so 1 (right) and 0.5 (middle).
        var (horizontal, vertical) = ((int)alignment % 3 * 0.5f, (int)alignment / 3 * 0.5f);
        var blockHeight = 0f;
        var widest = 0f;
        foreach (var line in lines)
        {
            blockHeight += line.height;
            widest = MathF.Max(widest, line.width);
        }
        // A block taller than the area starts above it: 140 in 100, centred, begins at -20 and
        // overflows both ends alike.
        var y = (area.Y - blockHeight) * vertical;
        foreach (var line in lines)
        {
            var x = (area.X - line.width) * horizontal;
            var baseline = y + line.ascent;
            foreach (var piece in line.pieces)
            {
                var run = runs[piece.run];
                var size = run.size ?? fontSize;
                var isBold = bold || run.bold;
                if (run.kind == TextRunKind.Sprite)
                {
                    var height = size * TextMetrics.SpriteHeight;
                    // The sprite's bottom lies SpriteDrop font sizes below the baseline, and its
                    // slot keeps one gap free on each side.
                    var top = baseline + size * TextMetrics.SpriteDrop - height;
                    var gap = size * TextMetrics.SpriteGap;
                    block.runs.Add(new PlacedRun(run, new Vector2(x + gap, top), new Vector2(piece.width - 2f * gap, height), size, isBold));
                }
                else if (!piece.space)
                {
                    // The copy keeps the run's colour and link, so each piece of a wrapped link
                    // still carries its id.
                    block.runs.Add(new PlacedRun(run with { text = piece.text }, new Vector2(x, baseline - size * TextMetrics.Baseline),
                        new Vector2(piece.width, size), size, isBold));
                }
                // Spaces are not placed but still take up their width.
                x += piece.width;
            }
            y += line.height;
        }
        block.size = new Vector2(widest, blockHeight);
        return block;
    }

    private sealed class Line
    {
        public readonly List<Piece> pieces = new();
        public float width;
        public float height;
        public float ascent;
    }

    private static List<Line> BreakLines(List<TextRun> runs, float fontSize, bool bold, float maxWidth, ITextMeasurer measurer)
    {
        var lines = new List<Line>();
        var line = new Line();
        var word = new List<Piece>();
        var wordWidth = 0f;

        // Closes the current line and starts the next. Trailing spaces go first, so neither width
        // nor height counts them; emptySize matters only if no piece is left.
        void Finish(float emptySize)
        {
            TrimTrailingSpaces(line);
            Measure(line, runs, fontSize, emptySize);
            lines.Add(line);
            line = new Line();
        }

        // Moves the pending word onto the line as a whole. With 60 of 100 taken, a word of 50
        // closes the line and opens the next; on a line without a word or sprite it is placed
        // whatever its width.
        void PlaceWord()
        {
            if (word.Count == 0) return;
            // Spaces before the word stay on the line it leaves and are trimmed there.
            if (line.pieces.Exists(p => !p.space) && line.width + wordWidth > maxWidth) Finish(fontSize);
            line.pieces.AddRange(word);
            line.width += wordWidth;
            word.Clear();
            wordWidth = 0f;
        }

        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var size = run.size ?? fontSize;
            switch (run.kind)
            {
                case TextRunKind.LineBreak:
                    PlaceWord();
                    Finish(size);
                    break;
                case TextRunKind.Sprite:
                    var sprite = run.sprite!;
                    var aspect = sprite.height > 0 ? (float)sprite.width / sprite.height : 1f;
                    var spriteWidth = size * (TextMetrics.SpriteHeight * aspect + 2f * TextMetrics.SpriteGap);
                    // A sprite joins the pending word, so text touching it wraps with it.
                    word.Add(new Piece(r, "", spriteWidth, false));
                    wordWidth += spriteWidth;
                    break;
                default:
                    var isBold = bold || run.bold;
                    var start = 0;
                    var wordEndsAtBreak = false;
                    var text = run.text;
                    while (start < text.Length)
                    {
                        var isSpace = text[start] == ' ';
                        var end = isSpace ? SpacesEnd(text, start) : WordEnd(text, start, out wordEndsAtBreak);
                        var part = text[start..end];
                        var width = measurer.Width(part, size, isBold);
                        if (isSpace)
                        {
                            PlaceWord();
                            line.pieces.Add(new Piece(r, part, width, true));
                            line.width += width;
                        }
                        else
                        {
                            // The word stays open past the end of its run, so a change of look
                            // inside a word is no place to break.
                            word.Add(new Piece(r, part, width, false));
                            wordWidth += width;
                            if (wordEndsAtBreak) PlaceWord();
                        }
                        start = end;
                    }
                    break;
            }
        }
        PlaceWord();
        // The last line is added even without any runs, so empty text is one line high.
        Finish(fontSize);
        return lines;
    }

    private static int SpacesEnd(string text, int start)
    {
        var end = start;
        while (end < text.Length && text[end] == ' ') end++;
        return end;
    }

    /// <summary>
    /// Where the word from <paramref name="start"/> ends: at a space, after the hyphen of a compound ("Doppelschaden-Kugel"),
    /// or after a Chinese or Japanese character, which may break anywhere except before closing punctuation.
    /// </summary>
    private static int WordEnd(string text, int start, out bool endsAtBreak)
    {
        var end = start;
        while (end < text.Length && text[end] != ' ')
        {
            var c = text[end++];
            // No break comes before closing punctuation: 你好，我 is cut into 你, 好， and 我.
            if ((BreaksAfter(c) || JoinsCompound(text, end - 1)) && (end == text.Length || !StaysWithPrevious(text[end])))
            {
                // At the end of the text this is false, as the next run may go on with the word.
                endsAtBreak = end < text.Length && text[end] != ' ';
                return end;
            }
        }
        endsAtBreak = false;
        return end;
    }

    private static bool BreaksAfter(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    /// <summary>
    /// Needs a letter on both sides, so "well-known" may break after its hyphen while "-5" and
    /// "3-4" stay whole.
    /// </summary>
    private static bool JoinsCompound(string text, int at) =>
        text[at] == '-' && at > 0 && at + 1 < text.Length && char.IsLetter(text[at - 1]) && char.IsLetter(text[at + 1]);

    private static bool StaysWithPrevious(char c) =>
        c is '，' or '。' or '！' or '？' or '、' or '：' or '；' or '）' or '」' or '』' or '》' or '…' or ',' or '.' or '!' or '?' or ':' or ';' or ')';

    private static void TrimTrailingSpaces(Line line)
    {
        while (line.pieces.Count > 0 && line.pieces[^1].space)
        {
            line.width -= line.pieces[^1].width;
            line.pieces.RemoveAt(line.pieces.Count - 1);
        }
    }

    /// <summary>
    /// The largest font size on the line sets its height and baseline, so smaller runs sit on the
    /// same baseline. The height beyond that size is split evenly above and below.
    /// </summary>
    private static void Measure(Line line, List<TextRun> runs, float fontSize, float emptySize)
    {
        var largest = 0f;
        foreach (var piece in line.pieces) largest = MathF.Max(largest, runs[piece.run].size ?? fontSize);
        if (largest <= 0f) largest = emptySize;
        line.height = largest * TextMetrics.LineHeight;
        line.ascent = largest * TextMetrics.Baseline + (line.height - largest) / 2f;
    }
}
