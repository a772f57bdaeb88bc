using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.GravickModule;

namespace Game.UI;

/// <summary>The update popup's texts, in one place until the localized texts carry them.</summary>
internal static class UpdateRequiredTexts
{
    public const string Title = "Update available";
    public static string Body => "A new version of " + Application.productName + " is out. Update to get the latest levels and fixes.";
    public const string Update = "UPDATE";
    public const string Skip = "NOT NOW";
}

/// <summary>Builds the required-update popup and hands it to the module as it loads.</summary>
internal static class UpdateRequiredPopupTemplate
{
    private static readonly Vector2 PanelSize = new(900f, 820f);

    [LoadHook(LoadWave.BeforeFirstScene)]
    private static void Register()
    {
        if (Gravick.Config is { } config) config.gravickPopupPrefab = Build();
    }

    public static GameObject Build()
    {
        var (root, panel) = ModulePopupShell.Build("UpdateRequiredPopup", PanelSize);
        TopLabel(panel, "Title", Top, -120f, new Vector2(820f, 110f), UpdateRequiredTexts.Title, UIStyle.FontSizes.Heading, UIStyle.Colors.Text);
        var body = PlacedLabel("Body", panel, Top, Top, new Vector2(0f, -220f), new Vector2(780f, 260f), UpdateRequiredTexts.Body, UIStyle.FontSizes.Body,
            UIStyle.Colors.TextMuted);
        body.wordWrap = true;
        var popup = root.AddComponent<UpdateRequiredPopup>();
        (popup.updateButton, _) = LabelledButton("UpdateButton", panel, Bottom, new Vector2(0f, 170f), new Vector2(600f, 150f), UIStyle.Colors.Buy,
            UpdateRequiredTexts.Update);
        (popup.updateSoftButton, _) = LabelledButton("UpdateSoftButton", panel, Bottom, new Vector2(0f, 260f), new Vector2(600f, 140f), UIStyle.Colors.Buy,
            UpdateRequiredTexts.Update);
        (popup.skipVersionButton, _) = LabelledButton("SkipVersionButton", panel, Bottom, new Vector2(0f, 110f), new Vector2(600f, 120f),
            UIStyle.Colors.PanelRaised, UpdateRequiredTexts.Skip);
        // The popup destroys itself once the skip's closing animation has had its time; nothing waits for the end.
        popup.animator = ModulePopupShell.AddClosingAnimation(root, AnimatorControllerParameterType.Trigger, static _ => { });
        return root;
    }
}
