using Engine;
using Newtonsoft.Json;

namespace Platform.Store;

/// <summary>One transaction the store has charged.</summary>
public sealed class StoreTransaction
{
    public string transactionId = "";
    public string productId = "";
    public StoreProductType type;
    public string purchaseToken = "";
    public DateTime purchaseTime;
    public DateTime? expires;
    public bool autoRenewing;
    public bool freeTrial;
    /// <summary>The game said it has handled the purchase; until then the store delivers it again at every start.</summary>
    public bool confirmed;
    /// <summary>Waits for the payer; delivered once it is paid.</summary>
    public bool deferred;
}

/// <summary>
/// The store's memory across runs: every transaction, in "store/ledger.json" of the data folder, written whole and
/// user-only after every change. A file that cannot be read is kept aside and the store starts with an empty ledger.
/// </summary>
internal sealed class StoreLedger
{
    private readonly string _path;
    private readonly bool _persistent;

    private StoreLedger(string path, bool persistent, List<StoreTransaction> transactions)
    {
        _path = path;
        _persistent = persistent;
        Transactions = transactions;
    }

    public List<StoreTransaction> Transactions { get; }

    public static string FilePath => Path.Combine(DeviceStore.Folder, "ledger.json");

    /// <summary>The fake store's ledger: kept in memory for the run only.</summary>
    public static StoreLedger InMemory() => new("", false, []);

    public static StoreLedger Load()
    {
        var path = FilePath;
        if (!File.Exists(path)) return new StoreLedger(path, true, []);
        try
        {
            var transactions = JsonConvert.DeserializeObject<List<StoreTransaction>>(File.ReadAllText(path)) ?? [];
            transactions.RemoveAll(static t => t is null || string.IsNullOrEmpty(t.transactionId) || string.IsNullOrEmpty(t.productId));
            return new StoreLedger(path, true, transactions);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            var kept = AtomicFile.TryKeepAside(path);
            Debug.LogError($"Store: the ledger {path} cannot be read ({e.Message}); it is kept as {kept} and the store starts empty.");
            return new StoreLedger(path, true, []);
        }
    }

    /// <summary>The latest transaction of a product, or none.</summary>
    public StoreTransaction? Latest(string productId) => Transactions.FindLast(t => t.productId == productId && !t.deferred);

    /// <summary>Whether the product is owned now: a non-consumable bought once, a subscription inside its paid period.</summary>
    public bool Owns(string productId, DateTime now) => Latest(productId) is { } last && last.type switch
    {
        StoreProductType.NonConsumable => true,
        StoreProductType.Subscription => last.expires > now,
        _ => false,
    };

    public void Save()
    {
        if (!_persistent) return;
        AtomicFile.WriteAllText(_path, JsonConvert.SerializeObject(Transactions, Formatting.Indented), AtomicFile.UserOnly);
    }
}
