/*
 * Builds two popups for the level road, a yes/no question and an in-level toast, and registers
 * each under its controller type. The question starts from the shared popup frame, while the toast
 * builds its own root and content without a backdrop. Both fill the view's fields first, then add
 * the controller and give it the view and the overlay settings that keep the currency counters
 * shown.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Helpers;
using static Game.FlowLayout;
using static Game.UI.TemplateWidgets;

namespace Game.UI;

/// <summary>The level road's popups: the in-level info toast and the yes/no question.</summary>
internal static class RoadPopupTemplates
{
    /// <summary>
    /// Used as both anchor and pivot, so a negative y is the distance from the parent's top edge
    /// down to the node's own top.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static void Register()
    {
        ResourcesUiLoader.Register<InGameInfoController>(BuildInGameInfo);
        ResourcesUiLoader.Register<AreYouSurePopupController>(BuildAreYouSure);
    }

    /// <summary>The speaker's picture beside their line, and Yes and No side by side under it.</summary>
    private static GameObject BuildAreYouSure()
    {
        var (root, view, content) = PopupTemplates.Frame<AreYouSureView, AreYouSureModel>(nameof(AreYouSurePopupController),
            new Vector2(UIStyle.Shell.PopupWidth, 620f));
        view.group = content.gameObject.AddComponent<CanvasGroup>();
        PopupTemplates.Title(content, "ARE YOU SURE?");
        // Picture and dialogue share one row, 190 to 410 below the top. Across, the picture spans
        // -390 to -170 and the text -150 to 390, which leaves 20 between them.
        var avatar = TemplateNodes.Anchored("Avatar", content, Top, Top, new Vector2(-280f, -190f), new Vector2(220f));
        Panel(avatar, UIStyle.Colors.PanelRaised, UIStyle.Radii.Panel);
        view.avatarImage = TemplateNodes.Icon(TemplateNodes.Stretched("Picture", avatar, 24f, 24f, 24f, 24f), MenuIcons.Get(MenuIcons.ModeStory), Color.white);
        view.dialogue = PlacedLabel("Dialogue", content, Top, Top, new Vector2(120f, -190f), new Vector2(540f, 220f), "",
            UIStyle.FontSizes.Body, UIStyle.Colors.Text, TextAnchor.MiddleLeft);
        // Centred at -200 and 200, buttons 360 wide leave a gap of 40. They reach 185 above the
        // bottom edge; the row above ends at 210 in this 620-high panel, so 25 stays free.
        var size = new Vector2(360f, 130f);
        (view.yesButton, _) = LabelledButton("Yes", content, new Vector2(0.5f, 0f), new Vector2(-200f, 120f), size, UIStyle.Colors.Danger, "YES");
        (view.noButton, _) = LabelledButton("No", content, new Vector2(0.5f, 0f), new Vector2(200f, 120f), size, UIStyle.Colors.Buy, "NO");
        var controller = root.gameObject.AddComponent<AreYouSurePopupController>();
        controller.View = view;
        controller.OverlayConfig = PopupTemplates.CurrenciesShown();
        return root.gameObject;
    }

    /// <summary>A banner under the top of the screen; it takes no touches, so aiming goes on under it.</summary>
    private static GameObject BuildInGameInfo()
    {
        var root = TemplateNodes.Root(nameof(InGameInfoController));
        var view = root.gameObject.AddComponent<InGameInfoView>();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        // Anchors on a single point make the size set below the real size, not an offset from the
        // screen's.
        content.anchorMin = content.anchorMax = content.pivot = Top;
        content.anchoredPosition = new Vector2(0f, -UIStyle.Shell.TopBarHeight - 180f);
        content.sizeDelta = new Vector2(UIStyle.Shell.PopupWidth, 150f);
        view.woundRoot = Notice("Wound", content, UIStyle.Colors.Accent, "ENEMY WOUNDED");
        view.headShotRoot = Notice("Head Shot", content, UIStyle.Colors.Gold, "HEADSHOT!");
        view.noWinStreakRoot = Notice("No Win Streak", content, UIStyle.Colors.Info, "NO WIN STREAK TO PROTECT");
        view.npcShotRoot = Notice("NPC Shot", content, UIStyle.Colors.Danger, "DON'T SHOOT CIVILIANS!");
        var controller = root.gameObject.AddComponent<InGameInfoController>();
        controller.View = view;
        controller.OverlayConfig = PopupTemplates.CurrenciesShown();
        return root.gameObject;
    }

    /// <summary>
    /// Builds one framed message that fills the content and starts inactive. All four notices cover
    /// the same area, so two active at once would overlap.
    /// </summary>
    private static GameObject Notice(string name, RectTransform content, Color edge, string text)
    {
        var notice = TemplateNodes.Stretched(name, content);
        Framed(notice, edge, 8f);
        Label(TemplateNodes.Stretched("Text", notice, 24f, 0f, 24f, 0f), text, UIStyle.FontSizes.Heading, edge, bold: true).alignment =
            TextAnchor.MiddleCenter;
        // Has to run after the frame and label exist, since it only reaches graphics already
        // there; one added later would take touches.
        foreach (var graphic in notice.GetComponentsInChildren<Graphic>(true)) graphic.raycastTarget = false;
        notice.gameObject.SetActive(false);
        return notice.gameObject;
    }
}
