/*
 * Fills the UI loader with the shell's builders, keyed by controller type, in a single call.
 * Template groups with several controllers do it through their own Register methods; the rest are
 * paired here, one controller with one build method, through the Screen helper. Nothing is
 * returned or kept in this class, so the loader holds the only result. Register has to run before
 * the first of these screens is loaded by its controller.
 */
using Engine;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkCore.Helpers;

namespace Game.UI;

/// <summary>Makes every template the shell mounts loadable by its controller's name: one line per screen.</summary>
public static class ShellTemplates
{
    /// <summary>
    /// A new screen needs an entry here or in the Register method of one of the groups called
    /// below; otherwise the shell's registration does not cover it.
    /// </summary>
    public static void Register()
    {
        TabBarTemplate.Register();
        TopBarTemplate.Register();
        FlyCurrencyTemplate.Register();
        WinStreakBarTemplates.Register();
        BoosterTemplates.Register();
        TutorialScreenTemplates.Register();
        TutorialTemplates.Register();
        ShopTemplates.Register();
        HomeTemplates.Register();
        OfferPopupTemplates.Register();
        OfferBannerTemplates.Register();
        ShopOfferTemplates.Register();
        LevelPanelTemplates.Register();
        WeaponWidgetTemplates.Register();
        KorvessaGames.PassModule.Examples.PassScreenTemplate.Register();
        Screen<WinController>(WinTemplate.Build);
        Screen<WinScoreBoxController>(WinTemplate.BuildScoreBox);
        Screen<NoEnergyController>(NoEnergyTemplate.Build);
        Screen<LoseController>(LoseTemplate.Build);
        Screen<AreYouSureWinStreakPopupController>(AreYouSureWinStreakPopupTemplate.Build);
        Screen<LoseUpgradeInformationController>(LoseUpgradeTemplates.BuildInformation);
        Screen<LoseUpgradePopupController>(LoseUpgradeTemplates.BuildUpgrade);
        Screen<ExpiredPassPopupController>(ExpiredPassPopupTemplate.Build);
        Screen<OfferPlacementsController>(OfferPlacementsTemplate.Build);
        Screen<AreYouSurePopupController>(AreYouSurePopupTemplate.Build);
        Screen<DialogueController>(DialogueTemplate.Build);
        Screen<InGameInfoController>(InGameInfoTemplate.Build);
        Screen<BoosterBuyMorePopupController>(BoosterBuyMorePopupTemplate.Build);
        Screen<MiniShopPopupController>(MiniShopPopupTemplate.Build);
        Screen<GoldExchangePopupController>(GoldExchangePopupTemplate.Build);
        Screen<SettingsPopupInGameController>(SettingsTemplates.BuildInGame);
        Screen<SettingsPopupInMainMenuController>(SettingsTemplates.BuildInMainMenu);
        // The key is the type argument, not the template class, so one class can serve several
        // controllers, as the four armory lines do. Every builder is just a function returning a
        // GameObject, so the compiler accepts a builder paired with the wrong controller; check
        // both halves when editing a line.
        Screen<ArmoryScreenController>(ArmoryTemplate.BuildScreen);
        Screen<WeaponSliderButtonController>(ArmoryTemplate.BuildSliderButton);
        Screen<ArmorySkinController>(ArmoryTemplate.BuildSkinPanel);
        Screen<SkinButtonController>(ArmoryTemplate.BuildSkinButton);
        Screen<UpgradeFeaturesController>(UpgradeFeaturesTemplate.Build);
        Screen<NeedCityWeaponPanelController>(NeedCityWeaponPanelTemplate.Build);
        Screen<NeedCityWeaponPopupController>(NeedCityWeaponPopupTemplate.Build);
        Screen<WelcomeToCityPopupController>(WelcomeToCityPopupTemplate.Build);
        Screen<GachaScreenController>(GachaTemplates.BuildScreen);
        Screen<GachaChestPreviewScreenController>(GachaTemplates.BuildPreview);
        Screen<GachaRewardCardController>(GachaTemplates.BuildRewardCard);
        Screen<ChestOpenScreenController>(ChestOpenScreenTemplate.Build);
        Screen<BuyMoreKeysPopupController>(BuyMoreKeysPopupTemplate.Build);
        Screen<RewardExchangePopupController>(RewardExchangePopupTemplate.Build);
        Screen<CoinController>(CoinCounterTemplate.Build);
    }

    /// <summary>One screen's line: its template, loadable under its controller's name.</summary>
    private static void Screen<TController>(Func<GameObject> buildTemplate) where TController : Controller =>
        ResourcesUiLoader.Register<TController>(buildTemplate);
}
