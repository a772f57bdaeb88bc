using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>
/// The offer area over the city picture: down its left edge the season pass button (with its dot and timer) and the
/// primary and secondary slots; down its right edge the no-ads, free-gold pocket, tertiary and subscription slots.
/// </summary>
internal static class OfferPlacementsTemplate
{
    private static readonly Vector2 ButtonSize = new(180f, 210f);
    public static readonly Vector2 SlotSize = new(180f, 120f);
    // The right column's distance from the area's left edge: the city picture's width less the column.
    private const float RightColumn = 800f;

    public static GameObject Build()
    {
        var root = TemplateNodes.Root(nameof(OfferPlacementsController));
        var view = root.gameObject.AddComponent<OfferPlacementsView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);

        var button = TemplateNodes.Anchored("Pass Button", content, Top, Top, new Vector2(0f, -24f), ButtonSize);
        var face = Framed(button, UIStyle.Colors.Gold, 6f);
        view.passButton = button.gameObject.AddComponent<Button>();
        view.passButton.targetGraphic = face;
        button.gameObject.AddComponent<QZButton>();
        var badge = TemplateNodes.Anchored("Badge", button, Top, Top, new Vector2(0f, -16f), new Vector2(92f));
        Panel(badge, UIStyle.Colors.Accent, 46).raycastTarget = false;
        TemplateNodes.Icon(TemplateNodes.Stretched("Icon", badge, 16f, 16f, 16f, 16f), MenuIcons.Get(MenuIcons.ModeStory), UIStyle.Colors.Text);
        PlacedLabel("Label", button, Top, Top, new Vector2(0f, -112f), new Vector2(ButtonSize.X - 20f, 44f), "PASS", UIStyle.FontSizes.Small,
            UIStyle.Colors.Gold, bold: true);
        view.passTimerText = PlacedLabel("Timer", button, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 12f),
            new Vector2(ButtonSize.X - 20f, 40f), "", UIStyle.FontSizes.Caption, UIStyle.Colors.Text, bold: true);
        view.passTimerText.resizeTextForBestFit = true;
        view.passTimerText.resizeTextMinSize = 16f;

        var alert = TemplateNodes.Anchored("Pass Alert", button, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-10f, -10f), new Vector2(UIStyle.Shell.AlertDotSize));
        Panel(alert, UIStyle.Colors.Danger, (int)UIStyle.Shell.AlertDotSize / 2).raycastTarget = false;
        alert.gameObject.AddComponent<AlertAnimation>();
        alert.gameObject.SetActive(false);
        view.passAlert = alert.gameObject;
        button.gameObject.SetActive(false);

        var controller = root.gameObject.AddComponent<OfferPlacementsController>();
        controller.View = view;
        controller.primaryPlacement = Slot(content, OfferPlacementType.Primary, 0f, -250f);
        controller.secondaryPlacement = Slot(content, OfferPlacementType.Secondary, 0f, -385f);
        controller.noAdsPlacement = Slot(content, OfferPlacementType.NoAds, RightColumn, -24f);
        var pocket = TemplateNodes.Anchored("Gold Pocket Area", content, Top, Top, new Vector2(RightColumn, -154f), SlotSize);
        view.goldPocketArea = pocket.gameObject;
        controller.goldRWPocketPlacement = Slot(pocket, OfferPlacementType.GoldRWPocket, 0f, 0f);
        controller.tertiaryPlacement = Slot(content, OfferPlacementType.Tertiary, RightColumn, -284f);
        controller.subscriptionWeeklyPlacement = Slot(content, OfferPlacementType.SubscriptionWeekly, RightColumn, -414f);
        return root.gameObject;
    }

    private static OfferPlacementController Slot(RectTransform parent, OfferPlacementType type, float x, float y)
    {
        var node = TemplateNodes.Anchored(type + " Slot", parent, Top, Top, new Vector2(x, y), SlotSize);
        var view = node.gameObject.AddComponent<OfferPlacementView>();
        view.OnValidate();
        TemplateNodes.Content(view);
        var slot = node.gameObject.AddComponent<OfferPlacementController>();
        slot.View = view;
        slot.type = type;
        return slot;
    }
}
