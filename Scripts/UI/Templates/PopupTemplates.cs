using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkCore.Helpers;
using static Game.FlowLayout;

namespace Game.UI;

/// <summary>The shared popups' templates: a dimmed backdrop and a titled panel that scales in.</summary>
internal static class PopupTemplates
{
    public static void Register()
    {
        Register<WinController>(CurrenciesShown);
        Register<LoseController>(CurrenciesShown);
        Register<LoseUpgradeInformationController>(CurrenciesShown);
        Register<LoseUpgradePopupController>(CurrenciesShown);
        Register<AreYouSureWinStreakPopupController>(CurrenciesShown);
        Register<GoldExchangePopupController>(CurrenciesShown);
        Register<MiniShopPopupController>(CurrenciesShown);
        Register<SettingsPopupInGameController>(Hidden);
        Register<SettingsPopupInMainMenuController>(Hidden);
        Register<InGameInfoController>(Hidden);
        Register<BoosterBuyMorePopupController>(CurrenciesShown);
        Register<BuyMoreKeysPopupController>(CurrenciesShown);
        Register<RewardExchangePopupController>(CurrenciesShown);
        Register<ExpiredPassPopupController>(Hidden);
    }

    // Result and shop popups keep the counters in sight but out of reach; the others hide the bar.
    private static OverlayConfig CurrenciesShown() => new(false, 0f, 1f, 1f, 1f);
    private static OverlayConfig Hidden() => new();

    private static void Register<T>(Func<OverlayConfig> look) where T : PopupController<PlainPopupView, PopupModel> =>
        ResourcesUiLoader.Register<T>(() => Build<T>(look()).gameObject);

    private static RectTransform Build<T>(OverlayConfig look) where T : PopupController<PlainPopupView, PopupModel>
    {
        var (root, view, content) = Shell<PlainPopupView, PopupModel>(typeof(T).Name);
        var controller = root.gameObject.AddComponent<T>();
        controller.View = view;
        controller.OverlayConfig = look;
        Title(content, controller.PopupType.ToString());
        return root;
    }

    /// <summary>A popup's backdrop and centred panel, with the view of <typeparamref name="TView"/>.</summary>
    public static (RectTransform root, TView view, RectTransform content) Shell<TView, TModel>(string name, float height = UIStyle.Shell.PopupHeight)
        where TView : PopupView<TModel>
        where TModel : BaseModel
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
        content.sizeDelta = new Vector2(UIStyle.Shell.PopupWidth, height);
        Panel(content, UIStyle.Colors.Panel, UIStyle.Radii.Panel);
        return (root, view, content);
    }

    public static Text Title(RectTransform content, string text)
    {
        var title = TemplateNodes.Anchored("Title", content, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -48f),
            new Vector2(UIStyle.Shell.PopupWidth - 96f, 120f));
        return Label(title, text, UIStyle.FontSizes.Heading, UIStyle.Colors.Text, bold: true);
    }

    public static OverlayConfig CurrenciesShownLook() => CurrenciesShown();
}
