/*
 * Builds the lose popup on the frame shared with the streak restart popups and returns its root
 * object. The fail title, image and tip sit at the top, the three buttons in a column below them.
 * What is built here is only a starting state: LoseView fills in the reason and button colour from
 * the model, and LoseController hides Quit on each opening.
 */
using System.Numerics;
using Engine;
using Game.UI.Style;
using static Game.UI.StreakRestartTemplate;

namespace Game.UI;

/// <summary>The lose popup: why the level was lost, the win-streak bar, then restart, keep the streak and quit.</summary>
internal static class LoseTemplate
{
    public static GameObject Build()
    {
        var popup = Frame<LoseController, LoseView, LoseModel>(1240f, -330f);
        var (view, content) = (popup.View, popup.Content);
        view.failReasonTitleT = TopLabel(content, "Fail Title", Top, -44f, new Vector2(Width - 80f, 110f), "MISSION FAILED", UIStyle.FontSizes.Title, UIStyle.Colors.Danger);
        view.failReasonImage = TemplateNodes.Icon(TemplateNodes.Anchored("Fail Image", content, Top, Top, new Vector2(0f, -160f), new Vector2(120f)), null, Color.white);
        // There is no sprite yet, and an enabled image without one would draw a plain white box;
        // LoseView enables it once the fail reason brings a sprite.
        view.failReasonImage.enabled = false;
        view.failReasonDetailsT = TopLabel(content, "Fail Tip", Top, -170f, new Vector2(Width - 120f, 130f), "", UIStyle.FontSizes.Body, UIStyle.Colors.TextMuted);

        (view.RestartButton, view.restartButtonCostT) = ButtonNode(content, "Restart", new Vector2(0f, 360f), new Vector2(700f, 120f), UIStyle.Colors.Info, "");
        (view.ProtectWinStreakButton, view.protectButtonBGImage, view.protectButtonCostT) = ProtectButton(view, content, new Vector2(0f, 205f));
        // LoseView picks between these two colours: the first with a win streak, the second
        // without.
        view.greenButtonColor = UIStyle.Colors.Buy;
        view.grayButtonColor = UIStyle.Colors.Disabled;
        (view.QuitButton, _) = ButtonNode(content, "Quit", new Vector2(0f, 54f), new Vector2(420f, 100f), UIStyle.Colors.PanelRaised, "QUIT");
        return popup.Root.gameObject;
    }
}
