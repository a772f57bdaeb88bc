/*
 * Builds the toast's root with its view and controller, and four notices stretched over one shared
 * banner area. Since the notices lie on top of each other, they start inactive and InGameInfoView
 * activates the one that matches the model's type. The controller is added last and is given the
 * finished view.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;

namespace Game.UI;

/// <summary>The in-level info toast.</summary>
internal static class InGameInfoTemplate
{
    /// <summary>A banner under the top of the screen; it takes no touches, so aiming goes on under it.</summary>
    public static GameObject Build()
    {
        var root = TemplateNodes.Root(nameof(InGameInfoController));
        var view = root.gameObject.AddComponent<InGameInfoView>();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        // With anchors and pivot all at Top, the position below is the gap between the parent's
        // top edge and the banner's own top edge.
        content.anchorMin = content.anchorMax = content.pivot = Top;
        // Below the briefing panel at its smallest, so a toast never covers the intel line.
        content.anchoredPosition = new Vector2(0f, -UIStyle.Level.DescriptionTop - UIStyle.Level.DescriptionMinimizedHeight - 40f);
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
    /// Makes one framed notice whose text has the colour of its edge, and returns it inactive so
    /// that nothing shows before a type is set.
    /// </summary>
    private static GameObject Notice(string name, RectTransform content, Color edge, string text)
    {
        var notice = TemplateNodes.Stretched(name, content);
        Framed(notice, edge, 8f);
        Label(TemplateNodes.Stretched("Text", notice, 24f, 0f, 24f, 0f), text, UIStyle.FontSizes.Heading, edge, bold: true).alignment =
            TextAnchor.MiddleCenter;
        // Runs after the frame and label exist, because it only reaches graphics already under the
        // notice; a graphic added later would catch touches meant for aiming.
        foreach (var graphic in notice.GetComponentsInChildren<Graphic>(true)) graphic.raycastTarget = false;
        notice.gameObject.SetActive(false);
        return notice.gameObject;
    }
}
