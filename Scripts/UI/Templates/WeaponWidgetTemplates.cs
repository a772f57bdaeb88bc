/*
 * Builds three weapon widgets in code: a stat bar, a stat requirement row and an upgrade button,
 * and registers a builder for each controller. The bar and the row are made by StatBarInto and
 * StatRequirementInto, which also let another template build the same widget under a parent of its
 * own; the registered builders call them with null. Each builder adds the view, prepares it, fills
 * its fields and only then attaches the controller. StatIcon, Value and Bar make the repeated
 * pieces, and the size constants tie the icon, text and badge positions together.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Helpers;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>
/// The weapon screens' shared widgets: the armory's stat bar, the upgrade panel's requirement row and the
/// upgrade button. Screens mount rows and buttons into their own layouts and pick the stat of each row.
/// </summary>
internal static class WeaponWidgetTemplates
{
    /// <summary>
    /// The size of a stat bar that stands alone. Its width also sets the length of the bar track
    /// when the widget is built under a parent, so changing it affects both uses.
    /// </summary>
    public static readonly Vector2 StatBarSize = new(900f, 130f);
    public static readonly Vector2 StatRequirementSize = new(420f, 96f);
    public static readonly Vector2 UpgradeButtonSize = new(420f, 170f);

    /// <summary>
    /// StatIcon draws at this size from 14 units in, so the icon ends at 98. The text offsets in
    /// both stat widgets are derived from it and must stay beyond that edge.
    /// </summary>
    private const float IconSize = 84f;
    private const float BarHeight = 26f;
    private const float BadgeSize = 56f;
    private static readonly Color BarTrack = new(0.08f, 0.11f, 0.19f);
    private static readonly Color TopLevelFill = new(1f, 1f, 1f, 0.18f);
    private static readonly Color TopLevelStroke = new(1f, 1f, 1f, 0.45f);

    public static void Register()
    {
        ResourcesUiLoader.Register<StatBarController>(BuildStatBar);
        ResourcesUiLoader.Register<StatRequirementController>(BuildStatRequirement);
        ResourcesUiLoader.Register<UpgradeButtonController>(BuildUpgradeButton);
    }

    private static GameObject BuildStatBar() => StatBarInto(null).gameObject;

    /// <summary>A stat bar as a template of its own, or as a part of another screen's template under <paramref name="parent"/>.</summary>
    internal static StatBarController StatBarInto(Transform? parent)
    {
        // Without a parent the widget gets a root of fixed size, fit for a template; with one it
        // becomes a child that fills the parent, and the caller decides the size.
        var root = parent is null ? Root(nameof(StatBarController), StatBarSize) : TemplateNodes.Stretched(nameof(StatBarController), parent);
        if (parent is not null) root.sizeDelta = Vector2.Zero;
        var view = root.gameObject.AddComponent<StatBarView>();
        // The view is prepared before Content runs, because that lookup needs a "Root" child and
        // no line here creates one.
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        view.statIcon = StatIcon(content, UIStyle.Colors.Accent);

        // 84 + 24 = 108, which leaves 10 units after the icon; the header and the track both start
        // here and so line up.
        var textLeft = IconSize + 24f;
        // The track occupies 12 to 38 from the bottom and the header starts at 46, so 8 units
        // separate them.
        var header = TemplateNodes.Stretched("Header", content, left: textLeft, bottom: BarHeight + 20f);
        view.statNameT = Label(TemplateNodes.Stretched("Name", header, right: 360f), "", UIStyle.FontSizes.Small, UIStyle.Colors.TextMuted, bold: true);
        view.statNameT.alignment = TextAnchor.MiddleLeft;
        // The 360 units split into three columns of 120: current at 0-120, increment at 120-240,
        // next at 240-360. The name's right inset is the same 360, so a change of width has to be
        // made in both places.
        var values = TemplateNodes.Anchored("Values", header, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(360f, 60f));
        view.statText = Value(TemplateNodes.Stretched("Current", values, right: 240f), UIStyle.Colors.Text, TextAnchor.MiddleRight);
        view.incrementValueT = Value(TemplateNodes.Stretched("Increment", values, left: 120f, right: 120f), UIStyle.Colors.Buy, TextAnchor.MiddleCenter);
        view.endValueT = Value(TemplateNodes.Stretched("Next", values, left: 240f), UIStyle.Colors.Buy, TextAnchor.MiddleRight);
        // The increment's object starts inactive, while the current and next values are active but
        // empty.
        view.incrementValueT.gameObject.SetActive(false);

        // Drawn back to front: the top level's outline and fill, then the next level, then the value now.
        var bars = TemplateNodes.Anchored("Bars", content, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(textLeft, 12f),
            new Vector2(StatBarSize.X - textLeft, BarHeight));
        Panel(bars, BarTrack, UIStyle.Radii.Small);
        // All four sliders share one track, and the shorter value has to be drawn later to leave
        // the longer one visible behind it. With 40 now and 55 at the next level, the accent
        // colour covers 0 to 40 and the next level's colour shows from 40 to 55. The negative
        // outset makes the stroke 3 units larger on each side, so it shows as a rim.
        view.maxValueBarStroke = Bar("TopLevelStroke", bars, TopLevelStroke, -3f);
        view.maxValueBar = Bar("TopLevel", bars, TopLevelFill, 0f);
        view.nextLevelValueBar = Bar("NextLevel", bars, UIStyle.Colors.Buy, 0f);
        view.currentValueBar = Bar("Current", bars, UIStyle.Colors.Accent, 0f);

        var controller = root.gameObject.AddComponent<StatBarController>();
        controller.View = view;
        // Returns the controller and not the object, so that a template embedding the bar can keep
        // a reference to it.
        return controller;
    }

    private static GameObject BuildStatRequirement() => StatRequirementInto(null).gameObject;

    /// <summary>A requirement row as a template of its own, or as a part of another screen's template under <paramref name="parent"/>.</summary>
    internal static StatRequirementController StatRequirementInto(Transform? parent)
    {
        // The same choice as in StatBarInto: a fixed-size root for a template of its own, or a
        // child stretched over the given parent.
        var root = parent is null ? Root(nameof(StatRequirementController), StatRequirementSize) : TemplateNodes.Stretched(nameof(StatRequirementController), parent);
        var view = root.gameObject.AddComponent<StatRequirementView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        Panel(content, UIStyle.Colors.PanelRaised, UIStyle.Radii.Small);
        view.statIcon = StatIcon(content, UIStyle.Colors.Text);
        // The text runs from 112 to 80 before the right edge. The badge covers the stretch from 70
        // to 14 before that edge, so 10 units stay free between them; a larger BadgeSize moves
        // both.
        view.statText = Value(TemplateNodes.Stretched("Values", content, left: IconSize + 28f, right: BadgeSize + 24f), UIStyle.Colors.Text, TextAnchor.MiddleLeft);
        var badge = TemplateNodes.Anchored("Badge", content, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(BadgeSize));
        // Has no sprite yet; the white tint will show whichever one is assigned in its own
        // colours.
        view.badge = TemplateNodes.Icon(badge, null, Color.white);

        var controller = root.gameObject.AddComponent<StatRequirementController>();
        controller.View = view;
        return controller;
    }

    private static GameObject BuildUpgradeButton()
    {
        var root = Root(nameof(UpgradeButtonController), UpgradeButtonSize);
        var view = root.gameObject.AddComponent<UpgradeButtonView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        Panel(content, UIStyle.Colors.Buy, UIStyle.Radii.Button);
        view.myButton = content.gameObject.AddComponent<Button>();
        content.gameObject.AddComponent<QZButton>();

        // At the button's 420 by 170 this strip is 364 wide and 62 high, in the upper part above
        // the price.
        var levels = TemplateNodes.Stretched("Levels", content, left: 28f, bottom: 96f, right: 28f, top: 12f);
        view.currentLevelText = Label(TemplateNodes.Stretched("Current", levels, right: 120f), "LEVEL 1", UIStyle.FontSizes.Small, UIStyle.Colors.Text, bold: true);
        view.currentLevelText.alignment = TextAnchor.MiddleLeft;
        // The boxes of the level texts and the arrow overlap in part; the alignments keep the
        // words apart, with the current level on the left, the arrow ending at 304 and the next
        // level ending at 364.
        var arrow = Label(TemplateNodes.Stretched("Arrow", levels, left: 200f, right: 60f), "UP", UIStyle.FontSizes.Caption, UIStyle.Colors.TextDark, bold: true);
        arrow.alignment = TextAnchor.MiddleRight;
        view.nextLevelText = Label(TemplateNodes.Stretched("Next", levels, left: 260f), "2", UIStyle.FontSizes.Small, UIStyle.Colors.Text, bold: true);
        view.nextLevelText.alignment = TextAnchor.MiddleRight;

        view.paymentText = Label(TemplateNodes.Stretched("Price", content, left: 20f, bottom: 14f, right: 20f, top: 70f), "", UIStyle.FontSizes.Button,
            UIStyle.Colors.Text, bold: true);
        // Keeps the price on one line and shrinks it down to Caption size when it is too wide for
        // the button.
        view.paymentText.wordWrap = false;
        view.paymentText.resizeTextForBestFit = true;
        view.paymentText.resizeTextMinSize = UIStyle.FontSizes.Caption;

        // The video offer: a watch badge on the corner of the button.
        var badge = TemplateNodes.Anchored("RewardedVideo", content, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-14f, -14f), new Vector2(BadgeSize + 16f));
        // The badge is 72 across with its centre 14 units inside the corner, so it sticks out 22
        // units past the button's top and right edges.
        Panel(badge, UIStyle.Colors.Info, UIStyle.Radii.Panel);
        TemplateNodes.Icon(TemplateNodes.Stretched("Icon", badge, 8f, 8f, 8f, 8f), IconSprites.Find(IconSprites.Watch), Color.white);
        // Starts hidden; the view keeps the object as rwContainer so that it can be switched on.
        badge.gameObject.SetActive(false);
        view.rwContainer = badge.gameObject;

        root.gameObject.AddComponent<UpgradeButtonController>().View = view;
        return root.gameObject;
    }

    /// <summary>
    /// Turns the stretched root from TemplateNodes into one of fixed size: with both anchors at the
    /// centre, sizeDelta is the size itself.
    /// </summary>
    private static RectTransform Root(string name, Vector2 size)
    {
        var root = TemplateNodes.Root(name);
        root.anchorMin = root.anchorMax = new Vector2(0.5f, 0.5f);
        root.sizeDelta = size;
        return root;
    }

    private static Image StatIcon(RectTransform content, Color tint)
    {
        var icon = TemplateNodes.Anchored("Icon", content, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(IconSize));
        return TemplateNodes.Icon(icon, null, tint);
    }

    /// <summary>
    /// Wrapping is off because the columns are narrow and a number broken over two lines would be
    /// misread.
    /// </summary>
    private static Text Value(RectTransform node, Color color, TextAnchor alignment)
    {
        var text = Label(node, "", UIStyle.FontSizes.Body, color, bold: true);
        text.alignment = alignment;
        text.wordWrap = false;
        return text;
    }

    /// <summary>A bar over the whole track; <paramref name="outset"/> grows it past the track, for an outline.</summary>
    private static Slider Bar(string name, RectTransform track, Color color, float outset)
    {
        // The outsets go in as insets, so a negative number enlarges the bar and 0 covers the
        // track exactly.
        var node = TemplateNodes.Stretched(name, track, outset, outset, outset, outset);
        var fill = TemplateNodes.Stretched("Fill", node);
        Panel(fill, color, UIStyle.Radii.Small);
        var slider = node.gameObject.AddComponent<Slider>();
        // The slider only displays a value: it has a fill but no handle, and input can't move it.
        slider.interactable = false;
        slider.fillRect = fill;
        // Values are measured against 100, so with a minimum of 0 a stat of 60 fills 60 percent of
        // the track.
        slider.maxValue = 100f;
        return slider;
    }
}
