using System.Collections;
using System.Globalization;
using Engine;

namespace Platform.Store;

/// <summary>
/// The store that runs on the desktop in place of the phone's: it lists the catalogue's products, asks the player
/// on its own sheet before it charges, signs a receipt for every transaction and keeps its ledger across runs.
/// Answers reach the listener on a later frame, on the main thread, as the phone's store would deliver them.
/// </summary>
public sealed class DeviceStore : Behaviour, IStoreController, IStoreExtensions
{
    /// <summary>The store's own codes of failed purchases; 0 is a failure without a code (an interrupted purchase).</summary>
    public const int NoErrorCode = 0;
    public const int CancelledCode = 1;
    public const int UnavailableCode = 3;
    public const int PendingCode = 4;
    public const int DuplicateCode = 7;

    private static DeviceStore? _instance;

    private readonly List<StoreProduct> _products = [];
    private IStoreListener? _listener;
    private StoreLedger _ledger = StoreLedger.InMemory();
    private Action<StoreProduct>? _deferredListener;
    private Dictionary<string, StoreListing> _catalog = new(StringComparer.Ordinal);
    private FakeStoreUiMode _fakeUiMode;
    private bool _fake;

    static DeviceStore() => Domain.RegisterReset(static () =>
    {
        _instance = null;
        Clock = static () => DateTime.UtcNow;
    });

    /// <summary>The store's clock, which tests move.</summary>
    internal static Func<DateTime> Clock { get; set; } = static () => DateTime.UtcNow;

    public static DeviceStore Instance
    {
        get
        {
            if (_instance is not null && _instance) return _instance;
            var holder = new GameObject("[DeviceStore]");
            DontDestroyOnLoad(holder);
            _instance = holder.AddComponent<DeviceStore>();
            return _instance;
        }
    }

    /// <summary>The store's folder in the data folder: its key and its ledger.</summary>
    public static string Folder => Path.Combine(Application.persistentDataPath, "store");

    /// <summary>The store this is: the phone's, or the built-in fake one.</summary>
    public StoreKind Kind => _fake ? StoreKind.Fake : StoreKind.GooglePlay;

    /// <summary>Set from the store's debug page: the answer to every purchase until it is set back to None.</summary>
    public ForcedStoreFailure ForcedFailure { get; set; }

    /// <summary>The sheet waiting for the player's answer, or none.</summary>
    public StoreSheet? OpenSheet { get; private set; }

    public IReadOnlyList<StoreProduct> products => _products;

    public int LastStoreSpecificPurchaseErrorCode { get; private set; }

    /// <summary>Every transaction the store has charged, oldest first.</summary>
    public IReadOnlyList<StoreTransaction> Transactions => _ledger.Transactions;

    /// <summary>No trusted ledger was found at the start: the store knows nothing of earlier purchases.</summary>
    public bool LedgerStartedEmpty => _ledger.StartedEmpty;

    /// <summary>Connects the listener; the answer comes on a later frame.</summary>
    /// <exception cref="IOException">The store's key or ledger cannot be read or written.</exception>
    /// <exception cref="UnauthorizedAccessException">The store's key or ledger cannot be read or written.</exception>
    internal void Connect(IStoreListener listener, ConfigurationBuilder builder)
    {
        _listener = listener;
        _fake = builder.useFakeStoreAlways;
        _fakeUiMode = builder.useFakeStoreUIMode;
        _ledger = _fake ? StoreLedger.InMemory() : StoreLedger.Load();
        // Written once at the start, so a ledger the store cannot keep stops the start rather than a purchase.
        _ledger.Save();
        _products.Clear();
        _catalog = StoreCatalog.Load();
        foreach (var (id, type, ids) in builder.Products)
        {
            if (!ids.TryGetValue(Kind, out var storeId) && !ids.TryGetValue(StoreKind.GooglePlay, out storeId)) continue;
            if (!_catalog.TryGetValue(storeId, out var listing)) continue;
            _products.Add(new StoreProduct(new ProductDefinition(id, storeId, type), MetadataOf(listing)));
        }
        StartCoroutine(AnswerConnect());
    }

    public StoreProduct? WithID(string productId) => _products.Find(p => p.definition.id == productId);

    public void InitiatePurchase(string productId)
    {
        var product = WithID(productId);
        if (product is null || !product.availableToPurchase)
        {
            // A product the store does not list cannot be answered with a product of its own.
            var unknown = product ?? new StoreProduct(new ProductDefinition(productId, productId, StoreProductType.Consumable),
                new ProductMetadata("", "", 0m, "", ""));
            StartCoroutine(AnswerFailure(unknown, PurchaseFailureReason.ProductUnavailable, UnavailableCode));
            return;
        }
        if (OpenSheet is not null)
        {
            StartCoroutine(AnswerFailure(product, PurchaseFailureReason.ExistingPurchasePending, PendingCode));
            return;
        }
        switch (ForcedFailure)
        {
            case ForcedStoreFailure.Network:
                StartCoroutine(AnswerFailure(product, PurchaseFailureReason.PurchasingUnavailable, NoErrorCode));
                return;
            case ForcedStoreFailure.Cancelled:
                StartCoroutine(AnswerFailure(product, PurchaseFailureReason.UserCancelled, CancelledCode));
                return;
            case ForcedStoreFailure.AlreadyOwned:
                StartCoroutine(AnswerFailure(product, PurchaseFailureReason.DuplicateTransaction, DuplicateCode));
                return;
            case ForcedStoreFailure.Pending:
                Defer(product);
                return;
        }
        if (_ledger.Owns(product.definition.id, Clock()))
        {
            StartCoroutine(AnswerFailure(product, PurchaseFailureReason.DuplicateTransaction, DuplicateCode));
            return;
        }
        if (_fake && _fakeUiMode == FakeStoreUiMode.Default)
        {
            StartCoroutine(AnswerPurchase(product));
            return;
        }
        OpenSheet = StoreSheet.Show(product, _fake, () => OnSheetAnswered(product, true), () => OnSheetAnswered(product, false));
    }

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        var transaction = _ledger.Transactions.Find(t => t.transactionId == product.transactionID);
        if (transaction is null || transaction.confirmed) return;
        transaction.confirmed = true;
        _ledger.TrySave();
    }

    public void RestoreTransactions(Action<bool, string?> completed) => StartCoroutine(AnswerRestore(completed));

    public void RegisterPurchaseDeferredListener(Action<StoreProduct> deferred) => _deferredListener = deferred;

    public SubscriptionInfo? GetSubscriptionInfo(StoreProduct product)
    {
        if (!StoreReceipts.TryVerify(product.receipt, out var payload) || payload.expires is not { } expires) return null;
        return new SubscriptionInfo(payload.productId, payload.purchaseTime, expires, payload.freeTrial, payload.autoRenewing, Clock());
    }

    /// <summary>Ends a subscription's paid period now and stops its renewal; the game learns of it at the store's next start.</summary>
    public bool ExpireSubscription(string productId)
    {
        if (_ledger.Latest(productId) is not { type: StoreProductType.Subscription } last) return false;
        last.expires = Clock();
        last.autoRenewing = false;
        _ledger.TrySave();
        if (WithID(productId) is { } product) AttachReceipt(product, last);
        return true;
    }

    /// <summary>
    /// Records a one-time product as owned again after the store started without its ledger, from the game's own record
    /// of the grant; it gets a receipt and is not sold again.
    /// </summary>
    public void RestoreOwned(StoreProduct product)
    {
        if (product.definition.type != StoreProductType.NonConsumable || _ledger.Owns(product.definition.id, Clock())) return;
        var transaction = NewTransaction(product, Clock());
        transaction.confirmed = true;
        _ledger.Transactions.Add(transaction);
        _ledger.TrySave();
        AttachReceipt(product, transaction);
    }

    /// <summary>Lets every purchase that waits for its payment go through, delivered as purchases nobody asked for now.</summary>
    public void CompleteDeferredPurchases()
    {
        foreach (var transaction in _ledger.Transactions.ToArray())
        {
            if (!transaction.deferred) continue;
            transaction.deferred = false;
            transaction.purchaseTime = Clock();
            _ledger.TrySave();
            if (WithID(transaction.productId) is { } product) StartCoroutine(Deliver(product, transaction));
        }
    }

    private static ProductMetadata MetadataOf(StoreListing listing) => new(listing.title, listing.description, listing.price, listing.currency,
        listing.price.ToString("0.00", CultureInfo.InvariantCulture) + " " + listing.currency);

    private IEnumerator AnswerConnect()
    {
        yield return null;
        if (_listener is not { } listener) yield break;
        if (_products.Count == 0)
        {
            listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable, "The store lists none of the game's products.");
            yield break;
        }
        RenewDueSubscriptions();
        foreach (var product in _products)
        {
            if (product.definition.type != StoreProductType.Consumable && _ledger.Latest(product.definition.id) is { } last) AttachReceipt(product, last);
        }
        listener.OnInitialized(this, this);
        // Purchases the game never confirmed (it quit mid-purchase) come again, as the phone's store sends them.
        foreach (var transaction in _ledger.Transactions.ToArray())
        {
            if (transaction.confirmed || transaction.deferred || WithID(transaction.productId) is not { } product) continue;
            yield return Deliver(product, transaction);
        }
    }

    private void RenewDueSubscriptions()
    {
        var now = Clock();
        foreach (var product in _products)
        {
            if (product.definition.type != StoreProductType.Subscription) continue;
            if (_ledger.Latest(product.definition.id) is not { autoRenewing: true, expires: { } expires } last || expires > now) continue;
            var renewal = NewTransaction(product, now);
            renewal.freeTrial = false;
            _ledger.Transactions.Add(renewal);
            last.autoRenewing = false;
        }
        _ledger.TrySave();
    }

    private void OnSheetAnswered(StoreProduct product, bool bought)
    {
        OpenSheet = null;
        if (bought) StartCoroutine(AnswerPurchase(product));
        else StartCoroutine(AnswerFailure(product, PurchaseFailureReason.UserCancelled, CancelledCode));
    }

    private IEnumerator AnswerPurchase(StoreProduct product)
    {
        yield return null;
        var transaction = NewTransaction(product, Clock());
        _ledger.Transactions.Add(transaction);
        _ledger.TrySave();
        yield return Deliver(product, transaction);
    }

    private IEnumerator AnswerFailure(StoreProduct product, PurchaseFailureReason reason, int code)
    {
        yield return null;
        LastStoreSpecificPurchaseErrorCode = code;
        _listener?.OnPurchaseFailed(product, reason);
    }

    private void Defer(StoreProduct product)
    {
        var transaction = NewTransaction(product, Clock());
        transaction.deferred = true;
        _ledger.Transactions.Add(transaction);
        _ledger.TrySave();
        _deferredListener?.Invoke(product);
        StartCoroutine(AnswerFailure(product, PurchaseFailureReason.ExistingPurchasePending, PendingCode));
    }

    private IEnumerator AnswerRestore(Action<bool, string?> completed)
    {
        yield return null;
        if (ForcedFailure == ForcedStoreFailure.Network)
        {
            completed(false, "The store cannot be reached.");
            yield break;
        }
        var now = Clock();
        foreach (var product in _products)
        {
            if (!_ledger.Owns(product.definition.id, now) || _ledger.Latest(product.definition.id) is not { } last) continue;
            AttachReceipt(product, last);
            _listener?.ProcessPurchase(new PurchaseEventArgs(product));
        }
        completed(true, null);
    }

    private IEnumerator Deliver(StoreProduct product, StoreTransaction transaction)
    {
        AttachReceipt(product, transaction);
        if (_listener?.ProcessPurchase(new PurchaseEventArgs(product)) == PurchaseProcessingResult.Complete)
        {
            transaction.confirmed = true;
            _ledger.TrySave();
        }
        yield break;
    }

    private StoreTransaction NewTransaction(StoreProduct product, DateTime now)
    {
        var subscription = product.definition.type == StoreProductType.Subscription;
        var days = _catalog.TryGetValue(product.definition.storeSpecificId, out var listing) ? listing.subscriptionDays : 7;
        return new StoreTransaction
        {
            transactionId = "DS." + Guid.NewGuid().ToString("N"),
            productId = product.definition.id,
            type = product.definition.type,
            purchaseToken = Guid.NewGuid().ToString("N"),
            purchaseTime = now,
            expires = subscription ? now.AddDays(Math.Max(1, days)) : null,
            autoRenewing = subscription,
            confirmed = false,
        };
    }

    private static void AttachReceipt(StoreProduct product, StoreTransaction transaction)
    {
        product.transactionID = transaction.transactionId;
        product.receipt = StoreReceipts.Sign(new ReceiptPayload
        {
            productId = transaction.productId,
            transactionId = transaction.transactionId,
            purchaseToken = transaction.purchaseToken,
            purchaseTime = transaction.purchaseTime,
            expires = transaction.expires,
            freeTrial = transaction.freeTrial,
            autoRenewing = transaction.autoRenewing,
        });
    }
}
