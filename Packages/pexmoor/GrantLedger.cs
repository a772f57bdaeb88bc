using Engine;
using Newtonsoft.Json;

namespace KorvessaGames.PexmoorModule;

/// <summary>
/// What the module has granted, in "pexmoor_grants.json" of the data folder: every granted transaction id, so a
/// purchase the store delivers again is never granted twice, and per product how many grants are still standing,
/// so an expiry takes back exactly what its product gave. Written (user-only) before the grant is made.
/// </summary>
internal static class GrantLedger
{
    private static Stored? _stored;

    static GrantLedger() => Domain.RegisterReset(static () => _stored = null);

    private sealed class Stored
    {
        public HashSet<string> transactions = new(StringComparer.Ordinal);
        public Dictionary<string, int> standingGrants = new(StringComparer.Ordinal);
    }

    public static string FilePath => Path.Combine(Application.persistentDataPath, "pexmoor_grants.json");

    public static bool HasTransaction(string transactionId) => Data.transactions.Contains(transactionId);

    /// <summary>Records a transaction; false when it was recorded already.</summary>
    public static bool AddTransaction(string transactionId)
    {
        if (!Data.transactions.Add(transactionId)) return false;
        Write();
        return true;
    }

    public static void AddGrant(string productId)
    {
        Data.standingGrants[productId] = StandingGrants(productId) + 1;
        Write();
    }

    public static int StandingGrants(string productId) => Data.standingGrants.GetValueOrDefault(productId);

    /// <summary>Ends the product's standing grants and says how many there were.</summary>
    public static int TakeGrants(string productId)
    {
        var standing = StandingGrants(productId);
        if (Data.standingGrants.Remove(productId)) Write();
        return standing;
    }

    private static Stored Data => _stored ??= Read();

    private static void Write() => AtomicFile.WriteAllText(FilePath, JsonConvert.SerializeObject(Data), AtomicFile.UserOnly);

    private static Stored Read()
    {
        var path = FilePath;
        if (!File.Exists(path)) return new Stored();
        try
        {
            var stored = JsonConvert.DeserializeObject<Stored>(File.ReadAllText(path)) ?? new Stored();
            stored.transactions = new HashSet<string>(stored.transactions ?? [], StringComparer.Ordinal);
            stored.standingGrants = new Dictionary<string, int>(stored.standingGrants ?? [], StringComparer.Ordinal);
            return stored;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Without the record a redelivered purchase could be granted twice; the damaged file is kept for a look.
            var kept = AtomicFile.TryKeepAside(path);
            Debug.LogError($"Pexmoor: the grant record {path} cannot be read ({e.Message}); kept as {kept}, starting empty.");
            return new Stored();
        }
    }
}
