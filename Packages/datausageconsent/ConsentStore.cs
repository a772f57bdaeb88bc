/*
 * Keeps the last known country, region, consent strings and per-template answers across launches.
 * The manager writes them when its service starts or reports new consent, and reads them back when
 * the service cannot supply them. The text properties turn null into an empty string, so callers
 * test the length and not for null.
 */
using KorvessaGames.TessikModule;
using Newtonsoft.Json;

namespace KorvessaGames.DataUsageConsent;

/// <summary>The consent module's encrypted store "DataUsageConsentManager", opened on first use and saved on every write.</summary>
internal static class ConsentStore
{
    private static Tessik? _store;

    /// <summary>
    /// Dropping the instance makes the next access open the store anew through the ??= in Store.
    /// </summary>
    static ConsentStore() => Engine.Domain.RegisterReset(static () => _store = null);

    private static Tessik Store => _store ??= Tessik.PlayerPrefs(DataUsageConsentManager.Name, null, true);

    public static string CountryCode
    {
        get => Store.Get("CountryCode", "");
        set => Store.Set("CountryCode", value ?? "");
    }

    public static string RegionCode
    {
        get => Store.Get("RegionCode", "");
        set => Store.Set("RegionCode", value ?? "");
    }

    public static string TcString
    {
        get => Store.Get("TcString", "");
        set => Store.Set("TcString", value ?? "");
    }

    public static string AcString
    {
        get => Store.Get("AcString", "");
        set => Store.Set("AcString", value ?? "");
    }

    // Kept as JSON text: the store holds plain values only.
    public static Dictionary<string, bool> ConsentMap
    {
        // Builds a new dictionary on each read, so a change to the returned one is not kept until
        // the property is assigned.
        get
        {
            var json = Store.Get("ConsentMap", "");
            if (json.Length == 0) return new Dictionary<string, bool>();
            try
            {
                return JsonConvert.DeserializeObject<Dictionary<string, bool>>(json) ?? new Dictionary<string, bool>();
            }
            catch (JsonException e)
            {
                DataUsageConsentManager.Log.Error("Stored ConsentMap is unreadable; using an empty one", e);
                return new Dictionary<string, bool>();
            }
        }
        set => Store.Set("ConsentMap", JsonConvert.SerializeObject(value ?? new Dictionary<string, bool>()));
    }
}
