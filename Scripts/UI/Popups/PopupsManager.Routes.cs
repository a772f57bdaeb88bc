namespace Game.UI;

/// <summary>
/// The roads between popups: each popup raises what the player chose, and the manager opens what follows,
/// wired once when the popups are mounted.
/// </summary>
public sealed partial class PopupsManager
{
    private void WireRoutes()
    {
        if (NoEnergyController is { } noEnergy) noEnergy.GoldNeeded += OpenGoldShop;
        if (BuyMoreKeysPopupController is { } buyMoreKeys) buyMoreKeys.GoldNeeded += OpenGoldShop;
        if (LoseController is { } lose)
        {
            lose.StreakRestartChosen += OpenAreYouSure;
            lose.EnergyNeeded += OpenNoEnergy;
            lose.GoldNeeded += OpenMiniShopOverLose;
        }
        if (AreYouSureWinStreakPopupController is { } areYouSure)
        {
            areYouSure.Dismissed += OpenLose;
            areYouSure.EnergyNeeded += OpenNoEnergy;
            areYouSure.GoldNeeded += OpenMiniShopOverAreYouSure;
        }
        if (LoseUpgradeInformationController is { } information)
        {
            information.Declined += OpenLose;
            information.UpgradeChosen += OpenLoseUpgrade;
        }
        if (LoseUpgradePopupController is { } upgrade)
        {
            upgrade.Done += OpenLose;
            if (upgrade.loseUpgradeController is { } panel) panel.GoldExchangeNeeded += OfferGoldForUpgrade;
        }
        if (BoosterBuyMorePopupController is { } buyMore) buyMore.GoldNeeded += OpenMiniShopForBooster;
    }

    private void UnwireRoutes()
    {
        if (NoEnergyController is { } noEnergy) noEnergy.GoldNeeded -= OpenGoldShop;
        if (BuyMoreKeysPopupController is { } buyMoreKeys) buyMoreKeys.GoldNeeded -= OpenGoldShop;
        if (LoseController is { } lose)
        {
            lose.StreakRestartChosen -= OpenAreYouSure;
            lose.EnergyNeeded -= OpenNoEnergy;
            lose.GoldNeeded -= OpenMiniShopOverLose;
        }
        if (AreYouSureWinStreakPopupController is { } areYouSure)
        {
            areYouSure.Dismissed -= OpenLose;
            areYouSure.EnergyNeeded -= OpenNoEnergy;
            areYouSure.GoldNeeded -= OpenMiniShopOverAreYouSure;
        }
        if (LoseUpgradeInformationController is { } information)
        {
            information.Declined -= OpenLose;
            information.UpgradeChosen -= OpenLoseUpgrade;
        }
        if (LoseUpgradePopupController is { } upgrade)
        {
            upgrade.Done -= OpenLose;
            if (upgrade.loseUpgradeController is { } panel) panel.GoldExchangeNeeded -= OfferGoldForUpgrade;
        }
        if (BoosterBuyMorePopupController is { } buyMore) buyMore.GoldNeeded -= OpenMiniShopForBooster;
        StopListeningToUpgradeExchange();
    }

    // In a level the mini shop keeps the player there; on the menu the shop tab has more to offer.
    private void OpenGoldShop()
    {
        if (GameManager.Instance.IsUserInGame) MiniShopPopupController?.Open();
        else UIManager.Instance.OpenShop();
    }

    private void OpenLose() => LoseController?.Open();

    private void OpenAreYouSure() => AreYouSureWinStreakPopupController?.Open();

    private void OpenNoEnergy() => NoEnergyController?.Open();

    // Over the scope the buy-more popup waits hidden and shows again once the mini shop has closed.
    private void OpenMiniShopForBooster(bool fromScope)
    {
        if (MiniShopPopupController is not { } miniShop) return;
        if (fromScope && BoosterBuyMorePopupController is { } buyMore) miniShop.OpenFromScope(buyMore.ShowAgain);
        else miniShop.Open();
    }

    private void OpenLoseUpgrade() => LoseUpgradePopupController?.Open();

    // The exchange answers the upgrade panel that asked: paid upgrades the weapon, refused leads to the mini shop.
    private void OfferGoldForUpgrade(int missingMoney)
    {
        if (GoldExchangePopupController is not { } exchange) return;
        StopListeningToUpgradeExchange();
        exchange.OnExchangeSuccessEvent += OnUpgradeExchangePaid;
        exchange.OnExchangeFailedEvent += OnUpgradeExchangeRefused;
        exchange.Open(missingMoney);
    }

    private void OnUpgradeExchangePaid()
    {
        StopListeningToUpgradeExchange();
        GoldExchangePopupController?.Close();
        LoseUpgradePopupController?.loseUpgradeController?.ExchangePaid();
    }

    private void OnUpgradeExchangeRefused()
    {
        StopListeningToUpgradeExchange();
        GoldExchangePopupController?.Close();
        if (LoseUpgradePopupController?.loseUpgradeController is { } panel) MiniShopPopupController?.Open(panel);
    }

    private void StopListeningToUpgradeExchange()
    {
        if (GoldExchangePopupController is not { } exchange) return;
        exchange.OnExchangeSuccessEvent -= OnUpgradeExchangePaid;
        exchange.OnExchangeFailedEvent -= OnUpgradeExchangeRefused;
    }

    // A lost level must always keep a way to restart or quit: the shop hands back to the popup that sent the player.
    private void OpenMiniShopOverLose()
    {
        if (LoseController is { } lose) MiniShopPopupController?.Open(lose);
    }

    private void OpenMiniShopOverAreYouSure()
    {
        if (AreYouSureWinStreakPopupController is { } areYouSure) MiniShopPopupController?.Open(areYouSure);
    }
}
