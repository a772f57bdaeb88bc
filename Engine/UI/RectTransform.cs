using System.Numerics;

namespace Engine;

/// <summary>
/// A transform for UI: a rectangle placed by anchors (fractions of the parent rect), a pivot,
/// an anchored position (pivot offset from the anchor point) and a size delta. Y points up.
/// The rect and its canvas placement are worked out once and kept until something they depend on
/// changes: this rect's values or scale, its parent, its place among siblings, its activation, or any
/// canvas's size (see <see cref="InvalidateAll"/>). A change dirties the rects below it too.
/// </summary>
public sealed class RectTransform : Transform
{
    // Bumped by whatever changes every canvas's size at once; a rect computed under another epoch is stale.
    private static int _epoch;

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    private bool _dirty = true;
    private int _computedEpoch;
    private Rect _rect;
    private Rect _canvasRect;
    // Canvas point = origin + own point × scale (rotation plays no part in UI placement).
    private Vector2 _canvasOrigin;
    private Vector2 _canvasScale;

    public Vector2 anchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 anchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 anchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    public Vector2 sizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>The rect in its own space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    /// <summary>Every rect is worked out again on its next read (a canvas or the screen changed size).</summary>
    internal static void InvalidateAll() => _epoch++;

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
        Refresh();
        return _canvasRect;
    }

    /// <summary>Maps a point of this rect's own space into canvas space.</summary>
    public Vector2 ToCanvas(Vector2 local)
    {
        Refresh();
        return _canvasOrigin + local * _canvasScale;
    }

    internal override void OnPlacementInputChanged() => MarkDirty();

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkDirty();
    }

    // Only rects below depend on this one: a plain transform in between starts a new chain.
    private void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty && _computedEpoch == _epoch) return;
        var parentRect = parent as RectTransform;
        if (GetComponent<UI.Canvas>() is { isRootCanvas: true } canvas)
        {
            var rootSize = canvas.size;
            _rect = new Rect(-_pivot.X * rootSize.X, -_pivot.Y * rootSize.Y, rootSize.X, rootSize.Y);
            _canvasOrigin = _pivot * rootSize;
            _canvasScale = Vector2.One;
        }
        else
        {
            var inParent = parentRect?.rect ?? default;
            var size = inParent.size * (_anchorMax - _anchorMin) + _sizeDelta;
            _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
            var anchorPoint = new Vector2(MathX.LerpUnclamped(_anchorMin.X, _anchorMax.X, _pivot.X), MathX.LerpUnclamped(_anchorMin.Y, _anchorMax.Y, _pivot.Y));
            var pivotInParent = inParent.min + inParent.size * anchorPoint + _anchoredPosition;
            var scale = new Vector2(localScale.X, localScale.Y);
            if (parentRect is null)
            {
                _canvasOrigin = pivotInParent;
                _canvasScale = scale;
            }
            else
            {
                var parentScale = parentRect._canvasScale;
                _canvasOrigin = parentRect._canvasOrigin + pivotInParent * parentScale;
                _canvasScale = scale * parentScale;
            }
        }
        var min = _canvasOrigin + _rect.min * _canvasScale;
        var max = _canvasOrigin + _rect.max * _canvasScale;
        _canvasRect = Rect.MinMax(Vector2.Min(min, max), Vector2.Max(min, max));
        _dirty = false;
        _computedEpoch = _epoch;
    }

    private Rect ParentRect() => parent is RectTransform p ? p.rect : default;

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
