/*
 * Answers what size a rect asks for by polling the live components on its object and merging their
 * answers into one number. The public getters go through Read, which applies priorities, and
 * TryRead, which turns each kind of component into a value and a priority. Layout groups and size
 * fitters build on these results. Preferred text heights depend on the rect's current width, so
 * widths must be set before they are read.
 */
namespace Engine.UI;

/// <summary>
/// Reads the sizes a UI element asks of its layout, per axis (0 horizontal, 1 vertical). Texts ask for
/// their laid-out size and images for their sprite's size, besides any <see cref="ILayoutElement"/>.
/// </summary>
public static class LayoutUtility
{
    private enum Property { Min, Preferred, Flexible }

    public static float GetMinSize(RectTransform rect, int axis) => Read(rect, axis, Property.Min);

    /// <summary>The preferred size, never below the min size.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(Read(rect, axis, Property.Min), Read(rect, axis, Property.Preferred));

    /// <summary>
    /// Gives 0 when no component has an opinion, so callers can add up the results without checking
    /// for negatives.
    /// </summary>
    public static float GetFlexibleSize(RectTransform rect, int axis) => Read(rect, axis, Property.Flexible);

    public static bool IgnoresLayout(RectTransform rect)
    {
        foreach (var component in rect.gameObject.Components)
            if (component is ILayoutIgnorer { ignoreLayout: true } && component is Behaviour { isActiveAndEnabled: true }) return true;
        return false;
    }

    /// <summary>
    /// A LayoutElement at priority 1 with preferred width 80 beats a text at priority 0 that
    /// measures 150; left at -1, it is skipped and the 150 stands. The order of the components does
    /// not matter.
    /// </summary>
    private static float Read(RectTransform rect, int axis, Property property)
    {
        var best = 0f;
        var bestPriority = int.MinValue;
        foreach (var component in rect.gameObject.Components)
        {
            if (component is not Behaviour { isActiveAndEnabled: true } behaviour) continue;
            if (!TryRead(behaviour, rect, axis, property, out var value, out var priority)) continue;
            // Skipping negatives before the priority is recorded keeps a component without an
            // opinion from blocking lower ones.
            if (value < 0f || priority < bestPriority) continue;
            if (priority > bestPriority || value > best) best = value;
            bestPriority = priority;
        }
        return best;
    }

    private static bool TryRead(Behaviour component, RectTransform rect, int axis, Property property, out float value, out int priority)
    {
        // Texts and images keep this priority, level with layout groups and below a
        // LayoutElement's default of 1.
        priority = 0;
        switch (component)
        {
            case ILayoutElement element:
                priority = element.layoutPriority;
                value = (axis, property) switch
                {
                    (0, Property.Min) => element.minWidth,
                    (0, Property.Preferred) => element.preferredWidth,
                    (0, _) => element.flexibleWidth,
                    (_, Property.Min) => element.minHeight,
                    (_, Property.Preferred) => element.preferredHeight,
                    _ => element.flexibleHeight,
                };
                return true;
            case Text text:
                // The preferred width is measured unwrapped, the height at the rect's present
                // width. A min of 0 lets a group squeeze the text unless another component asks
                // for more.
                value = property switch
                {
                    Property.Min => 0f,
                    Property.Flexible => -1f,
                    _ when axis == 0 => TextLayouts.Layout(text, default, wrap: false).size.X,
                    _ => TextLayouts.Layout(text, new System.Numerics.Vector2(rect.rect.width, 0f)).size.Y,
                };
                return true;
            case Image image:
                // An image without a sprite prefers 0, which still counts as an opinion, unlike
                // the -1 for flexible.
                value = property switch
                {
                    Property.Min => 0f,
                    Property.Flexible => -1f,
                    _ => image.sprite is { } sprite ? (axis == 0 ? sprite.width : sprite.height) : 0f,
                };
                return true;
            default:
                value = -1f;
                return false;
        }
    }
}
