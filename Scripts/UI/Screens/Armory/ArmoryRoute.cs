using KorvessaGames.FanwickModule;

namespace Game.UI;

/// <summary>The way to the Armory tab from other screens, with a city's common weapon shown there.</summary>
public static class ArmoryRoute
{
    /// <summary>Opens the Armory tab and selects the city's common weapon, when the city has one.</summary>
    public static void OpenWithCityWeapon(int cityIndex)
    {
        var manager = UIManager.Instance;
        manager.OpenArmory();
        if (WeaponManager.Instance.GetWeapon(cityIndex, Rarity.Common) is { } weapon)
            manager.TabsController?.GetArmoryScreenController()?.SelectWeapon(weapon, true);
    }
}
