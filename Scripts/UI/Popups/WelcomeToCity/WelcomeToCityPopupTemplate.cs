using Engine;

namespace Game.UI;

/// <summary>The welcome popup: its title, its greeting and the city popups' buttons.</summary>
internal static class WelcomeToCityPopupTemplate
{
    public static GameObject Build() => CityWeaponPopupTemplate.Build<WelcomeToCityPopupController, WelcomeToCityPopupView, WelcomeToCityPopupModel>(
        "NEW CITY", "Welcome to {0}! City {1} has tougher targets: get its weapon in the armory.", 720f,
        static (view, message) => view.descriptionText = message);
}
