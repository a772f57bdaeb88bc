using System.Numerics;

namespace Engine.UI;

/// <summary>One thing to draw: a graphic with its rect in screen pixels (origin top left, as windows draw).</summary>
public readonly record struct UIDrawItem(Graphic Graphic, Rect ScreenRect, Color Tint, Rect? Clip, float Scale);

/// <summary>
/// Walks the active canvases in drawing order (sorting order, then hierarchy order) and lists what to draw;
/// a nested canvas that overrides sorting is drawn at its own sorting order among the root canvases.
/// Hit testing walks the same list from the top, with the invisible elements too: a faded-out or clear
/// element still catches rays, only raycast targets and canvas groups decide that.
/// </summary>
public static class UIRenderList
{
    private static readonly List<Canvas> Roots = new();

    /// <summary>A canvas drawn as a whole at its sorting order: a root, or a nested canvas that overrides sorting.</summary>
    private record struct Layer(Transform Node, int Order, int Found, float Scale, float Alpha, Rect? Clip, int Start, int Count);

    private static readonly List<Layer> Layers = new();
    private static readonly List<UIDrawItem> Scratch = new();

    /// <param name="includeInvisible">Also list elements with no alpha left (for hit testing).</param>
    public static void Build(List<UIDrawItem> into, bool includeInvisible = false)
    {
        into.Clear();
        Layers.Clear();
        Scratch.Clear();
        Canvas.CollectRoots(Roots);
        foreach (var canvas in Roots)
            Layers.Add(new Layer(canvas.transform, canvas.sortingOrder, Layers.Count, canvas.scaleFactor, 1f, null, 0, 0));
        // Nested overriding canvases found on the way are appended and walked in turn.
        for (var i = 0; i < Layers.Count; i++)
        {
            var layer = Layers[i];
            layer.Start = Scratch.Count;
            Walk(layer.Node, layer.Node, layer.Scale, layer.Alpha, layer.Clip, includeInvisible, Scratch);
            layer.Count = Scratch.Count - layer.Start;
            Layers[i] = layer;
        }
        Layers.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Found.CompareTo(b.Found));
        foreach (var layer in Layers)
            for (var i = 0; i < layer.Count; i++) into.Add(Scratch[layer.Start + i]);
    }

    private static void Walk(Transform layerRoot, Transform node, float scale, float alpha, Rect? clip, bool includeInvisible, List<UIDrawItem> into)
    {
        if (!node.gameObject.activeInHierarchy) return;
        if (node != layerRoot && node.GetComponent<Canvas>() is { isActiveAndEnabled: true, overrideSorting: true } nested)
        {
            Layers.Add(new Layer(node, nested.sortingOrder, Layers.Count, scale, alpha, clip, 0, 0));
            return;
        }
        if (node.GetComponent<CanvasGroup>() is { enabled: true } group)
        {
            alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
            if (alpha <= 0f && !includeInvisible) return;
        }
        if (node is RectTransform rect)
        {
            if (node.GetComponent<Graphic>() is { isActiveAndEnabled: true } graphic)
            {
                var tint = graphic.color.WithAlpha(graphic.color.a * alpha);
                if (tint.a > 0f || includeInvisible) into.Add(new UIDrawItem(graphic, ToScreen(rect.GetCanvasRect(), scale), tint, clip, scale));
            }
            if (node.GetComponent<RectMask>() is { isActiveAndEnabled: true })
            {
                var own = ToScreen(rect.GetCanvasRect(), scale);
                clip = clip is { } outer ? outer.Intersect(own) : own;
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Walk(layerRoot, children[i], scale, alpha, clip, includeInvisible, into);
    }

    /// <summary>Canvas units (origin bottom left) to screen pixels (origin top left).</summary>
    public static Rect ToScreen(Rect canvasRect, float scale) =>
        new(canvasRect.x * scale, Screen.height - canvasRect.yMax * scale, canvasRect.width * scale, canvasRect.height * scale);

    /// <summary>The topmost graphic under a screen point (pixels, origin bottom left) that takes rays.</summary>
    public static Graphic? HitTest(Vector2 screenPoint, List<UIDrawItem> items)
    {
        var topLeft = new Vector2(screenPoint.X, Screen.height - screenPoint.Y);
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.Graphic.raycastTarget) continue;
            if (!item.ScreenRect.Contains(topLeft)) continue;
            if (item.Clip is { } clip && !clip.Contains(topLeft)) continue;
            // A graphic may take rays on only part of its rect (a mask with a hole).
            if (!item.Graphic.Raycast(screenPoint / item.Scale)) continue;
            if (!BlocksRays(item.Graphic.transform)) continue;
            return item.Graphic;
        }
        return null;
    }

    private static bool BlocksRays(Transform start)
    {
        for (Transform? t = start; t is not null; t = t.parent)
            if (t.GetComponent<CanvasGroup>() is { enabled: true } group)
            {
                if (!group.blocksRaycasts) return false;
                if (group.ignoreParentGroups) break;
            }
        return true;
    }
}

/// <summary>Clips the drawing and hit testing of its children to its own rect.</summary>
public sealed class RectMask : Behaviour { }
