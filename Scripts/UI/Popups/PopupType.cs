namespace Game.UI;

/// <summary>The kind of a popup: its entry on the popup stack and its name in the "ui_action" events.</summary>
public enum PopupType
{
    Win = 0,
    Lose = 1,
    LoseUpgradeInformation = 2,
    LoseUpgrade = 3,
    GoldExchange = 4,
    MiniShop = 5,
    AreYouSureWinStreak = 6,
    Offer = 7,
    NoEnergy = 8,
    SettingsInGame = 9,
    SettingsInMainMenu = 10,
    Dialogue = 11,
    BuyMoreBooster = 12,
    WelcomeToCity = 13,
    NeedCityWeapon = 14,
    BuyMoreKeys = 15,
    RewardExchange = 16,
    ExpiredPass = 17,
}
