using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>The template pieces the popups that restart a lost level share: the panel, the bar's place and the keep-the-streak button.</summary>
internal static class StreakRestartTemplate
{
    public const float Width = 900f;

    /// <summary>The popup's frame, without a title, with its tap gate and the win-streak bar's place <paramref name="barY"/> below the panel's top.</summary>
    public static PopupFrame<TView, TController> Frame<TController, TView, TModel>(float height, float barY)
        where TController : StreakRestartPopupController<TView, TModel>
        where TView : StreakRestartView<TModel>
        where TModel : StreakRestartModel, new()
    {
        var popup = PopupTemplates.Untitled<TController, TView, TModel>(PopupTemplates.CurrenciesShown(), new Vector2(Width, height));
        popup.View.winStreakContainer = TemplateNodes.Anchored("Win Streak", popup.Content, Top, Top, new Vector2(0f, barY), new Vector2(820f, 250f));
        return popup;
    }

    /// <summary>The keep-the-streak button: its label, its price with the video mark beside it, and the glow behind it.</summary>
    public static (Button button, Image face, Text price) ProtectButton<TModel>(StreakRestartView<TModel> view, RectTransform parent, Vector2 position)
        where TModel : StreakRestartModel
    {
        var size = new Vector2(700f, 130f);
        var halo = TemplateNodes.Anchored("Protect Glow", parent, Bottom, Bottom, position - new Vector2(0f, 12f), size + new Vector2(24f));
        Panel(halo, UIStyle.Colors.Gold.WithAlpha(0.45f), UIStyle.Radii.Panel).raycastTarget = false;
        view.protectButtonEffect = halo.gameObject;
        var node = TemplateNodes.Anchored("Protect", parent, Bottom, Bottom, position, size);
        var face = Panel(node, UIStyle.Colors.Buy, UIStyle.Radii.Button);
        var button = node.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        node.gameObject.AddComponent<QZButton>();
        var label = Label(TemplateNodes.Stretched("Label", node, left: 36f, right: 330f), "KEEP STREAK", UIStyle.FontSizes.Button, UIStyle.Colors.Text, bold: true);
        label.alignment = TextAnchor.MiddleLeft;
        var mark = TemplateNodes.Anchored("Video", node, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-220f, 0f), new Vector2(70f));
        TemplateNodes.Icon(mark, IconSprites.Find(IconSprites.Watch), Color.white);
        mark.gameObject.SetActive(false);
        view.rwContainer = mark.gameObject;
        var price = Label(TemplateNodes.Stretched("Price", node, left: 480f, right: 24f), "", UIStyle.FontSizes.Button, UIStyle.Colors.Text, bold: true);
        return (button, face, price);
    }
}
