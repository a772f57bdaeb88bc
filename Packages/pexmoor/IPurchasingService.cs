using KorvessaGames.Orlisk;

namespace KorvessaGames.PexmoorModule;

public delegate void BusyStateDelegate(bool isBusy);
public delegate void PurchaseSuccessDelegate(PurchaseInfo info, bool isUserAction, bool isRenewal);
public delegate void PurchaseFailDelegate(IapProduct product, PurchaseFailReason reason, bool notifyUser);
public delegate void ProductExpireDelegate(IapProduct product);

/// <summary>The one store-backed service the purchase module talks to the store through.</summary>
public interface IPurchasingService : IAsyncInitialize
{
    event BusyStateDelegate? BusyStateChanged;
    event PurchaseSuccessDelegate? Purchased;
    event PurchaseFailDelegate? Failed;
    event Action? RestoreSuccess;
    event Action? RestoreFailed;
    event ProductExpireDelegate? Expired;

    bool Ready { get; }
    bool Restoring { get; }
    IapStore Store { get; }

    void Initialize();
    void RequestRestore();
    void RequestPurchase(string productId, string[] tags);
    /// <summary>Tells the store that a delivered purchase is granted and saved; until then the store delivers it again.</summary>
    void ConfirmPurchase(PurchaseInfo info);
    IEnumerable<IapProduct> GetProducts(Func<IapProduct, bool>? filter);
    IapProduct? GetProduct(string productId);
}

/// <summary>The result of a purchase.</summary>
public sealed class PurchaseInfo
{
    public string Receipt = "";
    public string TransactionId = "";
    public string PurchaseToken = "";
    public string[] PurchaseTags = [];
    public IapProduct PurchasedProduct = null!;
    public bool IsFreeTrial;
    public DateTime? PurchaseDate;
}
