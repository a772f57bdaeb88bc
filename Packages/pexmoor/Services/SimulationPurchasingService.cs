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
public sealed class SimulationPurchasingService : Service<SimulationPurchasingService, Pexmoor, PexmoorConfig, PexmoorDebugger>, IPurchasingService
{
    public const string Name = "Pexmoor-Dummy";
    public const float MinimumDelay = 1f;
    public const float MinimumSubscriptionLifetime = 60f;

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    public event BusyStateDelegate? BusyStateChanged;
    public event PurchaseSuccessDelegate? Purchased;
    public event PurchaseFailDelegate? Failed;
    public event Action? RestoreSuccess;
    public event Action? RestoreFailed;
    public event ProductExpireDelegate? Expired;

    public bool Restoring { get; private set; }

    public IapStore Store => Settings.store;

    protected override ILog Logger => _log;

    private static SimulationConfig Settings => ModuleConfig?.SimulationConfig ?? new SimulationConfig();

    private static float Delay => Math.Max(Settings.operationDelay, MinimumDelay);

    public static void Register() => Instance.RegisterToModule();

    protected override void RegisterToModule() => Pexmoor.RegisterService(this);

    protected override void Initialize(Action<InitializationResult> setResult) => After(WaitOf(Settings.initMode), () =>
    {
        var ok = Settings.initMode is SimulationMode.Ok or SimulationMode.OkDelayed;
        if (!ok) FailureReason = FailureReason.ThirdParty;
        setResult(ok ? InitializationResult.Initialized : InitializationResult.FailedToInitialize);
    });

    public void RequestRestore()
    {
        Restoring = true;
        BusyStateChanged?.Invoke(true);
        After(WaitOf(Settings.restoreMode), () =>
        {
            Restoring = false;
            BusyStateChanged?.Invoke(false);
            if (Settings.restoreMode is SimulationMode.Ok or SimulationMode.OkDelayed) RestoreSuccess?.Invoke();
            else RestoreFailed?.Invoke();
        });
    }

    public void RequestPurchase(string productId, string[] tags)
    {
        if (GetProduct(productId) is not { } product)
        {
            _log.Error("Purchase failed: \"" + productId + "\" is not a product of the game.");
            Failed?.Invoke(new IapProduct(productId, ProductType.Consumable, null), PurchaseFailReason.ProductUnavailable, true);
            return;
        }
        var mode = Settings.purchaseMode;
        BusyStateChanged?.Invoke(true);
        After(WaitOf(mode), () =>
        {
            BusyStateChanged?.Invoke(false);
            if (mode is SimulationMode.Fail or SimulationMode.FailDelayed)
            {
                Failed?.Invoke(product, Settings.failReason, true);
                return;
            }
            var subscription = product.Type == ProductType.Subscription;
            var transactionId = "SIM." + Guid.NewGuid().ToString("N");
            var info = new PurchaseInfo
            {
                // Signed like a store's, so the module's checks treat simulated purchases as real ones.
                Receipt = StoreReceipts.Sign(new ReceiptPayload { productId = product.Id, transactionId = transactionId, purchaseTime = DateTime.UtcNow }),
                PurchaseTags = tags,
                PurchasedProduct = product,
                IsFreeTrial = subscription && Settings.simulateFreeTrial,
            };
            Purchased?.Invoke(info, true, false);
        });
        if (product.Type != ProductType.Subscription) return;
        var lifetime = mode == SimulationMode.OkDelayed ? Math.Max(Settings.subscriptionExpireDuration, MinimumSubscriptionLifetime) : MinimumSubscriptionLifetime;
        if (mode is SimulationMode.Ok or SimulationMode.OkDelayed) After(lifetime, () => Expired?.Invoke(product));
    }

    public IEnumerable<IapProduct> GetProducts(Func<IapProduct, bool>? filter)
    {
        foreach (var product in ModuleConfig?.Products ?? [])
            if (filter is null || filter(product)) yield return product;
    }

    public IapProduct? GetProduct(string productId) => ModuleConfig?.FindProduct(productId);

    private static float WaitOf(SimulationMode mode) => mode is SimulationMode.OkDelayed or SimulationMode.FailDelayed ? Delay : MinimumDelay;

    private static void After(float seconds, Action action) => Wait(seconds, action).Start();

    private static IEnumerator Wait(float seconds, Action action)
    {
        yield return new WaitForSecondsRealtime(seconds);
        action();
    }
}
