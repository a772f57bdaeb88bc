using Game.UI;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>Discovers the store and the city navigation at once, refreshing what shows them.</summary>
public sealed class DiscoverRemainedTutorials : Completion
{
    public override Task Complete()
    {
        var ui = UIManager.Instance;
        PlayerData.IsStoreDiscovered = true;
        ui.TopPanelController?.ValidateCurrencyPanels();
        ui.TabsController?.ValidateTabLockState(TabTypes.Store);
        PlayerData.IsNewCityDiscovered = true;
        ui.MainMenuController?.ValidateCityNavigationVisibility();
        return Task.CompletedTask;
    }
}
