/*
 * Builds the season-end popup in code and hands back its root object. Build asks PopupTemplates
 * for a frame that carries the view and the controller, then fills the content from the top down:
 * badge, message, OK button. It stores both buttons in the view, because
 * ExpiredPassPopupController reads them from there and ties each to Close.
 */
using System.Numerics;
using Engine;
using Game.UI.Style;

namespace Game.UI;

/// <summary>The expired-pass popup: the season's end and where its unclaimed rewards went, an OK button and a close button in the corner.</summary>
internal static class ExpiredPassPopupTemplate
{
    private const float Height = 760f;

    public static GameObject Build()
    {
        var popup = PopupTemplates.Frame<ExpiredPassPopupView, ExpiredPassPopupController>(PopupTemplates.Hidden(),
            new Vector2(UIStyle.Shell.PopupWidth, Height), "SEASON OVER");
        var (view, content) = (popup.View, popup.Content);
        var badge = TemplateNodes.Anchored("Badge", content, Top, Top, new Vector2(0f, -180f), new Vector2(150f));
        FlowLayout.Panel(badge, UIStyle.Colors.Accent, 75);
        // Insets of 30 on each side leave a 90-unit icon inside the 150-unit badge.
        TemplateNodes.Icon(TemplateNodes.Stretched("Icon", badge, 30f, 30f, 30f, 30f), MenuIcons.Get(MenuIcons.ModeStory), UIStyle.Colors.Text);
        // The sentence is too long for one line, so wrapping is switched on.
        PlacedLabel("Message", content, Top, Top, new Vector2(0f, -360f), new Vector2(UIStyle.Shell.PopupWidth - 120f, 150f),
            "The season pass has ended. Every reward you earned and had not claimed is now yours.", UIStyle.FontSizes.Small,
            UIStyle.Colors.TextMuted).wordWrap = true;
        (view.okButton, _) = LabelledButton("OK", content, Top, new Vector2(0f, -620f), new Vector2(UIStyle.Shell.PopupWidth - 300f, 140f),
            UIStyle.Colors.Buy, "OK");
        view.closeButton = PopupTemplates.CloseButton(content);
        return popup.Root.gameObject;
    }
}
