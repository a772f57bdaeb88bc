using Engine;
using Game.UI;
using KorvessaGames.GameUtilities;
using Platform.DebugPanel;

namespace Game;

/// <summary>The debug options panel's "Shop" category: testers can discover the shop before the flow that unlocks it exists.</summary>
public static class ShopDebugOptions
{
    public const string Category = "Shop";

    [LoadHook(LoadWave.AfterFirstScene)]
    public static void Attach()
    {
        if (!DebugOptionsPanel.IsInitialized) return;
        DebugOptionsPanel.AddOption(DebugProperty.Create("Store Discovered", Category, static () => PlayerData.IsStoreDiscovered, static value =>
        {
            PlayerData.IsStoreDiscovered = value;
            UIManager.Instance.TabsController?.ValidateTabLockState(TabTypes.Store);
        }, 0));
    }
}
