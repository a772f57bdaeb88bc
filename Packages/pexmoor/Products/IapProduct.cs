using KorvessaGames.FanwickModule;
using Newtonsoft.Json;

namespace KorvessaGames.PexmoorModule;

/// <summary>A product on sale: its ids per store, the inventory item that marks it owned, its rewards and its store data.</summary>
public sealed class IapProduct
{
    [JsonProperty] private string id = "";
    [JsonProperty] private ProductType type;
    [JsonProperty] private Dictionary<IapStore, string> storeSpecificIds = [];
    [JsonProperty, JsonConverter(typeof(ItemIdConverter), PexmoorConfig.ConfigurationName)] private Item? iapItem;
    [JsonProperty] private List<PurchaseReward?> rewards = [];
    [JsonProperty] private Metadata metadata = new();

    public IapProduct()
    {
    }

    public IapProduct(string id, ProductType type, Item? iapItem, List<PurchaseReward?>? rewards = null, Metadata? metadata = null)
    {
        this.id = id;
        this.type = type;
        this.iapItem = iapItem;
        this.rewards = rewards ?? [];
        this.metadata = metadata ?? new Metadata();
    }

    public string Id => id;
    public ProductType Type => type;
    public Item? IapItem => iapItem;
    public IReadOnlyList<PurchaseReward?> Rewards => rewards;
    public Metadata Metadata => metadata;

    public void SetMetadata(Metadata value) => metadata = value;

    public void SetIapItem(Item? item) => iapItem = item;

    /// <summary>The product's id in that store: its own entry, else its id when the configuration says so, else "".</summary>
    public string GetStoreSpecificId(IapStore store)
    {
        if (storeSpecificIds.TryGetValue(store, out var storeId)) return storeId;
        return Pexmoor.Config is { UseProductIdForNonOverriddenStores: true } ? id : "";
    }

    /// <summary>Trims a non-blank id.</summary>
    public void TrimId()
    {
        if (!string.IsNullOrWhiteSpace(id)) id = id.Trim();
    }

    /// <summary>The configuration's cleaning: trimmed id, no missing rewards, no rewards without item.</summary>
    internal void Clean()
    {
        TrimId();
        rewards.RemoveAll(static reward => reward?.item is null);
    }
}
