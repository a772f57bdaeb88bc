using System.Numerics;
using Engine.UI;
using Raylib_cs;

namespace App.Rendering;

/// <summary>What an item draws, compared frame to frame: two equal looks draw the same pixels inside <see cref="Bounds"/>.</summary>
public readonly record struct UIItemLook(Graphic Graphic, Engine.Rect Bounds, Engine.Color Tint, Engine.Rect? Clip, object? Content, object? Style, float Amount, float Scale, int Flags);

/// <summary>
/// Keeps a screen drawn over an empty world in a texture of the window's size and redraws only the part that
/// changed since the last frame, so a still screen costs one opaque copy a frame instead of blending every
/// layer again (on a software renderer the layers' pixels are most of a menu's frame).
/// </summary>
public sealed class UIComposite : IDisposable
{
    private RenderTexture2D _target;
    private bool _valid;
    private Raylib_cs.Color _background;
    private int _fontGeneration;
    private List<UIItemLook> _last = new();
    private List<UIItemLook> _current = new();

    /// <summary>The looks of this frame's items, filled by the caller before <see cref="Changed"/>.</summary>
    public List<UIItemLook> Current => _current;

    /// <summary>Forgets what the texture holds: the next composite frame redraws it whole.</summary>
    public void Invalidate() => _valid = false;

    /// <summary>
    /// The part of the screen to redraw this frame (screen pixels, origin top left), null when nothing changed;
    /// the whole screen when the size, the background or the fonts changed, or when the texture holds nothing yet.
    /// </summary>
    public Engine.Rect? Changed(int width, int height, Raylib_cs.Color background, int fontGeneration)
    {
        var whole = new Engine.Rect(0, 0, width, height);
        Engine.Rect? changed = null;
        if (!_valid || _target.Texture.Width != width || _target.Texture.Height != height || !SameColor(background, _background)
            || fontGeneration != _fontGeneration || _last.Count != _current.Count)
            changed = whole;
        else
            for (var i = 0; i < _current.Count; i++)
            {
                if (_current[i].Equals(_last[i])) continue;
                changed = Union(changed, _last[i].Bounds);
                changed = Union(changed, _current[i].Bounds);
            }
        (_last, _current) = (_current, _last);
        _current.Clear();
        _background = background;
        _fontGeneration = fontGeneration;
        if (changed is not { } region) return null;
        // Whole pixels, a pixel wider for the smoothing at the edges, and never off the screen.
        var x0 = MathF.Max(0f, MathF.Floor(region.x) - 1f);
        var y0 = MathF.Max(0f, MathF.Floor(region.y) - 1f);
        var x1 = MathF.Min(width, MathF.Ceiling(region.xMax) + 1f);
        var y1 = MathF.Min(height, MathF.Ceiling(region.yMax) + 1f);
        if (x1 <= x0 || y1 <= y0) return null;
        return new Engine.Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Clears <paramref name="region"/> of the texture to the background and lets <paramref name="draw"/> paint it, clipped to it.</summary>
    public void Redraw(Engine.Rect region, int width, int height, Action<Engine.Rect> draw)
    {
        if (!_valid || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
            _valid = _target.Id != 0;
            if (!_valid) return;
        }
        Raylib.BeginTextureMode(_target);
        Raylib.BeginScissorMode((int)region.x, (int)region.y, (int)region.width, (int)region.height);
        Raylib.ClearBackground(_background);
        Raylib.EndScissorMode();
        draw(region);
        Raylib.EndTextureMode();
    }

    /// <summary>Copies the texture onto the window as it is, without blending: it covers the whole screen.</summary>
    public bool Present()
    {
        if (!_valid) return false;
        var texture = _target.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored upside down.
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        return true;
    }

    private static Engine.Rect Union(Engine.Rect? a, Engine.Rect b)
    {
        if (b.width <= 0f || b.height <= 0f) return a ?? b;
        if (a is not { } r || r.width <= 0f || r.height <= 0f) return b;
        return Engine.Rect.MinMax(Vector2.Min(r.min, b.min), Vector2.Max(r.max, b.max));
    }

    private static bool SameColor(Raylib_cs.Color a, Raylib_cs.Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
        _valid = false;
    }
}
