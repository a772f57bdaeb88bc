/*
 * Builds the object trees of four in-level panels in code and registers each builder under its
 * panel's controller type. The builders share one order: a root named after the controller, the
 * view component, the view's content node, then the children, whose references are stored in the
 * view's fields. The controller is added last and handed the finished view. Texts that change
 * during play start empty, and parts not wanted at first start inactive or scaled to zero, so the
 * view's fields are the only link later code gets from here.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Helpers;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>
/// The in-level panels' templates: the level start panel with its special-bullet cards, the mission description
/// strip, the start overlay and the tester's level indicator.
/// </summary>
internal static class LevelPanelTemplates
{
    /// <summary>
    /// Passes the builder methods themselves, not built objects; the type argument is the key, so
    /// it has to match the controller that the builder puts on its root.
    /// </summary>
    public static void Register()
    {
        ResourcesUiLoader.Register<LevelStartController>(BuildLevelStart);
        ResourcesUiLoader.Register<DescriptionPopupController>(BuildDescription);
        ResourcesUiLoader.Register<StartLevelController>(BuildStartOverlay);
        ResourcesUiLoader.Register<LevelController>(BuildLevelIndicator);
    }

    /// <summary>
    /// Fills a panel that stands on the bottom edge: texts hang from its top, while the play button
    /// and card row are placed up from its bottom. A change of panel height therefore opens or
    /// closes the gap between the two groups.
    /// </summary>
    private static GameObject BuildLevelStart()
    {
        var size = UIStyle.Level.StartPanelSize;
        var root = TemplateNodes.Root(nameof(LevelStartController));
        var view = root.gameObject.AddComponent<LevelStartView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        var panel = TemplateNodes.Anchored("Panel", content, Bottom, Bottom, new Vector2(0f, UIStyle.Level.StartPanelBottom), size);
        Framed(panel, UIStyle.Colors.Accent, 6f);

        // The three texts are stacked by hand, measured down from the panel's top: heading 40 to
        // 120, level description 140 to 330, bullet description 340 to 390. A taller one needs
        // those below it moved too.
        PlacedLabel("Heading", panel, Top, Top, new Vector2(0f, -40f), new Vector2(size.X - 80f, 80f), "MISSION BRIEFING",
            UIStyle.FontSizes.Heading, UIStyle.Colors.Accent, bold: true);
        view.levelDescriptionText = PlacedLabel("Level Description", panel, Top, Top, new Vector2(0f, -140f), new Vector2(size.X - 100f, 190f), "",
            UIStyle.FontSizes.Body, UIStyle.Colors.Text, TextAnchor.UpperCenter);
        view.bulletDescriptionText = PlacedLabel("Bullet Description", panel, Top, Top, new Vector2(0f, -340f), new Vector2(size.X - 100f, 50f), "",
            UIStyle.FontSizes.Small, UIStyle.Colors.Gold, bold: true);
        // Only the object is switched off; the view keeps its reference, so the line can be filled
        // and shown later without a search.
        view.bulletDescriptionText.gameObject.SetActive(false);
        BoosterTemplates.CardRow(panel, new Vector2(0f, UIStyle.Level.StartCardRowBottom));

        // The button is placed by its centre, so half its height is added to keep its lower edge
        // 50 above the panel's. A height of 140 would give a centre at 120 and edges at 50 and
        // 190.
        var playCentre = new Vector2(0f, 50f + UIStyle.Level.StartPlaySize.Y / 2f);
        // White leaves the sprite's own colours untinted, which matters because the enabled and
        // disabled looks below are two sprites of different colour on this same image.
        var (play, label) = LabelledButton("Play", panel, Bottom, playCentre, UIStyle.Level.StartPlaySize, Color.white, "PLAY", UIStyle.FontSizes.Title);
        label.resizeTextForBestFit = false;
        view.playButton = play;
        view.playButtonFeedback = play.GetComponent<QZButton>();
        view.playButtonImage = play.GetComponent<Image>();
        view.activeButtonSprite = PanelSprites.Rounded(UIStyle.Radii.Button, UIStyle.Colors.Buy);
        view.disableButtonSprite = PanelSprites.Rounded(UIStyle.Radii.Button, UIStyle.Colors.Disabled);
        view.playButtonImage!.sprite = view.activeButtonSprite;

        // Pivoted at its bottom, the hand starts 4 above the button's upper edge and follows it if
        // the button's size changes.
        var hand = TemplateNodes.Anchored("Hand", panel, Bottom, Bottom, playCentre + new Vector2(0f, UIStyle.Level.StartPlaySize.Y / 2f + 4f), new Vector2(90f));
        TemplateNodes.Icon(hand, MenuIcons.Get(MenuIcons.Pointer), UIStyle.Colors.Gold);
        hand.gameObject.SetActive(false);
        view.handContainer = hand.gameObject;

        root.gameObject.AddComponent<LevelStartController>().View = view;
        return root.gameObject;
    }

    /// <summary>
    /// Builds two siblings under the content: the description panel at the top left, which can
    /// shrink, and the pause button at the top right. The view gets the panel's rectangle with its
    /// minimised height and duration.
    /// </summary>
    private static GameObject BuildDescription()
    {
        var size = UIStyle.Level.DescriptionSize;
        var root = TemplateNodes.Root(nameof(DescriptionPopupController));
        var view = root.gameObject.AddComponent<DescriptionPopupView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        var pauseSize = UIStyle.Level.PauseButtonSize;
        var panel = TemplateNodes.Anchored("Panel", content, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -UIStyle.Level.DescriptionTop), size);
        Panel(panel, UIStyle.Colors.Panel.WithAlpha(0.9f), UIStyle.Radii.Panel).raycastTarget = false;
        view.panel = panel;
        view.minimizeHeight = UIStyle.Level.DescriptionMinimizedHeight;
        view.minimizeDuration = 0.4f;

        // Rows run down from the panel's top: target 24 to 88, intel bar 100 to 216, description
        // 220 to 400. Widths subtract the left inset twice, as in 36 + 36 = 72, to keep both
        // margins equal.
        view.targetT = PlacedLabel("Target", panel, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(36f, -24f), new Vector2(size.X - 72f, 64f), "",
            UIStyle.FontSizes.Body, UIStyle.Colors.Text, TextAnchor.MiddleLeft, bold: true);
        view.targetT.resizeTextForBestFit = true;
        view.targetT.resizeTextMinSize = UIStyle.FontSizes.Caption;
        var intelBar = TemplateNodes.Anchored("Intel Bar", panel, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -100f), new Vector2(size.X - 48f, 116f));
        Panel(intelBar, UIStyle.Colors.PanelRaised, UIStyle.Radii.Small).raycastTarget = false;
        view.intelBar = intelBar.gameObject;
        view.intelT = Label(TemplateNodes.Stretched("Intel", intelBar, 16f, 8f, 16f, 8f), "", UIStyle.FontSizes.Small, UIStyle.Colors.TextMuted);
        view.intelT.alignment = TextAnchor.MiddleLeft;
        view.intelT.resizeTextForBestFit = true;
        view.intelT.resizeTextMinSize = UIStyle.FontSizes.Caption;
        view.descriptionT = PlacedLabel("Description", panel, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(36f, -220f),
            new Vector2(size.X - 72f, 180f), "", UIStyle.FontSizes.Small, UIStyle.Colors.Text, TextAnchor.UpperLeft);

        // Hung on the content and not on the panel, so the button stays put when the panel's
        // height changes; both share the same top offset, which lines up their upper edges.
        var pause = TemplateNodes.Anchored("Pause", content, Vector2.One, Vector2.One, new Vector2(-40f, -UIStyle.Level.DescriptionTop), new Vector2(pauseSize));
        var face = Panel(pause, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button);
        view.pauseButton = pause.gameObject.AddComponent<Button>();
        view.pauseButton.targetGraphic = face;
        pause.gameObject.AddComponent<QZButton>();
        view.pauseCanvasGroup = pause.gameObject.AddComponent<CanvasGroup>();
        // Hidden until the minimise finds pausing allowed: the first two story levels have no pause.
        view.SetPauseButtonVisibility(false);
        TemplateNodes.Icon(TemplateNodes.Stretched("Icon", pause, 30f, 30f, 30f, 30f), MenuIcons.Get(MenuIcons.Pause), UIStyle.Colors.Text);

        root.gameObject.AddComponent<DescriptionPopupController>().View = view;
        return root.gameObject;
    }

    private static GameObject BuildStartOverlay()
    {
        var root = TemplateNodes.Root(nameof(StartLevelController));
        var view = root.gameObject.AddComponent<StartLevelView>();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        // At zero scale the whole badge is invisible though active, so it shows only once
        // something scales the content up.
        content.localScale = Vector3.Zero;
        var badge = TemplateNodes.Anchored("Badge", content, Centre, Centre, Vector2.Zero, new Vector2(700f, 200f));
        Framed(badge, UIStyle.Colors.Accent, 6f);
        Label(TemplateNodes.Stretched("Label", badge), "GET READY", UIStyle.FontSizes.Title, UIStyle.Colors.Text, bold: true).alignment = TextAnchor.MiddleCenter;
        root.gameObject.AddComponent<StartLevelController>().View = view;
        return root.gameObject;
    }

    /// <summary>The tester's city and win count, a small tag under the top bar's left end.</summary>
    private static GameObject BuildLevelIndicator()
    {
        var root = TemplateNodes.Root(nameof(LevelController));
        var view = root.gameObject.AddComponent<LevelView>();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        // The tag's upper edge lies 24 below the top bar. Neither its panel nor its text is a
        // raycast target, so touches pass through to what lies beneath.
        var tag = TemplateNodes.Anchored("Tag", content, new Vector2(0f, 1f), new Vector2(0f, 1f),
            new Vector2(UIStyle.Shell.TopBarMargin, -UIStyle.Shell.TopBarHeight - 24f), new Vector2(360f, 80f));
        Panel(tag, UIStyle.Colors.Panel.WithAlpha(0.85f), UIStyle.Radii.Small).raycastTarget = false;
        view.text = Label(TemplateNodes.Stretched("Text", tag), "", UIStyle.FontSizes.Small, UIStyle.Colors.Text, bold: true);
        view.text.alignment = TextAnchor.MiddleCenter;
        view.text.raycastTarget = false;
        root.gameObject.AddComponent<LevelController>().View = view;
        return root.gameObject;
    }
}
