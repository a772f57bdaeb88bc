using System.Security.Cryptography;
using System.Text;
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
/// user-only after every change, with an HMAC-SHA256 of its transactions under the store key. A ledger that fails its
/// check, is empty, cut short, unreadable or a folder is kept aside under a name of its own and the store starts
/// with an empty one (<see cref="StartedEmpty"/>): nothing in it is delivered or owned.
/// </summary>
internal sealed class StoreLedger
{
    /// <summary>Far beyond any ledger the store writes; a longer file is not read.</summary>
    private const long MaxBytes = 16L * 1024 * 1024;

    private readonly string _path;
    private readonly bool _persistent;

    private sealed class SignedLedger
    {
        public string? transactions;
        public string? mac;
    }

    private StoreLedger(string path, bool persistent, List<StoreTransaction> transactions, bool startedEmpty)
    {
        _path = path;
        _persistent = persistent;
        Transactions = transactions;
        StartedEmpty = startedEmpty;
    }

    public List<StoreTransaction> Transactions { get; }

    /// <summary>No trusted ledger was found at the start: the store knows nothing of earlier purchases.</summary>
    public bool StartedEmpty { get; }

    public static string FilePath => Path.Combine(DeviceStore.Folder, "ledger.json");

    /// <summary>The fake store's ledger: kept in memory for the run only.</summary>
    public static StoreLedger InMemory() => new("", false, [], false);

    /// <summary>Reads the ledger, or sets an untrusted one aside and starts empty.</summary>
    /// <exception cref="IOException">The store key cannot be read or made.</exception>
    /// <exception cref="UnauthorizedAccessException">The store key cannot be read or made.</exception>
    public static StoreLedger Load()
    {
        var path = FilePath;
        var key = StoreKey.Bytes;
        if (Directory.Exists(path))
        {
            Debug.LogError($"Store: {FolderInTheWay.Describe(path)} It is kept as {AtomicFile.SetFolderAside(path)} and the store starts with an empty ledger.");
            return Empty(path);
        }
        if (!File.Exists(path)) return Empty(path);
        string? damage;
        List<StoreTransaction>? transactions = null;
        try
        {
            damage = Read(path, key, out transactions);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException)
        {
            damage = "cannot be read (" + e.Message + ")";
        }
        if (damage is not null || transactions is null)
        {
            Debug.LogError($"Store: the ledger {path} {damage}; it is kept as {AtomicFile.TryKeepAside(path)} and the store starts with an empty ledger.");
            return Empty(path);
        }
        return new StoreLedger(path, true, WithoutRepeats(transactions, path), false);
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

    /// <summary>Writes the ledger with its check.</summary>
    /// <exception cref="IOException">The ledger cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The ledger cannot be written.</exception>
    public void Save()
    {
        if (!_persistent) return;
        var text = JsonConvert.SerializeObject(Transactions);
        var signed = new SignedLedger { transactions = text, mac = Convert.ToBase64String(Mac(StoreKey.Bytes, text)) };
        AtomicFile.WriteAllText(_path, JsonConvert.SerializeObject(signed, Formatting.Indented), AtomicFile.UserOnly);
    }

    /// <summary>As <see cref="Save"/>, for a change made while the store runs: a failure is logged and the change kept for the next save.</summary>
    public void TrySave()
    {
        try
        {
            Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Store: the ledger {_path} could not be written ({e.Message}).");
        }
    }

    private static StoreLedger Empty(string path) => new(path, true, [], true);

    /// <summary>Null with the transactions, or what is wrong with the file.</summary>
    private static string? Read(string path, byte[] key, out List<StoreTransaction>? transactions)
    {
        transactions = null;
        var length = new FileInfo(path).Length;
        if (length == 0) return "is empty";
        if (length > MaxBytes) return $"is {length} bytes long, more than a ledger holds";
        var signed = JsonConvert.DeserializeObject<SignedLedger>(File.ReadAllText(path));
        if (signed?.transactions is not { } text || signed.mac is not { } mac) return "has no transactions or no check";
        if (!CryptographicOperations.FixedTimeEquals(Mac(key, text), Convert.FromBase64String(mac))) return "does not pass its check under the store key";
        transactions = JsonConvert.DeserializeObject<List<StoreTransaction>>(text) ?? [];
        transactions.RemoveAll(static t => t is null || string.IsNullOrEmpty(t.transactionId) || string.IsNullOrEmpty(t.productId));
        return null;
    }

    /// <summary>One entry per transaction id: the first, confirmed when any of them was.</summary>
    private static List<StoreTransaction> WithoutRepeats(List<StoreTransaction> transactions, string path)
    {
        var byId = new Dictionary<string, StoreTransaction>(StringComparer.Ordinal);
        var kept = new List<StoreTransaction>(transactions.Count);
        foreach (var transaction in transactions)
        {
            if (!byId.TryGetValue(transaction.transactionId, out var first))
            {
                byId.Add(transaction.transactionId, transaction);
                kept.Add(transaction);
                continue;
            }
            first.confirmed |= transaction.confirmed;
            Debug.LogError($"Store: the ledger {path} holds transaction {transaction.transactionId} more than once; it is kept once.");
        }
        return kept;
    }

    private static byte[] Mac(byte[] key, string text) => HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text));
}
