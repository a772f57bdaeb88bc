/*
 * Builds the shop's templates in code: the scrolling shop tab, a section with its grid of cards,
 * the card buttons and the price buttons. Register ties each builder to its controller type, and
 * also makes two card controllers mountable by type. Sizes flow from a few constants: the card
 * size and count give the row width, which the section's title and grid share. Each builder
 * creates the root and view first, then the content and its parts, and hands the view to the
 * controller last. The smaller helpers also serve other templates, which pass in their own parent
 * node.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Helpers;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>
/// The templates of the shop tab, its sections and item buttons and the price buttons, with the pieces the shop's
/// popups use. Sections lay their buttons out in rows of cards; the shop tab scrolls its sections under the top bar.
/// </summary>
internal static class ShopTemplates
{
    /// <summary>
    /// Sets the card's own size as well as the grid cell, the row width and the first height of a
    /// section's item area, so these stay in step.
    /// </summary>
    private static readonly Vector2 CardSize = new(300f, 400f);
    private const float CardSpacing = 30f;
    /// <summary>
    /// Drives both the grid's fixed column count and the row width; changing it widens or narrows
    /// every section, so check the result against the screen.
    /// </summary>
    internal const int CardsPerRow = 3;
    private const float SectionSpacing = 24f;
    private static readonly Vector2 PriceButtonSize = new(380f, 130f);
    private const float CloseButtonSize = 96f;
    /// <summary>The room a popup's title takes at the top of its panel.</summary>
    internal const float PopupTitleRoom = 170f;

    /// <summary>
    /// Builders with parameters are wrapped in lambdas. A null caption makes a card that shows an
    /// amount, and a null parent makes a price button that is a template root of its own.
    /// </summary>
    public static void Register()
    {
        ResourcesUiLoader.Register<ShopScreenController>(BuildShopScreen);
        ResourcesUiLoader.Register<ShopSectionController>(BuildSection);
        ResourcesUiLoader.Register<ShopButtonController>(() => BuildShopButton<ShopButtonController, ShopButtonView>(null));
        ResourcesUiLoader.Register<SubscriptionButtonController>(() => BuildShopButton<SubscriptionButtonController, SubscriptionButtonView>("WEEKLY VIP"));
        ResourcesUiLoader.Register<BuyItemButtonController>(() => BuildBuyItemButton(null).gameObject);
        ResourcesUiLoader.Register<CustomPaymentButtonController>(() => BuildCustomPaymentButton(null).gameObject);
        // The shop database names the sections' button controllers by their full type names.
        MountableControllers.Register(typeof(ShopButtonController));
        MountableControllers.Register(typeof(SubscriptionButtonController));
    }

    private static GameObject BuildShopScreen()
    {
        var root = TemplateNodes.Root(nameof(ShopScreenController));
        var view = root.gameObject.AddComponent<ShopScreenView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        // Inset by the top bar's height, so sections scrolled upwards are clipped at the bar's
        // lower edge by the mask and do not run under it.
        var viewport = TemplateNodes.Stretched("Viewport", content, top: UIStyle.Shell.TopBarHeight);
        viewport.gameObject.AddComponent<RectMask>();
        // Clear, but it catches the drags that scroll the sections.
        viewport.gameObject.AddComponent<Image>().color = Color.clear;
        view.sectionContainer = SectionList(viewport, UIStyle.Shell.TopBarMargin);
        // The column lays its children out in sibling order, so the order of these calls matters,
        // and sections appended later come below what is added here.
        ShopOfferTemplates.AddFreeGoldCard(view.sectionContainer.rectTransform);
        ShopOfferTemplates.AddBundleGroup(view.sectionContainer);
        ShopOfferTemplates.AddKeyCard(view.sectionContainer.rectTransform);
        // The scroll view sits on the viewport node itself and moves the section column inside it.
        // Clamped movement stops dead at either end, and it relies on the column's height matching
        // its children, which the fitter in SectionList sees to.
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.viewport = viewport;
        scroll.content = view.sectionContainer.rectTransform;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        root.gameObject.AddComponent<ShopScreenController>().View = view;
        return root.gameObject;
    }

    /// <summary>A column of sections along the top of <paramref name="parent"/>, as tall as they are.</summary>
    internal static VerticalLayoutGroup SectionList(RectTransform parent, float top)
    {
        // Created on a point anchor, then stretched across the parent's top edge. With stretched
        // anchors a width of 0 means exactly the parent's width, and the top pivot makes the
        // column grow downwards.
        var list = TemplateNodes.Anchored("Sections", parent, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 0f));
        list.anchorMin = new Vector2(0f, 1f);
        list.anchorMax = Vector2.One;
        var group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        // The cast drops any fraction, so 20.8 pads by 20. The same amount goes above the first
        // section and below the last.
        group.padding = new RectOffset(0, 0, (int)top, (int)top);
        group.spacing = SectionSpacing;
        group.childAlignment = TextAnchor.UpperCenter;
        // The column sets its children's width but not their height, so each section has to carry
        // its own correct height or its neighbours will overlap it or drift away.
        group.childControlWidth = true;
        group.childControlHeight = false;
        group.childForceExpandWidth = true;
        group.childForceExpandHeight = false;
        // Height becomes the padding, the children and the gaps: with a top of 20 and sections of
        // 500 and 300 it is 20 + 500 + 24 + 300 + 20 = 864.
        list.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return group;
    }

    /// <summary>
    /// Builds an empty section: a title strip with an item area right below it. The view receives
    /// the title text, the strip and the item container, through which the cards are put in.
    /// </summary>
    private static GameObject BuildSection()
    {
        var root = TemplateNodes.Root(nameof(ShopSectionController));
        root.anchorMin = new Vector2(0f, 1f);
        root.anchorMax = Vector2.One;
        root.pivot = new Vector2(0.5f, 1f);
        // This starting height covers the title strip alone. The item area hangs below it and
        // grows by itself without resizing this root.
        root.sizeDelta = new Vector2(0f, ShopSectionController.TitleAreaSize);
        var view = root.gameObject.AddComponent<ShopSectionView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);

        var title = TemplateNodes.Anchored("Title Area", content, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero,
            new Vector2(RowWidth(), ShopSectionController.TitleAreaSize));
        var bar = TemplateNodes.Anchored("Bar", title, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(RowWidth(), 96f));
        Panel(bar, UIStyle.Colors.PanelRaised, UIStyle.Radii.Small);
        view.titleText = Label(TemplateNodes.Stretched("Text", bar), "", UIStyle.FontSizes.Heading, UIStyle.Colors.Accent, bold: true);
        // The strip's object holds the bar and its text, so switching it off hides the whole
        // title.
        view.titleArea = title.gameObject;

        var items = TemplateNodes.Anchored("Items", content, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -ShopSectionController.TitleAreaSize),
            new Vector2(RowWidth(), CardSize.Y));
        // Three fixed columns wrap the cards into rows, and the fitter sets the height from them:
        // seven cards make three rows, 3 * 400 + 2 * 30 = 1260.
        var grid = items.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = CardSize;
        grid.spacing = new Vector2(CardSpacing);
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = CardsPerRow;
        items.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        view.itemContainer = items;

        root.gameObject.AddComponent<ShopSectionController>().View = view;
        return root.gameObject;
    }

    /// <summary>
    /// Gaps lie only between cards, hence one fewer than the cards: 3 * 300 + 2 * 30 = 960.
    /// </summary>
    private static float RowWidth() => CardsPerRow * CardSize.X + (CardsPerRow - 1) * CardSpacing;

    /// <summary>A card: the item's picture, its amount (or a fixed caption) and the price on a buy pill; the whole card is the button.</summary>
    private static GameObject BuildShopButton<TController, TView>(string? caption)
        where TController : ShopButtonBaseController<TView, ShopButtonBaseModel>
        where TView : ShopButtonBaseView<ShopButtonBaseModel>
    {
        var root = TemplateNodes.Root(typeof(TController).Name);
        root.anchorMin = root.anchorMax = new Vector2(0.5f, 0.5f);
        root.sizeDelta = CardSize;
        var view = root.gameObject.AddComponent<TView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        var face = Panel(content, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button);
        view.myButton = content.gameObject.AddComponent<Button>();
        view.myButton.targetGraphic = face;
        content.gameObject.AddComponent<QZButton>();

        var icon = TemplateNodes.Anchored("Icon", content, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(150f));
        // No sprite yet: the view keeps the image so that the item's picture can be set later.
        view.itemImage = TemplateNodes.Icon(icon, null, Color.white);
        var line = TemplateNodes.Anchored(caption is null ? "Amount" : "Caption", content, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -206f), new Vector2(CardSize.X - 24f, 60f));
        var text = Label(line, caption ?? "", UIStyle.FontSizes.Currency, UIStyle.Colors.Text, bold: true);
        text.wordWrap = false;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = UIStyle.FontSizes.Caption;
        // With a fixed caption this builder leaves the view's amount text unset, so code shared by
        // both kinds of card must not count on it.
        if (caption is null) view.amountT = text;

        var price = TemplateNodes.Anchored("Price", content, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 20f),
            new Vector2(CardSize.X - 40f, 96f));
        Panel(price, UIStyle.Colors.Buy, UIStyle.Radii.Small).raycastTarget = false;
        view.paymentText = PriceLabel(price);

        view.bestValueTag = BestValueTag(content, UIStyle.Colors.Accent);

        root.gameObject.AddComponent<TController>().View = view;
        return root.gameObject;
    }

    /// <summary>The hidden "best value" tag across a card's top edge, its text one line that shrinks in a long language.</summary>
    internal static GameObject BestValueTag(RectTransform card, Color color)
    {
        // Centred 4 below the card's top edge, the 48-high tag sticks out 20 above it and reaches
        // 28 into the card, so a mask on the card itself would cut it.
        var tag = TemplateNodes.Anchored("Best Value", card, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -4f), new Vector2(270f, 48f));
        Panel(tag, color, UIStyle.Radii.Small).raycastTarget = false;
        var label = Shrinking(Label(TemplateNodes.Stretched("Text", tag, 10f, 6f, 10f, 6f), "BEST VALUE", UIStyle.FontSizes.Caption, UIStyle.Colors.Text,
            bold: true), UIStyle.FontSizes.Tiny);
        label.wordWrap = false;
        tag.gameObject.SetActive(false);
        return tag.gameObject;
    }

    /// <summary>
    /// Makes an empty one-line label filling its parent less 12 on each side. Wrapping is off, so a
    /// long price shrinks, down to the caption size, and does not break into a second line.
    /// </summary>
    internal static Text PriceLabel(RectTransform parent)
    {
        var label = Label(TemplateNodes.Stretched("Text", parent, 12f, 0f, 12f, 0f), "", UIStyle.FontSizes.Button, UIStyle.Colors.Text, bold: true);
        label.wordWrap = false;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = UIStyle.FontSizes.Caption;
        return label;
    }

    /// <summary>The buy-item button: a face the payment kind colours, and above it the struck-through price before a discount.</summary>
    private static RectTransform BuildBuyItemButton(Transform? parent)
    {
        // A white face takes on a later colour unchanged, which lets the payment kind decide it.
        var (root, view, face) = PriceButton<BuyItemButtonController, BuyItemButtonView, BuyItemButtonModel>(parent, Color.white);
        view.buttonImage = face;
        var box = TemplateNodes.Anchored("Discount", face.rectTransform, new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, 8f),
            new Vector2(PriceButtonSize.X * 0.6f, 56f));
        view.originalPriceT = Label(TemplateNodes.Stretched("Text", box), "0", UIStyle.FontSizes.Small, UIStyle.Colors.TextMuted, bold: true);
        var strike = TemplateNodes.Anchored("Strike", box, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PriceButtonSize.X * 0.5f, 4f));
        strike.gameObject.AddComponent<Image>().color = UIStyle.Colors.Danger;
        // Price and strike line are both children of the box, so this one switch hides or shows
        // them together.
        box.gameObject.SetActive(false);
        view.discountBox = box.gameObject;
        return root;
    }

    /// <summary>
    /// Returns just the root: with a null parent it serves as the registered template, while
    /// another template can pass its own node to get the button built in.
    /// </summary>
    internal static RectTransform BuildCustomPaymentButton(Transform? parent) =>
        PriceButton<CustomPaymentButtonController, CustomPaymentView, PaymentButtonModel>(parent, UIStyle.Colors.Buy).Root;

    /// <summary>A price button on its face, as a template root or as a part of another template.</summary>
    private static (RectTransform Root, TView View, Image Face) PriceButton<TController, TView, TModel>(Transform? parent, Color faceColor)
        where TController : PaymentButtonController<TView, TModel>
        where TView : PaymentButtonView<TModel>
        where TModel : PaymentButtonModel, new()
    {
        RectTransform root;
        // Without a parent the button is a root centred on its anchor; with one it sits 64 above
        // the parent's bottom edge. Everything after this branch is the same for both.
        if (parent is null)
        {
            root = TemplateNodes.Root(typeof(TController).Name);
            root.anchorMin = root.anchorMax = new Vector2(0.5f, 0.5f);
            root.sizeDelta = PriceButtonSize;
        }
        else root = TemplateNodes.Anchored(typeof(TController).Name, parent, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 64f), PriceButtonSize);
        var view = root.gameObject.AddComponent<TView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        var face = Panel(content, faceColor, UIStyle.Radii.Button);
        // The button sits on the content, not the root, and uses the face as its target graphic,
        // so the face is what reacts to presses.
        view.myButton = content.gameObject.AddComponent<Button>();
        view.myButton.targetGraphic = face;
        content.gameObject.AddComponent<QZButton>();
        view.paymentText = PriceLabel(content);
        root.gameObject.AddComponent<TController>().View = view;
        return (root, view, face);
    }

    /// <summary>The round close button in a popup panel's top right corner.</summary>
    internal static Button CloseButton(RectTransform panel)
    {
        // The centre lies 36 inside the corner on both axes while half the button is 48, so it
        // overhangs the panel by 12 at the top and right.
        var node = TemplateNodes.Anchored("Close", panel, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-36f, -36f), new Vector2(CloseButtonSize));
        // A radius of half the side, 96 / 2 = 48, turns the square into a circle; it follows the
        // size constant.
        var face = Panel(node, UIStyle.Colors.Danger, (int)(CloseButtonSize / 2f));
        var button = node.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        node.gameObject.AddComponent<QZButton>();
        Label(TemplateNodes.Stretched("X", node), "X", UIStyle.FontSizes.Button, UIStyle.Colors.Text, bold: true);
        return button;
    }
}
