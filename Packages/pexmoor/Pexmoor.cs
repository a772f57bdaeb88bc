using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.Utilities;
using Platform.Store;

namespace KorvessaGames.PexmoorModule;

/// <summary>
/// The purchase module. One registered service talks to the store; the module starts it once the inventory is
/// ready, checks every delivered purchase (a receipt signed by the store, a transaction not granted before),
/// grants accepted ones as inventory items before anyone else hears of them, keeps owned products' items at
/// their entitled minimum, takes items back on expiry and reports purchases and failures to analytics.
/// </summary>
public sealed class Pexmoor : Module<Pexmoor, PexmoorConfig, PexmoorDebugger>
{
    public const string Name = "Pexmoor";

    private static IPurchasingService? _service;

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    private readonly PurchaseGrants _grants;
    private readonly PurchaseAnalytics _analytics;
    private bool _serviceWired;

    public Pexmoor()
    {
        _grants = new PurchaseGrants(_log);
        _analytics = new PurchaseAnalytics(_log);
    }

    static Pexmoor() => Domain.RegisterReset(static () =>
    {
        _service = null;
        Purchased = null;
        Failed = null;
        BusyStateChanged = null;
        RestoreSuccess = null;
        RestoreFailed = null;
        Expired = null;
    });

    public static IPurchasingService? Service => _service;

    public static bool Restoring => _service?.Restoring ?? false;

    /// <summary>A purchase was accepted and granted; the bought items are already in the inventory.</summary>
    public static event PurchaseSuccessDelegate? Purchased;

    /// <summary>A purchase failed at the store, or the module refused what the store delivered.</summary>
    public static event PurchaseFailDelegate? Failed;

    // The service's own events, heard from whenever the module starts it, whoever listened first.
    public static event BusyStateDelegate? BusyStateChanged;
    public static event Action? RestoreSuccess;
    public static event Action? RestoreFailed;
    public static event ProductExpireDelegate? Expired;

    protected override ILog Logger => _log;

    [LoadHook(LoadWave.AfterFirstScene)]
    private static void InjectModule()
    {
        Instance.InitializeDebugger();
        Instance.InitializeIfAutomatic();
    }

    /// <summary>Installs the service; the first registration wins.</summary>
    public static void RegisterService(IPurchasingService service) => _service ??= service;

    public static bool TryPurchase(string productId, string[] tags)
    {
        if (!Instance.IsReadyFor(nameof(TryPurchase))) return false;
        _service!.RequestPurchase(productId, tags);
        return true;
    }

    public static bool TryRestore()
    {
        if (!Instance.IsReadyFor(nameof(TryRestore))) return false;
        _service!.RequestRestore();
        return true;
    }

    public static IEnumerable<IapProduct>? GetProducts(Func<IapProduct, bool>? filter) =>
        Instance.CanReadProducts("products") ? _service!.GetProducts(filter) : null;

    public static IapProduct? GetProduct(string productId) => Instance.CanReadProducts("product") ? _service!.GetProduct(productId) : null;

    public static bool IsPurchased(IapProduct? product)
    {
        if (product is null)
        {
            Instance._log.Error("product is null, returning false");
            return false;
        }
        if (product.IapItem is not { } item)
        {
            Instance._log.Error(product.Id + " has null IapItem, returning false");
            return false;
        }
        return Fanwick.HasItem(item.id);
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        if (_service is not { } service)
        {
            FailureReason = FailureReason.NoService;
            setResult(InitializationResult.FailedToInitialize);
            throw new InvalidOperationException("No Pexmoor Service present in release mode! Please import a pexmoor service");
        }
        if (!_serviceWired)
        {
            service.Failed += OnServiceFailed;
            service.Purchased += OnServicePurchased;
            service.Expired += OnExpired;
            service.BusyStateChanged += static busy => BusyStateChanged?.Invoke(busy);
            service.RestoreSuccess += static () => RestoreSuccess?.Invoke();
            service.RestoreFailed += static () => RestoreFailed?.Invoke();
            _serviceWired = true;
        }
        if (!Fanwick.Instance.Ready) _log.Warn("Fanwick is required for Pexmoor. Will continue after Fanwick initialization");
        Fanwick.Instance.WhenReady(ContinueStart<InitializationResult>(inventory =>
        {
            if (inventory != InitializationResult.Initialized)
            {
                // Purchases could not be granted into an inventory that is not there.
                _log.Error("Fanwick failed to initialize; Pexmoor cannot grant purchases and fails with it.");
                FailureReason = FailureReason.ThirdParty;
                setResult(InitializationResult.FailedToInitialize);
                return;
            }
            service.Initialize();
            service.WhenReady(ContinueStart<InitializationResult>(result =>
            {
                _log.Info("Service Initialized");
                _grants.ApplyFloor();
                _log.Info("Ensured minimum entitlement quantity for all products");
                if (result != InitializationResult.Initialized) FailureReason = FailureReason.ThirdParty;
                setResult(result);
            }));
        }));
    }

    private bool IsReadyFor(string operation)
    {
        if (Ready && _service is not null) return true;
        _log.Error(operation + ": Attempted to use module before initialization. This might crash the app...");
        return false;
    }

    private bool CanReadProducts(string what)
    {
        if (!Ready || _service is null)
        {
            _log.Error("Attempted to use module before initialization. This might crash the app... Returning NULL");
            return false;
        }
        if (InternetConnectionManager.NetworkReachability != NetworkReachability.NotReachable) return true;
        _log.Error("There is no internet connection, can't get " + what + ". Returning NULL");
        return false;
    }

    /// <summary>
    /// Grants a checked purchase and only then tells the store it is handled: a crash before the grant's save leaves
    /// the store to deliver it again, one after it finds the transaction granted, which is confirmed without a second grant.
    /// </summary>
    private void OnServicePurchased(PurchaseInfo info, bool isUserAction, bool isRenewal)
    {
        var product = info.PurchasedProduct;
        var restoring = Restoring;
        if (!StoreReceipts.TryVerify(info.Receipt, out var receipt) || receipt.productId != product.Id)
        {
            _log.Error("Purchase refused: the receipt of " + product.Id + " does not verify.");
            OnServiceFailed(product, PurchaseFailReason.SignatureInvalid, isUserAction);
            return;
        }
        var transactionId = receipt.transactionId;
        if (Fanwick.HasGrant(transactionId) || GrantLedger.HasTransaction(transactionId))
        {
            _grants.ApplyFloor();
            _service?.ConfirmPurchase(info);
            // A restore, or a delivery the store repeats after a crash, brings back what was granted already: nothing failed.
            if (restoring) return;
            if (!isUserAction)
            {
                _log.Info("Transaction " + transactionId + " of " + product.Id + " was granted already; confirmed to the store again.");
                return;
            }
            _log.Error("Purchase refused: transaction " + transactionId + " of " + product.Id + " was granted already.");
            OnServiceFailed(product, PurchaseFailReason.DuplicateTransaction, isUserAction);
            return;
        }
        _grants.Grant(product, transactionId, isRenewal, restoring);
        _service?.ConfirmPurchase(info);
        _analytics.OnPurchased(info, _service?.Store ?? IapStore.GooglePlay, restoring);
        Purchased?.Invoke(info, isUserAction, isRenewal);
    }

    private void OnServiceFailed(IapProduct product, PurchaseFailReason reason, bool notifyUser)
    {
        _analytics.OnFailed(product, reason, notifyUser);
        Failed?.Invoke(product, reason, notifyUser);
    }

    private void OnExpired(IapProduct product)
    {
        _grants.Revoke(product);
        Expired?.Invoke(product);
    }
}
