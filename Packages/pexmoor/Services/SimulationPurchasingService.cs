/*
 * Imitates a store with timers: each request waits, then raises the same events a real service
 * would. The mode for each operation picks both the wait and the outcome. A purchase first clears
 * the busy state, then fails or delivers a signed receipt, and a successful subscription also gets
 * a timer for its expiry. Restoring reports an outcome without raising any purchases.
 */
using System.Collections;
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Coroutines;
using KorvessaGames.Utilities;
using Platform.Store;

namespace KorvessaGames.PexmoorModule;

/// <summary>
/// A purchasing service without a store: it answers from the simulation settings after fixed real-time delays.
/// Nothing registers it by itself; a build that wants it registers it before the store service does.
/// </summary>
public sealed class SimulationPurchasingService : PurchasingService<SimulationPurchasingService>
{
    public const string Name = "Pexmoor-Dummy";
    public const float MinimumDelay = 1f;
    public const float MinimumSubscriptionLifetime = 60f;

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    public override IapStore Store => Settings.store;

    protected override ILog Logger => _log;

    /// <summary>
    /// Without a configuration each read creates a fresh object with the defaults, so changes made
    /// to it would be lost.
    /// </summary>
    private static SimulationConfig Settings => ModuleConfig?.SimulationConfig ?? new SimulationConfig();

    private static float Delay => Math.Max(Settings.operationDelay, MinimumDelay);

    public static void Register() => Instance.RegisterToModule();

    /// <summary>
    /// The wait is fixed at the call, but the mode is read again when it ends, so a change in
    /// between alters the outcome and not the wait.
    /// </summary>
    protected override void Initialize(Action<InitializationResult> setResult) => After(WaitOf(Settings.initMode), () =>
    {
        var ok = Settings.initMode is SimulationMode.Ok or SimulationMode.OkDelayed;
        if (!ok) FailureReason = FailureReason.ThirdParty;
        setResult(ok ? InitializationResult.Initialized : InitializationResult.FailedToInitialize);
    });

    public override void RequestRestore()
    {
        Restoring = true;
        RaiseBusyStateChanged(true);
        After(WaitOf(Settings.restoreMode), () =>
        {
            // Cleared before the outcome is raised, so listeners already see the restore as
            // finished.
            Restoring = false;
            RaiseBusyStateChanged(false);
            if (Settings.restoreMode is SimulationMode.Ok or SimulationMode.OkDelayed) RaiseRestoreSuccess();
            else RaiseRestoreFailed();
        });
    }

    public override void RequestPurchase(string productId, string[] tags)
    {
        if (!TryGetRequestedProduct(productId, out var product)) return;
        // Kept in a local so that wait, outcome and expiry follow one mode even if the setting
        // changes meanwhile; the failure reason and free trial are read when the wait ends.
        var mode = Settings.purchaseMode;
        RaiseBusyStateChanged(true);
        After(WaitOf(mode), () =>
        {
            RaiseBusyStateChanged(false);
            if (mode is SimulationMode.Fail or SimulationMode.FailDelayed)
            {
                RaiseFailed(product, Settings.failReason, true);
                return;
            }
            var subscription = product.Type == ProductType.Subscription;
            // Grants are recorded by transaction id, so a new one each time keeps a repeated
            // purchase from passing for an earlier one.
            var transactionId = "SIM." + Guid.NewGuid().ToString("N");
            var info = new PurchaseInfo
            {
                // Signed like a store's, so the module's checks treat simulated purchases as real ones.
                Receipt = StoreReceipts.Sign(new ReceiptPayload { productId = product.Id, transactionId = transactionId, purchaseTime = DateTime.UtcNow }),
                PurchaseTags = tags,
                PurchasedProduct = product,
                IsFreeTrial = subscription && Settings.simulateFreeTrial,
            };
            RaisePurchased(info, true, false);
        });
        if (product.Type != ProductType.Subscription) return;
        // Lasts 60 seconds in Ok mode; in OkDelayed a setting of 30 still gives 60, while 90 gives
        // 90. The time counts from the request, so after a one-second wait about 59 seconds
        // remain.
        var lifetime = mode == SimulationMode.OkDelayed ? Math.Max(Settings.subscriptionExpireDuration, MinimumSubscriptionLifetime) : MinimumSubscriptionLifetime;
        if (mode is SimulationMode.Ok or SimulationMode.OkDelayed) After(lifetime, () => RaiseExpired(product));
    }

    /// <summary>
    /// Ok and Fail are not instant: they wait the one-second minimum.
    /// </summary>
    private static float WaitOf(SimulationMode mode) => mode is SimulationMode.OkDelayed or SimulationMode.FailDelayed ? Delay : MinimumDelay;

    private static void After(float seconds, Action action) => Wait(seconds, action).Start();

    private static IEnumerator Wait(float seconds, Action action)
    {
        // Real time, so a paused or slowed game does not hold up the answer.
        yield return new WaitForSecondsRealtime(seconds);
        action();
    }
}
