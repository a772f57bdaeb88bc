namespace Engine.UI;

/// <summary>
/// What a UI element asks of the layout around it, per axis: at least its min size, its preferred
/// size when there is room, and its share of any room left over (flexible). Negative means no opinion.
/// Of several components on one object the highest priority with an opinion wins; ties take the largest.
/// </summary>
public interface ILayoutElement
{
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
    int layoutPriority { get; }
}

/// <summary>Lets a child of a layout group stay out of it.</summary>
public interface ILayoutIgnorer
{
    bool ignoreLayout { get; }
}

/// <summary>Padding inside a layout group, in canvas units.</summary>
public record struct RectOffset(int left, int right, int top, int bottom)
{
    public readonly int horizontal => left + right;
    public readonly int vertical => top + bottom;
}
