using Engine.UI;

namespace App.Rendering;

/// <summary>What an item draws, compared frame to frame: two equal looks draw the same pixels inside <see cref="Bounds"/>.</summary>
public readonly record struct UIItemLook(Graphic Graphic, Engine.Rect Bounds, Engine.Color Tint, Engine.Rect? Clip, object? Content, object? Style, float Amount, float Scale, int Flags);

/// <summary>
/// Remembers the looks a kept picture of the screen was drawn from and tells which part of it the next frame's
/// looks change. A pixel outside the changed part is covered by the same items in the same order as before, so
/// it needs no drawing: an item that moved, changed or swapped places adds both where it was and where it is.
/// </summary>
public sealed class UIDamage
{
    private List<UIItemLook> _held = new();
    private List<UIItemLook> _next = new();
    private bool _holds;
    private int _width;
    private int _height;
    private Engine.Color _background;
    private int _fontGeneration;

    /// <summary>The looks of the coming frame's items, in drawing order, filled before <see cref="Changed"/>.</summary>
    public List<UIItemLook> Next => _next;

    /// <summary>The picture no longer shows the held looks: the next frame is drawn whole.</summary>
    public void Forget() => _holds = false;

    /// <summary>
    /// The part of the screen to draw again (whole pixels, origin top left, inside the screen), null when nothing
    /// changed. The whole screen when nothing is held yet, or the size, the background, the fonts or the number of
    /// items changed. The next looks become the held ones.
    /// </summary>
    public Engine.Rect? Changed(int width, int height, Engine.Color background, int fontGeneration)
    {
        Engine.Rect? changed = null;
        if (!_holds || width != _width || height != _height || background != _background || fontGeneration != _fontGeneration
            || _held.Count != _next.Count)
            changed = new Engine.Rect(0, 0, width, height);
        else
            for (var i = 0; i < _next.Count; i++)
            {
                if (_next[i].Equals(_held[i])) continue;
                changed = Union(changed, _held[i].Bounds);
                changed = Union(changed, _next[i].Bounds);
            }
        (_held, _next) = (_next, _held);
        _next.Clear();
        (_holds, _width, _height, _background, _fontGeneration) = (true, width, height, background, fontGeneration);
        if (changed is not { } region) return null;
        // Whole pixels, one wider for the smoothing at the edges, and never off the screen.
        var x0 = MathF.Max(0f, MathF.Floor(region.x) - 1f);
        var y0 = MathF.Max(0f, MathF.Floor(region.y) - 1f);
        var x1 = MathF.Min(width, MathF.Ceiling(region.xMax) + 1f);
        var y1 = MathF.Min(height, MathF.Ceiling(region.yMax) + 1f);
        return x1 > x0 && y1 > y0 ? new Engine.Rect(x0, y0, x1 - x0, y1 - y0) : null;
    }

    private static Engine.Rect? Union(Engine.Rect? a, Engine.Rect b)
    {
        if (b.width <= 0f || b.height <= 0f) return a;
        return a is { } r ? r.Union(b) : b;
    }
}
