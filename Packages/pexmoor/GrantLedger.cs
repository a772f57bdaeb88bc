using Engine;
using Newtonsoft.Json;

namespace KorvessaGames.PexmoorModule;

/// <summary>
/// Per product, how many of the module's grants are still standing, in "pexmoor_grants.json" of the data folder, so
/// that an expiry takes back exactly what its product gave. Written after the grant itself is saved: a crash between
/// the two leaves the player the items and the expiry takes back less, never more. The transaction ids this file held
/// in earlier builds still count as granted; new ones are saved with the granted items in the inventory.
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
