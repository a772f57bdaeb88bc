/*
 * Builds the node trees of the pass screen, its rows and its end panel in code, and Register ties
 * them to their controller types. A builder adds the view, fills the view's fields while it
 * creates the nodes, and links the controller to the view. BuildScreen shares the work among four
 * helpers that write into the same view and controller, while rows and end panels build their own
 * slots. Positions count upwards from the anchor, so a distance down from the top is negative.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkCore.Helpers;
using KorvessaGames.QuenmarkCore.Widgets;

namespace KorvessaGames.PassModule.Examples;

/// <summary>
/// The pass screen's templates: the screen (header with the season, its time and the level, the two track titles,
/// the scrolling rows over the pass bar, the premium offer along the bottom, the no-season panel), a row with its
/// free and premium slots, and the end-reward panel with its two end slots.
/// </summary>
internal static class PassScreenTemplate
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = Vector2.One;

    private const float HeaderTop = UIStyle.Shell.TopBarHeight + 20f;
    private const float ListTop = 640f;
    private const float PremiumBarHeight = 200f;
    /// <summary>
    /// Distance of a slot's centre from the middle of the row. With slots 420 wide, one covers 80
    /// to 500 on its side: 20 clear of the badge, whose radius is 60, and 40 short of the edge on a
    /// canvas 1080 wide.
    /// </summary>
    private const float SlotColumn = 290f;
    private static readonly Vector2 SlotSize = new(420f, 340f);
    private const float BadgeSize = 120f;
    private const float PassBarWidth = 26f;

    /// <summary>
    /// The reward slots and end slots have no entry here, because BuildRow and BuildEndPanel create
    /// them as part of their own trees.
    /// </summary>
    public static void Register()
    {
        ResourcesUiLoader.Register<PassScreenController>(BuildScreen);
        ResourcesUiLoader.Register<PassLevelController>(BuildRow);
        ResourcesUiLoader.Register<PassSingleRewardLoopController>(BuildEndPanel);
    }

    private static GameObject BuildScreen()
    {
        var root = TemplateNodes.Root(nameof(PassScreenController));
        var view = root.gameObject.AddComponent<PassScreenView>();
        // The builders that make a view keep this order: add the view, call Reset and OnValidate,
        // and only then ask for its Content node.
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        // The backdrop also keeps the home screen under it from taking taps.
        content.gameObject.AddComponent<Image>().color = UIStyle.Colors.Backdrop;
        // Made before the parts, because BuildList and BuildPremiumBar store their containers and
        // the row height in it.
        var controller = root.gameObject.AddComponent<PassScreenController>();
        controller.View = view;

        // Later siblings draw over earlier ones, so the order of these calls is also the drawing
        // order: the premium bar and the no-season panel lie above the list.
        BuildHeader(view, content);
        BuildList(view, controller, content);
        BuildPremiumBar(view, controller, content);
        BuildNoSeasonPanel(view, content);
        return root.gameObject;
    }

    private static void BuildHeader(PassScreenView view, RectTransform content)
    {
        // The pivot is the centre, so half the size is added to the margin: 40 + 60 puts the left
        // edge of the 120 wide button 40 from the side and its top edge at HeaderTop.
        var back = TemplateNodes.Anchored("Go Back", content, TopLeft, Centre, new Vector2(40f + 60f, -HeaderTop - 60f), new Vector2(120f));
        var backFace = Panel(back, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button);
        view.goBackButton = back.gameObject.AddComponent<Button>();
        view.goBackButton.targetGraphic = backFace;
        back.gameObject.AddComponent<QZButton>();
        TemplateNodes.Icon(TemplateNodes.Stretched("Icon", back, 22f, 22f, 22f, 22f), MenuIcons.Get(MenuIcons.Back), UIStyle.Colors.Text);

        PlacedLabel("Caption", content, Top, Top, new Vector2(0f, -HeaderTop), new Vector2(560f, 44f), "SEASON PASS", UIStyle.FontSizes.Caption,
            UIStyle.Colors.Accent, bold: true);
        view.passNameText = PlacedLabel("Pass Name", content, Top, Top, new Vector2(0f, -HeaderTop - 44f), new Vector2(600f, 80f), "",
            UIStyle.FontSizes.Heading, UIStyle.Colors.Text, bold: true);
        // A long season name shrinks to fit its 600 by 80 box, down to the Small size.
        view.passNameText.resizeTextForBestFit = true;
        view.passNameText.resizeTextMinSize = UIStyle.FontSizes.Small;

        var time = TemplateNodes.Anchored("Remaining Time", content, TopRight, TopRight, new Vector2(-40f, -HeaderTop), new Vector2(200f, 120f));
        Panel(time, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button);
        PlacedLabel("Caption", time, Top, Top, new Vector2(0f, -12f), new Vector2(180f, 36f), "ENDS IN", UIStyle.FontSizes.Caption,
            UIStyle.Colors.TextMuted, bold: true);
        view.remainingTimeText = PlacedLabel("Time", time, Bottom, Bottom, new Vector2(0f, 12f), new Vector2(180f, 58f), "", UIStyle.FontSizes.Body,
            UIStyle.Colors.Text, bold: true);
        view.remainingTimeText.resizeTextForBestFit = true;
        view.remainingTimeText.resizeTextMinSize = UIStyle.FontSizes.Caption;

        var level = TemplateNodes.Anchored("Level", content, Top, Top, new Vector2(0f, -HeaderTop - 150f), new Vector2(1000f, 170f));
        Panel(level, UIStyle.Colors.Panel, UIStyle.Radii.Panel);
        // A radius of 65 is half of the 130 size, which makes the panel a circle. Its centre at 40
        // + 65 leaves a margin of 40 on the left, so the badge ends at 170.
        var badge = TemplateNodes.Anchored("Badge", level, new Vector2(0f, 0.5f), Centre, new Vector2(40f + 65f, 0f), new Vector2(130f));
        Panel(badge, UIStyle.Colors.Accent, 65);
        view.currentLevelText = Label(TemplateNodes.Stretched("Text", badge), "1", UIStyle.FontSizes.Heading, UIStyle.Colors.Text, bold: true);
        PlacedLabel("Caption", level, TopLeft, TopLeft, new Vector2(200f, -24f), new Vector2(400f, 50f), "LEVEL PROGRESS", UIStyle.FontSizes.Small,
            UIStyle.Colors.TextMuted, TextAnchor.MiddleLeft, bold: true);
        view.levelProgressText = PlacedLabel("Progress", level, TopRight, TopRight, new Vector2(-40f, -24f), new Vector2(300f, 50f), "",
            UIStyle.FontSizes.Small, UIStyle.Colors.Text, TextAnchor.MiddleRight, bold: true);
        // Starts at 200, which is 30 past the badge, and ends at 960, which leaves the same margin
        // of 40 to the right edge of the 1000 wide card as the progress text has.
        var track = TemplateNodes.Anchored("Bar", level, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(200f, 36f), new Vector2(760f, 44f));
        Panel(track, UIStyle.Colors.Backdrop, UIStyle.Radii.Small);
        view.levelProgressBar = Bar(track, UIStyle.Colors.Accent, Slider.Direction.LeftToRight, 0f);

        // The titles stand just above the rows: TrackTitle adds 30, so their centre is 550 below
        // the top. At 64 high they end at 582, 58 above the list's start at 640.
        var titles = -ListTop + 60f;
        view.freeTrackNameText = TrackTitle("Free Track", content, -SlotColumn, titles, "FREE", UIStyle.Colors.PanelEdge);
        view.premiumTrackNameText = TrackTitle("Premium Track", content, SlotColumn, titles, "PREMIUM", UIStyle.Colors.Gold);
    }

    private static Text TrackTitle(string name, RectTransform content, float x, float y, string text, Color color)
    {
        var node = TemplateNodes.Anchored(name, content, Top, Centre, new Vector2(x, y + 30f), new Vector2(SlotSize.X, 64f));
        Panel(node, color, UIStyle.Radii.Small);
        // Gold is the one background that takes dark text; the other colours keep the normal text
        // colour.
        return Label(TemplateNodes.Stretched("Text", node), text, UIStyle.FontSizes.Small, color == UIStyle.Colors.Gold ? UIStyle.Colors.TextDark : UIStyle.Colors.Text,
            bold: true);
    }

    private static void BuildList(PassScreenView view, PassScreenController controller, RectTransform content)
    {
        // The insets run left, bottom, right, top, so the list leaves room for the premium bar
        // below and the header above. Both heights are also stored in the view, since the bar can
        // be hidden and the list's room depends on it.
        var viewport = TemplateNodes.Stretched("Viewport", content, 0f, PremiumBarHeight, 0f, ListTop);
        (view.listTop, view.premiumBarHeight) = (ListTop, PremiumBarHeight);
        viewport.gameObject.AddComponent<RectMask>();
        // Clear, but it catches the drags that scroll the rows.
        viewport.gameObject.AddComponent<Image>().color = Color.clear;
        view.scrollCanvasGroup = viewport.gameObject.AddComponent<CanvasGroup>();

        var list = TemplateNodes.Anchored("Content", viewport, Top, Top, Vector2.Zero, Vector2.Zero);
        // Anchored to both top corners, a width of zero means as wide as the viewport. The anchor
        // at the top also makes the Y position the distance scrolled down, which RefreshRowsInView
        // reads, and lets a row place itself at minus its height times its level.
        list.anchorMin = TopLeft;
        list.anchorMax = TopRight;
        view.levelSlotsGroup = list;

        // Made as the list's first child, so siblings added later, such as the end panel, draw
        // over it. It starts with no height.
        var passTrack = TemplateNodes.Anchored("Pass Bar", list, Top, Top, Vector2.Zero, new Vector2(PassBarWidth, 0f));
        // Not a touch target: a drag along the bar scrolls the rows.
        Panel(passTrack, UIStyle.Colors.PanelRaised, UIStyle.Radii.Small).raycastTarget = false;
        // Fills downwards, the direction in which the level indexes grow.
        view.passProgressBar = Bar(passTrack, UIStyle.Colors.Accent, Slider.Direction.TopToBottom, 0f);

        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.viewport = viewport;
        scroll.content = list;
        // Clamped stops the list at its ends without overshoot.
        scroll.movementType = ScrollRect.MovementType.Clamped;
        view.scrollRect = scroll;

        // Parked outside the screen: 1080 wide and starting 2000 to the left, it ends 920 before
        // the left edge. It hangs under the content node, not the list, so it does not scroll with
        // the rows.
        var pool = TemplateNodes.Anchored("Pool", content, TopLeft, TopLeft, new Vector2(-2000f, 0f), new Vector2(1080f, PassScreenView.PassLevelHeight));
        controller.poolContainer = pool;
        // Anchored to the list's bottom edge across its full width, so the end panel scrolls with
        // the rows. The list's height must therefore include PassEndHeight, or the panel would
        // cover the last rows.
        var end = TemplateNodes.Anchored("Pass End", list, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero,
            new Vector2(0f, PassScreenView.PassEndHeight));
        end.anchorMin = Vector2.Zero;
        end.anchorMax = new Vector2(1f, 0f);
        controller.passEndContainer = end;
        // Must equal the height BuildRow gives a row. The controller divides by this value to find
        // the indexes in view, while a row places itself by its own height; if they differed, rows
        // would be made for the wrong scroll positions.
        controller.levelHeight = PassScreenView.PassLevelHeight;
    }

    private static void BuildPremiumBar(PassScreenView view, PassScreenController controller, RectTransform content)
    {
        var bar = TemplateNodes.Anchored("Premium Buy", content, Bottom, Bottom, Vector2.Zero, new Vector2(1080f, PremiumBarHeight));
        Panel(bar, UIStyle.Colors.Gold, 0);
        // Stops 6 short of the top, so the gold panel behind it shows as a thin line along the
        // bar's upper edge.
        Panel(TemplateNodes.Stretched("Inner", bar, 0f, 0f, 0f, 6f), UIStyle.Colors.PanelRaised, 0);
        // The title's pivot is its bottom edge and the text's is its top edge. Placed 4 above and
        // 4 below the bar's middle, they keep a gap of 8 whatever their heights.
        PlacedLabel("Title", bar, new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(48f, 4f), new Vector2(560f, 70f), "PREMIUM PASS",
            UIStyle.FontSizes.Heading, UIStyle.Colors.Gold, TextAnchor.MiddleLeft, bold: true);
        PlacedLabel("Text", bar, new Vector2(0f, 0.5f), new Vector2(0f, 1f), new Vector2(48f, -4f), new Vector2(580f, 50f),
            "Unlock every premium reward of the season", UIStyle.FontSizes.Caption, UIStyle.Colors.TextMuted, TextAnchor.MiddleLeft);
        // Left empty here: the controller's Initialize mounts the buy button into it and stretches
        // the button to this size.
        controller.buyPremiumContainer = TemplateNodes.Anchored("Buy Button", bar, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-40f, -2f),
            new Vector2(360f, 130f));
        view.premiumBuyContainer = bar.gameObject;
        bar.gameObject.SetActive(false);
    }

    private static void BuildNoSeasonPanel(PassScreenView view, RectTransform content)
    {
        var panel = TemplateNodes.Anchored("No Active Pass", content, Centre, Centre, new Vector2(0f, -100f), new Vector2(900f, 360f));
        Panel(panel, UIStyle.Colors.Panel, UIStyle.Radii.Panel);
        PlacedLabel("Title", panel, Top, Top, new Vector2(0f, -60f), new Vector2(800f, 90f), "NO SEASON IS RUNNING", UIStyle.FontSizes.Heading,
            UIStyle.Colors.Text, bold: true);
        PlacedLabel("Text", panel, Top, Top, new Vector2(0f, -180f), new Vector2(800f, 100f), "The next season starts soon. Come back then!",
            UIStyle.FontSizes.Small, UIStyle.Colors.TextMuted);
        view.noActivePassPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }

    /// <summary>The bar of <paramref name="track"/>, filled from its start in <paramref name="direction"/> within an inset.</summary>
    private static Slider Bar(RectTransform track, Color color, Slider.Direction direction, float inset)
    {
        var fill = TemplateNodes.Stretched("Fill", track, inset, inset, inset, inset);
        Panel(fill, color, UIStyle.Radii.Small).raycastTarget = false;
        var slider = track.gameObject.AddComponent<Slider>();
        // The slider only displays progress, so taps and drags must not move it. Its value is a
        // fraction from 0 to 1: at 0.25 the fill of a 760 wide bar is 190 wide.
        slider.interactable = false;
        slider.direction = direction;
        slider.fillRect = fill;
        slider.maxValue = 1f;
        slider.value = 0f;
        return slider;
    }

    private static GameObject BuildRow()
    {
        var root = TemplateNodes.Root(nameof(PassLevelController));
        // Both anchors lie on the parent's top edge, so sizeDelta.Y is the row's true height, as
        // PassLevelController.Open expects when it places the row. With the pivot at the top too,
        // level index 3 starts exactly three row heights down.
        root.anchorMin = TopLeft;
        root.anchorMax = TopRight;
        root.pivot = Top;
        root.sizeDelta = new Vector2(0f, PassScreenView.PassLevelHeight);
        var view = root.gameObject.AddComponent<PassLevelView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        view.mainRectTransform = root;

        view.bottomLineLeft = Line("Bottom Line Left", content, -SlotColumn - 30f);
        view.bottomLineRight = Line("Bottom Line Right", content, SlotColumn + 30f);

        // Made before the badge so that it lies behind it. At 164 against the badge's 120, it
        // shows as a ring 22 wide.
        var shine = TemplateNodes.Anchored("Level Shine", content, Centre, Centre, Vector2.Zero, new Vector2(BadgeSize + 44f));
        Panel(shine, UIStyle.Colors.Accent.WithAlpha(0.35f), (int)(BadgeSize + 44f) / 2).raycastTarget = false;
        shine.gameObject.SetActive(false);
        view.levelShine = shine.gameObject;
        var badge = TemplateNodes.Anchored("Level", content, Centre, Centre, Vector2.Zero, new Vector2(BadgeSize));
        Panel(badge, UIStyle.Colors.PanelEdge, (int)BadgeSize / 2).raycastTarget = false;
        view.levelText = Label(TemplateNodes.Stretched("Text", badge), "1", UIStyle.FontSizes.Heading, UIStyle.Colors.Text, bold: true);

        var controller = root.gameObject.AddComponent<PassLevelController>();
        controller.View = view;
        // The position in this list is the track index: free is 0 and premium is 1.
        // PassLevelController pairs slot i with reward i of the level and claims on track i, so
        // another order would show and pay the wrong track's rewards.
        controller.rewardSlots = [Slot("Free Slot", content, -SlotColumn, UIStyle.Colors.PanelEdge), Slot("Premium Slot", content, SlotColumn, UIStyle.Colors.Gold)];
        return root.gameObject;
    }

    private static GameObject Line(string name, RectTransform content, float x)
    {
        // Lies on the row's bottom edge, 20 narrower than a slot on either side. The view hides it
        // on the last level, where no row follows.
        var line = TemplateNodes.Anchored(name, content, Bottom, Bottom, new Vector2(x, 0f), new Vector2(SlotSize.X - 40f, 4f));
        line.gameObject.AddComponent<Image>().color = UIStyle.Colors.PanelRaised;
        return line.gameObject;
    }

    private static PassRewardSlotController Slot(string name, RectTransform row, float x, Color frame)
    {
        var node = TemplateNodes.Anchored(name, row, Centre, Centre, new Vector2(x, 0f), SlotSize);
        var view = node.gameObject.AddComponent<PassRewardSlotView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        // Sits on the content node, so its alpha dims the picture, the name and the state nodes
        // together.
        view.fade = content.gameObject.AddComponent<CanvasGroup>();
        Framed(content, frame, 6f);

        view.rewardImage = TemplateNodes.Icon(TemplateNodes.Anchored("Reward Image", content, Top, Top, new Vector2(0f, -26f), new Vector2(140f)), null,
            Color.white);
        view.rewardNameText = PlacedLabel("Reward Name", content, Top, Top, new Vector2(0f, -172f), new Vector2(SlotSize.X - 40f, 54f), "",
            UIStyle.FontSizes.Small, UIStyle.Colors.Text, bold: true);
        view.rewardNameText.resizeTextForBestFit = true;
        view.rewardNameText.resizeTextMinSize = UIStyle.FontSizes.Caption;

        // The claim button, the tick and the lock share this point, 64 above the bottom, because
        // the view shows at most one of them. The tick, 84 high, reaches up to 106, which is 8
        // below the reward name, whose box ends 114 above the bottom. All three start hidden until
        // a status picks one.
        var actions = new Vector2(0f, 24f + 40f);
        (view.claimButton, _) = LabelledButton("Claim", content, Bottom, actions, new Vector2(260f, 84f), UIStyle.Colors.Buy, "CLAIM", UIStyle.FontSizes.Body);
        view.claimButton.gameObject.SetActive(false);
        var tick = PlacedLabel("Claimed", content, Bottom, Centre, actions, new Vector2(300f, 84f), "CLAIMED", UIStyle.FontSizes.Small,
            UIStyle.Colors.Buy, bold: true);
        tick.gameObject.SetActive(false);
        view.claimedTick = tick.gameObject;
        var locked = TemplateNodes.Icon(TemplateNodes.Anchored("Locked", content, Bottom, Centre, actions, new Vector2(72f)), MenuIcons.Get(MenuIcons.Lock),
            UIStyle.Colors.TextMuted);
        locked.gameObject.SetActive(false);
        view.lockedIcon = locked.gameObject;

        var controller = node.gameObject.AddComponent<PassRewardSlotController>();
        controller.View = view;
        return controller;
    }

    private static GameObject BuildEndPanel()
    {
        var root = TemplateNodes.Root(nameof(PassSingleRewardLoopController));
        var view = root.gameObject.AddComponent<PassSingleRewardLoopView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        var panel = TemplateNodes.Stretched("Panel", content, 40f, 30f, 40f, 30f);
        Panel(panel, UIStyle.Colors.Panel, UIStyle.Radii.Panel);
        PlacedLabel("Title", panel, Top, Top, new Vector2(0f, -20f), new Vector2(900f, 64f), "BONUS REWARDS", UIStyle.FontSizes.Body,
            UIStyle.Colors.Accent, bold: true);
        PlacedLabel("Text", panel, Top, Top, new Vector2(0f, -80f), new Vector2(900f, 44f), "Every level past the last one earns another bonus.",
            UIStyle.FontSizes.Caption, UIStyle.Colors.TextMuted);

        var controller = root.gameObject.AddComponent<PassSingleRewardLoopController>();
        controller.View = view;
        // Free comes first and premium second, the same track order as in a row. The centres are
        // 250 from the middle, so slots 380 wide leave 120 between them.
        controller.rewardSlots = [EndSlot("Free End Slot", panel, -SlotColumn + 40f), EndSlot("Premium End Slot", panel, SlotColumn - 40f)];
        return root.gameObject;
    }

    private static PassSingleRewardEndSlotController EndSlot(string name, RectTransform panel, float x)
    {
        var node = TemplateNodes.Anchored(name, panel, Bottom, Bottom, new Vector2(x, 30f), new Vector2(380f, 270f));
        var view = node.gameObject.AddComponent<PassSingleRewardEndSlotView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        Panel(content, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button);
        // The picture covers 30 to 140 from the left and the count 160 to 350, which leaves a
        // margin of 30 on both sides of the 380 wide slot. A count too long for its box shrinks.
        view.rewardImage = TemplateNodes.Icon(TemplateNodes.Anchored("Reward Image", content, TopLeft, TopLeft, new Vector2(30f, -24f), new Vector2(110f)), null,
            Color.white);
        view.countText = PlacedLabel("Count", content, TopLeft, TopLeft, new Vector2(160f, -40f), new Vector2(190f, 80f), "0", UIStyle.FontSizes.Heading,
            UIStyle.Colors.Text, TextAnchor.MiddleLeft, bold: true);
        view.countText.resizeTextForBestFit = true;
        view.countText.resizeTextMinSize = UIStyle.FontSizes.Small;

        // Made before the claim button so that it glows from behind. It spans 16 to 120 above the
        // bottom, so its middle is at 68, the height also given to the button, and it is 20 larger
        // than the button in both directions.
        var shine = TemplateNodes.Anchored("Shine", content, Bottom, Bottom, new Vector2(0f, 16f), new Vector2(300f, 104f));
        Panel(shine, UIStyle.Colors.Buy.WithAlpha(0.35f), UIStyle.Radii.Button).raycastTarget = false;
        shine.gameObject.AddComponent<AlertAnimation>();
        view.claimButtonShine = shine.gameObject;
        (view.claimButton, _) = LabelledButton("Claim", content, Bottom, new Vector2(0f, 68f), new Vector2(280f, 84f), UIStyle.Colors.Buy, "CLAIM",
            UIStyle.FontSizes.Body);

        var controller = node.gameObject.AddComponent<PassSingleRewardEndSlotController>();
        controller.View = view;
        return controller;
    }
}
