using Engine;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkCore.Helpers;

namespace Game.UI;

/// <summary>Makes every template the shell mounts loadable by its controller's name: one line per screen.</summary>
public static class ShellTemplates
{
    public static void Register()
    {
        TabBarTemplate.Register();
        TopBarTemplate.Register();
        FlyCurrencyTemplate.Register();
        PopupTemplates.Register();
        LevelEndTemplates.Register();
        BoosterTemplates.Register();
        ScreenTemplates.Register();
        ShopTemplates.Register();
        HomeTemplates.Register();
        LevelPanelTemplates.Register();
        RoadPopupTemplates.Register();
        SettingsTemplates.Register();
        WeaponWidgetTemplates.Register();
        KorvessaGames.PassModule.Examples.PassScreenTemplate.Register();
        Screen<NoEnergyController>(NoEnergyTemplate.Build);
        Screen<LoseController>(LoseTemplate.Build);
        Screen<AreYouSureWinStreakPopupController>(AreYouSureWinStreakPopupTemplate.Build);
        Screen<LoseUpgradeInformationController>(LoseUpgradeTemplates.BuildInformation);
        Screen<LoseUpgradePopupController>(LoseUpgradeTemplates.BuildUpgrade);
        Screen<ExpiredPassPopupController>(ExpiredPassPopupTemplate.Build);
        Screen<OfferPlacementsController>(OfferPlacementsTemplate.Build);
    }

    /// <summary>One screen's line: its template, loadable under its controller's name.</summary>
    private static void Screen<TController>(Func<GameObject> buildTemplate) where TController : Controller =>
        ResourcesUiLoader.Register<TController>(buildTemplate);
}
