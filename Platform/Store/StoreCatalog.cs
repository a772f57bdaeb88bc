using Engine;
using Newtonsoft.Json;

namespace Platform.Store;

/// <summary>One listing of the store's catalogue: what the store sells under a store-specific id, and at which price.</summary>
public sealed class StoreListing
{
    public string id = "";
    public string title = "";
    public string description = "";
    public decimal price;
    public string currency = "USD";
    /// <summary>The paid period of a subscription, in days.</summary>
    public int subscriptionDays = 7;
}

/// <summary>The store's side of the products: the listings in "Store/Catalog", read once per run.</summary>
internal static class StoreCatalog
{
    public const string AssetPath = "Store/Catalog";

    public static Dictionary<string, StoreListing> Load()
    {
        var listings = new Dictionary<string, StoreListing>(StringComparer.Ordinal);
        if (Resources.Load<TextAsset>(AssetPath) is not { } asset) return listings;
        try
        {
            foreach (var listing in JsonConvert.DeserializeObject<List<StoreListing>>(asset.text) ?? [])
            {
                if (listing is null || string.IsNullOrWhiteSpace(listing.id) || listing.price < 0m)
                {
                    Debug.LogError("Store: a catalogue listing without an id or with a negative price is left out.");
                    continue;
                }
                listings[listing.id] = listing;
            }
        }
        catch (JsonException e)
        {
            Debug.LogError("Store: the catalogue cannot be read; the store lists nothing: " + e.Message);
        }
        return listings;
    }
}
