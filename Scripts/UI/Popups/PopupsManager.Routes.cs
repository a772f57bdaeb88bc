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
    }

    private void UnwireRoutes()
    {
        if (NoEnergyController is { } noEnergy) noEnergy.GoldNeeded -= OpenGoldShop;
    }

    // In a level the mini shop keeps the player there; on the menu the shop tab has more to offer.
    private void OpenGoldShop()
    {
        if (GameManager.Instance.IsUserInGame) MiniShopPopupController?.Open();
        else UIManager.Instance.OpenShop();
    }
}
