using Engine;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk;
using KorvessaGames.PexmoorModule;
using Platform.Store;

namespace Economy.Tests;

/// <summary>The inventory and the purchase module over the desktop store, started as the start-up chain starts them.</summary>
public abstract class PurchaseTest : EconomyTest
{
    protected const string Gold1 = "com.rereru.wolvane.ridiridi.gold1";
    protected const string Weekly = "com.rereru.wolvane.ridiridi.weekly";
    protected const string NoAds = "com.rereru.wolvane.ridiridi.noads";
    protected const string Bundle = "com.rereru.wolvane.ridiridi";

    protected NetworkReachability Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;

    protected static DeviceStore Store => DeviceStore.Instance;

    protected DateTime StoreNow = new(2031, 3, 14, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>Starts the inventory, then the module with the store service, and waits until the store has answered.</summary>
    protected void StartPurchases()
    {
        GameTestSupport.TestAnalytics.StartProviders(() => RunFrames(1));
        StartInventory();
        StoreIapService.Instance.GetType();
        Pexmoor.RegisterService(StoreIapService.Instance);
        Pexmoor.Instance.Initialize();
        RunFrames(10);
        Assert.True(Pexmoor.Instance.Ready, "Pexmoor is " + Pexmoor.Instance.State.Value);
    }

    /// <summary>Buys through the module and answers the store's sheet.</summary>
    protected void Buy(string productId, bool confirm = true)
    {
        Assert.True(Pexmoor.TryPurchase(productId, ["Test", "Level_1"]));
        RunFrames(2);
        var sheet = Store.OpenSheet;
        Assert.NotNull(sheet);
        if (confirm) sheet!.BuyButton.onClick.Invoke();
        else sheet!.CancelButton.onClick.Invoke();
        RunFrames(3);
    }

    protected void RestartPurchases()
    {
        Restart();
        StartPurchases();
    }

    /// <summary>The events the analytics stand-in recorded, as "name key=value ...".</summary>
    protected string[] AnalyticsLines() => GameTestSupport.TestAnalytics.EventLines(DataFolder);

    protected override void PrepareRun()
    {
        base.PrepareRun();
        Application.ReachabilityProbe = () => Reachability;
        DeviceStore.Clock = () => StoreNow;
    }
}
