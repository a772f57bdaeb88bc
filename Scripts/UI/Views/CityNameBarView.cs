/*
 * Writes the model's city id, city name and mode into the bar, and passes taps on the two arrows
 * out as events. A change of id also decides which arrows show, from the city's place in the range
 * 1 to the city count. The view does not change the city itself; whoever listens to the events
 * does that. GameManager and UIManager must be up before values arrive.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The city name bar: "C{n}", the city's name and the mode's name in its colour, between the back and
/// forward navigation parts, which show only once city navigation is discovered.
/// </summary>
public sealed class CityNameBarView : EmptyView<CityNameBarModel>
{
    public Text? cityIdT;
    public Text? cityNameT;
    public Text? modeNameT;
    public Image? seperator;
    public Image? frame;
    public GameObject? cityBackInfo;
    public GameObject? cityForwardInfo;
    public Text? cityBackText;
    public Text? cityForwardText;
    public Button? cityBackButton;
    public Button? cityForwardButton;

    public event Action? OnCityBackButtonClick;
    public event Action? OnCityForwardButtonClick;

    protected override void AddHandlers()
    {
        Bind(CityNameBarModel.CityIdKey, OnCityIdChanged);
        Bind(CityNameBarModel.CityNameKey, OnCityNameChanged);
        Bind(CityNameBarModel.ModeKey, OnModeChanged);
        BindTap(cityBackButton, RaiseBack);
        BindTap(cityForwardButton, RaiseForward);
    }

    public void SetButtonVisibility(bool visible)
    {
        SetCityForwardInfoVisibility(visible);
        SetCityBackInfoVisibility(visible);
    }

    /// <summary>
    /// The caller's wish is not enough: the part also needs PlayerData.IsNewCityDiscovered, read at
    /// the moment of the call, so a later discovery shows only after another call.
    /// </summary>
    public void SetCityForwardInfoVisibility(bool visible) => cityForwardInfo?.SetActive(visible && PlayerData.IsNewCityDiscovered);

    public void SetCityBackInfoVisibility(bool visible) => cityBackInfo?.SetActive(visible && PlayerData.IsNewCityDiscovered);

    private void OnCityIdChanged(bool init, int id)
    {
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "OnCityIdChangged {0}", id));
        // Both sides are switched on first and the ends then hidden, since the checks below only
        // hide. With 5 cities, id 1 hides back, id 5 hides forward and id 3 keeps both.
        SetButtonVisibility(true);
        if (id - 1 <= 0) SetCityBackInfoVisibility(false);
        if (id >= GameManager.Instance.GetCityCount()) SetCityForwardInfoVisibility(false);
        if (cityIdT is not null) cityIdT.text = string.Format(CultureInfo.CurrentCulture, "C{0}", id);
        // Neighbour labels are written even for a hidden side: id 1 gives "City 0" on the back
        // part, which line order above has already hidden.
        if (cityBackText is not null) cityBackText.text = Texts.Format("City {0}", id - 1);
        if (cityForwardText is not null) cityForwardText.text = Texts.Format("City {0}", id + 1);
    }

    private void OnCityNameChanged(bool init, string value)
    {
        if (cityNameT is not null) cityNameT.text = Texts.Get(value);
    }

    private void OnModeChanged(bool init, LevelType mode)
    {
        var look = UIManager.Instance.Config.GetModeConfig(mode);
        if (modeNameT is not null)
        {
            modeNameT.text = Texts.Get(look.modeName);
            modeNameT.color = look.modeColor;
        }
        if (seperator is not null) seperator.color = look.modeColor;
        if (frame is not null) frame.color = look.modeColor;
    }

    private void RaiseBack() => OnCityBackButtonClick?.Invoke();
    private void RaiseForward() => OnCityForwardButtonClick?.Invoke();
}
