using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkCore.Helpers;

namespace Game.UI;

/// <summary>What every popup's template shares: a dimmed backdrop, a titled panel that scales in and its corner close button.</summary>
internal static class PopupTemplates
{
    // Result and shop popups keep the counters in sight but out of reach; the others hide the bar.
    internal static OverlayConfig CurrenciesShown() => new(false, 0f, 1f, 1f, 1f);
    internal static OverlayConfig Hidden() => new();

    /// <summary>
    /// A popup's template: root, view, dimmed backdrop, a centred panel of <paramref name="size"/> with its title (the popup
    /// type when none is given) and the controller on the root, given its view and top-bar look.
    /// </summary>
    internal static PopupFrame<TView, TController> Frame<TController, TView, TModel>(OverlayConfig look, Vector2 size, string? titleText)
        where TController : PopupController<TView, TModel>
        where TView : PopupView<TModel>
        where TModel : PopupModel, new()
    {
        var popup = Untitled<TController, TView, TModel>(look, size);
        Title(popup.Content, titleText ?? popup.Controller.PopupType.ToString());
        return popup;
    }

    /// <summary>
    /// The short notice and offer popups: the counters in sight, the shell's width, and a big icon under the title
    /// that says at a glance what the popup is about.
    /// </summary>
    internal static PopupFrame<TView, TController> IconFrame<TController, TView, TModel>(float height, string titleText, string iconName, string icon, float iconSize)
        where TController : PopupController<TView, TModel>
        where TView : PopupView<TModel>
        where TModel : PopupModel, new()
    {
        var popup = Frame<TController, TView, TModel>(CurrenciesShown(), new Vector2(UIStyle.Shell.PopupWidth, height), titleText);
        var node = TemplateNodes.Anchored(iconName, popup.Content, Top, Top, new Vector2(0f, -190f), new Vector2(iconSize));
        TemplateNodes.Icon(node, IconSprites.Find(icon), Color.white);
        return popup;
    }

    /// <summary>The same without the title, for a popup that writes its own heading.</summary>
    internal static PopupFrame<TView, TController> Untitled<TController, TView, TModel>(OverlayConfig look, Vector2 size)
        where TController : PopupController<TView, TModel>
        where TView : PopupView<TModel>
        where TModel : PopupModel, new()
    {
        var (root, view, content) = Frame<TView, TModel>(typeof(TController).Name, size);
        var controller = root.gameObject.AddComponent<TController>();
        controller.View = view;
        controller.OverlayConfig = look;
        return new PopupFrame<TView, TController>(root, content, view, controller);
    }

    /// <summary>The same for a popup with no model of its own.</summary>
    internal static PopupFrame<TView, TController> Frame<TView, TController>(OverlayConfig look, Vector2 size, string? titleText)
        where TView : PopupView<PopupModel>
        where TController : PopupController<TView, PopupModel> =>
        Frame<TController, TView, PopupModel>(look, size, titleText);

    /// <summary>The red "X" button in the panel's top right corner.</summary>
    internal static Button CloseButton(RectTransform content)
    {
        var size = UIStyle.Shell.AddButtonSize + 20f;
        return TemplateWidgets.LabelledButton("Close", content, Vector2.One, new Vector2(-size / 2f - 24f, -size / 2f - 24f), new Vector2(size),
            UIStyle.Colors.Danger, "X", UIStyle.FontSizes.Heading).button;
    }

    /// <summary>The popup's heading across the top of its panel.</summary>
    internal static Text Title(RectTransform content, string text)
    {
        var title = TemplateNodes.Anchored("Title", content, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -48f),
            new Vector2(content.sizeDelta.X - 96f, 120f));
        return Label(title, text, UIStyle.FontSizes.Heading, UIStyle.Colors.Text, bold: true);
    }

    /// <summary>
    /// A popup's root with its view, dimmed backdrop and a centred panel of <paramref name="size"/> as its content, which
    /// carries the tap gate the popup base opens and shuts.
    /// </summary>
    internal static (RectTransform root, TView view, RectTransform content) Frame<TView, TModel>(string name, Vector2 size)
        where TView : PopupView<TModel> where TModel : BaseModel
    {
        var root = TemplateNodes.Root(name);
        // No reset hook: a popup's open starts from where its close left it, and a second open while opening is ignored.
        var view = root.gameObject.AddComponent<TView>();
        view.CreateBgLock();
        var backdrop = TemplateNodes.Stretched("Background", root).gameObject.AddComponent<Image>();
        backdrop.color = UIStyle.Colors.Dim;
        backdrop.raycastTarget = false;
        view.backgroundImage = backdrop;
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 0.5f);
        content.sizeDelta = size;
        Panel(content, UIStyle.Colors.Panel, UIStyle.Radii.Panel);
        view.group = content.gameObject.AddComponent<CanvasGroup>();
        return (root, view, content);
    }
}

internal readonly record struct PopupFrame<TView, TController>(RectTransform Root, RectTransform Content, TView View, TController Controller);
