using System.Numerics;

namespace Engine;

/// <summary>
/// A transform for UI: a rectangle placed by anchors (fractions of the parent rect), a pivot,
/// an anchored position (pivot offset from the anchor point) and a size delta. Y points up.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchoredPosition { get; set; }
    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rect in its own space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = Size(ParentRect());
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Stretch to fill the parent with the given insets.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parent = ParentRect().size;
        var d = sizeDelta;
        if (axis == Axis.Horizontal) d.X = size - parent.X * (anchorMax.X - anchorMin.X);
        else d.Y = size - parent.Y * (anchorMax.Y - anchorMin.Y);
        sizeDelta = d;
    }

    public enum Axis { Horizontal, Vertical }

    /// <summary>The rect in canvas units (the root canvas's space, origin bottom left).</summary>
    public Rect GetCanvasRect()
    {
        var local = rect;
        var min = ToCanvas(local.min);
        var max = ToCanvas(local.max);
        return Rect.MinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    /// <summary>Maps a point of this rect's own space into canvas space.</summary>
    public Vector2 ToCanvas(Vector2 local)
    {
        if (IsCanvasRoot(out var canvas)) return local + pivot * canvas!.size;
        var inParent = PivotInParent() + local * new Vector2(localScale.X, localScale.Y);
        return parent is RectTransform p ? p.ToCanvas(inParent) : inParent;
    }

    /// <summary>Where the pivot sits in the parent's own space.</summary>
    private Vector2 PivotInParent()
    {
        var parentRect = ParentRect();
        var anchorPoint = new Vector2(MathX.LerpUnclamped(anchorMin.X, anchorMax.X, pivot.X), MathX.LerpUnclamped(anchorMin.Y, anchorMax.Y, pivot.Y));
        return parentRect.min + parentRect.size * anchorPoint + anchoredPosition;
    }

    private Vector2 Size(Rect parentRect) =>
        IsCanvasRoot(out _) ? RootSize() : parentRect.size * (anchorMax - anchorMin) + sizeDelta;

    private Rect ParentRect() => parent is RectTransform p ? p.rect : new Rect(0, 0, 0, 0);

    private bool IsCanvasRoot(out UI.Canvas? canvas)
    {
        canvas = GetComponent<UI.Canvas>();
        return canvas is not null && canvas.isRootCanvas;
    }

    private Vector2 RootSize() => IsCanvasRoot(out var canvas) ? canvas!.size : Vector2.Zero;

    /// <summary>The root canvas this rect is drawn on.</summary>
    public UI.Canvas? rootCanvas
    {
        get
        {
            UI.Canvas? found = null;
            for (Transform? t = this; t is not null; t = t.parent)
                if (t.GetComponent<UI.Canvas>() is { } c) found = c;
            return found;
        }
    }

    internal override void CopyPlacementTo(Transform target)
    {
        base.CopyPlacementTo(target);
        if (target is not RectTransform r) return;
        r.anchorMin = anchorMin;
        r.anchorMax = anchorMax;
        r.pivot = pivot;
        r.anchoredPosition = anchoredPosition;
        r.sizeDelta = sizeDelta;
    }
}
