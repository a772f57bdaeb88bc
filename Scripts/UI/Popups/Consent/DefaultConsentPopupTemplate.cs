using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.DataUsageConsent;
using static Game.FlowLayout;
using static Game.UI.TemplateWidgets;

namespace Game.UI;

/// <summary>Builds the default consent popup on a canvas of its own, above the start-up screens, and hands it to the consent module.</summary>
internal static class DefaultConsentPopupTemplate
{
    private const int SortingOrder = 1000;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 PanelSize = new(900f, 1000f);
    private static readonly Vector2 LinkSize = new(380f, 110f);

    [LoadHook(LoadWave.BeforeFirstScene)]
    private static void Register()
    {
        if (DataUsageConsentManager.Config is { } config) config.DefaultPopupPrefab = Build();
    }

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("DefaultConsentPopup", typeof(RectTransform));
        var canvas = root.AddComponent<Canvas>();
        canvas.referenceResolution = UIStyle.ReferenceResolution;
        canvas.sortingOrder = SortingOrder;
        var dim = TemplateNodes.Stretched("Dim", root.transform);
        Panel(dim, UIStyle.Colors.Dim with { a = 0.85f }, 0);
        var panel = TemplateNodes.Anchored("Panel", root.transform, Centre, Centre, Vector2.Zero, PanelSize);
        Framed(panel, UIStyle.Colors.PanelEdge, 6f);
        TopLabel(panel, "Title", new Vector2(0.5f, 1f), -110f, new Vector2(800f, 110f), "Thanks for downloading!", UIStyle.FontSizes.Title, UIStyle.Colors.Text);
        var text = PlacedLabel("Paragraph", panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(780f, 380f),
            "We use data about how you play to improve the game and to show ads. By tapping OK you confirm you are at least "
            + (DataUsageConsentManager.Config?.AgeRestriction ?? 16) + " and agree to our Privacy Policy and Terms of Service.",
            UIStyle.FontSizes.Body, UIStyle.Colors.TextMuted);
        text.wordWrap = true;
        var popup = root.AddComponent<DefaultConsentPopup>();
        (popup.privacyButton, _) = LabelledButton("PrivacyButton", panel, new Vector2(0.5f, 0f), new Vector2(-200f, 330f), LinkSize,
            UIStyle.Colors.PanelRaised, "Privacy Policy", UIStyle.FontSizes.Body);
        (popup.termsButton, _) = LabelledButton("TermsButton", panel, new Vector2(0.5f, 0f), new Vector2(200f, 330f), LinkSize,
            UIStyle.Colors.PanelRaised, "Terms of Service", UIStyle.FontSizes.Body);
        (popup.okButton, _) = LabelledButton("OkButton", panel, new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(600f, 150f),
            UIStyle.Colors.Buy, "OK");
        return root;
    }
}
