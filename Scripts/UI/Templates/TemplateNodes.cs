using System.Numerics;
using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The pieces the shell's object templates are built from. Template objects live outside every scene, so
/// they never run; mounting copies them into the UI.
/// </summary>
internal static class TemplateNodes
{
    /// <summary>A template root that fills the parent it will be mounted under.</summary>
    public static RectTransform Root(string name)
    {
        var root = (RectTransform)GameObject.CreateTemplate(name, typeof(RectTransform)).transform;
        root.Stretch();
        return root;
    }

    public static RectTransform Child(string name, Transform parent)
    {
        var child = GameObject.CreateTemplate(name, typeof(RectTransform));
        child.transform.SetParent(parent, worldPositionStays: false);
        return (RectTransform)child.transform;
    }

    public static RectTransform Stretched(string name, Transform parent, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        var child = Child(name, parent);
        child.Stretch(left, bottom, right, top);
        return child;
    }

    /// <summary>A child of a fixed size whose pivot sits at <paramref name="position"/> from the anchor point.</summary>
    public static RectTransform Anchored(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var child = Child(name, parent);
        child.anchorMin = child.anchorMax = anchor;
        child.pivot = pivot;
        child.anchoredPosition = position;
        child.sizeDelta = size;
        return child;
    }

    /// <summary>The view's content root, made to fill the view.</summary>
    public static RectTransform Content(View view)
    {
        var content = (RectTransform)view.FindInChildren("Root")!.transform;
        content.Stretch();
        return content;
    }

    /// <summary>Lines the node's children up in a row at their own sizes.</summary>
    public static HorizontalLayoutGroup Row(RectTransform node, TextAnchor alignment, float spacing)
    {
        var row = node.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = alignment;
        row.spacing = spacing;
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        return row;
    }

    public static Image Icon(RectTransform node, Sprite? sprite, Color color)
    {
        var image = node.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }
}
