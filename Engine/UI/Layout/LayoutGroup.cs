using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Places its active children (those not ignoring layout) inside its rect minus the padding, and
/// reports the size they need to whoever lays it out in turn. Children are anchored to the top left.
/// </summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    private Vector2 _totalMin, _totalPreferred, _totalFlexible;

    public RectOffset padding { get; set; }
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    private protected List<RectTransform> rectChildren { get; } = new();

    public float minWidth => _totalMin.X;
    public float preferredWidth => _totalPreferred.X;
    public float flexibleWidth => _totalFlexible.X;
    public float minHeight => _totalMin.Y;
    public float preferredHeight => _totalPreferred.Y;
    public float flexibleHeight => _totalFlexible.Y;
    public int layoutPriority => 0;

    internal override void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        foreach (var child in transform.Children)
            if (child is RectTransform rect && rect.gameObject.activeInHierarchy && !LayoutUtility.IgnoresLayout(rect))
                rectChildren.Add(rect);
    }

    private protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        _totalMin = _totalMin.WithAxis(axis, min);
        _totalPreferred = _totalPreferred.WithAxis(axis, preferred);
        _totalFlexible = _totalFlexible.WithAxis(axis, flexible);
    }

    private protected float TotalMin(int axis) => _totalMin.Axis(axis);
    private protected float TotalPreferred(int axis) => _totalPreferred.Axis(axis);
    private protected float TotalFlexible(int axis) => _totalFlexible.Axis(axis);

    private protected float Size(int axis) => rectTransform.rect.size.Axis(axis);
    private protected int PaddingOf(int axis) => axis == 0 ? padding.horizontal : padding.vertical;

    /// <summary>Where content of the given size starts on an axis, after the padding and the alignment.</summary>
    private protected float StartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var surplus = Size(axis) - (requiredSpaceWithoutPadding + PaddingOf(axis));
        return (axis == 0 ? padding.left : padding.top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>0 at the start (left, top), 0.5 in the middle, 1 at the end.</summary>
    private protected float AlignmentOnAxis(int axis) =>
        axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Places a child at a distance from the top left along one axis, with a size or keeping its own.</summary>
    private protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        var corner = axis == 0 ? 0f : 1f;
        child.anchorMin = child.anchorMin.WithAxis(axis, corner);
        child.anchorMax = child.anchorMax.WithAxis(axis, corner);
        var length = size ?? child.sizeDelta.Axis(axis);
        if (size is { } s) child.sizeDelta = child.sizeDelta.WithAxis(axis, s);
        var pivot = child.pivot.Axis(axis);
        var anchored = axis == 0 ? position + length * pivot : -position - length * (1f - pivot);
        child.anchoredPosition = child.anchoredPosition.WithAxis(axis, anchored);
    }
}
