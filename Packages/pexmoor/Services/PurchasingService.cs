/*
 * Gives concrete stores a common base: they implement the requests and report back through the
 * Raise methods, which fire the events. Products come from the module's configuration on each
 * lookup, so the base keeps no list of its own. A purchase request should pass through
 * TryGetRequestedProduct first, which reports an unknown id as a failure.
 */
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;

namespace KorvessaGames.PexmoorModule;

/// <summary>What every purchasing service of the module shares: its events, its registration and its products, read from the module's configuration.</summary>
public abstract class PurchasingService<TService> : Service<TService, Pexmoor, PexmoorConfig, PexmoorDebugger>, IPurchasingService
    where TService : PurchasingService<TService>
{
    public event BusyStateDelegate? BusyStateChanged;
    public event PurchaseSuccessDelegate? Purchased;
    public event PurchaseFailDelegate? Failed;
    public event Action? RestoreSuccess;
    public event Action? RestoreFailed;
    public event ProductExpireDelegate? Expired;

    public bool Restoring { get; protected set; }

    public abstract IapStore Store { get; }

    public abstract void RequestPurchase(string productId, string[] tags);

    public abstract void RequestRestore();

    /// <summary>
    /// Does nothing by default; a service whose store expects an acknowledgement overrides it.
    /// </summary>
    public virtual void ConfirmPurchase(PurchaseInfo info) { }

    /// <summary>
    /// Runs lazily: the configuration is read and the filter called while the caller enumerates. A
    /// null filter lets every product through, and no configuration yields none.
    /// </summary>
    public virtual IEnumerable<IapProduct> GetProducts(Func<IapProduct, bool>? filter)
    {
        foreach (var product in ModuleConfig?.Products ?? [])
            if (filter is null || filter(product)) yield return product;
    }

    public IapProduct? GetProduct(string productId) => ModuleConfig?.FindProduct(productId);

    protected override void RegisterToModule() => Pexmoor.RegisterService(this);

    /// <summary>The game's product of that id; for any other id the request fails at once, logged, instead of throwing.</summary>
    protected bool TryGetRequestedProduct(string productId, out IapProduct product)
    {
        if (GetProduct(productId) is { } found)
        {
            product = found;
            return true;
        }
        Logger.Error("Purchase failed: \"" + productId + "\" is not a product of the game.");
        product = new IapProduct(productId, ProductType.Consumable, null);
        RaiseFailed(product, PurchaseFailReason.ProductUnavailable, true);
        return false;
    }

    /// <summary>
    /// C# lets only the declaring class invoke an event, so derived services raise theirs through
    /// these methods.
    /// </summary>
    protected void RaiseBusyStateChanged(bool isBusy) => BusyStateChanged?.Invoke(isBusy);
    protected void RaisePurchased(PurchaseInfo info, bool isUserAction, bool isRenewal) => Purchased?.Invoke(info, isUserAction, isRenewal);
    protected void RaiseFailed(IapProduct product, PurchaseFailReason reason, bool notifyUser) => Failed?.Invoke(product, reason, notifyUser);
    protected void RaiseRestoreSuccess() => RestoreSuccess?.Invoke();
    protected void RaiseRestoreFailed() => RestoreFailed?.Invoke();
    protected void RaiseExpired(IapProduct product) => Expired?.Invoke(product);
}
