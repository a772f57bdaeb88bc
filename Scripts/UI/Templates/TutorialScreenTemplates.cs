/*
 * Builds the templates of two tutorial screens in code and registers one builder for each
 * controller. BuildControlsTutorial makes four cards through Hint, each left inactive, so a card
 * stays out of sight until its object is activated. BuildLevelGuide makes a dimming backdrop and a
 * card of three rules through Row, and hides both another way: they stay active, but Hidden gives
 * each a CanvasGroup at zero alpha. In both builders the view is filled first and then handed to
 * the controller.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Helpers;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>
/// The in-level tutorial screens: the controls tutorial's hints beside the control each one teaches, and the level
/// guide's card over a dimmed level. Nothing here takes a touch, so the controls under them stay in use.
/// </summary>
internal static class TutorialScreenTemplates
{
    /// <summary>
    /// TemplateAnchors holds only horizontally centred points, so the corner used for the zoom hint
    /// is declared here.
    /// </summary>
    private static readonly Vector2 BottomRight = new(1f, 0f);
    /// <summary>
    /// The insets in Hint are worked out for this size: the text column is 560 - 150 - 24 = 386
    /// wide, with 80 of height for the title and 150 for the line.
    /// </summary>
    private static readonly Vector2 HintSize = new(560f, 270f);

    public static void Register()
    {
        ResourcesUiLoader.Register<GameplayTutorialController>(BuildControlsTutorial);
        ResourcesUiLoader.Register<LevelGuideTutorialController>(BuildLevelGuide);
    }

    private static GameObject BuildControlsTutorial()
    {
        var root = TemplateNodes.Root(nameof(GameplayTutorialController));
        var view = root.gameObject.AddComponent<TutorialView>();
        // Has to come before Content, which reads the view's "Root" child and fails if there is
        // none.
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        // Left of the zoom slider's handle, pointing where the thumb goes: low, so the street the first targets stand in stays in sight.
        var besideHandle = new Vector2(-HudStyle.SliderSize.X - 110f, HudStyle.SliderPosition.Y + HudStyle.SliderHandleSize.Y / 2f);
        // The pivot is the card's right middle, so the offset places its right edge: with a slider
        // 90 wide the card would end 200 units from the content's right side.
        view.zoomToSearch = Hint(content, "Zoom To Search", BottomRight, new Vector2(1f, 0.5f), besideHandle,
            "ZOOM TO SEARCH", "Slide the zoom up to look through the scope.", MenuIcons.Forward);
        // Over the fire safety switch, and the scope's hints after it, above the scope's safety and ammo pills so
        // they stay readable whatever the level's height (shorter over a banner).
        var abovePills = new Vector2(0.5f, ScopeUIMonitorTemplate.PillRow);
        // With a bottom pivot this lifts the card's lower edge by half a pill and 24 more: for
        // pills 60 high, 54 units above the pill row.
        var clearOfPills = new Vector2(0f, ScopeUIMonitorTemplate.PillSize.Y / 2f + 24f);
        view.pressToAim = Hint(content, "Press To Aim", abovePills, Bottom, clearOfPills,
            "PRESS TO AIM", "Press SAFE to make the rifle ready to fire.", MenuIcons.Pointer);
        // This hint and the next share the place of the one before, so only one of the three can
        // be shown at a time without overlap.
        view.dragToAim = Hint(content, "Drag To Aim", abovePills, Bottom, clearOfPills,
            "DRAG TO AIM", "Drag anywhere to put the crosshair on a target.", MenuIcons.Armory);
        view.releaseToShoot = Hint(content, "Release To Shoot", abovePills, Bottom, clearOfPills,
            "RELEASE TO SHOOT", "Lift your finger to take the shot.", MenuIcons.Armory);
        var controller = root.gameObject.AddComponent<GameplayTutorialController>();
        controller.View = view;
        return root.gameObject;
    }

    // A card with the hint's name and what to do, and a pulsing arrow or sight at its side.
    private static GameObject Hint(RectTransform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, string title, string line, string icon)
    {
        var node = TemplateNodes.Anchored(name, parent, anchor, pivot, position, HintSize);
        Panel(node, UIStyle.Colors.Panel.WithAlpha(0.92f), UIStyle.Radii.Panel).raycastTarget = false;
        // Centred at 80 and 96 wide, the icon spans 32 to 128 and leaves 22 units before the text
        // at 150.
        var arrow = TemplateNodes.Anchored("Arrow", node, new Vector2(0f, 0.5f), Centre, new Vector2(80f, 0f), new Vector2(96f));
        TemplateNodes.Icon(arrow, MenuIcons.Get(icon), UIStyle.Colors.Accent);
        arrow.gameObject.AddComponent<AlertAnimation>();
        // Stretched takes its insets as left, bottom, right, top. The title therefore covers 170
        // to 250 from the bottom and the line below covers 20 to 170, so they meet without
        // overlapping.
        var heading = Label(TemplateNodes.Stretched("Title", node, 150f, 170f, 24f, 20f), title, UIStyle.FontSizes.Heading, UIStyle.Colors.Accent, bold: true);
        heading.alignment = TextAnchor.MiddleLeft;
        heading.resizeTextForBestFit = true;
        heading.resizeTextMinSize = UIStyle.FontSizes.Small;
        var text = Shrinking(Label(TemplateNodes.Stretched("Line", node, 150f, 20f, 24f, 100f), line, UIStyle.FontSizes.Small, UIStyle.Colors.Text),
            UIStyle.FontSizes.Caption);
        text.alignment = TextAnchor.UpperLeft;
        node.gameObject.SetActive(false);
        return node.gameObject;
    }

    private static GameObject BuildLevelGuide()
    {
        var root = TemplateNodes.Root(nameof(LevelGuideTutorialController));
        var view = root.gameObject.AddComponent<LevelGuideTutorialView>();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        // Added before the card, since later siblings are drawn over earlier ones.
        var backdrop = TemplateNodes.Stretched("Background", content);
        backdrop.gameObject.AddComponent<Image>().color = UIStyle.Colors.Dim.WithAlpha(0.75f);
        // The backdrop and the card each get a group of their own, so one can be faded without the
        // other.
        view.background = Hidden(backdrop);

        var card = TemplateNodes.Anchored("Guide", content, Centre, Centre, Vector2.Zero, new Vector2(940f, 760f));
        Panel(card, UIStyle.Colors.Panel, UIStyle.Radii.Panel);
        view.content = Hidden(card);
        PopupTemplates.Title(card, "LEVEL GUIDE");
        Row(card, 0, MenuIcons.Armory, UIStyle.Colors.Danger, "Enemies wear a red armband. Take every one of them down.");
        Row(card, 1, MenuIcons.Lock, UIStyle.Colors.Info, "Never hit civilians, police or hostages: the mission fails at once.");
        Row(card, 2, MenuIcons.ModeStory, UIStyle.Colors.Gold, "Aim for the head: one clean shot is worth more than many.");
        var controller = root.gameObject.AddComponent<LevelGuideTutorialController>();
        controller.View = view;
        return root.gameObject;
    }

    /// <summary>
    /// Rows are 160 high and start every 180 units, the first 200 below the card's top to leave
    /// room for the title. Indexes 0 to 2 cover 200-360, 380-540 and 560-720 of the card's 760; an
    /// index of 3 would end at 900, outside it, so a further rule needs a taller card.
    /// </summary>
    private static void Row(RectTransform card, int index, string icon, Color tint, string line)
    {
        var top = new Vector2(0.5f, 1f);
        var node = TemplateNodes.Anchored("Rule " + (index + 1), card, top, top, new Vector2(0f, -200f - index * 180f), new Vector2(840f, 160f));
        Panel(node, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button);
        // Spans 40 to 140 from the left, which leaves 30 units before the text.
        TemplateNodes.Icon(TemplateNodes.Anchored("Icon", node, new Vector2(0f, 0.5f), Centre, new Vector2(90f, 0f), new Vector2(100f)), MenuIcons.Get(icon), tint);
        var text = Label(TemplateNodes.Stretched("Line", node, 170f, 10f, 30f, 10f), line, UIStyle.FontSizes.Body, UIStyle.Colors.Text);
        text.alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>
    /// Makes the node invisible while its object stays active. Raising alpha alone shows it, and
    /// touches still pass through because the group goes on blocking no raycasts.
    /// </summary>
    private static CanvasGroup Hidden(RectTransform node)
    {
        var group = node.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.interactable = false;
        group.blocksRaycasts = false;
        return group;
    }
}
