using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// What the two city popups share: a message, the way to the city's weapon in the armory and a close button, each
/// reported to analytics under the popup's own names before the popup closes.
/// </summary>
public abstract class CityWeaponPopupController<TView, TModel> : PopupController<TView, TModel>
    where TView : CityWeaponPopupView<TModel>
    where TModel : PopupModel, new()
{
    protected abstract string GoArmoryAction { get; }
    protected abstract string CloseAction { get; }

    /// <summary>The city whose common weapon the armory shows.</summary>
    protected abstract int CityIndex { get; }

    protected override void AddHandlers()
    {
        base.AddHandlers();
        OnTap(view.goArmoryButton, OnGoArmoryClicked);
        OnTap(view.closeButton, OnCloseClicked);
    }

    private void OnGoArmoryClicked()
    {
        ArmoryRoute.OpenWithCityWeapon(CityIndex);
        AnalyticsManager.SendFirebaseUIEvent(ArmoryScreenController.ButtonClick, GoArmoryAction);
        Close();
    }

    private void OnCloseClicked()
    {
        AnalyticsManager.SendFirebaseUIEvent(ArmoryScreenController.ButtonClick, CloseAction);
        Close();
    }
}

/// <summary>A city popup's message format (set on its template), its go-to-armory and close buttons.</summary>
public abstract class CityWeaponPopupView<TModel> : PopupView<TModel> where TModel : BaseModel
{
    public string description = "{0}";
    public Button? goArmoryButton;
    public Button? closeButton;
}

/// <summary>A city popup's template: the message under the title, the way to the armory and a close button in the corner.</summary>
internal static class CityWeaponPopupTemplate
{
    /// <param name="bindMessage">Hands the view the label its message is written into.</param>
    public static GameObject Build<TController, TView, TModel>(string title, string description, float height, Action<TView, Text> bindMessage)
        where TController : CityWeaponPopupController<TView, TModel>
        where TView : CityWeaponPopupView<TModel>
        where TModel : PopupModel, new()
    {
        var popup = PopupTemplates.Frame<TController, TView, TModel>(PopupTemplates.CurrenciesShown(), new Vector2(UIStyle.Shell.PopupWidth, height), title);
        var (view, content) = (popup.View, popup.Content);
        view.description = description;
        bindMessage(view, PlacedLabel("Description", content, Top, Top, new Vector2(0f, -190f), new Vector2(UIStyle.Shell.PopupWidth - 120f, height - 460f),
            "", UIStyle.FontSizes.Body, UIStyle.Colors.TextMuted));
        (view.goArmoryButton, _) = LabelledButton("Go Armory", content, new Vector2(0.5f, 0f), new Vector2(0f, 140f),
            new Vector2(UIStyle.Shell.PopupWidth - 200f, 150f), UIStyle.Colors.Buy, "GO TO ARMORY");
        view.closeButton = ShopTemplates.CloseButton(content);
        return popup.Root.gameObject;
    }
}
