using System.Globalization;
using Engine.UI;

namespace Game.UI;

/// <summary>The welcome popup's greeting, written from its template's format with the city's name, code and number.</summary>
/// <remarks>The greeting's format: {0} is the city's name and code, {1} its number.</remarks>
public sealed class WelcomeToCityPopupView : CityWeaponPopupView<WelcomeToCityPopupModel>
{
    public Text? descriptionText;

    protected override void AddHandlers() => Bind(WelcomeToCityPopupModel.CityKey, OnCityChanged);

    private void OnCityChanged(bool init, CityData? value)
    {
        if (value is not CityData city || descriptionText is null) return;
        var nameAndCode = string.Format(CultureInfo.InvariantCulture, "{0}(C{1})", Texts.Get(city.title), city.no);
        descriptionText.text = string.Format(CultureInfo.InvariantCulture, description, nameAndCode, city.no);
    }
}
