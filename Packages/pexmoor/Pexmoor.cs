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
    private static PurchaseSuccessDelegate? _purchased;
    private static PurchaseFailDelegate? _failed;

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
        _purchased = null;
        _failed = null;
    });

    public static IPurchasingService? Service => _service;

    public static bool Restoring => _service?.Restoring ?? false;

    /// <summary>A purchase was accepted and granted; the bought items are already in the inventory.</summary>
    public static event PurchaseSuccessDelegate? Purchased
    {
        add => _purchased += value;
        remove => _purchased -= value;
    }

    /// <summary>A purchase failed at the store, or the module refused what the store delivered.</summary>
    public static event PurchaseFailDelegate? Failed
    {
        add => _failed += value;
        remove => _failed -= value;
    }

    public static event BusyStateDelegate? BusyStateChanged
    {
        add { if (_service is { } service) service.BusyStateChanged += value; }
        remove { if (_service is { } service) service.BusyStateChanged -= value; }
    }

    public static event Action? RestoreSuccess
    {
        add { if (_service is { } service) service.RestoreSuccess += value; }
        remove { if (_service is { } service) service.RestoreSuccess -= value; }
    }

    public static event Action? RestoreFailed
    {
        add { if (_service is { } service) service.RestoreFailed += value; }
        remove { if (_service is { } service) service.RestoreFailed -= value; }
    }

    public static event ProductExpireDelegate? Expired
    {
        add { if (_service is { } service) service.Expired += value; }
        remove { if (_service is { } service) service.Expired -= value; }
    }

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
        if (!GrantLedger.AddTransaction(receipt.transactionId))
        {
            // A restore brings back what was granted already: nothing to grant, nothing failed.
            _grants.ApplyFloor();
            if (restoring) return;
            _log.Error("Purchase refused: transaction " + receipt.transactionId + " of " + product.Id + " was granted already.");
            OnServiceFailed(product, PurchaseFailReason.DuplicateTransaction, isUserAction);
            return;
        }
        _grants.Grant(product, isRenewal, restoring);
        _analytics.OnPurchased(info, _service?.Store ?? IapStore.GooglePlay, restoring);
        _purchased?.Invoke(info, isUserAction, isRenewal);
    }

    private void OnServiceFailed(IapProduct product, PurchaseFailReason reason, bool notifyUser)
    {
        _analytics.OnFailed(product, reason, notifyUser);
        _failed?.Invoke(product, reason, notifyUser);
    }

    private void OnExpired(IapProduct product) => _grants.Revoke(product);
}
