using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>
/// The offer area in the city picture's row, clear of the picture: down its left column the season pass button (with
/// its dot and timer) and the primary and secondary slots; down its right column the no-ads, free-gold pocket and
/// tertiary slots. No offer is placed as the weekly subscription (the armory opens it), so that slot is left out.
/// </summary>
internal static class OfferPlacementsTemplate
{
    /// <summary>Three to a column fill the picture's row when a banner shortens it.</summary>
    public static readonly Vector2 SlotSize = new(UIStyle.Home.OfferColumnWidth, 114f);
    private const float SlotSpacing = 14f;

    public static GameObject Build()
    {
        var root = TemplateNodes.Root(nameof(OfferPlacementsController));
        var view = root.gameObject.AddComponent<OfferPlacementsView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);

        var button = Place("Pass Button", content, left: true, row: 0);
        var face = Framed(button, UIStyle.Colors.Gold, 6f);
        view.passButton = button.gameObject.AddComponent<Button>();
        view.passButton.targetGraphic = face;
        button.gameObject.AddComponent<QZButton>();
        var badge = TemplateNodes.Anchored("Badge", button, Top, Top, new Vector2(0f, -8f), new Vector2(44f));
        Panel(badge, UIStyle.Colors.Accent, 22).raycastTarget = false;
        TemplateNodes.Icon(TemplateNodes.Stretched("Icon", badge, 8f, 8f, 8f, 8f), MenuIcons.Get(MenuIcons.ModeStory), UIStyle.Colors.Text);
        PlacedLabel("Label", button, Top, Top, new Vector2(0f, -52f), new Vector2(SlotSize.X - 20f, 28f), "PASS", UIStyle.FontSizes.Caption,
            UIStyle.Colors.Gold, bold: true);
        view.passTimerText = PlacedLabel("Timer", button, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 6f),
            new Vector2(SlotSize.X - 20f, 28f), "", UIStyle.FontSizes.Caption, UIStyle.Colors.Text, bold: true);
        view.passTimerText.resizeTextForBestFit = true;
        view.passTimerText.resizeTextMinSize = UIStyle.FontSizes.Tiny;

        var alert = TemplateNodes.Anchored("Pass Alert", button, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-10f, -10f), new Vector2(UIStyle.Shell.AlertDotSize));
        Panel(alert, UIStyle.Colors.Danger, (int)UIStyle.Shell.AlertDotSize / 2).raycastTarget = false;
        alert.gameObject.AddComponent<AlertAnimation>();
        alert.gameObject.SetActive(false);
        view.passAlert = alert.gameObject;
        button.gameObject.SetActive(false);

        var controller = root.gameObject.AddComponent<OfferPlacementsController>();
        controller.View = view;
        controller.primaryPlacement = Slot(content, OfferPlacementType.Primary, left: true, row: 1);
        controller.secondaryPlacement = Slot(content, OfferPlacementType.Secondary, left: true, row: 2);
        controller.noAdsPlacement = Slot(content, OfferPlacementType.NoAds, left: false, row: 0);
        var pocket = Place("Gold Pocket Area", content, left: false, row: 1);
        view.goldPocketArea = pocket.gameObject;
        controller.goldRWPocketPlacement = Slot(TemplateNodes.Stretched(OfferPlacementType.GoldRWPocket + " Slot", pocket), OfferPlacementType.GoldRWPocket);
        controller.tertiaryPlacement = Slot(content, OfferPlacementType.Tertiary, left: false, row: 2);
        return root.gameObject;
    }

    // A slot-sized place in a column, the middle row at the row's middle.
    private static RectTransform Place(string name, RectTransform parent, bool left, int row)
    {
        var edge = new Vector2(left ? 0f : 1f, 0.5f);
        return TemplateNodes.Anchored(name, parent, edge, edge, new Vector2(0f, (1 - row) * (SlotSize.Y + SlotSpacing)), SlotSize);
    }

    private static OfferPlacementController Slot(RectTransform content, OfferPlacementType type, bool left, int row) =>
        Slot(Place(type + " Slot", content, left, row), type);

    private static OfferPlacementController Slot(RectTransform node, OfferPlacementType type)
    {
        var view = node.gameObject.AddComponent<OfferPlacementView>();
        view.OnValidate();
        TemplateNodes.Content(view);
        var slot = node.gameObject.AddComponent<OfferPlacementController>();
        slot.View = view;
        slot.type = type;
        return slot;
    }
}
