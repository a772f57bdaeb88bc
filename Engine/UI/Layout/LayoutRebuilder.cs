/*
 * Drives the layout controllers through four walks of a subtree: calculate and set widths, then
 * calculate and set heights. Once per frame it picks the topmost live controllers from the list it
 * is given and rebuilds from each, since the recursion reaches the controllers below. A forced
 * rebuild runs the same walks at once from any root and leaves the frame marker alone.
 */
namespace Engine.UI;

/// <summary>
/// Lays out a rect subtree: sizes are gathered bottom up (children before parents), then set top
/// down (parents before children), the horizontal axis first so that text heights can follow widths.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>
    /// Each enabled controller asks for a rebuild in its LateUpdate; the first call in a frame does
    /// the work for all and the rest return.
    /// </summary>
    private static int _lastFrame = -1;

    static LayoutRebuilder() => Domain.RegisterReset(() => _lastFrame = -1);

    /// <summary>Lays out the subtree now instead of at the end of the frame (read sizes right after building a list).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        Calculate(root, horizontal: true);
        Control(root, horizontal: true);
        // Must follow the width pass: wrapped text heights and flexible grid row counts are read
        // from the widths just set.
        Calculate(root, horizontal: false);
        Control(root, horizontal: false);
    }

    internal static void RebuildOncePerFrame(List<LayoutController> enabled)
    {
        if (_lastFrame == Time.frameCount) return;
        _lastFrame = Time.frameCount;
        for (var i = 0; i < enabled.Count; i++)
        {
            var controller = enabled[i];
            // Skips controllers another rebuild covers: a second one on the same object, such as a
            // fitter beside a group, or one with a live controller on any ancestor.
            if (controller.transform is not RectTransform rect || !IsFirstOnItsObject(controller) || IsControlledFromAbove(rect)) continue;
            ForceRebuildLayoutImmediate(rect);
        }
    }

    private static void Calculate(Transform node, bool horizontal)
    {
        if (!node.gameObject.activeInHierarchy) return;
        var children = node.Children;
        // Children go first because a group on this node reads the totals their own groups have
        // just stored.
        for (var i = 0; i < children.Count; i++) Calculate(children[i], horizontal);
        foreach (var component in node.gameObject.Components)
        {
            if (component is not LayoutController { isActiveAndEnabled: true } controller) continue;
            if (horizontal) controller.CalculateLayoutInputHorizontal();
            else controller.CalculateLayoutInputVertical();
        }
    }

    private static void Control(Transform node, bool horizontal)
    {
        if (!node.gameObject.activeInHierarchy) return;
        // Fitters run before groups, because a group divides the size its rect has at that moment.
        ControlOn(node, horizontal, sizesItself: true);
        ControlOn(node, horizontal, sizesItself: false);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Control(children[i], horizontal);
    }

    private static void ControlOn(Transform node, bool horizontal, bool sizesItself)
    {
        foreach (var component in node.gameObject.Components)
        {
            if (component is not LayoutController { isActiveAndEnabled: true } controller || controller.sizesItself != sizesItself) continue;
            if (horizontal) controller.SetLayoutHorizontal();
            else controller.SetLayoutVertical();
        }
    }

    private static bool IsFirstOnItsObject(LayoutController controller)
    {
        // Disabled controllers are passed over, so one that is switched off does not keep the next
        // from starting the rebuild.
        foreach (var component in controller.gameObject.Components)
            if (component is LayoutController { isActiveAndEnabled: true } first) return first == controller;
        return false;
    }

    private static bool IsControlledFromAbove(Transform node)
    {
        for (var t = node.parent; t is not null; t = t.parent)
            foreach (var component in t.gameObject.Components)
                if (component is LayoutController { isActiveAndEnabled: true }) return true;
        return false;
    }
}
