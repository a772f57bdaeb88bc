/*
 * Fills the frame shared with the streak-restart popups with a title, a question and three
 * buttons. Frame runs first because it supplies both the view and the content node that the rest
 * hangs from. The buttons and price texts are stored in the view, where the controller binds its
 * taps to them and the base view reaches them through overrides.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>The question before a streak is given up: the bar, keep the streak, restart, and a close button in the corner.</summary>
internal static class AreYouSureWinStreakPopupTemplate
{
    public static GameObject Build()
    {
        var popup = StreakRestartTemplate.Frame<AreYouSureWinStreakPopupController, AreYouSureWinStreakPopupView, AreYouSureWinStreakPopupModel>(1080f, -320f);
        var (view, content) = (popup.View, popup.Content);
        TopLabel(content, "Title", Top, -44f, new Vector2(StreakRestartTemplate.Width - 200f, 110f), "ARE YOU SURE?", UIStyle.FontSizes.Title, UIStyle.Colors.Accent);
        TopLabel(content, "Question", Top, -160f, new Vector2(StreakRestartTemplate.Width - 120f, 130f), "A restart ends your win streak. Keep it for the price shown, or restart without it?",
            UIStyle.FontSizes.Body, UIStyle.Colors.TextMuted);
        (view.protect, _, view.protectButtonText) = StreakRestartTemplate.ProtectButton(view, content, new Vector2(0f, 200f));
        (view.restart, view.restartButtonText) = ButtonNode(content, "Restart", new Vector2(0f, 54f), new Vector2(700f, 110f), UIStyle.Colors.Info, "");

        // The corner vectors are both the top right, so the negative offsets move the button 24
        // inwards on each axis; positive ones would push it out of the frame.
        var close = TemplateNodes.Anchored("Close", content, Vector2.One, Vector2.One, new Vector2(-24f, -24f), new Vector2(96f));
        Panel(close, UIStyle.Colors.Danger, UIStyle.Radii.Button);
        view.close = close.gameObject.AddComponent<Button>();
        close.gameObject.AddComponent<QZButton>();
        Label(TemplateNodes.Stretched("X", close), "X", UIStyle.FontSizes.Heading, UIStyle.Colors.Text, bold: true);
        return popup.Root.gameObject;
    }
}
