/*
 * Supplies the star prompt that the rating module shows, built in code as a template object.
 * Register runs once at load, before the first scene, and stores the result of Build in the
 * module's config. Build takes the shared popup shell, adds the labels, then a StarredRatingPrompt
 * whose star and button fields it fills from Star and the button helpers. The closing animation
 * goes on last and reports back to the prompt.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.SelvaneModule;

namespace Game.UI;

/// <summary>The rating prompt's texts, in one place until the localized texts carry them.</summary>
internal static class RatingPromptTexts
{
    /// <summary>
    /// A property and not a constant, since the product name is only known at run time.
    /// </summary>
    public static string Title => "Enjoying " + Application.productName + "?";
    public const string Body = "Tap a star to rate the game.";
    public const string Rate = "RATE";
    public const string Later = "LATER";
    public const string DontAskAgain = "Don't ask again";
}

/// <summary>Builds the rating module's star prompt and hands it to the module as it loads.</summary>
internal static class RatingPromptTemplate
{
    private static readonly Vector2 PanelSize = new(900f, 1000f);
    private static readonly Vector2 StarSize = new(140f, 140f);

    /// <summary>
    /// With no module config there is nowhere to put the prompt, so nothing is built.
    /// </summary>
    [LoadHook(LoadWave.BeforeFirstScene)]
    private static void Register()
    {
        if (Selvane.Config is { } config) config.promptPrefab = Build();
    }

    public static GameObject Build()
    {
        var (root, panel) = ModulePopupShell.Build("RatingPrompt", PanelSize);
        TopLabel(panel, "Title", Top, -120f, new Vector2(820f, 110f), RatingPromptTexts.Title, UIStyle.FontSizes.Heading, UIStyle.Colors.Text);
        PlacedLabel("Body", panel, Top, Top, new Vector2(0f, -210f), new Vector2(800f, 80f), RatingPromptTexts.Body, UIStyle.FontSizes.Body,
            UIStyle.Colors.TextMuted);

        var prompt = root.AddComponent<StarredRatingPrompt>();
        prompt.starButtons = new List<StarRatingButton>(StarredRatingPrompt.ExpectedStars);
        // Stars are added from left to right, so a star's list index matches its place in the row;
        // the star itself is given no number.
        for (var i = 0; i < StarredRatingPrompt.ExpectedStars; i++) prompt.starButtons.Add(Star(panel, prompt, i));
        (prompt.rateButton, _) = LabelledButton("RateButton", panel, Bottom, new Vector2(0f, 330f), new Vector2(600f, 140f), UIStyle.Colors.Buy,
            RatingPromptTexts.Rate);
        var rateFace = prompt.rateButton.gameObject.AddComponent<InteractableFace>();
        (rateFace.button, rateFace.enabledColor) = (prompt.rateButton, UIStyle.Colors.Buy);
        (prompt.askLaterButton, _) = LabelledButton("AskLaterButton", panel, Bottom, new Vector2(0f, 180f), new Vector2(600f, 120f),
            UIStyle.Colors.PanelRaised, RatingPromptTexts.Later);
        (prompt.dontAskMeAgainButton, var never) = LabelledButton("DontAskMeAgainButton", panel, Bottom, new Vector2(0f, 70f), new Vector2(600f, 80f),
            UIStyle.Colors.Panel, RatingPromptTexts.DontAskAgain, UIStyle.FontSizes.Small);
        never.color = UIStyle.Colors.TextMuted;
        // The callback captures nothing: it finds the prompt through the animator it receives, and
        // does nothing if that object carries none.
        prompt.animator = ModulePopupShell.AddClosingAnimation(root, AnimatorControllerParameterType.Trigger,
            static animator => animator.GetComponent<RatingPromptBase>()?.OnClosed());
        return root;
    }

    private static StarRatingButton Star(RectTransform panel, StarredRatingPrompt prompt, int index)
    {
        // Index 2 sits in the centre: index 0 lands at x = -320 and index 4 at 320, with 20 units
        // between stars 140 wide. Another star count would need a new centre.
        var node = TemplateNodes.Anchored("Star" + (index + 1), panel, Top, Top, new Vector2((index - 2) * 160f, -330f), StarSize);
        var outline = TemplateNodes.Icon(node, MenuIcons.Get(MenuIcons.ModeStory), UIStyle.Colors.Disabled);
        // The outline is the button's target and takes the taps; the gold fill above it lets them
        // through.
        outline.raycastTarget = true;
        var fillNode = TemplateNodes.Stretched("Fill", node);
        var star = node.gameObject.AddComponent<StarRatingButton>();
        star.prompt = prompt;
        star.button = node.gameObject.AddComponent<Button>();
        star.button.targetGraphic = outline;
        star.fill = TemplateNodes.Icon(fillNode, MenuIcons.Get(MenuIcons.ModeStory), UIStyle.Colors.Gold);
        star.fill.raycastTarget = false;
        return star;
    }
}
