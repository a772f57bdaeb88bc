/*
 * Builds the shop's offer cards in code as trees of anchored nodes, panels and labels. Register
 * hands the loader a builder for the offer button, while the Add methods put their cards straight
 * under the shop's sections. Each builder also adds the behaviour that runs the card and stores
 * the nodes it needs in that behaviour's or its view's fields. Many texts and some pictures start
 * empty, because the behaviour fills them later; ShopButton does so in its Start. The free-gold
 * and key cards share the WideCard helpers, and the bundle row is driven by an OfferGroup.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.FanwickModule;
using KorvessaGames.QuenmarkCore.Helpers;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>
/// The shop's offer pieces: the bundle button with its bonus boxes, and the fixed cards over the generated sections
/// (the free-gold card, the row of bundle cards and the key pack card).
/// </summary>
internal static class ShopOfferTemplates
{
    private static readonly Vector2 CardSize = new(300f, 400f);
    private const int BonusBoxes = 2;
    private static readonly Vector2 BundleCardSize = new(300f, 460f);
    /// <summary>
    /// Used twice: between neighbouring cards and between the title bar and the cards, so a change
    /// alters both the row's width and the group's height.
    /// </summary>
    private const float BundleSpacing = 30f;
    private const float BundleTitleHeight = 96f;
    /// <summary>The room of a wide card's texts, between its icon and the amount or price at its right.</summary>
    private const float WideCardTextWidth = 500f;

    /// <summary>The bundle cards: their place in the catalogue's offers and the item that place holds.</summary>
    internal static readonly (int Index, string Id)[] Bundles =
        [(1, FanwickItemIds.Rookiebundle), (2, FanwickItemIds.Sharpshooterbundle), (3, FanwickItemIds.Deadeyebundle)];

    /// <summary>
    /// Passes the builder method rather than a finished object, so a button is built only when the
    /// loader calls it.
    /// </summary>
    public static void Register()
    {
        ResourcesUiLoader.Register<OfferButtonController>(BuildOfferButton);
        MountableControllers.Register(typeof(OfferButtonController));
    }

    private static GameObject BuildOfferButton()
    {
        var root = TemplateNodes.Root(nameof(OfferButtonController));
        root.anchorMin = root.anchorMax = new Vector2(0.5f, 0.5f);
        root.sizeDelta = CardSize;
        var view = root.gameObject.AddComponent<OfferButtonView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        var face = Framed(content, UIStyle.Colors.Accent, 5f);
        view.myButton = content.gameObject.AddComponent<Button>();
        view.myButton.targetGraphic = face;
        content.gameObject.AddComponent<QZButton>();

        // Two lines above the icon for a long name in another language.
        view.offerNameText = Shrinking(PlacedLabel("Name", content, Top, Top, new Vector2(0f, -14f), new Vector2(CardSize.X - 24f, 54f), "",
            UIStyle.FontSizes.Small, UIStyle.Colors.Accent, bold: true), UIStyle.FontSizes.Tiny);
        // The picture spans -125 to -15 from the card's middle and the gold node -15 to 135, so
        // the two meet without overlapping.
        view.itemImage = TemplateNodes.Icon(TemplateNodes.Anchored("Icon", content, Top, Top, new Vector2(-70f, -70f), new Vector2(110f)), null, Color.white);
        var gold = TemplateNodes.Anchored("Gold", content, Top, Top, new Vector2(60f, -90f), new Vector2(150f, 60f));
        TemplateNodes.Icon(TemplateNodes.Anchored("Icon", gold, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(48f)),
            IconSprites.Find(IconSprites.Gold), Color.white);
        view.amountT = PlacedLabel("Amount", gold, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(100f, 56f), "",
            UIStyle.FontSizes.Body, UIStyle.Colors.Text, TextAnchor.MiddleRight, bold: true);
        // Boxes are added in index order, so an entry's place in bonusBoxes is also its place from
        // the top.
        for (var i = 0; i < BonusBoxes; i++) view.bonusBoxes.Add(BonusBox(content, i));

        var price = TemplateNodes.Anchored("Price", content, Bottom, Bottom, new Vector2(0f, 20f), new Vector2(CardSize.X - 40f, 96f));
        // The price plate ignores raycasts, so a tap on it reaches the card's own button instead
        // of stopping here.
        Panel(price, UIStyle.Colors.Buy, UIStyle.Radii.Small).raycastTarget = false;
        view.paymentText = ShopTemplates.PriceLabel(price);
        view.bestValueTag = ShopTemplates.BestValueTag(content, UIStyle.Colors.Danger);

        root.gameObject.AddComponent<OfferButtonController>().View = view;
        return root.gameObject;
    }

    private static OfferBonusBoxController BonusBox(RectTransform content, int index)
    {
        var node = TemplateNodes.Anchored("Bonus " + index, content, Top, Top, new Vector2(0f, -170f - index * 80f), new Vector2(CardSize.X - 40f, 70f));
        var view = node.gameObject.AddComponent<OfferBonusBoxView>();
        view.OnValidate();
        var box = TemplateNodes.Content(view);
        Panel(box, UIStyle.Colors.PanelRaised, UIStyle.Radii.Small);
        view.iconImage = TemplateNodes.Icon(TemplateNodes.Anchored("Icon", box, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, 0f),
            new Vector2(54f)), null, Color.white);
        view.nameText = PlacedLabel("Name", box, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(130f, 60f), "",
            UIStyle.FontSizes.Caption, UIStyle.Colors.TextMuted, TextAnchor.MiddleLeft);
        // A long name shrinks to fit its 130 by 60 space, but not below the Tiny size.
        view.nameText.resizeTextForBestFit = true;
        view.nameText.resizeTextMinSize = UIStyle.FontSizes.Tiny;
        view.amountText = PlacedLabel("Amount", box, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(60f, 60f), "",
            UIStyle.FontSizes.Body, UIStyle.Colors.Text, TextAnchor.MiddleRight, bold: true);
        var controller = node.gameObject.AddComponent<OfferBonusBoxController>();
        controller.View = view;
        // Each box starts inactive and takes no part in the card until something activates it.
        node.gameObject.SetActive(false);
        return controller;
    }

    /// <summary>The free-gold card, first over the shop's sections: a video pays gold a few times per run.</summary>
    public static void AddFreeGoldCard(RectTransform sections)
    {
        var (card, gold) = WideCard<GoldADButton>("Free Gold", sections, UIStyle.Colors.Gold);
        // WideCard returns only the card and its behaviour, so the Button it added has to be
        // looked up on the card.
        gold.button = card.GetComponent<Button>();
        TemplateNodes.Icon(TemplateNodes.Anchored("Watch", card, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(100f)),
            IconSprites.Find(IconSprites.Watch), Color.white);
        WideCardTitle(card, "FREE GOLD", UIStyle.Colors.Gold);
        WideCardLine(card, "Watch a video");
        gold.amountText = PlacedLabel("Amount", card, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(300f, 90f), "",
            UIStyle.FontSizes.Title, UIStyle.Colors.Text, TextAnchor.MiddleRight, bold: true);
    }

    /// <summary>A titled row of the bundle cards; the row leaves the shop once every bundle is owned.</summary>
    public static void AddBundleGroup(VerticalLayoutGroup sections)
    {
        // The group and its LayoutElement sit on the outer node, while everything visible sits
        // under Body, which becomes the group's root. Hiding the root therefore leaves the
        // OfferGroup itself active, and a later InitGroup or UpdateGroupRect can show the row
        // again.
        var node = TemplateNodes.Child("Bundles", sections.rectTransform);
        var group = node.gameObject.AddComponent<OfferGroup>();
        group.layoutElement = node.gameObject.AddComponent<LayoutElement>();
        group.myRect = node;
        group.parentLayoutGroup = sections.rectTransform;
        group.parentContentSizeFitter = sections.GetComponent<ContentSizeFitter>();
        var body = TemplateNodes.Stretched("Body", node);
        group.root = body.gameObject;

        // Three cards of 300 with two gaps of 30 make 960; the title bar takes the same width and
        // so lines up with a full row.
        var width = Bundles.Length * BundleCardSize.X + (Bundles.Length - 1) * BundleSpacing;
        var bar = TemplateNodes.Anchored("Title", body, Top, Top, Vector2.Zero, new Vector2(width, BundleTitleHeight));
        Panel(bar, UIStyle.Colors.PanelRaised, UIStyle.Radii.Small);
        Label(TemplateNodes.Stretched("Text", bar), "BUNDLES", UIStyle.FontSizes.Heading, UIStyle.Colors.Accent, bold: true);

        // The cards start 126 below the top: 96 for the title bar and 30 for the gap.
        var row = TemplateNodes.Anchored("Cards", body, Top, Top, new Vector2(0f, -BundleTitleHeight - BundleSpacing), new Vector2(width, BundleCardSize.Y));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = BundleSpacing;
        layout.childAlignment = TextAnchor.UpperCenter;
        // The layout only places the cards and neither resizes nor spreads them, so each keeps its
        // BundleCardSize.
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        var fitter = row.gameObject.AddComponent<ContentSizeFitter>();
        // Only the width follows the cards: with two of three active it falls from 960 to 630. The
        // height stays at 460, which OfferGroup needs for its sum.
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        group.layoutGroup = row;
        group.contentSizeFitter = fitter;

        // An empty node that stands for the space under the title. OfferGroup adds up nothing but
        // the heights of listed rects, so without it the group would come out 30 too short.
        var gap = TemplateNodes.Anchored("Gap", body, Top, Top, new Vector2(0f, -BundleTitleHeight), new Vector2(width, BundleSpacing));
        group.rectsReferencesForResize = [bar, gap, row];
        // Cards are created in the order of Bundles, which is also their order in the row from
        // left to right.
        group.offerButtons = Array.ConvertAll(Bundles, bundle => BundleCard(row, bundle.Index, bundle.Id));
        // The same height that OfferGroup works out, 96 + 30 + 460 = 586, so the node has its full
        // size before the first UpdateGroupRect.
        node.sizeDelta = new Vector2(0f, BundleTitleHeight + BundleSpacing + BundleCardSize.Y);
    }

    /// <summary>
    /// The index goes to the OfferButton, while the id only names the node and finds the title.
    /// Both must mean the same bundle, or the card's name will not match the offer at its index.
    /// </summary>
    private static OfferButton BundleCard(RectTransform row, int index, string id)
    {
        var card = TemplateNodes.Child(id, row);
        card.sizeDelta = BundleCardSize;
        var face = Framed(card, UIStyle.Colors.Accent, 5f);
        var offer = card.gameObject.AddComponent<OfferButton>();
        offer.index = index;
        offer.button = card.gameObject.AddComponent<Button>();
        offer.button.targetGraphic = face;
        card.gameObject.AddComponent<QZButton>();
        // An item that is not found, or has no title, shows its raw id instead.
        var title = PlacedLabel("Name", card, Top, Top, new Vector2(0f, -16f), new Vector2(BundleCardSize.X - 24f, 60f),
            ItemDatabase.Find<GameItem>(id)?.title ?? id, UIStyle.FontSizes.Small, UIStyle.Colors.Accent, bold: true);
        title.resizeTextForBestFit = true;
        title.resizeTextMinSize = UIStyle.FontSizes.Tiny;
        TemplateNodes.Icon(TemplateNodes.Anchored("Icon", card, Top, Top, new Vector2(0f, -80f), new Vector2(80f)), IconSprites.Find(IconSprites.Gold),
            Color.white);
        // Heights are tight on the 460 card. From the top, the name takes 16 to 76, the icon 80 to
        // 160 and the contents 166 to 290; from the bottom, the price plate takes 20 to 116 and
        // the full price 122 to 166. That leaves 4 between the contents and the full price, so
        // making one part taller means moving others.
        offer.contentsText = Shrinking(PlacedLabel("Contents", card, Top, Top, new Vector2(0f, -166f), new Vector2(BundleCardSize.X - 24f, 124f), "",
            UIStyle.FontSizes.Caption, UIStyle.Colors.Text, bold: true), UIStyle.FontSizes.Tiny);

        offer.priceText = PlacedLabel("Full Price", card, Bottom, Bottom, new Vector2(0f, 122f), new Vector2(BundleCardSize.X - 40f, 44f), "",
            UIStyle.FontSizes.Small, UIStyle.Colors.TextMuted);
        // The strike line is a child of the full price's label, so it moves and hides together
        // with it. Its width is fixed at 150, whatever the length of the price.
        Panel(TemplateNodes.Anchored("Strike", offer.priceText.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(150f, 4f)), UIStyle.Colors.Danger, 0).raycastTarget = false;
        var price = TemplateNodes.Anchored("Price", card, Bottom, Bottom, new Vector2(0f, 20f), new Vector2(BundleCardSize.X - 40f, 96f));
        Panel(price, UIStyle.Colors.Buy, UIStyle.Radii.Small).raycastTarget = false;
        offer.discountedPriceText = Label(TemplateNodes.Stretched("Text", price, 12f, 0f, 12f, 0f), "", UIStyle.FontSizes.Button, UIStyle.Colors.Text,
            bold: true);
        // Without wrapping, a long price stays on one line and shrinks, down to the Caption size.
        offer.discountedPriceText.wordWrap = false;
        offer.discountedPriceText.resizeTextForBestFit = true;
        offer.discountedPriceText.resizeTextMinSize = UIStyle.FontSizes.Caption;
        return offer;
    }

    /// <summary>The chest keys' card: the first pack of the catalogue's chest category at its price.</summary>
    public static void AddKeyCard(RectTransform sections)
    {
        var (card, keys) = WideCard<ShopButton>("Keys", sections, UIStyle.Colors.Accent);
        // The index is left at its default of 0, so ShopButton asks the catalogue for the first
        // item of this category and hides the card if there is none.
        keys.category = ItemCategory.Chests;
        // ShopButton attaches Pay to this button in its Awake and skips the step when the field is
        // null.
        keys.button = card.GetComponent<Button>();
        // The key picture remains when the item has no icon of its own, since ShopButton replaces
        // the sprite only if it finds one.
        keys.itemIcon = TemplateNodes.Icon(TemplateNodes.Anchored("Icon", card, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, 0f),
            new Vector2(100f)), IconSprites.Find(IconSprites.Key), Color.white);
        WideCardTitle(card, "CHEST KEYS", UIStyle.Colors.Accent);
        keys.amountText = WideCardLine(card, "");
        var price = TemplateNodes.Anchored("Price", card, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(260f, 96f));
        Panel(price, UIStyle.Colors.Buy, UIStyle.Radii.Small).raycastTarget = false;
        keys.priceText = Label(TemplateNodes.Stretched("Text", price, 12f, 0f, 12f, 0f), "", UIStyle.FontSizes.Button, UIStyle.Colors.Text, bold: true);
    }

    // The wide card's title right of its icon: one line, shrinking for a long language rather than running into the line under it.
    private static void WideCardTitle(RectTransform card, string title, Color color)
    {
        // Measured from the card's middle, the title covers -4 to 60 and the line under it -61 to
        // -11, which leaves 7 between them. Both start at 170, 30 to the right of an icon that
        // ends at 140.
        var label = Shrinking(PlacedLabel("Title", card, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(170f, 28f), new Vector2(WideCardTextWidth, 64f),
            title, UIStyle.FontSizes.Heading, color, TextAnchor.MiddleLeft, bold: true), UIStyle.FontSizes.Small);
        label.wordWrap = false;
    }

    /// <summary>
    /// An empty text marks a line to be filled later, and the node is then named Amount; a fixed
    /// text makes it a Hint. The label is returned so that the caller can keep it for filling.
    /// </summary>
    private static Text WideCardLine(RectTransform card, string text) =>
        PlacedLabel(text.Length == 0 ? "Amount" : "Hint", card, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(170f, -36f),
            new Vector2(WideCardTextWidth, 50f), text, UIStyle.FontSizes.Small, UIStyle.Colors.TextMuted, TextAnchor.MiddleLeft);

    /// <summary>A framed card across the shop's width that is one button, with its behaviour on it.</summary>
    private static (RectTransform Card, T Behaviour) WideCard<T>(string name, RectTransform sections, Color frame) where T : MonoBehaviour
    {
        var card = TemplateNodes.Child(name, sections);
        // Only the height is fixed here; the 0 gives the card no width of its own.
        card.sizeDelta = new Vector2(0f, 170f);
        var face = Framed(card, frame, 5f);
        // The behaviour is added before the Button and gets no reference to it, so each caller
        // must set the behaviour's button field itself.
        var behaviour = card.gameObject.AddComponent<T>();
        card.gameObject.AddComponent<Button>().targetGraphic = face;
        card.gameObject.AddComponent<QZButton>();
        return (card, behaviour);
    }
}
