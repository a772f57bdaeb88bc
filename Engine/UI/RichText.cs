/*
 * Turns a string into a flat list of runs that can be laid out without looking at tags again.
 * Parse walks the source once and collects characters in a State; a line break, a sprite or a
 * change of look first flushes them as a run, so text keeps the look it was written under. The
 * State holds the sizes, colours, links and bold tags open at that point until they are closed or
 * the text ends. Plain skips tag handling and only splits lines.
 */
using System.Globalization;
using System.Text;

namespace Engine.UI;

public enum TextRunKind { Text, Sprite, LineBreak }

/// <summary>
/// A stretch of text with one look, an inline sprite, or a line break. Unset size, colour and bold
/// mean the text component's own; <c>link</c> is the id of the link the text lies in, if any.
/// </summary>
public readonly record struct TextRun(TextRunKind kind, string text, Sprite? sprite = null, float? size = null, Color? color = null, bool bold = false,
    string? link = null);

/// <summary>
/// Splits text with rich-text tags into runs: <c>&lt;sprite name=gold&gt;</c> and <c>&lt;sprite=0&gt;</c>
/// from a <see cref="SpriteAsset"/>, <c>&lt;size=N&gt;</c>, <c>&lt;color=#RRGGBB[AA]&gt;</c> and <c>&lt;b&gt;</c>
/// with their closing tags, and <c>&lt;link=id&gt;</c>, which marks its text with the id. Anything else in angle
/// brackets is shown as written.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string source, SpriteAsset? sprites = null)
    {
        var runs = new List<TextRun>();
        Parse(source, runs, sprites ?? SpriteAsset.defaultAsset);
        return runs;
    }

    /// <summary>Plain text: only line breaks split it.</summary>
    public static List<TextRun> Plain(string source)
    {
        var runs = new List<TextRun>();
        var lines = source.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // The break goes before each line but the first, and empty lines add no text run:
            // "a\n\nb" gives a, break, break, b.
            if (i > 0) runs.Add(new TextRun(TextRunKind.LineBreak, ""));
            if (lines[i].Length > 0) runs.Add(new TextRun(TextRunKind.Text, lines[i]));
        }
        return runs;
    }

    private static void Parse(string source, List<TextRun> runs, SpriteAsset? sprites)
    {
        var state = new State(runs);
        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            if (c == '\n')
            {
                state.Break();
                i++;
                continue;
            }
            if (c == '<')
            {
                var close = source.IndexOf('>', i + 1);
                var nextOpen = source.IndexOf('<', i + 1);
                // A tag counts only when no other '<' comes before its '>', so a stray '<' can't
                // swallow a real tag behind it. When Apply refuses, nothing has been flushed or
                // changed, and the '<' goes on as an ordinary character.
                if (close > i && (nextOpen < 0 || nextOpen > close) && state.Apply(source.AsSpan(i + 1, close - i - 1), sprites))
                {
                    i = close + 1;
                    continue;
                }
            }
            state.Text.Append(c);
            i++;
        }
        state.Flush();
    }

    private sealed class State
    {
        private readonly List<TextRun> _runs;
        /// <summary>
        /// One stack per kind, so closing a tag brings back the outer value and kinds may close in
        /// any order: size 20, then size 30, then one closing tag leaves 20.
        /// </summary>
        private readonly List<float> _sizes = new();
        private readonly List<Color> _colors = new();
        private readonly List<string> _links = new();
        private int _bold;

        public readonly StringBuilder Text = new();

        public State(List<TextRun> runs) => _runs = runs;

        private float? Size => _sizes.Count > 0 ? _sizes[^1] : null;
        private Color? Color => _colors.Count > 0 ? _colors[^1] : null;
        private string? Link => _links.Count > 0 ? _links[^1] : null;

        /// <summary>
        /// Ends the run being collected with the look in force now, so it must come before that
        /// look changes. An empty buffer adds nothing, so tags that touch make no empty runs.
        /// </summary>
        public void Flush()
        {
            if (Text.Length == 0) return;
            _runs.Add(new TextRun(TextRunKind.Text, Text.ToString(), null, Size, Color, _bold > 0, Link));
            Text.Clear();
        }

        public void Break()
        {
            Flush();
            // The break carries the open size because it gives an otherwise empty line its height
            // in the layout.
            _runs.Add(new TextRun(TextRunKind.LineBreak, "", null, Size));
        }

        /// <summary>Applies a tag's inside; false when it is not a tag this text knows.</summary>
        public bool Apply(ReadOnlySpan<char> tag, SpriteAsset? sprites)
        {
            tag = tag.Trim();
            if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) return Change(() => _bold++);
            // The floor at zero keeps a stray closing tag from cancelling a later opening one.
            if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) return Change(() => _bold = Math.Max(0, _bold - 1));
            if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) return Change(() => Pop(_sizes));
            if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) return Change(() => Pop(_colors));
            if (tag.Equals("/link", StringComparison.OrdinalIgnoreCase)) return Change(() => Pop(_links));
            // ValueOf returns a string because a lambda can't capture a span.
            if (ValueOf(tag, "link") is { } link) return Change(() => _links.Add(link));
            if (ValueOf(tag, "size") is { } size)
            {
                // The decimal mark is a point whatever the system's language. A zero, negative or
                // unreadable size refuses the tag, so it is shown as written.
                if (!float.TryParse(size, NumberStyles.Float, CultureInfo.InvariantCulture, out var points) || points <= 0f) return false;
                return Change(() => _sizes.Add(points));
            }
            if (ValueOf(tag, "color") is { } color)
            {
                if (!Engine.Color.TryParseHtml(color, out var parsed)) return false;
                return Change(() => _colors.Add(parsed));
            }
            if (tag.StartsWith("sprite", StringComparison.OrdinalIgnoreCase)) return PlaceSprite(tag, sprites);
            return false;
        }

        /// <summary>
        /// Takes the value after "sprite=" as an index if it parses as a whole number, else as a
        /// name; "sprite name=gold" looks up gold. It returns false, before anything is flushed,
        /// when the tag has neither form.
        /// </summary>
        private bool PlaceSprite(ReadOnlySpan<char> tag, SpriteAsset? sprites)
        {
            Sprite? sprite;
            string wanted;
            if (ValueOf(tag, "sprite") is { } index)
            {
                wanted = $"#{index}";
                sprite = int.TryParse(index, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? sprites?.Get(i) : sprites?.Find(index);
            }
            else if (ValueOf(tag["sprite".Length..].Trim(), "name") is { } name)
            {
                wanted = name;
                sprite = sprites?.Find(name);
            }
            else return false;

            Flush();
            if (sprite is null)
            {
                Debug.LogWarning($"Text sprite '{wanted}' is not in the sprite asset '{sprites?.name ?? "(none)"}'; it is left out.");
                // The tag is known even if its sprite is not, so it counts as handled and isn't
                // shown as text.
                return true;
            }
            _runs.Add(new TextRun(TextRunKind.Sprite, "", sprite, Size));
            return true;
        }

        private bool Change(Action change)
        {
            Flush();
            change();
            return true;
        }

        private static void Pop<T>(List<T> stack)
        {
            if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
        }

        /// <summary>The value of "key=value" (quotes optional), or null when the tag is not that key.</summary>
        private static string? ValueOf(ReadOnlySpan<char> tag, string key)
        {
            // The prefix alone is not enough: "linked=x" starts with link, but no '=' follows, so
            // the result is null.
            if (!tag.StartsWith(key, StringComparison.OrdinalIgnoreCase)) return null;
            var rest = tag[key.Length..].TrimStart();
            if (rest.Length == 0 || rest[0] != '=') return null;
            var value = rest[1..].Trim();
            // Only a matching pair of quotes is removed. A value left empty counts as none.
            if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
            return value.Length == 0 ? null : value.ToString();
        }
    }
}
