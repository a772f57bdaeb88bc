namespace Game.UI;

/// <summary>Makes every template the shell mounts loadable by its controller's name.</summary>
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
        LoseUpgradeTemplates.Register();
        ScreenTemplates.Register();
        ShopTemplates.Register();
        HomeTemplates.Register();
        LevelPanelTemplates.Register();
        RoadPopupTemplates.Register();
        SettingsTemplates.Register();
        WeaponWidgetTemplates.Register();
    }
}
