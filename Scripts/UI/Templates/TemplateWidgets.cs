using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>The buttons and labels the screens' templates share, in the game's style.</summary>
internal static class TemplateWidgets
{
    /// <summary>A rounded button with press feedback and a centred label.</summary>
    public static (Button button, Text label) LabelledButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color face, string text, float fontSize = UIStyle.FontSizes.Button)
    {
        var node = TemplateNodes.Anchored(name, parent, anchor, new Vector2(0.5f, 0.5f), position, size);
        var background = Panel(node, face, UIStyle.Radii.Button);
        var button = node.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        node.gameObject.AddComponent<QZButton>();
        var label = Label(TemplateNodes.Stretched("Label", node, 16f, 0f, 16f, 0f), text, fontSize, UIStyle.Colors.Text, bold: true);
        label.alignment = TextAnchor.MiddleCenter;
        // One line that shrinks: "WEITER >" broken after its word reads as two buttons.
        label.wordWrap = false;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = UIStyle.FontSizes.Caption;
        return (button, label);
    }

    /// <summary>A label of a fixed size placed from an anchor.</summary>
    public static Text PlacedLabel(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, string text,
        float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = Label(TemplateNodes.Anchored(name, parent, anchor, pivot, position, size), text, fontSize, color, bold);
        label.alignment = alignment;
        return label;
    }

    /// <summary>A coloured frame with a panel inside, the frame's image returned for tinting.</summary>
    public static Image Framed(RectTransform node, Color frame, float thickness)
    {
        var outer = Panel(node, frame, UIStyle.Radii.Panel);
        Panel(TemplateNodes.Stretched("Inner", node, thickness, thickness, thickness, thickness), UIStyle.Colors.Panel, UIStyle.Radii.Panel);
        return outer;
    }

    /// <summary>A button anchored to the panel's bottom, with its label.</summary>
    public static (Button button, Text label) ButtonNode(RectTransform parent, string name, Vector2 position, Vector2 size, Color color, string text)
    {
        var node = TemplateNodes.Anchored(name, parent, Bottom, Bottom, position, size);
        var face = Panel(node, color, UIStyle.Radii.Button);
        var button = node.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        node.gameObject.AddComponent<QZButton>();
        var label = Label(TemplateNodes.Stretched("Label", node, 16f, 0f, 16f, 0f), text, UIStyle.FontSizes.Button, UIStyle.Colors.Text, bold: true);
        return (button, label);
    }


    /// <summary>A bold label of a fixed size, centred across the anchor, <paramref name="y"/> below or above it.</summary>
    public static Text TopLabel(RectTransform parent, string name, Vector2 anchor, float y, Vector2 size, string text, float fontSize, Color color) =>
        Label(TemplateNodes.Anchored(name, parent, anchor, anchor, new Vector2(0f, y), size), text, fontSize, color, bold: true);
}
