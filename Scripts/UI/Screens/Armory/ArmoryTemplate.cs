/*
 * Builds the armory's four templates in code and wires each part into the fields of its view and
 * controller. BuildScreen lays out header, showcase, slider and bottom area by the offsets below;
 * the other three build a slider button, the skins panel and a skin row, which the controllers
 * mount. Parts that depend on state start hidden and are switched on later by the views and
 * controllers. Sizes that the scrolling depends on come from the slider button's controller and
 * the row group, so both sides work from the same numbers.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>
/// The armory's templates: the screen (weapon header, the showcase picture with its drag area, the weapon slider, the
/// stat bars and the action area), its slider button, the skins panel and its skin row.
/// </summary>
internal static class ArmoryTemplate
{
    /// <summary>
    /// Distances run down from the top of the content and are negated when placed, since Y grows
    /// upwards. Each band ends before the next begins: the header at 165 + 96 = 261, the showcase
    /// at 270 + 440 = 710 and the slider at 725 + 200 = 925, with the bottom area from 935. A
    /// change to one height has to keep that order.
    /// </summary>
    private const float HeaderTop = 165f;
    private const float HeaderHeight = 96f;
    private const float ShowcaseTop = 270f;
    private const float ShowcaseHeight = 440f;
    private const float SliderTop = 725f;
    private const float SliderHeight = 200f;
    private const float BottomTop = 935f;
    private const float StatScale = 0.85f;
    private const float ActionHeight = 170f;
    /// <summary>
    /// The width comes from the controller, because its scroll arithmetic multiplies the same
    /// constant; a width set only here would put the centring off.
    /// </summary>
    private static readonly Vector2 SliderButtonSize = new(WeaponSliderButtonController.ButtonWidth, 190f);
    private static readonly Vector2 SkinRowSize = new(1000f, 150f);
    private static readonly Vector2 ActionButtonSize = new(560f, 140f);
    private const float Width = 1000f;

    public static GameObject BuildScreen()
    {
        var root = TemplateNodes.Root(nameof(ArmoryScreenController));
        var view = root.gameObject.AddComponent<ArmoryScreenView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        view.armoryScreen = content;
        var controller = root.gameObject.AddComponent<ArmoryScreenController>();
        controller.View = view;

        Header(view, content);
        // Showcase wires the picture into the view but returns the drag area, which the controller
        // listens to.
        controller.trigger = Showcase(view, content);
        Slider(view, content);

        var bottom = TemplateNodes.Stretched("Bottom Content", content, top: BottomTop);
        // One group over the stats and the actions lets the controller fade them and cut their
        // input in one go while the skins panel is open.
        view.bottomContainer = bottom.gameObject.AddComponent<CanvasGroup>();
        Stats(view, bottom);
        // The returned row is where the controller mounts its buy buttons as prices call for them.
        controller.buyButtonsContainer = Actions(view, controller, bottom);
        return root.gameObject;
    }

    private static void Header(ArmoryScreenView view, RectTransform content)
    {
        var header = TemplateNodes.Anchored("Header", content, Top, Top, new Vector2(0f, -HeaderTop), new Vector2(Width, HeaderHeight));
        var box = TemplateNodes.Anchored("City Box", header, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(110f, 80f));
        // Colour and text here only fill the box until a weapon is shown; the view then sets them
        // from the rarity and the city.
        view.weaponCityBox = Panel(box, UIStyle.Colors.Common, UIStyle.Radii.Small);
        view.weaponCityBoxT = Label(TemplateNodes.Stretched("Text", box), "C1", UIStyle.FontSizes.Body, UIStyle.Colors.TextDark, bold: true);
        // Starts at 134, which leaves 24 after the city box of 110.
        view.weaponNameT = PlacedLabel("Name", header, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(134f, 0f), new Vector2(560f, 58f), "",
            UIStyle.FontSizes.Heading, UIStyle.Colors.Text, TextAnchor.MiddleLeft, bold: true);
        // Long weapon names shrink to fit the box of 560, but not below the small font size.
        view.weaponNameT.resizeTextForBestFit = true;
        view.weaponNameT.resizeTextMinSize = UIStyle.FontSizes.Small;
        view.weaponCityT = PlacedLabel("City", header, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(134f, 0f), new Vector2(400f, 38f), "City 1",
            UIStyle.FontSizes.Caption, UIStyle.Colors.TextMuted, TextAnchor.MiddleLeft, bold: true);

        var level = TemplateNodes.Anchored("Level", header, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(300f, 84f));
        Panel(level, UIStyle.Colors.PanelRaised, UIStyle.Radii.Small);
        PlacedLabel("Caption", level, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(120f, 60f), "LEVEL",
            UIStyle.FontSizes.Caption, UIStyle.Colors.TextMuted, TextAnchor.MiddleLeft, bold: true);
        // Right-aligned and ending at 130 + 90 = 220, while the next level starts at 226 and is
        // left-aligned, so the two numbers stay side by side whatever their digits.
        view.currentLevelText = PlacedLabel("Current", level, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(130f, 0f), new Vector2(90f, 70f), "1",
            UIStyle.FontSizes.Body, UIStyle.Colors.Text, TextAnchor.MiddleRight, bold: true);
        view.nextLevelText = PlacedLabel("Next", level, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(226f, 0f), new Vector2(60f, 70f), "2",
            UIStyle.FontSizes.Body, UIStyle.Colors.Buy, TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>The framed picture the showcase is drawn into, its flash, and the clear area that turns it by dragging.</summary>
    private static ShowcaseTrigger Showcase(ArmoryScreenView view, RectTransform content)
    {
        var frame = TemplateNodes.Anchored("Showcase", content, Top, Top, new Vector2(0f, -ShowcaseTop), new Vector2(Width + 40f, ShowcaseHeight));
        Panel(frame, UIStyle.Colors.PanelEdge, UIStyle.Radii.Panel);
        // The inset of 6 on each side leaves the frame's colour visible as an edge around the
        // backdrop.
        var inner = TemplateNodes.Stretched("Backdrop", frame, 6f, 6f, 6f, 6f);
        Panel(inner, UIStyle.Colors.Panel, UIStyle.Radii.Panel);
        var picture = TemplateNodes.Stretched("Weapon", frame, 6f, 6f, 6f, 6f);
        var image = picture.gameObject.AddComponent<RawImage>();
        // The picture takes no pointer input, so it cannot get in the way of the drag area.
        image.raycastTarget = false;
        view.weaponImage = image;
        // A child of the picture, so it follows when the tutorial animation scales and shakes the
        // weapon. It starts transparent and inactive and shows only when the flash is played.
        var flash = TemplateNodes.Stretched("Flash", picture);
        view.weaponEffect = Panel(flash, Color.white.WithAlpha(0f), UIStyle.Radii.Panel);
        view.weaponEffect.raycastTarget = false;
        flash.gameObject.SetActive(false);
        PlacedLabel("Hint", frame, Bottom, Bottom, new Vector2(0f, 14f), new Vector2(600f, 40f), "DRAG TO TURN", UIStyle.FontSizes.Caption,
            UIStyle.Colors.TextMuted.WithAlpha(0.7f), bold: true);
        // Added last, so it lies over the picture and the hint and receives the drag.
        var area = TemplateNodes.Stretched("Drag Area", frame);
        // Pointer events need a graphic to hit; a clear one takes them without covering the
        // weapon.
        area.gameObject.AddComponent<Image>().color = Color.clear;
        return area.gameObject.AddComponent<ShowcaseTrigger>();
    }

    private static void Slider(ArmoryScreenView view, RectTransform content)
    {
        var viewport = TemplateNodes.Anchored("Weapon Slider", content, Top, Top, new Vector2(0f, -SliderTop), new Vector2(1080f, SliderHeight));
        // Cuts off the buttons that have scrolled past the viewport's sides.
        viewport.gameObject.AddComponent<RectMask>();
        // The controller switches the slider's input off and on through this group during an
        // animated scroll.
        view.scrollGroup = viewport.gameObject.AddComponent<CanvasGroup>();
        var buttons = TemplateNodes.Child("Buttons", viewport);
        // Anchors and pivot sit on the left edge, so an X of 0 shows the start of the row and a
        // negative X moves it left. ScrollTo relies on this when it clamps between m_minX and 0.
        buttons.anchorMin = new Vector2(0f, 0f);
        buttons.anchorMax = new Vector2(0f, 1f);
        buttons.pivot = new Vector2(0f, 0.5f);
        buttons.sizeDelta = Vector2.Zero;
        // Gap and padding can be changed here alone: the controller reads them from the group when
        // it measures the row and centres a button.
        var row = TemplateNodes.Row(buttons, TextAnchor.MiddleLeft, 24f);
        row.padding = new RectOffset(40, 40, 0, 0);
        // Widens the container to its buttons, since its own size starts at zero.
        buttons.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        view.weaponSliderGroup = row;
        view.weaponButtonContainer = buttons;

        // One tick serves the whole slider. It hangs on the viewport, not in the row, where it
        // would take up a place and shift the sibling indexes that CentreOf counts. Equip hands it
        // to the equipped weapon's button.
        var tick = TemplateNodes.Anchored("Equipped Tick", viewport, Centre, Centre, Vector2.Zero, new Vector2(56f));
        // A radius of 28 is half of the 56 box, which makes the tick's background a circle.
        Panel(tick, UIStyle.Colors.Buy, 28).raycastTarget = false;
        TemplateNodes.Icon(TemplateNodes.Stretched("Icon", tick, 8f, 8f, 8f, 8f), StatIcons.Find(StatIcons.BadgePositive), Color.white);
        tick.gameObject.SetActive(false);
        view.equippedTick = tick;
    }

    private static void Stats(ArmoryScreenView view, RectTransform bottom)
    {
        // The height a bar takes up after scaling. Five bars and 20 more give the column a margin
        // of 10 above and below. If a bar were 100 high, each would take 85, the column would be
        // 445 and the bar at index 2 would start at -180.
        var height = WeaponWidgetTemplates.StatBarSize.Y * StatScale;
        var column = TemplateNodes.Anchored("Stats", bottom, Top, Top, Vector2.Zero, new Vector2(Width, height * 5f + 20f));
        Panel(column, UIStyle.Colors.Panel, UIStyle.Radii.Panel);
        view.damageStat = StatBar(column, StatType.Damage, 0, height);
        view.zoomStat = StatBar(column, StatType.Zoom, 1, height);
        view.stabilityStat = StatBar(column, StatType.Stability, 2, height);
        view.reloadTimeStat = StatBar(column, StatType.ReloadTime, 3, height);
        view.ammoStat = StatBar(column, StatType.Ammo, 4, height);
    }

    private static StatBarController StatBar(RectTransform column, StatType stat, int index, float height)
    {
        // Built at its own size and shown smaller, so its inner layout stays as the stat bar's template has it.
        var place = TemplateNodes.Anchored(stat + " Stat", column, Top, Top, new Vector2(0f, -10f - index * height), WeaponWidgetTemplates.StatBarSize);
        place.localScale = new Vector3(StatScale, StatScale, 1f);
        var bar = WeaponWidgetTemplates.StatBarInto(place);
        // The view picks the value for each bar by this type, so a wrong one would show another
        // stat under the bar.
        bar.statType = stat;
        return bar;
    }

    /// <summary>The action area: one group per status in one place, and the customise button beside the showcase.</summary>
    private static RectTransform Actions(ArmoryScreenView view, ArmoryScreenController controller, RectTransform bottom)
    {
        // The centre of the action area: half its height of 170 plus 20 gives 105, so a
        // full-height group ends 20 above the bottom edge.
        var place = new Vector2(0f, 20f + ActionHeight / 2f);

        var buy = TemplateNodes.Anchored("Buy Buttons", bottom, Bottom, Centre, place, new Vector2(Width, ActionHeight));
        var buyRow = TemplateNodes.Row(buy, TextAnchor.MiddleCenter, 24f);
        // In the row before any buy button is mounted, which is why the controller moves the first
        // button in front of it.
        var or = TemplateNodes.Child("Or", buy);
        or.sizeDelta = new Vector2(90f, 80f);
        Label(or, "OR", UIStyle.FontSizes.Body, UIStyle.Colors.TextMuted, bold: true);
        view.buyButtonOrText = or.gameObject;
        view.buyButtons = buy.gameObject;
        buyRow.childAlignment = TextAnchor.MiddleCenter;

        var upgrades = TemplateNodes.Anchored("Upgrade Buttons", bottom, Bottom, Centre, place, new Vector2(Width, ActionHeight));
        TemplateNodes.Row(upgrades, TextAnchor.MiddleCenter, 30f);
        view.upgradeButtons = upgrades.gameObject;
        // The upgrade buttons are not built here; the controller gets the empty row to put them
        // in.
        controller.upgradeButtonContainer = upgrades;

        (view.equipButton, _) = LabelledButton("Equip", bottom, Bottom, place, ActionButtonSize, UIStyle.Colors.Buy, "EQUIP");
        (view.vipButton, _) = LabelledButton("Vip", bottom, Bottom, place, ActionButtonSize, UIStyle.Colors.Gold, "WEEKLY VIP ONLY");

        var locked = TemplateNodes.Anchored("City Locked", bottom, Bottom, Centre, place, new Vector2(Width - 120f, 140f));
        Panel(locked, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button);
        TemplateNodes.Icon(TemplateNodes.Anchored("Lock", locked, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(80f)),
            MenuIcons.Get(MenuIcons.Lock), UIStyle.Colors.TextMuted);
        // The text begins at 130, clear of the lock icon, which ends at 30 + 80 = 110. The wording
        // is set by the view, which knows the required city.
        view.cityLockedText = Label(TemplateNodes.Stretched("Text", locked, 130f, 10f, 30f, 10f), "", UIStyle.FontSizes.Small, UIStyle.Colors.Text, bold: true);
        view.cityLockedMessage = locked.gameObject;

        // Beside the showcase's lower right corner, above the slider; it fades with the bottom content.
        (view.skinButton, _) = LabelledButton("Customize", bottom, Top, new Vector2(340f, BottomTop - SliderTop + 50f), new Vector2(280f, 84f),
            UIStyle.Colors.Info, "SKINS", UIStyle.FontSizes.Small);

        // These groups overlap in one place, apart from the skins button, so they start hidden and
        // wait for OnStatusChanged to show what the status allows.
        foreach (var group in new[] { buy.gameObject, upgrades.gameObject, view.equipButton.gameObject, view.vipButton.gameObject, locked.gameObject, view.skinButton.gameObject })
            group.SetActive(false);
        return buy;
    }

    public static GameObject BuildSliderButton()
    {
        var root = TemplateNodes.Root(nameof(WeaponSliderButtonController));
        root.anchorMin = root.anchorMax = Centre;
        root.sizeDelta = SliderButtonSize;
        var view = root.gameObject.AddComponent<WeaponSliderButtonView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        // The frame fills the whole button and the inner panel covers all but 6 at each side, so
        // recolouring this one image shows the selected or equipped state as a border.
        view.frameImage = Panel(content, ArmoryScreenView.DefaultFrameColor, UIStyle.Radii.Button);
        view.button = content.gameObject.AddComponent<Button>();
        view.button.targetGraphic = view.frameImage;
        content.gameObject.AddComponent<QZButton>();
        var inner = TemplateNodes.Stretched("Inner", content, 6f, 6f, 6f, 6f);
        // The layers above the frame pass pointer hits by, which leaves them to the frame that the
        // button uses as its target.
        Panel(inner, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button).raycastTarget = false;
        view.bgImage = Panel(TemplateNodes.Stretched("Background", inner), UIStyle.Colors.Common.WithAlpha(0.22f), UIStyle.Radii.Button);
        view.bgImage.raycastTarget = false;
        // Sized from the button's width, as is the name below, so both follow a change of
        // ButtonWidth.
        var picture = TemplateNodes.Anchored("Weapon", inner, Top, Top, new Vector2(0f, -14f), new Vector2(SliderButtonSize.X - 60f, 112f));
        view.weaponImage = TemplateNodes.Icon(picture, null, Color.white);
        view.nameT = PlacedLabel("Name", inner, Bottom, Bottom, new Vector2(0f, 8f), new Vector2(SliderButtonSize.X - 40f, 46f), "", UIStyle.FontSizes.Small,
            UIStyle.Colors.Text, bold: true);
        view.nameT.resizeTextForBestFit = true;
        view.nameT.resizeTextMinSize = UIStyle.FontSizes.Caption;
        var box = TemplateNodes.Anchored("City Box", inner, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(10f, -10f), new Vector2(72f, 44f));
        view.cityBoxImage = Panel(box, UIStyle.Colors.Common, UIStyle.Radii.Small);
        view.cityBoxImage.raycastTarget = false;
        view.cityT = Label(TemplateNodes.Stretched("Text", box), "C1", UIStyle.FontSizes.Caption, UIStyle.Colors.TextDark, bold: true);
        // An empty place of the tick's own size, 56; the shared tick from the slider is put here
        // when this weapon is equipped.
        view.tickContainer = TemplateNodes.Anchored("Tick", inner, Vector2.One, Vector2.One, new Vector2(-10f, -10f), new Vector2(56f));
        var controller = root.gameObject.AddComponent<WeaponSliderButtonController>();
        controller.View = view;
        return root.gameObject;
    }

    public static GameObject BuildSkinPanel()
    {
        var root = TemplateNodes.Root(nameof(ArmorySkinController));
        // Over the slider and the bottom content; the showcase stays in sight to preview the skins.
        root.Stretch(0f, 0f, 0f, SliderTop);
        var view = root.gameObject.AddComponent<ArmorySkinView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        // The fade works on the content while the slide moves the panel inside it, so the two
        // tweens do not touch the same object.
        view.canvasGroup = content.gameObject.AddComponent<CanvasGroup>();
        var panel = TemplateNodes.Stretched("Skin Panel", content);
        Panel(panel, UIStyle.Colors.Panel, UIStyle.Radii.Panel);
        view.skinPanel = panel;
        PlacedLabel("Title", panel, Top, Top, new Vector2(0f, -30f), new Vector2(700f, 90f), "SKINS", UIStyle.FontSizes.Heading, UIStyle.Colors.Text, bold: true);
        view.closeButtonTop = ShopTemplates.CloseButton(panel);
        // The panel spans the screen: the corner button comes in to stay whole.
        ((RectTransform)view.closeButtonTop.transform).anchoredPosition = new Vector2(-80f, -70f);

        // Starts with no height and grows with its rows through the fitter below; three rows would
        // make 3 * 150 + 2 * 20 = 490.
        var rows = TemplateNodes.Anchored("Rows", panel, Top, Top, new Vector2(0f, -140f), new Vector2(SkinRowSize.X, 0f));
        var list = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        list.spacing = 20f;
        list.childAlignment = TextAnchor.UpperCenter;
        // Rows keep the size their own template gives them; the list only stacks and centres them.
        list.childControlWidth = list.childControlHeight = false;
        list.childForceExpandWidth = list.childForceExpandHeight = false;
        rows.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        (view.closeButton, _) = LabelledButton("Done", panel, Bottom, new Vector2(0f, 110f), new Vector2(420f, 130f), UIStyle.Colors.Accent, "DONE");

        var controller = root.gameObject.AddComponent<ArmorySkinController>();
        controller.View = view;
        // The controller mounts the skin rows in here, and without it Open would show an empty
        // panel.
        controller.content = rows;
        return root.gameObject;
    }

    public static GameObject BuildSkinButton()
    {
        var root = TemplateNodes.Root(nameof(SkinButtonController));
        root.anchorMin = root.anchorMax = Centre;
        root.sizeDelta = SkinRowSize;
        var view = root.gameObject.AddComponent<SkinButtonView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        view.frame = Panel(content, ArmoryScreenView.DefaultFrameColor, UIStyle.Radii.Button);
        view.selectButton = content.gameObject.AddComponent<Button>();
        view.selectButton.targetGraphic = view.frame;
        // Leaves 6 of the frame visible on each side, the same border that marks a slider button
        // as selected or equipped.
        var inner = TemplateNodes.Stretched("Inner", content, 6f, 6f, 6f, 6f);
        Panel(inner, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button).raycastTarget = false;
        var picture = TemplateNodes.Anchored("Skin", inner, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(280f, 105f));
        view.skinImage = TemplateNodes.Icon(picture, null, Color.white);
        // Begins at 310, after the picture, which ends at 16 + 280 = 296, and stops at 670. The
        // action area starts at 988 - 150 - 130 = 708, so even a long name does not run under it.
        view.skinNameT = PlacedLabel("Name", inner, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(310f, 0f), new Vector2(360f, 110f), "",
            UIStyle.FontSizes.Small, UIStyle.Colors.Text, TextAnchor.MiddleLeft, bold: true);

        // Buy, equip and the equipped mark share this spot at the right, so only one of them
        // should be visible at a time. Centred 150 from the edge and 260 wide, they end 20 short
        // of it.
        var action = new Vector2(-150f, 0f);
        var buy = TemplateNodes.Anchored("Buy", inner, new Vector2(1f, 0.5f), Centre, action, new Vector2(260f, 100f));
        var face = Panel(buy, UIStyle.Colors.Info, UIStyle.Radii.Button);
        view.buyButton = buy.gameObject.AddComponent<Button>();
        view.buyButton.targetGraphic = face;
        buy.gameObject.AddComponent<QZButton>();
        view.buyButtonT = Label(TemplateNodes.Stretched("Price", buy, 12f, 0f, 12f, 0f), "", UIStyle.FontSizes.Body, UIStyle.Colors.Text, bold: true);
        // A price stays on one line and shrinks down to the caption size when it is too long for
        // the button.
        view.buyButtonT.wordWrap = false;
        view.buyButtonT.resizeTextForBestFit = true;
        view.buyButtonT.resizeTextMinSize = UIStyle.FontSizes.Caption;
        (view.equipButton, _) = LabelledButton("Equip", inner, new Vector2(1f, 0.5f), action, new Vector2(260f, 100f), UIStyle.Colors.Buy, "EQUIP",
            UIStyle.FontSizes.Body);
        var mark = TemplateNodes.Anchored("Equipped", inner, new Vector2(1f, 0.5f), Centre, action, new Vector2(260f, 100f));
        // Only a sign, not a button, so it takes no pointer hits and a tap on it can still select
        // the row.
        Panel(mark, ArmoryScreenView.EquippedFrameColor.WithAlpha(0.25f), UIStyle.Radii.Button).raycastTarget = false;
        Label(TemplateNodes.Stretched("Text", mark), "EQUIPPED", UIStyle.FontSizes.Small, ArmoryScreenView.EquippedFrameColor, bold: true);
        view.equipped = mark.gameObject;
        // Hidden until the row knows its skin; whether it is owned or equipped decides what
        // appears.
        buy.gameObject.SetActive(false);
        mark.gameObject.SetActive(false);

        root.gameObject.AddComponent<SkinButtonController>().View = view;
        return root.gameObject;
    }
}
