/*
 * Builds the consent popup in code and sets it as the consent module's default before the first
 * scene. Register calls Build only when the module has a configuration. Build puts two components
 * on one root: the consent view and the localized view, which share the title and paragraph
 * labels, while the confirm button's label goes to the localized view alone.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.DataUsageConsent;

namespace Game.UI;

/// <summary>Builds the default consent popup over the start-up screens and hands it to the consent module as it loads.</summary>
internal static class DefaultConsentPopupTemplate
{
    private static readonly Vector2 PanelSize = new(900f, 900f);

    [LoadHook(LoadWave.BeforeFirstScene)]
    private static void Register()
    {
        if (DataUsageConsentManager.Config is { } config) config.DefaultPopupPrefab = Build();
    }

    public static GameObject Build()
    {
        var (root, panel) = ModulePopupShell.Build("DefaultConsentPopup", PanelSize);
        // Title, paragraph and button label start empty, since their wording comes from the text
        // store attached below.
        var title = TopLabel(panel, "Title", Top, -90f, new Vector2(800f, 170f), "", UIStyle.FontSizes.Heading, UIStyle.Colors.Text);
        title.wordWrap = true;
        var paragraph = PlacedLabel("Paragraph", panel, Top, Top, new Vector2(0f, -290f), new Vector2(780f, 380f), "", UIStyle.FontSizes.Body,
            UIStyle.Colors.TextMuted, TextAnchor.UpperCenter);
        paragraph.wordWrap = true;
        // Taps on the paragraph reach the popup, which opens the link under them.
        paragraph.raycastTarget = true;
        var (ok, okLabel) = LabelledButton("OkButton", panel, Bottom, new Vector2(0f, 120f), new Vector2(640f, 150f), UIStyle.Colors.Buy, "");

        var view = root.AddComponent<DetailedConsentView>();
        (view.thanksForDownloadingText, view.consentText, view.okButton) = (title, paragraph, ok);
        var texts = root.AddComponent<DataConsentLocalizedView>();
        texts.dataStore = DefaultConsentTexts.Store();
        (texts.ThanksForDownloadingText, texts.DataConsentCheckText, texts.ConfirmAndPlayText) = (title, paragraph, okLabel);
        // The callback finds the view through the animator it is given and captures nothing, so it
        // holds no reference to this particular root.
        view.popupAnimator = ModulePopupShell.AddClosingAnimation(root, AnimatorControllerParameterType.Bool,
            static animator => animator.GetComponent<DetailedConsentView>()?.OnClose());
        return root;
    }
}
