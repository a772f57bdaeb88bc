/*
 * Builds the canvas, text, buttons and backdrop of the SDK's screens from SheetLayout nodes.
 * Canvas returns the root that the other helpers take as parent, and each of them adds its node
 * there with fixed sizes or anchors. No state is kept, so callers hold on to whatever they need
 * later, such as a button to listen to.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Platform.MaxSdk;

/// <summary>The nodes the SDK's own screens are built of.</summary>
internal static class MaxWidgets
{
    public static readonly Color Ink = new(0.95f, 0.95f, 0.97f, 1f);
    private static readonly Color CloseFace = new(0.25f, 0.27f, 0.32f, 1f);

    public static Text TextAt(RectTransform root, string name, string value, float size, Color color, bool bold, float heightFraction)
    {
        var node = SheetLayout.Child(name, root);
        // Both anchors share one point, so sizeDelta is the real size. The fraction counts from
        // the bottom: 0.92 lies near the top.
        node.anchorMin = node.anchorMax = new Vector2(0.5f, heightFraction);
        node.pivot = new Vector2(0.5f, 0.5f);
        node.sizeDelta = new Vector2(1000f, size * 1.6f);
        return SheetLayout.Label(node, value, size, color, bold);
    }

    /// <summary>A full-screen canvas over everything the game draws.</summary>
    public static RectTransform Canvas(string name, int sortingOrder) => (RectTransform)SheetLayout.OverlayCanvas(name, sortingOrder).transform;

    /// <summary>A button with a caption.</summary>
    public static Button ButtonAt(RectTransform parent, string name, string caption, Color face, Color ink, float fontSize)
    {
        // The node gets no position or size here; the caller sets them, and the stretched caption
        // follows.
        var node = SheetLayout.Child(name, parent);
        var image = node.gameObject.AddComponent<Image>();
        image.color = face;
        var button = node.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        var label = SheetLayout.Child("Caption", node);
        label.Stretch();
        SheetLayout.Label(label, caption, fontSize, ink, true);
        return button;
    }

    /// <summary>The screen's close button, in its top right corner.</summary>
    public static Button CloseButton(RectTransform root)
    {
        var button = ButtonAt(root, "Close", "X", CloseFace, Ink, 64f);
        var close = (RectTransform)button.transform;
        close.anchorMin = close.anchorMax = new Vector2(1f, 1f);
        // Anchors and pivot all sit in the top right corner, so the offset runs from corner to
        // corner: the button covers 40 to 160 units in from the right and 60 to 180 down.
        close.pivot = new Vector2(1f, 1f);
        close.anchoredPosition = new Vector2(-40f, -60f);
        close.sizeDelta = new Vector2(120f, 120f);
        return button;
    }

    /// <summary>A backdrop over the whole screen that swallows taps, so nothing under it reacts.</summary>
    public static void Backdrop(RectTransform root, Color color)
    {
        var backdrop = SheetLayout.Child("Backdrop", root);
        backdrop.Stretch();
        backdrop.gameObject.AddComponent<Image>().color = color;
        // A button without listeners takes the tap and does nothing with it. Add the backdrop
        // before the screen's other nodes, as the debugger does, so they lie over it.
        backdrop.gameObject.AddComponent<Button>();
    }
}
