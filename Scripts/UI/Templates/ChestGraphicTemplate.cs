using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using Platform.SkeletalAnimation;

namespace Game.UI;

/// <summary>The animated chest the preview and the opening screen share: a light behind it, its body and its lid.</summary>
internal static class ChestGraphicTemplate
{
    // The lid and body pictures' heights for their 256 width.
    private const float LidAspect = 112f / 256f;
    private const float BodyAspect = 144f / 256f;

    /// <summary>A chest <paramref name="width"/> wide centred at <paramref name="position"/> from the anchor; it idles from its start.</summary>
    public static SkeletonGraphic Build(RectTransform parent, Vector2 anchor, Vector2 position, float width)
    {
        var bodyHeight = width * BodyAspect;
        var lidHeight = width * LidAspect;
        var node = TemplateNodes.Anchored("Chest Skeleton", parent, anchor, new Vector2(0.5f, 0.5f), position, new Vector2(width, bodyHeight + lidHeight));

        var glowNode = TemplateNodes.Anchored("Glow", node, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width * 1.3f));
        var glow = Panel(glowNode, UIStyle.Colors.Gold.WithAlpha(0f), (int)(width * 0.65f));
        glow.raycastTarget = false;

        var chest = TemplateNodes.Stretched("Chest", node);
        chest.pivot = new Vector2(0.5f, 0f);
        var body = Picture(TemplateNodes.Anchored("Body", chest, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(width, bodyHeight)));
        var lidRest = new Vector2(0f, bodyHeight - width * 0.03f);
        var lid = Picture(TemplateNodes.Anchored("Lid", chest, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), lidRest, new Vector2(width, lidHeight)));

        var skeleton = node.gameObject.AddComponent<SkeletonGraphic>();
        skeleton.skeletonData = ChestGraphic.Skeleton;
        skeleton.initialSkinName = "gold";
        skeleton.startingAnimation = ChestGraphic.IdleAnimation;
        var graphic = node.gameObject.AddComponent<ChestGraphic>();
        (graphic.skeleton, graphic.chest, graphic.lid, graphic.body, graphic.glow, graphic.lidRest) = (skeleton, chest, lid, body, glow, lidRest);
        return skeleton;
    }

    private static Image Picture(RectTransform node)
    {
        var image = TemplateNodes.Icon(node, null, Color.white);
        image.preserveAspect = false;
        return image;
    }
}
