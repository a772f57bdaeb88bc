using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Widgets;
using static Game.FlowLayout;
using static Game.UI.TemplateWidgets;

namespace Game.UI;

/// <summary>The offer area over the city picture's left edge: the season pass button at its top, with its dot and timer.</summary>
internal static class OfferPlacementsTemplate
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 ButtonSize = new(180f, 210f);

    public static GameObject Build()
    {
        var root = TemplateNodes.Root(nameof(OfferPlacementsController));
        var view = root.gameObject.AddComponent<OfferPlacementsView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);

        var button = TemplateNodes.Anchored("Pass Button", content, Top, Top, new Vector2(0f, -24f), ButtonSize);
        var face = Framed(button, UIStyle.Colors.Gold, 6f);
        view.passButton = button.gameObject.AddComponent<Button>();
        view.passButton.targetGraphic = face;
        button.gameObject.AddComponent<QZButton>();
        var badge = TemplateNodes.Anchored("Badge", button, Top, Top, new Vector2(0f, -16f), new Vector2(92f));
        Panel(badge, UIStyle.Colors.Accent, 46).raycastTarget = false;
        TemplateNodes.Icon(TemplateNodes.Stretched("Icon", badge, 16f, 16f, 16f, 16f), MenuIcons.Get(MenuIcons.ModeStory), UIStyle.Colors.Text);
        PlacedLabel("Label", button, Top, Top, new Vector2(0f, -112f), new Vector2(ButtonSize.X - 20f, 44f), "PASS", UIStyle.FontSizes.Small,
            UIStyle.Colors.Gold, bold: true);
        view.passTimerText = PlacedLabel("Timer", button, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 12f),
            new Vector2(ButtonSize.X - 20f, 40f), "", UIStyle.FontSizes.Caption, UIStyle.Colors.Text, bold: true);
        view.passTimerText.resizeTextForBestFit = true;
        view.passTimerText.resizeTextMinSize = 16f;

        var alert = TemplateNodes.Anchored("Pass Alert", button, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-10f, -10f), new Vector2(UIStyle.Shell.AlertDotSize));
        Panel(alert, UIStyle.Colors.Danger, (int)UIStyle.Shell.AlertDotSize / 2).raycastTarget = false;
        alert.gameObject.AddComponent<AlertAnimation>();
        alert.gameObject.SetActive(false);
        view.passAlert = alert.gameObject;
        button.gameObject.SetActive(false);

        root.gameObject.AddComponent<OfferPlacementsController>().View = view;
        return root.gameObject;
    }
}
