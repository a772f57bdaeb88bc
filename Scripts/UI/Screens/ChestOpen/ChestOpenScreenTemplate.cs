/*
 * Builds the chest opening screen in code and returns its root object. Build adds the view first,
 * hangs the veil, chest, reward and claim button under the view's content, and stores the animated
 * parts in the view's fields. The controller comes last, because it is handed the finished view
 * and a default chest.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.FanwickModule;

namespace Game.UI;

/// <summary>The opening screen over everything: a dark veil, the chest below the middle, the reward above it with its name, and the claim button.</summary>
internal static class ChestOpenScreenTemplate
{
    public static GameObject Build()
    {
        var root = TemplateNodes.Root(nameof(ChestOpenScreenController));
        var view = root.gameObject.AddComponent<ChestOpenScreenView>();
        view.Reset();
        view.CreateBgLock();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        var veil = content.gameObject.AddComponent<Image>();
        veil.color = UIStyle.Colors.Dim.WithAlpha(0.94f);

        // Offsets are from the middle of the screen: the chest sits 230 below it, the reward on it
        // and the name panel 330 above.
        view.chestSkeleton = ChestGraphicTemplate.Build(content, Centre, new Vector2(0f, -230f), 460f);

        var holder = TemplateNodes.Anchored("Reward", content, Centre, Centre, Vector2.Zero, new Vector2(320f));
        view.rewardTweenObject = holder;
        view.rewardImage = TemplateNodes.Icon(TemplateNodes.Stretched("Image", holder), null, Color.white);

        var panel = TemplateNodes.Anchored("Reward Panel", content, Centre, Centre, new Vector2(0f, 330f), new Vector2(880f, 140f));
        Panel(panel, UIStyle.Colors.PanelRaised, UIStyle.Radii.Panel).raycastTarget = false;
        view.rewardTitleText = Label(TemplateNodes.Stretched("Title", panel, 24f, 0f, 24f, 0f), "", UIStyle.FontSizes.Heading, UIStyle.Colors.Gold, bold: true);
        // The group's single alpha fades the panel and its title together.
        view.rewardPanel = panel.gameObject.AddComponent<CanvasGroup>();

        (view.claimButton, _) = LabelledButton("Claim", content, Bottom, new Vector2(0f, 260f), UIStyle.Home.PlayButtonSize, UIStyle.Colors.Buy, "CLAIM",
            UIStyle.FontSizes.Heading);
        // Hidden until ShowClaimButton activates it after the reward's jump.
        view.claimButton.gameObject.SetActive(false);

        var controller = root.gameObject.AddComponent<ChestOpenScreenController>();
        controller.View = view;
        // Null when the config is missing, the id is not in the database or the item is not a
        // ChestItem.
        controller.defaultChest = Fanwick.Config?.itemDatabase.GetValueOrDefault(FanwickItemIds.Bronzechest) as ChestItem;
        return root.gameObject;
    }
}
