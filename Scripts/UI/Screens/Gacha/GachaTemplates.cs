/*
 * Builds the object trees of the chests tab, the chest preview and the reward card. Each public
 * method makes a root, adds the view, lays out the content while storing the parts in the view's
 * fields, and finally adds the controller and hands it the view. BuildScreen also makes a card per
 * chest id through ChestButton and gives the resulting controllers to the tab's controller. The
 * positions are fixed numbers that depend on one another, so moving or resizing one part usually
 * means checking its neighbours.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.FanwickModule;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>
/// The chests tab between the top bar and the tab bar: the keys row and a card per chest kind; the chest preview
/// over it with the chest, its city and a grid of reward cards; and the reward card.
/// </summary>
internal static class GachaTemplates
{
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    private const float Width = 1000f;
    /// <summary>
    /// Distances down from the top of the content: the keys row covers 290 to 420, which leaves 30
    /// before the first chest card at 450.
    /// </summary>
    private const float KeysTop = 290f;
    private const float KeysHeight = 130f;
    private const float ChestCardTop = 450f;
    private const float ChestCardHeight = 360f;
    private const float ChestCardSpacing = 24f;
    /// <summary>
    /// Used for both the preview's grid cells and the card's own root, so the two agree.
    /// </summary>
    private static readonly Vector2 CardSize = new(240f, 270f);

    // A reward card's coloured frame, and its texts' distance from the card's edge: the frame's width and as much again.
    private const float CardFrame = 6f;
    private const float CardTextInset = 2f * CardFrame;
    private const float CardSpacing = 16f;
    /// <summary>
    /// Sets both the grid's column count and the width of its container.
    /// </summary>
    private const int CardsPerRow = 4;

    public static GameObject BuildScreen()
    {
        var root = TemplateNodes.Root(nameof(GachaScreenController));
        var view = root.gameObject.AddComponent<GachaScreenView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        PlacedLabel("Title", content, Top, Top, new Vector2(0f, -UIStyle.Shell.TopBarHeight - 20f), new Vector2(Width, 100f), "CHESTS",
            UIStyle.FontSizes.Title, UIStyle.Colors.Text, bold: true);

        var keys = TemplateNodes.Anchored("Keys", content, Top, Top, new Vector2(0f, -KeysTop), new Vector2(Width, KeysHeight));
        // The panel is only a backdrop, so it does not catch taps.
        Panel(keys, UIStyle.Colors.Panel, UIStyle.Radii.Panel).raycastTarget = false;
        TemplateNodes.Icon(TemplateNodes.Anchored("Key Icon", keys, Left, Left, new Vector2(30f, 0f), new Vector2(96f)), IconSprites.Find(IconSprites.Key), Color.white);
        OneLine(PlacedLabel("Caption", keys, Left, Left, new Vector2(146f, 0f), new Vector2(300f, 80f), "KEYS", UIStyle.FontSizes.Body,
            UIStyle.Colors.TextMuted, TextAnchor.MiddleLeft, bold: true));
        // The caption ends at 146 + 300 = 446, so the count starts 16 after it. It ends at 602,
        // just before the buy button, whose centre at 800 and width of 360 make it begin at 620.
        view.keyCountText = PlacedLabel("Key Count", keys, Left, Left, new Vector2(462f, 0f), new Vector2(140f, 90f), "0", UIStyle.FontSizes.Heading,
            UIStyle.Colors.Gold, TextAnchor.MiddleLeft, bold: true);
        (view.buyKeyButton, _) = LabelledButton("Buy Keys", keys, Right, new Vector2(-200f, 0f), new Vector2(360f, 100f), UIStyle.Colors.Buy, "BUY KEYS",
            UIStyle.FontSizes.Body);

        var controller = root.gameObject.AddComponent<GachaScreenController>();
        controller.View = view;
        var buttons = new List<GachaChestButtonController>();
        for (var i = 0; i < GachaInventoryManager.ChestIDs.Length; i++)
        {
            // Each card starts 360 + 24 = 384 below the one before: the first at 450, the second
            // at 834.
            var top = ChestCardTop + i * (ChestCardHeight + ChestCardSpacing);
            // Null when the config or the item is missing; the card is still built, with an empty
            // name.
            var chest = Fanwick.Config?.itemDatabase.GetValueOrDefault(GachaInventoryManager.ChestIDs[i]) as ChestItem;
            buttons.Add(ChestButton(content, top, chest));
        }
        // The tab's controller attaches to these buttons' open events and opens and closes them
        // with itself.
        controller.chestButtons = [.. buttons];
        return root.gameObject;
    }

    // A label that shrinks on one line in a long language instead of wrapping into what is beside or under it.
    private static Text OneLine(Text label)
    {
        // Wrapping is turned off first, so that a long text has to shrink, down to the tiny size,
        // to fit.
        label.wordWrap = false;
        return FlowLayout.Shrinking(label, UIStyle.FontSizes.Tiny);
    }

    /// <summary>A chest kind's card: its picture on the left, its name and owned count, the open button on the right.</summary>
    private static GachaChestButtonController ChestButton(RectTransform parent, float top, ChestItem? chest)
    {
        // The distance from the top is negated because positive y points up.
        var node = TemplateNodes.Anchored(chest?.id ?? "Chest", parent, Top, Top, new Vector2(0f, -top), new Vector2(Width, ChestCardHeight));
        var view = node.gameObject.AddComponent<GachaChestButtonView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        Panel(content, UIStyle.Colors.PanelRaised, UIStyle.Radii.Panel).raycastTarget = false;
        // The picture ends at 20 + 320 = 340, and the texts start at 360.
        view.chestImage = TemplateNodes.Icon(TemplateNodes.Anchored("Chest Image", content, Left, Left, new Vector2(20f, 0f), new Vector2(320f)), null, Color.white);
        OneLine(PlacedLabel("Name", content, Left, Left, new Vector2(360f, 90f), new Vector2(600f, 80f), chest?.title.ToUpperInvariant() ?? "",
            UIStyle.FontSizes.Heading, UIStyle.Colors.Text, TextAnchor.MiddleLeft, bold: true));
        OneLine(PlacedLabel("Owned", content, Left, Left, new Vector2(360f, 10f), new Vector2(260f, 60f), "OWNED", UIStyle.FontSizes.Small,
            UIStyle.Colors.TextMuted, TextAnchor.MiddleLeft, bold: true));
        // Starts 16 after the caption, which ends at 360 + 260 = 620.
        view.chestCountT = PlacedLabel("Count", content, Left, Left, new Vector2(636f, 10f), new Vector2(200f, 70f), "0", UIStyle.FontSizes.Heading,
            UIStyle.Colors.Gold, TextAnchor.MiddleLeft, bold: true);

        // The button is placed by its centre, 230 in from the card's right edge and 90 above its
        // bottom. It therefore covers 30 to 150 from the bottom, while the count above it begins
        // at 155.
        Text label;
        (view.openButton, label) = LabelledButton("Open", content, new Vector2(1f, 0f), new Vector2(-230f, 90f), new Vector2(400f, 120f),
            UIStyle.Colors.Accent, GachaChestButtonView.OpenText, UIStyle.FontSizes.Body);
        view.openButtonT = label;
        var shine = TemplateNodes.Stretched("Shine", view.openButton.transform);
        // Starts fully transparent; the view's shine tween raises and lowers this alpha.
        view.openButtonShine = Panel(shine, Color.white.WithAlpha(0f), UIStyle.Radii.Button);
        // The light covers the button's face, so it must let taps through to the button.
        view.openButtonShine.raycastTarget = false;
        // StartShine switches it on when there is a chest to open.
        shine.gameObject.SetActive(false);
        // Under the label, so the light passes over the face and not the text.
        shine.SetSiblingIndex(1);

        var controller = node.gameObject.AddComponent<GachaChestButtonController>();
        controller.View = view;
        // The controller's Initialize takes the picture from this chest, so it has to be set
        // before that runs.
        controller.chestItem = chest;
        return controller;
    }

    public static GameObject BuildPreview()
    {
        var root = TemplateNodes.Root(nameof(GachaChestPreviewScreenController));
        var view = root.gameObject.AddComponent<GachaChestPreviewScreenView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        // The tab screen stays behind; the preview covers it whole and takes its taps.
        content.gameObject.AddComponent<Image>().color = UIStyle.Colors.Backdrop;

        // The button is placed by its centre, so half its size is added to each margin. Its left
        // edge lands 24 from the side and its top edge 20 under the top bar, whatever the size.
        var back = UIStyle.Shell.SettingsButtonSize + 16f;
        var (backButton, backLabel) = LabelledButton("Back", content, new Vector2(0f, 1f), new Vector2(24f + back / 2f, -UIStyle.Shell.TopBarHeight - 20f - back / 2f),
            new Vector2(back), UIStyle.Colors.PanelRaised, "");
        view.backButton = backButton;
        // The caption is empty, and the icon goes beside it under the same parent, 22 in from each
        // edge.
        TemplateNodes.Icon(TemplateNodes.Stretched("Icon", backLabel.transform.parent!, 22f, 22f, 22f, 22f), MenuIcons.Get(MenuIcons.Back), UIStyle.Colors.Text);
        view.chestNameText = OneLine(PlacedLabel("Chest Name", content, Top, Top, new Vector2(0f, -UIStyle.Shell.TopBarHeight - 30f), new Vector2(700f, 100f),
            "", UIStyle.FontSizes.Title, UIStyle.Colors.Text, bold: true));

        view.chestSkeleton = ChestGraphicTemplate.Build(content, Top, new Vector2(0f, -455f), 330f);
        // Anchored to the top but placed by its centre, which is 270 right of the middle and 350
        // down.
        var city = TemplateNodes.Anchored("City", content, Top, Centre, new Vector2(270f, -350f), new Vector2(150f, 84f));
        Panel(city, UIStyle.Colors.Info, UIStyle.Radii.Small).raycastTarget = false;
        // The text is replaced when the view receives the chest's city.
        view.chestCityText = Label(TemplateNodes.Stretched("Text", city), "C1", UIStyle.FontSizes.Body, UIStyle.Colors.Text, bold: true);

        PlacedLabel("Rewards Caption", content, Top, Top, new Vector2(0f, -635f), new Vector2(Width, 60f), "POSSIBLE REWARDS", UIStyle.FontSizes.Small,
            UIStyle.Colors.TextMuted, bold: true);
        // Room for three full rows: 4 * 240 + 3 * 16 = 1008 wide and 3 * 270 + 2 * 16 = 842 high,
        // or twelve cards.
        var cards = TemplateNodes.Anchored("Reward Cards", content, Top, Top, new Vector2(0f, -690f),
            new Vector2(CardsPerRow * CardSize.X + (CardsPerRow - 1) * CardSpacing, 3 * CardSize.Y + 2 * CardSpacing));
        var grid = cards.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = CardSize;
        grid.spacing = new Vector2(CardSpacing);
        grid.childAlignment = TextAnchor.UpperCenter;
        // The column count is fixed, so further cards add rows and not columns.
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = CardsPerRow;

        // The caption is written with the chest: a language file cannot hold a text with the key's icon tag.
        (view.openButton, view.openButtonT) = LabelledButton("Open", content, Bottom, new Vector2(0f, 110f), UIStyle.Home.PlayButtonSize,
            UIStyle.Colors.Buy, "", UIStyle.FontSizes.Heading);

        var controller = root.gameObject.AddComponent<GachaChestPreviewScreenController>();
        controller.View = view;
        // The controller mounts its reward cards under this node, where the grid places them.
        controller.rewardCardsContainer = cards;
        return root.gameObject;
    }

    public static GameObject BuildRewardCard()
    {
        var root = TemplateNodes.Root(nameof(GachaRewardCardController));
        // Both anchors share one point, so sizeDelta below is the card's real size.
        root.anchorMin = root.anchorMax = Centre;
        root.sizeDelta = CardSize;
        var view = root.gameObject.AddComponent<GachaRewardCardView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        // The common colour is a starting value; the view recolours the frame by the reward's
        // rarity.
        view.frameImage = Panel(content, UIStyle.Colors.Common, UIStyle.Radii.Button);
        view.frameImage.raycastTarget = false;
        // The inset of 6 on each side leaves a 228 by 258 panel, and the rim of the frame shows
        // around it.
        var inner = TemplateNodes.Stretched("Background", content, CardFrame, CardFrame, CardFrame, CardFrame);
        view.backgroundImage = Panel(inner, UIStyle.Colors.Panel, UIStyle.Radii.Small);
        view.backgroundImage.color = UIStyle.Colors.Panel;
        view.backgroundImage.raycastTarget = false;
        // Covers 24 to 134 from the top, just above the name at 136.
        view.rewardImage = TemplateNodes.Icon(TemplateNodes.Anchored("Reward Image", content, Top, Top, new Vector2(0f, -24f), new Vector2(110f)), null, Color.white);
        // Three lines of the smallest size: a long name in another language wraps rather than spilling onto its odds. The
        // texts keep clear of the frame's edge, inside the card's inner panel.
        var name = PlacedLabel("Reward Name", content, Top, Top, new Vector2(0f, -136f), new Vector2(CardSize.X - 2f * CardTextInset, 86f), "", UIStyle.FontSizes.Caption,
            UIStyle.Colors.Text, bold: true);
        // Best fit shrinks the name inside its box, but not below the tiny size set next.
        name.resizeTextForBestFit = true;
        name.resizeTextMinSize = UIStyle.FontSizes.Tiny;
        view.rewardNameText = name;
        // The odds take the 36 above the bottom inset of 12, so they begin at 270 - 48 = 222 from
        // the top. The name's box ends there too, at 136 + 86, so a change to either height needs
        // a change to the other.
        view.probabilityText = PlacedLabel("Probability", content, Bottom, Bottom, new Vector2(0f, CardTextInset), new Vector2(CardSize.X - 2f * CardTextInset, 36f), "",
            UIStyle.FontSizes.Small, UIStyle.Colors.Gold, bold: true);
        root.gameObject.AddComponent<GachaRewardCardController>().View = view;
        return root.gameObject;
    }
}
