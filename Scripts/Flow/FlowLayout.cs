using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;

namespace Game;

/// <summary>The few layout pieces the code-built start-up scenes are made of.</summary>
internal static class FlowLayout
{
    public static RectTransform Canvas(string name)
    {
        var root = new GameObject(name, typeof(RectTransform));
        root.AddComponent<Canvas>().referenceResolution = UIStyle.ReferenceResolution;
        return (RectTransform)root.transform;
    }

    public static RectTransform Node(string name, Transform parent)
    {
        var node = new GameObject(name, typeof(RectTransform));
        node.transform.SetParent(parent, false);
        return (RectTransform)node.transform;
    }

    /// <summary>A node over its parent's whole rectangle.</summary>
    public static RectTransform Stretched(string name, Transform parent)
    {
        var node = Node(name, parent);
        node.Stretch();
        return node;
    }

    /// <summary>A node of a fixed size, placed by its centre relative to the parent's centre.</summary>
    public static RectTransform Placed(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var node = Node(name, parent);
        node.anchoredPosition = centre;
        node.sizeDelta = size;
        return node;
    }

    /// <summary>A node of a fixed size whose pivot sits at <paramref name="position"/> from the anchor point.</summary>
    public static RectTransform Anchored(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var node = Node(name, parent);
        node.anchorMin = node.anchorMax = anchor;
        node.pivot = pivot;
        node.anchoredPosition = position;
        node.sizeDelta = size;
        return node;
    }

    public static Image Panel(RectTransform node, Color color, int radius)
    {
        var image = node.gameObject.AddComponent<Image>();
        image.sprite = PanelSprites.Rounded(radius);
        image.type = Image.Type.Sliced;
        image.color = color;
        return image;
    }

    public static Text Label(RectTransform node, string text, float fontSize, Color color, bool bold = false)
    {
        var label = node.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.bold = bold;
        return Game.UI.Texts.Localized(label);
    }

    /// <summary>Lets a label shrink into its box down to <paramref name="minSize"/>, for texts that grow in other languages.</summary>
    public static Text Shrinking(Text label, float minSize)
    {
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = minSize;
        return label;
    }
}
