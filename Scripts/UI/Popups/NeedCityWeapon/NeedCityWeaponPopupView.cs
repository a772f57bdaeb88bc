using System.Globalization;
using Engine.UI;

namespace Game.UI;

/// <summary>The need-city-weapon popup's message, written from its template's format with the city's number.</summary>
/// <remarks>The message's format: {0} is the city's number.</remarks>
public sealed class NeedCityWeaponPopupView : CityWeaponPopupView<NeedCityWeaponPopupModel>
{
    public Text? requiredCityText;

    protected override void AddHandlers() => Bind(NeedCityWeaponPopupModel.RequiredCityKey, OnRequiredCityChanged);

    private void OnRequiredCityChanged(bool init, int value)
    {
        if (requiredCityText is not null) requiredCityText.text = string.Format(CultureInfo.InvariantCulture, description, value + 1);
    }
}
