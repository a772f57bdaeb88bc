/*
 * Adds store controls to the debug options panel once the first scene has loaded: a failure
 * switch, a button completing deferred purchases and an expiry button per subscription.
 * Subscriptions are read from the configuration at that moment, and without a configuration just
 * the two fixed controls appear.
 */
using Engine;
using Platform.DebugPanel;
using Platform.Store;

namespace KorvessaGames.PexmoorModule;

/// <summary>The desktop store's page in the debug options panel: forced answers, deferred payments and subscription expiry.</summary>
public static class DeviceStoreDebugPage
{
    public const string Category = "Store";

    [LoadHook(LoadWave.AfterFirstScene)]
    public static void Attach()
    {
        if (!DebugOptionsPanel.IsInitialized) return;
        DebugOptionsPanel.AddOption(DebugProperty.Create("Forced Failure", Category, static () => DeviceStore.Instance.ForcedFailure,
            static value => DeviceStore.Instance.ForcedFailure = value, 0));
        DebugOptionsPanel.AddOption(new DebugButton("Complete Deferred Purchases", Category, static () => DeviceStore.Instance.CompleteDeferredPurchases(), 1));
        // Positions 0 and 1 are taken; products that are not subscriptions use up no number.
        var order = 2;
        foreach (var product in Pexmoor.Config?.Products ?? [])
        {
            if (product.Type != ProductType.Subscription) continue;
            DebugOptionsPanel.AddOption(new DebugButton("Expire " + product.Id, Category, () => DeviceStore.Instance.ExpireSubscription(product.Id), order++));
        }
    }
}
