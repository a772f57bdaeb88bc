using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using Engine.UI;
using Raylib_cs;

namespace App.Rendering;

/// <summary>Draws the UI draw list: images (plain, sliced, filled) and texts, clipped by masks.</summary>
public sealed partial class UIRenderer
{
    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures;
    private readonly List<UIDrawItem> _items = new();
    private readonly List<string> _lines = new();

    public UIRenderer(FontLibrary fonts, TextureCache textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    public void Draw()
    {
        UIRenderList.Build(_items);
        Engine.Rect? activeClip = null;
        foreach (var item in _items)
        {
            if (item.Clip != activeClip)
            {
                if (activeClip is not null) Raylib.EndScissorMode();
                activeClip = item.Clip;
                if (activeClip is { } c) Raylib.BeginScissorMode((int)c.x, (int)c.y, (int)MathF.Ceiling(c.width), (int)MathF.Ceiling(c.height));
            }
            switch (item.Graphic)
            {
                case Engine.UI.Image image: DrawImage(image, item); break;
                case Text text: DrawText(text, item); break;
            }
        }
        if (activeClip is not null) Raylib.EndScissorMode();
    }

    private static Rectangle ToRectangle(Engine.Rect r) => new(r.x, r.y, r.width, r.height);

    private void DrawImage(Engine.UI.Image image, UIDrawItem item)
    {
        var tint = Palette.ToRaylib(item.Tint);
        var rect = item.ScreenRect;
        if (image.type == Engine.UI.Image.Type.Filled)
        {
            if (image.fillMethod == Engine.UI.Image.FillMethod.Radial360)
            {
                DrawRadial(rect, image.fillAmount, tint);
                return;
            }
            rect = FillRect(rect, image);
        }
        var texture = image.sprite is { } sprite ? _textures.Get(sprite) : null;
        if (texture is not { } tex)
        {
            Raylib.DrawRectangleRec(ToRectangle(rect), tint);
            return;
        }
        var sprite2 = image.sprite!;
        var source = new Rectangle(0, 0, tex.Width, tex.Height);
        if (image.type == Engine.UI.Image.Type.Sliced && sprite2.border != Vector4.Zero)
        {
            var b = sprite2.border;
            var patch = new NPatchInfo
            {
                Source = source,
                Left = (int)b.X, Bottom = (int)b.Y, Right = (int)b.Z, Top = (int)b.W,
                Layout = NPatchLayout.NinePatch,
            };
            Raylib.DrawTextureNPatch(tex, patch, ToRectangle(rect), Vector2.Zero, 0f, tint);
            return;
        }
        if (image.type == Engine.UI.Image.Type.Filled) source = FillSource(source, image);
        Raylib.DrawTexturePro(tex, source, ToRectangle(rect), Vector2.Zero, 0f, tint);
    }

    private static Engine.Rect FillRect(Engine.Rect r, Engine.UI.Image image)
    {
        var f = image.fillAmount;
        if (image.fillMethod == Engine.UI.Image.FillMethod.Horizontal)
            return image.fillOrigin == 0 ? r with { width = r.width * f } : new Engine.Rect(r.xMax - r.width * f, r.y, r.width * f, r.height);
        // Screen y grows downwards: filling from the bottom keeps the bottom edge.
        return image.fillOrigin == 0 ? new Engine.Rect(r.x, r.yMax - r.height * f, r.width, r.height * f) : r with { height = r.height * f };
    }

    private static Rectangle FillSource(Rectangle s, Engine.UI.Image image)
    {
        var f = image.fillAmount;
        if (image.fillMethod == Engine.UI.Image.FillMethod.Horizontal)
            return image.fillOrigin == 0 ? s with { Width = s.Width * f } : new Rectangle(s.X + s.Width * (1 - f), s.Y, s.Width * f, s.Height);
        return image.fillOrigin == 0 ? new Rectangle(s.X, s.Y + s.Height * (1 - f), s.Width, s.Height * f) : s with { Height = s.Height * f };
    }

    private static void DrawRadial(Engine.Rect r, float amount, Raylib_cs.Color tint)
    {
        if (amount <= 0f) return;
        var radius = MathF.Min(r.width, r.height) / 2f;
        // Raylib measures angles clockwise from +X on screen; fill clockwise from 12 o'clock.
        Raylib.DrawCircleSector(new Vector2(r.x + r.width / 2f, r.y + r.height / 2f), radius, -90f, -90f + 360f * amount, 48, tint);
    }

    private void DrawText(Text text, UIDrawItem item)
    {
        var content = text.richText ? StripTags(text.text) : text.text;
        if (content.Length == 0) return;
        var font = text.bold ? _fonts.Bold : _fonts.Regular;
        var size = text.fontSize * item.Scale;
        var spacing = size / 20f;
        var rect = item.ScreenRect;
        TextLayout.Wrap(content, text.wordWrap ? rect.width : float.MaxValue, s => Raylib.MeasureTextEx(font, s, size, spacing).X, _lines);

        var lineHeight = size * 1.15f;
        var blockHeight = lineHeight * _lines.Count;
        var (h, v) = TextLayout.Split(text.alignment);
        var y = v switch
        {
            0 => rect.y,
            1 => rect.y + (rect.height - blockHeight) / 2f,
            _ => rect.yMax - blockHeight,
        };
        var color = Palette.ToRaylib(item.Tint);
        foreach (var line in _lines)
        {
            var width = Raylib.MeasureTextEx(font, line, size, spacing).X;
            var x = h switch
            {
                0 => rect.x,
                1 => rect.x + (rect.width - width) / 2f,
                _ => rect.xMax - width,
            };
            Raylib.DrawTextEx(font, line, new Vector2(x, y), size, spacing, color);
            y += lineHeight;
        }
    }

    private static string StripTags(string value) => value.Contains('<') ? TagPattern().Replace(value, "") : value;

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex TagPattern();
}

/// <summary>Line breaking and alignment for UI text.</summary>
public static class TextLayout
{
    /// <summary>Breaks text into lines no wider than <paramref name="maxWidth"/>, at spaces where it can.</summary>
    public static void Wrap(string text, float maxWidth, Func<string, float> measure, List<string> into)
    {
        into.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > maxWidth)
                {
                    into.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            into.Add(line);
        }
    }

    /// <summary>Horizontal (0 left, 1 centre, 2 right) and vertical (0 top, 1 middle, 2 bottom) parts of an anchor.</summary>
    public static (int horizontal, int vertical) Split(TextAnchor anchor) => ((int)anchor % 3, (int)anchor / 3);
}
