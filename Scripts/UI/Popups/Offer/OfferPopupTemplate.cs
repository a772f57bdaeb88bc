/*
 * Builds offer popups in code from a Design record. Register gives the resource loader a factory,
 * so Build runs when that factory is called, not at registration. Build makes the frame, adds the
 * chosen controller type and stores the widgets in the view, where OfferPopupController.Initialize
 * later writes the price and reward amounts. Row makes one reward line, taking its starting icon
 * and caption from IconOf and NameOf.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Helpers;

namespace Game.UI;

/// <summary>
/// The offer popups' look: a title and tag line, one row per reward category with its icon and amount, the price
/// (with the struck-through full price above it when the template shows a discount), a buy button and a close button.
/// </summary>
internal static class OfferPopupTemplate
{
    public const float Height = 1100f;

    /// <summary>One offer popup template under its own name.</summary>
    public sealed record Design(string Name, string Title, string TagLine, ItemCategory[] Rows, bool ShowsDiscount, string Action = "BUY");

    public static void Register<TController, TView>(Design design) where TController : OfferPopupController where TView : OfferPopupView =>
        ResourcesUiLoader.Register(design.Name, () => Build<TController, TView>(design).Root.gameObject);

    /// <summary>The shared part of every offer popup; derived popups add their own widgets to the returned frame.</summary>
    public static PopupFrame<TView, OfferPopupController> Build<TController, TView>(Design design)
        where TController : OfferPopupController where TView : OfferPopupView
    {
        var (root, view, content) = PopupTemplates.Frame<TView, OfferPopupModel>(design.Name, new Vector2(UIStyle.Shell.PopupWidth, Height));
        var controller = root.gameObject.AddComponent<TController>();
        controller.View = view;
        // Open copies this config into the popup's stack entry when it creates one, so it has to
        // be in place before the popup opens.
        controller.OverlayConfig = PopupTemplates.CurrenciesShown();
        view.titleText = PopupTemplates.Title(content, design.Title);
        PlacedLabel("TagLine", content, Top, Top, new Vector2(0f, -170f), new Vector2(UIStyle.Shell.PopupWidth - 120f, 60f), design.TagLine,
            UIStyle.FontSizes.Small, UIStyle.Colors.Accent);
        // Position depends on the index alone: three rows land at y -280, -400 and -520, and a row
        // height of 100 leaves 20 between them. A row hidden when the rewards are filled in leaves
        // its slot empty, as the others do not move up.
        for (var i = 0; i < design.Rows.Length; i++) view.rewardContainers.Add(Row(content, design.Rows[i], -280f - i * 120f));

        var buy = new Vector2(UIStyle.Shell.PopupWidth - 200f, 150f);
        (view.actionButton, _) = LabelledButton("Action", content, Bottom, new Vector2(0f, 150f), buy, UIStyle.Colors.Buy, "");
        // The action word and the price share the button, centred at a quarter and three quarters
        // of its width. Each is 20 narrower than half the button, which leaves 20 between them and
        // 10 at either edge.
        PlacedLabel("ActionText", (RectTransform)view.actionButton.transform, new Vector2(0.25f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(buy.X / 2f - 20f, 110f), design.Action, UIStyle.FontSizes.Button, UIStyle.Colors.Text, bold: true);
        view.priceText = PlacedLabel("Price", (RectTransform)view.actionButton.transform, new Vector2(0.75f, 0.5f), new Vector2(0.5f, 0.5f),
            Vector2.Zero, new Vector2(buy.X / 2f - 20f, 110f), "", UIStyle.FontSizes.Button, UIStyle.Colors.Text, bold: true);
        if (design.ShowsDiscount)
        {
            // ShowPrice writes the price to pay into discountedPriceText when that is set, and the
            // full price into priceText. The label on the button must therefore change fields
            // before priceText is pointed at the new label; in the other order both fields would
            // name the same label.
            view.discountedPriceText = view.priceText;
            view.priceText = PlacedLabel("FullPrice", content, Bottom, Bottom, new Vector2(buy.X / 4f, 240f), new Vector2(buy.X / 2f, 60f), "",
                UIStyle.FontSizes.Small, UIStyle.Colors.TextMuted);
            // The strike is a child of the full price label, so it disappears with it when
            // ShowPrice finds no discount and deactivates that label.
            Panel(TemplateNodes.Anchored("Strike", view.priceText.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
                new Vector2(200f, 4f)), UIStyle.Colors.Danger, 0);
        }
        var close = UIStyle.Shell.AddButtonSize + 20f;
        (view.closeButton, _) = LabelledButton("Close", content, Vector2.One, new Vector2(-close / 2f - 24f, -close / 2f - 24f), new Vector2(close),
            UIStyle.Colors.Danger, "X", UIStyle.FontSizes.Heading);
        return new PopupFrame<TView, OfferPopupController>(root, content, view, controller);
    }

    private static OfferReward Row(RectTransform content, ItemCategory category, float y)
    {
        var node = TemplateNodes.Anchored(category + "Row", content, Top, Top, new Vector2(0f, y), new Vector2(UIStyle.Shell.PopupWidth - 160f, 100f));
        Panel(node, UIStyle.Colors.PanelRaised, UIStyle.Radii.Panel);
        var icon = TemplateNodes.Icon(TemplateNodes.Anchored("Icon", node, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(76f)),
            IconSprites.Find(IconOf(category)), Color.white);
        var name = Shrinking(PlacedLabel("Name", node, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(130f, 0f), new Vector2(390f, 80f), NameOf(category),
            UIStyle.FontSizes.Body, UIStyle.Colors.TextMuted, TextAnchor.MiddleLeft), UIStyle.FontSizes.Caption);
        var amount = PlacedLabel("Amount", node, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(180f, 80f), "",
            UIStyle.FontSizes.Currency, UIStyle.Colors.Text, TextAnchor.MiddleRight, bold: true);
        // The container is the whole row node, so when the offer has no reward of this category,
        // FillRewardRows hides icon, caption and amount together.
        var row = node.gameObject.AddComponent<OfferReward>();
        (row.itemType, row.container, row.rewardAmount, row.rewardName, row.rewardIcon) = (category, node.gameObject, amount, name, icon);
        return row;
    }

    private static string? IconOf(ItemCategory category) => category switch
    {
        ItemCategory.Gold => IconSprites.Gold,
        ItemCategory.Money => IconSprites.Money,
        ItemCategory.Booster => "explosive_bullet",
        ItemCategory.Offer => "noads",
        _ => null,
    };

    /// <summary>
    /// Starting captions; on a booster row NameBullets replaces this one with the booster's own
    /// title when the offer id maps to a booster.
    /// </summary>
    private static string NameOf(ItemCategory category) => category switch
    {
        ItemCategory.Gold => "Gold",
        ItemCategory.Money => "Money",
        ItemCategory.Booster => "Bullets",
        ItemCategory.Offer => "No ads",
        _ => category.ToString(),
    };
}
