using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Builds the plain widgets of a code-made sheet (an outside service's own dialog): children placed across the
/// sheet by their centre's distance from its top, labels and filled buttons with a caption.
/// </summary>
public static class SheetLayout
{
    /// <summary>A kept-alive root with a portrait canvas of its own, drawn over everything of a lower sorting order.</summary>
    public static GameObject OverlayCanvas(string name, int sortingOrder)
    {
        var root = new GameObject(name, typeof(RectTransform));
        EngineObject.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.referenceResolution = new Vector2(1080f, 1920f);
        canvas.sortingOrder = sortingOrder;
        return root;
    }

    public static RectTransform Child(string name, Transform parent)
    {
        var node = new GameObject(name, typeof(RectTransform));
        node.transform.SetParent(parent, false);
        return (RectTransform)node.transform;
    }

    /// <summary>Centred across the sheet, its centre <paramref name="y"/> below the sheet's top.</summary>
    public static void PlaceFromTop(RectTransform node, float y, Vector2 size)
    {
        node.anchorMin = node.anchorMax = new Vector2(0.5f, 1f);
        node.pivot = new Vector2(0.5f, 0.5f);
        node.anchoredPosition = new Vector2(0f, y);
        node.sizeDelta = size;
    }

    /// <summary>A plain label, its text taken as it is.</summary>
    public static Text Label(RectTransform sheet, string name, string value, float fontSize, Color color, bool bold, float y, Vector2 box)
    {
        var node = Child(name, sheet);
        PlaceFromTop(node, y, box);
        return Label(node, value, fontSize, color, bold);
    }

    /// <summary>A button of one colour with a bold caption over all of it.</summary>
    public static Button FilledButton(RectTransform sheet, string name, string caption, Color face, Color ink, float y, Vector2 size, float fontSize)
    {
        var node = Child(name, sheet);
        PlaceFromTop(node, y, size);
        var image = node.gameObject.AddComponent<Image>();
        image.color = face;
        var button = node.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        var label = Child("Caption", node);
        label.Stretch();
        Label(label, caption, fontSize, ink, true);
        return button;
    }

    /// <summary>A plain text on the node itself, taken as it is.</summary>
    public static Text Label(RectTransform node, string value, float fontSize, Color color, bool bold)
    {
        var text = node.gameObject.AddComponent<Text>();
        text.text = value;
        text.fontSize = fontSize;
        text.color = color;
        text.bold = bold;
        text.richText = false;
        return text;
    }
}
