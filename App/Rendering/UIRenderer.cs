using System.Numerics;
using Engine;
using Engine.UI;
using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// Draws the UI draw list: images (plain, nine-sliced with borders that scale with the canvas, filled
/// horizontally, vertically or radially), render textures a camera drew into, and rich texts with inline sprites,
/// clipped by masks. Over an empty world the screen is kept in a texture and only what changed is drawn again.
/// </summary>
public sealed class UIRenderer : IDisposable
{
    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures;
    private RaylibTextMeasurer _measurer;
    private readonly List<UIDrawItem> _items = new();
    private readonly RadialFill _radial = new();
    private readonly Func<RenderTexture, Texture2D?> _renderTextures;
    private readonly UIComposite _composite = new();
    private readonly List<Engine.Rect> _bounds = new();
    private readonly Action<Engine.Rect> _drawRegion;
    private int _frames;

    /// <param name="renderTextures">The host's pixels of a render texture, none until something drew into it.</param>
    public UIRenderer(FontLibrary fonts, TextureCache textures, Func<RenderTexture, Texture2D?> renderTextures)
    {
        _fonts = fonts;
        _textures = textures;
        _renderTextures = renderTextures;
        _measurer = new RaylibTextMeasurer(fonts);
        TextMetrics.measurer = _measurer;
        _drawRegion = region => DrawItems(region);
    }

    /// <param name="emptyBackground">With no world drawn this frame, the colour behind the UI, which then fills the whole window; null over a world.</param>
    public void Draw(Engine.Color? emptyBackground)
    {
        // New characters or another language build fonts again; layouts measured with the old ones are retired.
        _fonts.Update();
        if (_measurer.Generation != _fonts.Generation) _measurer = new RaylibTextMeasurer(_fonts);
        // A world reset puts the estimate back; layout must measure with the fonts that draw.
        if (TextMetrics.measurer != _measurer) TextMetrics.measurer = _measurer;
        UIRenderList.Build(_items);
        if (emptyBackground is not { } background)
        {
            // Over a world every item is drawn each frame: what lies under the UI changes anyway.
            _composite.Release();
            DrawItems(null);
            return;
        }
        var damage = _composite.Damage;
        _bounds.Clear();
        foreach (var item in _items)
        {
            var look = LookOf(item);
            damage.Next.Add(look);
            _bounds.Add(look.Bounds);
        }
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var clear = Palette.ToRaylib(background);
        if (damage.Changed(width, height, background, _fonts.Generation) is { } region) _composite.Redraw(region, width, height, clear, _drawRegion);
        if (_composite.Present()) return;
        Raylib.ClearBackground(clear);
        DrawItems(null);
    }

    /// <summary>Draws the items, or only those that reach into <paramref name="region"/>, clipped to it.</summary>
    private void DrawItems(Engine.Rect? region)
    {
        Engine.Rect? activeClip = null;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            Engine.Rect? clip = item.Clip;
            if (region is { } within)
            {
                if (!_bounds[i].Overlaps(within)) continue;
                clip = clip is { } own ? own.Intersect(within) : within;
            }
            if (clip != activeClip)
            {
                if (activeClip is not null) Raylib.EndScissorMode();
                activeClip = clip;
                if (activeClip is { } c) Raylib.BeginScissorMode((int)c.x, (int)c.y, (int)MathF.Ceiling(c.width), (int)MathF.Ceiling(c.height));
            }
            switch (item.Graphic)
            {
                case Engine.UI.Image image: DrawImage(image, item); break;
                case RawImage raw: DrawRawImage(raw, item); break;
                case Text text: DrawText(text, item); break;
            }
        }
        if (activeClip is not null) Raylib.EndScissorMode();
    }

    /// <summary>Everything that decides an item's pixels, and the screen rect they fall in.</summary>
    private UIItemLook LookOf(UIDrawItem item)
    {
        var bounds = item.ScreenRect;
        switch (item.Graphic)
        {
            case Engine.UI.Image image:
                var flags = (int)image.type | (int)image.fillMethod << 4 | image.fillOrigin << 8 | (image.fillClockwise ? 1 << 12 : 0)
                    | (image.preserveAspect ? 1 << 13 : 0);
                return new UIItemLook(image, bounds, item.Tint, item.Clip, image.sprite, null, image.fillAmount, item.Scale, flags);
            case Text text:
                // The same layout the drawing takes (it is cached); glyphs may reach past the rect.
                var block = TextLayouts.Layout(text, text.rectTransform.rect.size);
                var scale = PixelsPerUnit(text, item);
                foreach (var placed in block.runs)
                {
                    var at = new Vector2(bounds.x, bounds.y) + placed.position * scale;
                    var box = placed.size * scale;
                    var margin = placed.fontSize * scale.Y * 0.25f;
                    bounds = bounds.Union(new Engine.Rect(at.X - margin, at.Y - margin, box.X + 2f * margin, box.Y + 2f * margin));
                }
                return new UIItemLook(text, bounds, item.Tint, item.Clip, block, text.font, 0f, item.Scale, 0);
            default:
                // A render texture's pixels change without its look changing: it is drawn again every frame.
                return new UIItemLook(item.Graphic, bounds, item.Tint, item.Clip, null, null, 0f, item.Scale, ++_frames);
        }
    }

    private static Rectangle ToRectangle(Engine.Rect r) => new(r.x, r.y, r.width, r.height);

    private void DrawImage(Engine.UI.Image image, UIDrawItem item)
    {
        var tint = Palette.ToRaylib(item.Tint);
        var rect = item.ScreenRect;
        var texture = image.sprite is { } sprite ? _textures.Get(sprite) : null;
        if (image.type == Engine.UI.Image.Type.Filled && image.fillMethod == Engine.UI.Image.FillMethod.Radial360)
        {
            _radial.Draw(rect, image.fillAmount, image.fillOrigin, image.fillClockwise, texture, tint);
            return;
        }
        if (texture is not { } tex)
        {
            var plain = image.type == Engine.UI.Image.Type.Filled ? FillRect(rect, image) : rect;
            Raylib.DrawRectangleRec(ToRectangle(plain), tint);
            return;
        }
        var source = new Rectangle(0, 0, tex.Width, tex.Height);
        switch (image.type)
        {
            case Engine.UI.Image.Type.Sliced when image.sprite!.border != Vector4.Zero:
                DrawSliced(tex, image.sprite.border, rect, PixelsPerUnit(image, item), tint);
                return;
            case Engine.UI.Image.Type.Filled:
                Raylib.DrawTexturePro(tex, FillSource(source, image), ToRectangle(FillRect(rect, image)), Vector2.Zero, 0f, tint);
                return;
            default:
                if (image.preserveAspect) rect = Fit(rect, tex.Width, tex.Height);
                Raylib.DrawTexturePro(tex, source, ToRectangle(rect), Vector2.Zero, 0f, tint);
                return;
        }
    }

    /// <summary>The texture over the whole rect; the size it is shown at is what the next drawing into it uses.</summary>
    private void DrawRawImage(RawImage raw, UIDrawItem item)
    {
        if (raw.texture is not { } texture) return;
        var rect = item.ScreenRect;
        texture.width = Math.Max(1, (int)MathF.Round(rect.width));
        texture.height = Math.Max(1, (int)MathF.Round(rect.height));
        if (_renderTextures(texture) is not { } pixels) return;
        // Render textures are stored upside down.
        var source = new Rectangle(0, 0, pixels.Width, -pixels.Height);
        Raylib.DrawTexturePro(pixels, source, ToRectangle(rect), Vector2.Zero, 0f, Palette.ToRaylib(item.Tint));
    }

    /// <summary>Screen pixels per unit of the element's own space: the canvas scale times every scale on the way down.</summary>
    private static Vector2 PixelsPerUnit(Graphic graphic, UIDrawItem item) =>
        Vector2.Abs(UIGeometry.CanvasScaleOf(graphic.rectTransform)) * item.Scale;

    /// <summary>Nine patches; the borders are the element's units, so they scale with it like the rest.</summary>
    private static void DrawSliced(Texture2D texture, Vector4 border, Engine.Rect rect, Vector2 scale, Raylib_cs.Color tint)
    {
        // Borders: left, bottom, right, top in texture pixels; shrunk together when the rect is smaller than they are.
        var (left, bottom, right, top) = (border.X, border.Y, border.Z, border.W);
        var fitX = MathF.Min(1f, rect.width / MathF.Max(1e-3f, (left + right) * scale.X));
        var fitY = MathF.Min(1f, rect.height / MathF.Max(1e-3f, (top + bottom) * scale.Y));
        // Spans keep the cuts on the stack: nine-sliced panels draw every frame.
        Span<float> sourceX = [0, left, texture.Width - right, texture.Width];
        Span<float> sourceY = [0, top, texture.Height - bottom, texture.Height];
        Span<float> destX = [rect.x, rect.x + left * scale.X * fitX, rect.xMax - right * scale.X * fitX, rect.xMax];
        Span<float> destY = [rect.y, rect.y + top * scale.Y * fitY, rect.yMax - bottom * scale.Y * fitY, rect.yMax];
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                var source = new Rectangle(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                var dest = new Rectangle(destX[column], destY[row], destX[column + 1] - destX[column], destY[row + 1] - destY[row]);
                if (source.Width <= 0 || source.Height <= 0 || dest.Width <= 0 || dest.Height <= 0) continue;
                Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
            }
    }

    private static Engine.Rect Fit(Engine.Rect r, int width, int height)
    {
        if (width <= 0 || height <= 0) return r;
        var scale = MathF.Min(r.width / width, r.height / height);
        var w = width * scale;
        var h = height * scale;
        return new Engine.Rect(r.x + (r.width - w) / 2f, r.y + (r.height - h) / 2f, w, h);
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

    private void DrawText(Text text, UIDrawItem item)
    {
        if (text.text.Length == 0) return;
        // Laid out in the element's own units, then scaled as a whole, so a text grows with a popup instead of reflowing.
        var scale = PixelsPerUnit(text, item);
        if (scale.X < 1e-4f || scale.Y < 1e-4f) return;
        var block = TextLayouts.Layout(text, text.rectTransform.rect.size);
        var fonts = _fonts.For(text.font);
        var origin = new Vector2(item.ScreenRect.x, item.ScreenRect.y);
        var baseColor = Palette.ToRaylib(item.Tint);
        foreach (var placed in block.runs)
        {
            var at = origin + placed.position * scale;
            var run = placed.run;
            if (run.kind == TextRunKind.Sprite)
            {
                if (_textures.Get(run.sprite!) is not { } icon) continue;
                var white = Palette.ToRaylib(Engine.Color.white.WithAlpha(item.Tint.a));
                var box = placed.size * scale;
                Raylib.DrawTexturePro(icon, new Rectangle(0, 0, icon.Width, icon.Height), new Rectangle(at.X, at.Y, box.X, box.Y), Vector2.Zero, 0f, white);
                continue;
            }
            var color = run.color is { } tag ? Palette.ToRaylib(tag.WithAlpha(tag.a * item.Tint.a)) : baseColor;
            var size = placed.fontSize * scale.Y;
            fonts?.Request(run.text);
            Raylib.DrawTextEx(placed.bold ? _fonts.Bold(fonts) : _fonts.Regular(fonts), run.text, at, size, RaylibTextMeasurer.SpacingFor(size), color);
        }
    }

    public void Dispose() => _composite.Dispose();
}
