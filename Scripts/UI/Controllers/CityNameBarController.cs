/*
 * Shows the current city and mode on the home screen and passes the arrow clicks on to
 * GameManager. Data comes in through SetCity and TrySetMode, which only write to the model. The
 * click handlers do not touch that model, so the bar shows another city only once SetCity is
 * called with it.
 */
using System.Globalization;
using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The home screen's city name bar; its back and forward buttons move to the previous or next city.</summary>
public sealed class CityNameBarController : Controller<CityNameBarView, CityNameBarModel>
{
    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        view.SetButtonVisibility(PlayerData.IsNewCityDiscovered);
        base.Open();
    }

    /// <summary>
    /// Reads the flag again for a bar that is already open; Open reads it only at the moment it
    /// runs.
    /// </summary>
    public void ValidateCityNavigationButtonVisibility() => view.SetButtonVisibility(PlayerData.IsNewCityDiscovered);

    public void SetCity(CityData city)
    {
        Model.Set(CityNameBarModel.CityIdKey, city.no);
        Model.Set(CityNameBarModel.CityNameKey, city.title);
    }

    /// <summary>
    /// Despite the name, it writes the mode unconditionally and reports no result.
    /// </summary>
    public void TrySetMode(LevelType mode) => Model.Set(CityNameBarModel.ModeKey, mode);

    protected override void AddHandlers()
    {
        // Listen is given both the subscribe and the unsubscribe step, which is why RemoveHandlers
        // detaches nothing by hand.
        Listen<Action>(h => view.OnCityBackButtonClick += h, h => view.OnCityBackButtonClick -= h, OnCityBackButtonClick);
        Listen<Action>(h => view.OnCityForwardButtonClick += h, h => view.OnCityForwardButtonClick -= h, OnCityForwardButtonClick);
        Debug.Log("CityNameBarController AddHandler");
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
        Debug.Log("CityNameBarController RemoveHandlers");
    }

    private static void OnCityBackButtonClick()
    {
        AnalyticsManager.SendFirebaseUIEvent("button_click", "citynamebar_cityback");
        GameManager.Instance.DecreaseCityIndex();
        // Logged after the index call, so it shows the city as it stands after the move.
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "OnCityBackButtonClick : {0}", PlayerData.City));
    }

    private static void OnCityForwardButtonClick()
    {
        AnalyticsManager.SendFirebaseUIEvent("button_click", "citynamebar_cityforward");
        GameManager.Instance.IncreaseCityIndex();
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "OnCityForwardButtonClick : {0}", PlayerData.City));
    }
}
