/*
 * Runs purchases and restores against the store and turns the store's callbacks into the base
 * class's Raise calls. Start-up waits for the services bridge, registers the configured products,
 * and ends in OnInitialized or OnInitializeFailed. RequestPurchase and RequestRestore set the
 * shared busy flag and hand over to the store; the answer returns through ProcessPurchase,
 * OnPurchaseFailed or OnRestored. A delivery of a known product stays pending until
 * ConfirmPurchase is called for it. OnInitialized also settles which entitlements have expired,
 * using SubscriptionsContainer to decide which subscriptions are reported.
 */
using System.Collections;
using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Coroutines;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.Utilities;
using KorvessaGames.VantrellModule;
using Platform.DebugPanel;
using Platform.Store;

namespace KorvessaGames.PexmoorModule;

/// <summary>
/// The purchasing service over the engine's in-app purchasing package. One purchase or restore waits for the
/// store at a time; a failure without a store code gets 5 s of grace, since an interrupted purchase may still arrive.
/// </summary>
public sealed class StoreIapService : PurchasingService<StoreIapService>, IStoreListener
{
    public const string Name = "Pexmoor-Store";
    public const float InterruptedPurchaseGrace = 5f;

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    /// <summary>
    /// Set by a purchase or restore request to turn away another one; a failure without a store
    /// code leaves it set while the grace timer runs.
    /// </summary>
    private bool _isBusy;
    /// <summary>
    /// Set only by RequestPurchase. It decides whether an outcome raises the busy-state change and
    /// whether the user is told of a failure.
    /// </summary>
    private bool _isUserAction;
    /// <summary>
    /// Not reset with the busy flags: RequestPurchase replaces the tags, RequestRestore empties
    /// them, and ProcessPurchase copies them into the purchase info.
    /// </summary>
    private string[] _purchaseTags = [];
    private Coroutine? _interruptedPurchaseTimer;
    private IStoreController? _controller;
    private IStoreExtensions? _extensions;
    private Action<InitializationResult>? _setResult;

    public override IapStore Store => DeviceStore.Instance.Kind == StoreKind.Fake ? IapStore.Mock : IapStore.GooglePlay;

    protected override ILog Logger => _log;

    [LoadHook(LoadWave.BeforeFirstScene)]
    private static void Inject() => Instance.RegisterToModule();

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        // Kept in a field because the outcome arrives later, in one of the two initialization
        // callbacks.
        _setResult = setResult;
        var bridge = KRServicesBridge.Instance;
        // The bridge starts from its own hook; a run without that hook (a test) starts it here.
        if (bridge.State.Value == InitializationResult.NotInitialized) bridge.Initialize();
        // The ready callback only queues the start, so the store is set up from the main thread's
        // queue and not inside the bridge's callback.
        bridge.WhenReady(ContinueStart<InitializationResult>(_ => MainThreadDispatcher.Instance.Enqueue(StartPurchasingOrFail)));
    }

    // Run from the queue, a throw would reach no one and the start would wait for ever.
    private void StartPurchasingOrFail()
    {
        try
        {
            StartPurchasing();
        }
        catch (Exception e)
        {
            // Takes the same path as a failure reported by the store, so the module still receives
            // its FailedToInitialize result.
            OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable, "the store could not start: " + e.Message);
        }
    }

    private void StartPurchasing()
    {
        // The fake store is a development aid: only a build with the debug options panel may use it.
        var builder = new ConfigurationBuilder
        {
            useFakeStoreAlways = SimulationConfig.UseFakeStore && DebugOptionsPanel.IsInitialized,
            useFakeStoreUIMode = (FakeStoreUiMode)SimulationConfig.FakeStoreUiMode,
        };
        // Without a configuration the loop adds nothing and the store starts with an empty
        // catalogue.
        foreach (var product in ModuleConfig?.Products ?? [])
        {
            var ids = new Dictionary<StoreKind, string>();
            foreach (var store in Enum.GetValues<IapStore>())
            {
                var storeId = product.GetStoreSpecificId(store);
                // Blank ids are left out of the map. The key is the store package's own kind, so
                // an id configured for IapStore.Mock is filed under StoreKind.Fake.
                if (!string.IsNullOrWhiteSpace(storeId)) ids[ToStoreKind(store)] = storeId;
            }
            builder.AddProduct(product.Id, (StoreProductType)product.Type, ids);
        }
        StorePurchasing.Initialize(this, builder);
    }

    /// <summary>
    /// The controller and extensions are stored first because the public requests depend on them.
    /// The result is reported last, so metadata and expiries are already settled when the module
    /// hears that the store is ready.
    /// </summary>
    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        _controller = controller;
        _extensions = extensions;
        extensions.RegisterPurchaseDeferredListener(OnDeferred);
        foreach (var storeProduct in controller.products)
        {
            var id = storeProduct.definition.id;
            if (GetProduct(id) is not { } product)
            {
                _log.Warn("Product \"" + id + "\" is defined in app store, but not in game. Is this intentional?");
                continue;
            }
            var m = storeProduct.metadata;
            // Must come before CheckEntitlement, whose log text reads the title from this
            // metadata. The cast to float keeps about seven significant digits of the price; the
            // formatted price string is passed on unchanged.
            product.SetMetadata(new Metadata(m.localizedTitle, m.localizedDescription, (float)m.localizedPrice, m.isoCurrencyCode, m.localizedPriceString));
            CheckEntitlement(product, storeProduct, extensions);
        }
        _setResult?.Invoke(InitializationResult.Initialized);
    }

    public void OnInitializeFailed(InitializationFailureReason reason, string? message)
    {
        _log.Error("Store service failed to initialize: " + reason + (message is null ? "" : " - " + message));
        FailureReason = FailureReason.ThirdParty;
        _setResult?.Invoke(InitializationResult.FailedToInitialize);
    }

    public override void RequestPurchase(string productId, string[] tags)
    {
        if (!TryGetRequestedProduct(productId, out var product)) return;
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            _log.Error("Purchase failed: NO NETWORK");
            RaiseFailed(product, PurchaseFailReason.Unknown, true);
            return;
        }
        // A store that has not started yet is answered like a busy one, which also guarantees a
        // controller for the call below.
        if (_isBusy || _controller is null)
        {
            _log.Error("Purchase failed: the store is busy with another purchase (" + productId + ").");
            RaiseFailed(product, PurchaseFailReason.ExistingPurchasePending, true);
            return;
        }
        // Tags and flags are set before the store is called: an answer arriving during that call
        // would otherwise clear them too early, and they would then stay set with no purchase
        // running.
        _purchaseTags = tags;
        _isBusy = true;
        _isUserAction = true;
        RaiseBusyStateChanged(true);
        _controller.InitiatePurchase(productId);
    }

    public void OnPurchaseFailed(StoreProduct storeProduct, PurchaseFailureReason reason)
    {
        var code = _extensions?.LastStoreSpecificPurchaseErrorCode ?? 0;
        var id = storeProduct.definition.id;
        _log.ErrorFormat("Purchase Failed (Code: {0}) ({1}): {2} - {3}", code, id, reason, code);
        // A non-zero store code is final and reported at once. With code 0, a failure at 0 s
        // followed by a delivery at 3 s raises only the purchase; with no delivery, the failure is
        // reported at 5 s.
        if (code != 0)
        {
            ReportFailure(id, reason);
            return;
        }
        // An earlier wait is dropped, so at most one timer runs and the latest failure is the one
        // reported.
        StopInterruptedPurchaseTimer();
        _interruptedPurchaseTimer = WaitForInterruptedPurchase(id, reason).Start();
    }

    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchase)
    {
        // The purchase has arrived after all, so the waiting failure must not be reported on top
        // of it.
        StopInterruptedPurchaseTimer();
        if (_isUserAction) RaiseBusyStateChanged(false);
        var storeProduct = purchase.purchasedProduct;
        if (GetProduct(storeProduct.definition.id) is not { } product)
        {
            _log.Warn("Product \"" + storeProduct.definition.id + "\" was delivered, but is not in game.");
            ClearBusy();
            // With no game product there is nothing to grant and no later ConfirmPurchase, so the
            // store is told to finish the transaction now.
            return PurchaseProcessingResult.Complete;
        }
        var isFreeTrial = false;
        var isRenewal = false;
        if (product.Type == ProductType.Subscription)
        {
            if (_extensions?.GetSubscriptionInfo(storeProduct) is { } subscription) isFreeTrial = subscription.isFreeTrial;
            else
            {
                _log.Warn("Current store doesn't support subscription info! Using simulation config to determine free trial status...");
                isFreeTrial = ModuleConfig?.SimulationConfig is { enabled: true, simulateFreeTrial: true };
            }
            // A restored subscription joins the list too, so that its expiry is noticed later; it is never a renewal.
            var added = SubscriptionsContainer.AddSubscription(product.Id);
            // An id already on the list means a renewal: the first delivery adds it (added is
            // true, no renewal), and the next one before expiry finds it there (added is false,
            // renewal).
            isRenewal = !Restoring && !added;
        }
        var info = new PurchaseInfo
        {
            Receipt = storeProduct.receipt ?? "",
            PurchaseTags = _purchaseTags,
            PurchasedProduct = product,
            IsFreeTrial = isFreeTrial,
        };
        // The transaction id, token and date are filled only from a receipt that verifies.
        // ConfirmPurchase later compares this transaction id with the store's.
        if (StoreReceipts.TryVerify(storeProduct.receipt, out var payload))
        {
            info.TransactionId = payload.transactionId;
            info.PurchaseToken = payload.purchaseToken;
            info.PurchaseDate = payload.purchaseTime;
            _log.Warn("Order id: " + payload.transactionId);
        }
        // Copied before ClearBusy resets it. The flags are cleared before the event, so a listener
        // can request another purchase from its handler.
        var isUserAction = _isUserAction;
        ClearBusy();
        RaisePurchased(info, isUserAction, isRenewal);
        // The module confirms the purchase once it is granted and saved.
        return PurchaseProcessingResult.Pending;
    }

    public override void RequestRestore()
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            _log.Error("Restore failed: NO NETWORK");
            RaiseRestoreFailed();
            return;
        }
        // A restore requested while another request runs, or before the store has started, ends
        // here without an event.
        if (_isBusy || _extensions is null) return;
        _purchaseTags = [];
        _isBusy = true;
        // Set before the store is called, because restored items are delivered through
        // ProcessPurchase, which reads it to avoid counting them as renewals.
        Restoring = true;
        RaiseBusyStateChanged(true);
        _extensions.RestoreTransactions(OnRestored);
    }

    /// <summary>The game's products the store sells now.</summary>
    public override IEnumerable<IapProduct> GetProducts(Func<IapProduct, bool>? filter) =>
        base.GetProducts(product => _controller?.WithID(product.Id) is { availableToPurchase: true } && (filter is null || filter(product)));

    /// <summary>Confirms the delivery that is still the product's latest; an older one the store has confirmed already.</summary>
    public override void ConfirmPurchase(PurchaseInfo info)
    {
        if (_controller?.WithID(info.PurchasedProduct.Id) is { } storeProduct && storeProduct.transactionID == info.TransactionId)
            _controller.ConfirmPendingPurchase(storeProduct);
    }

    /// <summary>
    /// Compares the store's receipt with what the game believes is owned. Consumables, and
    /// non-consumables that have a receipt, match no case and are left alone.
    /// </summary>
    private void CheckEntitlement(IapProduct product, StoreProduct storeProduct, IStoreExtensions extensions)
    {
        var id = product.Id;
        var expiry = "Product \"" + id + " - " + product.Metadata.Title + " (" + product.Type + ")\" has expired!";
        switch (product.Type)
        {
            // Has to stand before the general no-receipt case, which would expire the product. It
            // applies only when the ledger started empty and the inventory still holds the
            // product's item.
            case ProductType.NonConsumable when !storeProduct.hasReceipt && DeviceStore.Instance.LedgerStartedEmpty && product.IapItem is { } item && Fanwick.HasItem(item.id):
                // The store lost its ledger; the grant saved with the inventory still stands.
                _log.Warn("Product \"" + id + "\" is owned by the inventory's grant but unknown to the store, which started without its ledger; the store records it again.");
                DeviceStore.Instance.RestoreOwned(storeProduct);
                break;
            case ProductType.NonConsumable when !storeProduct.hasReceipt:
                _log.Debug("Product \"" + id + "\" has no receipt, thus it's expired");
                Expire(product);
                break;
            case ProductType.Subscription when storeProduct.hasReceipt:
                // Without subscription info the expiry date cannot be checked, so the subscription
                // is treated as expired.
                if (extensions.GetSubscriptionInfo(storeProduct) is not { } info)
                {
                    _log.Debug("Current store doesn't support subscription info! Expiring...");
                    Expire(product);
                    break;
                }
                if (info.isExpired)
                {
                    _log.Debug(expiry);
                    Expire(product);
                }
                _log.DebugFormat("Subscription {0}: purchased {1}, next billing {2}, subscribed {3}, expired {4}, cancelled {5}, free trial {6}, auto-renewing {7}, remaining {8}",
                    id, info.purchaseDate, info.expireDate, info.isSubscribed, info.isExpired, info.isCancelled, info.isFreeTrial, info.isAutoRenewing, info.remainingTime);
                break;
            case ProductType.Subscription:
                _log.Warn(id + " should have a valid receipt");
                _log.Debug(expiry);
                Expire(product);
                break;
        }
    }

    /// <summary>
    /// A subscription's expiry is raised only if its id was still listed: the first check removes
    /// it and raises the event, and a check at the next start finds nothing and stays silent. Other
    /// product types raise it on every call.
    /// </summary>
    private void Expire(IapProduct product)
    {
        var listed = SubscriptionsContainer.RemoveSubscription(product.Id);
        if (product.Type == ProductType.Subscription && !listed) return;
        RaiseExpired(product);
    }

    private IEnumerator WaitForInterruptedPurchase(string productId, PurchaseFailureReason reason)
    {
        yield return new WaitForSecondsRealtime(InterruptedPurchaseGrace);
        // This coroutine is finishing, so it gives up its handle before listeners run; a purchase
        // begun from a failure handler then has no old timer to stop.
        _interruptedPurchaseTimer = null;
        ReportFailure(productId, reason);
    }

    /// <summary>
    /// Ends a failed purchase, either at once or after the grace wait. An id the game does not know
    /// gets a temporary consumable product, so the event still names one. The reason is cast by
    /// number, so both enums must keep matching values.
    /// </summary>
    private void ReportFailure(string productId, PurchaseFailureReason reason)
    {
        if (_isUserAction) RaiseBusyStateChanged(false);
        var product = GetProduct(productId) ?? new IapProduct(productId, ProductType.Consumable, null);
        var notifyUser = _isUserAction;
        ClearBusy();
        RaiseFailed(product, (PurchaseFailReason)reason, notifyUser);
    }

    private void OnRestored(bool success, string? error)
    {
        // Both flags are reset before any event, so a listener may start a new request from its
        // handler.
        _isBusy = false;
        Restoring = false;
        if (success) RaiseRestoreSuccess();
        else
        {
            _log.Error("Restore failed: " + error);
            RaiseRestoreFailed();
        }
        RaiseBusyStateChanged(false);
    }

    /// <summary>
    /// Only sends an analytics event, and only when the configuration asks for it; the busy flags
    /// and the purchase flow are untouched.
    /// </summary>
    private void OnDeferred(StoreProduct storeProduct)
    {
        if (ModuleConfig is not { SendDeferredEvents: true }) return;
        Vantrell.Service<IFirebaseAnalyticsService>()?.SendCustom("playStoreDeferredPurchase", new Dictionary<string, object>
        {
            ["productId"] = storeProduct.definition.id,
            ["transactionId"] = storeProduct.transactionID ?? "",
        });
    }

    private void StopInterruptedPurchaseTimer()
    {
        _interruptedPurchaseTimer?.Stop();
        _interruptedPurchaseTimer = null;
    }

    private void ClearBusy()
    {
        _isBusy = false;
        _isUserAction = false;
    }

    /// <summary>
    /// Only the listed stores are mapped by name. The rest are cast by number, so a new IapStore
    /// member needs the same value in StoreKind or its own line here.
    /// </summary>
    private static StoreKind ToStoreKind(IapStore store) => store switch
    {
        IapStore.Mock => StoreKind.Fake,
        IapStore.AmazonAppStore => StoreKind.AmazonAppStore,
        _ => (StoreKind)store,
    };
}
