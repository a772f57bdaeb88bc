/*
 * Joins the shop database, the player's inventory and the payments into one catalogue that screens
 * query. Awake builds it, and from then on it follows the inventory: a bought one-time item gets a
 * null payment list, a removed one gets its payments back, and a restore rebuilds it all. BuyItem
 * hands each buy to a new PurchaseContext, which reports back through the Raise methods and
 * MarkSoldOut. The database and the key-value store are static, created on first use and dropped
 * on a domain reset.
 */
using System.Diagnostics.CodeAnalysis;
using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk;
using KorvessaGames.PexmoorModule;
using KorvessaGames.TessikModule;

namespace Game;

/// <summary>
/// The shop: the catalogue built from the shop database (owned one-time items marked sold out by a null payment
/// list), the answers screens ask of it, and the one buy flow every shop-like screen uses. It owns the store in
/// which rewarded-video payments count their watches.
/// </summary>
public sealed class ShopManager : SingletonBehaviour<ShopManager>
{
    public const string TessikId = "ShopManager";
    public const string PurchaseEventPrefix = "purchase_with_";

    private static ShopDatabase? _shopDatabase;
    private static Tessik? _tessik;

    static ShopManager() => Domain.RegisterReset(static () =>
    {
        _shopDatabase = null;
        _tessik = null;
    });

    public static ShopDatabase ShopDatabase => _shopDatabase ??= LoadDatabase();

    /// <summary>The shop's key-value store, kept in the preferences and saved on every write.</summary>
    public static Tessik Tessik => _tessik ??= Tessik.PlayerPrefs(TessikId, static error => Debug.LogError("ShopManager: the shop store " + error));

    /// <summary>
    /// A list means on sale, null means sold out, and a missing key means not in the catalogue.
    /// Lookups search by GameItemComparer, so an item's order and id must not change while it is a
    /// key.
    /// </summary>
    public Dictionary<ItemCategory, SortedList<GameItem, List<PaymentBase>?>> Items { get; } = [];

    public event Action<GameItem>? PurchaseSuccessful;
    public event Action<GameItem>? PurchaseFailed;

    protected override void Awake()
    {
        base.Awake();
        BuildCatalogue();
    }

    protected override void OnEnable()
    {
        Pexmoor.RestoreSuccess += OnRestoreSuccess;
        Fanwick.ItemRemoved += OnItemRemoved;
    }

    protected override void OnDisable()
    {
        Pexmoor.RestoreSuccess -= OnRestoreSuccess;
        Fanwick.ItemRemoved -= OnItemRemoved;
    }

    public bool TryGetGameItem(string id, [NotNullWhen(true)] out GameItem? item)
    {
        item = Fanwick.Config?.itemDatabase.GetValueOrDefault(id) as GameItem;
        return item is not null;
    }

    public bool TryGetPayment(GameItem? item, [NotNullWhen(true)] out List<PaymentBase>? payments)
    {
        payments = null;
        // A sold-out item is found with a null list, and the last test turns that into false; an
        // empty list still answers true.
        return item is not null && Items.TryGetValue(item.category, out var list) && list.TryGetValue(item, out payments) && payments is not null;
    }

    /// <summary>
    /// Reads the database and not the catalogue, so it also answers for a sold-out item;
    /// OnItemRemoved needs this to restore the payments.
    /// </summary>
    public bool TryGetPaymentFromShopDatabase(GameItem item, [NotNullWhen(true)] out List<PaymentBase>? payments)
    {
        payments = null;
        if (!ShopDatabase.ItemPayments.TryGetValue(item.category, out var category) || !category.TryGetValue(item.id, out var entry)) return false;
        payments = PaymentsOf(entry);
        return true;
    }

    /// <summary>
    /// The item must be listed under its category, as both indexers throw on a missing key.
    /// </summary>
    public PaymentRequirements TryGetRequirements(GameItem item) => ShopDatabase.ItemPayments[item.category][item.id].Requirements;

    /// <summary>
    /// A new list in catalogue order, sold-out items included; a category missing from the
    /// catalogue throws.
    /// </summary>
    public List<GameItem> GetCategoryItems(ItemCategory category) => [.. Items[category].Keys];

    public bool TryGetIAPItem(GameItem item, [NotNullWhen(true)] out IapProduct? product)
    {
        product = null;
        if (!TryGetPayment(item, out var payments)) return false;
        var iap = payments.Find(static p => p.PaymentType == RealPayment.TypeName);
        product = iap is RealPayment real ? Pexmoor.GetProduct(real.ProductId) : null;
        return product is not null;
    }

    public bool TryGetIAPRewards(GameItem item, [NotNullWhen(true)] out IReadOnlyList<PurchaseReward?>? rewards)
    {
        rewards = TryGetIAPItem(item, out var product) ? product.Rewards : null;
        return rewards is not null;
    }

    /// <summary>Collects the payment, grants the item (the purchase module grants store products) and tells the listeners.</summary>
    public void BuyItem(GameItem gameItem, PaymentBase payment, string purchaseUI) => new PurchaseContext(this, gameItem, payment, purchaseUI).Start();

    public static void SendPurchaseAnalyticEvent(string paymentType, string itemName, string itemId, string offerType, string adTag, string result) =>
        AnalyticsManager.SendFirebaseCustomEvent(PurchaseEventPrefix + paymentType, new Dictionary<string, object>
        {
            ["item_name"] = itemName,
            ["item_id"] = itemId,
            ["offer_type"] = offerType,
            ["ad_tag"] = adTag,
            ["result"] = result,
        });

    /// <summary>A pack of another item (gold, money, boosters) is bought again and again; anything else is bought once.</summary>
    internal static bool CanSellOut(GameItem item) => item is not ReferencedShopItem;

    internal void RaisePurchaseSuccessful(GameItem item) => PurchaseSuccessful?.Invoke(item);

    internal void RaisePurchaseFailed(GameItem item) => PurchaseFailed?.Invoke(item);

    /// <summary>Marks an item sold out in the catalogue.</summary>
    internal void MarkSoldOut(GameItem item)
    {
        // The indexer would add a missing key, so ContainsKey keeps an item outside the catalogue
        // from entering it as sold out.
        if (Items.TryGetValue(item.category, out var list) && list.ContainsKey(item)) list[item] = null;
    }

    /// <summary>
    /// Each category gets a new list, so one taken from Items earlier no longer follows the shop.
    /// </summary>
    private void BuildCatalogue()
    {
        Items.Clear();
        foreach (var (category, entries) in ShopDatabase.ItemPayments)
        {
            var list = new SortedList<GameItem, List<PaymentBase>?>(GameItemComparer.Instance);
            foreach (var (id, entry) in entries)
            {
                // Ids without a game item are left out, and so is an item that compares equal to
                // one already listed, since Add throws on a duplicate key.
                if (!TryGetGameItem(id, out var item) || list.ContainsKey(item)) continue;
                list.Add(item, CanSellOut(item) && Fanwick.HasItem(item.id) ? null : PaymentsOf(entry));
            }
            Items[category] = list;
        }
    }

    private void OnRestoreSuccess() => BuildCatalogue();

    // A one-time item taken back (a season's pass at the season's end) is on sale again.
    private void OnItemRemoved(string itemId, int quantity)
    {
        if (Fanwick.HasItem(itemId) || !TryGetGameItem(itemId, out var item) || !Items.TryGetValue(item.category, out var list)) return;
        // Only a null list is replaced; an item still on sale keeps the list it has.
        if (list.TryGetValue(item, out var payments) && payments is null && TryGetPaymentFromShopDatabase(item, out var restored)) list[item] = restored;
    }

    /// <summary>
    /// Gives a new list holding the database's own payment objects in their order. Empty entries
    /// are skipped, so three entries with one empty give two payments.
    /// </summary>
    private static List<PaymentBase> PaymentsOf(ItemPayments entry)
    {
        var payments = new List<PaymentBase>(entry.Payments.Count);
        foreach (var itemPayment in entry.Payments)
            if (itemPayment?.Payment is { } payment) payments.Add(payment);
        return payments;
    }

    /// <summary>
    /// The empty fallback is kept by the ??= in ShopDatabase, so a failed load is not tried again
    /// before a domain reset.
    /// </summary>
    private static ShopDatabase LoadDatabase()
    {
        if (Resources.Load<ShopDatabase>(ShopDatabase.AssetPath) is { } database) return database;
        Debug.LogError("ShopManager: the shop database cannot be loaded; the shop sells nothing.");
        return new ShopDatabase();
    }
}
