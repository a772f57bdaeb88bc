/*
 * Implements rows and columns with one algorithm that takes the axis as a parameter. For each
 * axis, the calculation turns the children's sizes into totals stored in the base class, and the
 * placement step then reads those totals back to divide the actual size. Along the stacking axis
 * sizes add up; across it the largest child decides. Both steps go through ChildSizes, so they
 * agree on what each child asks for as long as the settings stay the same between them.
 */
namespace Engine.UI;

/// <summary>
/// A row or a column: children one after another with spacing; across, each fills or aligns in the
/// inner size. With child control on, children get sizes between their min and preferred sizes, and
/// flexible ones share what is left (force-expand makes every child at least 1 flexible).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private readonly bool _vertical;

    private protected HorizontalOrVerticalLayoutGroup(bool vertical) => _vertical = vertical;

    public float spacing { get; set; }
    public bool childControlWidth { get; set; } = true;
    public bool childControlHeight { get; set; } = true;
    public bool childForceExpandWidth { get; set; } = true;
    public bool childForceExpandHeight { get; set; } = true;

    internal override void CalculateLayoutInputHorizontal()
    {
        // The base call refills rectChildren; the vertical calculation has no such call and works
        // on the same list.
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0);
    }

    internal override void CalculateLayoutInputVertical() => CalculateAlongAxis(1);
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    /// <summary>
    /// True for the vertical axis of a row and the horizontal axis of a column.
    /// </summary>
    private bool IsAcross(int axis) => _vertical ^ (axis == 1);

    private void CalculateAlongAxis(int axis)
    {
        float padding = PaddingOf(axis);
        var totalMin = padding;
        var totalPreferred = padding;
        var totalFlexible = 0f;
        var across = IsAcross(axis);
        foreach (var child in rectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            // Children with mins 50 and 80, padding 20 and spacing 5 need 20 + 80 = 100 across,
            // but 20 + 55 + 85 - 5 = 155 along.
            if (across)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        // Takes off the gap added after the last child. Without children none was added, and the
        // total stays at the padding.
        if (!across && rectChildren.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var size = Size(axis);
        var controls = axis == 0 ? childControlWidth : childControlHeight;
        var alignment = AlignmentOnAxis(axis);
        if (IsAcross(axis))
        {
            var inner = size - PaddingOf(axis);
            foreach (var child in rectChildren)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // A flexible child may fill the inner size, another stops at its preferred size,
                // and neither goes below its min. With 200 inside, min 50 and preferred 120, the
                // result is 200 or 120. The upper bound is raised to min because Math.Clamp throws
                // when the bounds are reversed.
                var space = Math.Clamp(inner, min, MathF.Max(min, flexible > 0f ? size : preferred));
                var start = StartOffset(axis, space);
                if (controls) SetChildAlongAxis(child, axis, start, space);
                else SetChildAlongAxis(child, axis, start + (space - child.sizeDelta.Axis(axis)) * alignment);
            }
            return;
        }

        float position = axis == 0 ? padding.left : padding.top;
        var flexibleShare = 0f;
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0f)
        {
            // With nothing flexible to take the surplus, the whole block is aligned instead;
            // StartOffset adds the padding itself, so it is taken off here. Otherwise a surplus of
            // 90 over a total flexibility of 3 gives 30 per unit.
            if (TotalFlexible(axis) == 0f) position = StartOffset(axis, TotalPreferred(axis) - PaddingOf(axis));
            else flexibleShare = surplus / TotalFlexible(axis);
        }
        // How far children grow from min to preferred: size 150 between totals of 100 and 200
        // gives 0.5. Equal totals would divide by zero, and any factor does then, as no child has
        // a range to cover. Below the total min the factor is 0, so children keep their mins and
        // run past the rect.
        var minToPreferred = TotalMin(axis) == TotalPreferred(axis)
            ? 0f
            : MathX.Clamp01((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)));
        foreach (var child in rectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var childSize = MathX.LerpUnclamped(min, preferred, minToPreferred) + flexible * flexibleShare;
            // An uncontrolled child keeps its size and is aligned within its slot; the next child
            // still starts after the full slot.
            if (controls) SetChildAlongAxis(child, axis, position, childSize);
            else SetChildAlongAxis(child, axis, position + (childSize - child.sizeDelta.Axis(axis)) * alignment);
            position += childSize + spacing;
        }
    }

    private (float min, float preferred, float flexible) ChildSizes(RectTransform child, int axis)
    {
        var controls = axis == 0 ? childControlWidth : childControlHeight;
        var expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float min, preferred, flexible;
        if (controls)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // Equal min and preferred sizes keep the slot from shrinking below the child's own
            // size.
            min = preferred = child.sizeDelta.Axis(axis);
            flexible = 0f;
        }
        // Applies to uncontrolled children too: their slots spread out while their sizes stay.
        if (expand) flexible = MathF.Max(flexible, 1f);
        return (min, preferred, flexible);
    }
}

public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public HorizontalLayoutGroup() : base(vertical: false) { }
}

public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public VerticalLayoutGroup() : base(vertical: true) { }
}
