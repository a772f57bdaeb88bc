using Engine;

namespace Game.UI;

/// <summary>The need-city-weapon popup: its title, its message and the city popups' buttons.</summary>
internal static class NeedCityWeaponPopupTemplate
{
    public static GameObject Build() => CityWeaponPopupTemplate.Build<NeedCityWeaponPopupController, NeedCityWeaponPopupView, NeedCityWeaponPopupModel>(
        "NEW WEAPON NEEDED", "The missions of City {0} need a City {0} weapon. Get one in the armory.", 680f,
        static (view, message) => view.requiredCityText = message);
}
