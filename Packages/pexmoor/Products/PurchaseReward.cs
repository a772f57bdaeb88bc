using KorvessaGames.FanwickModule;
using Newtonsoft.Json;

namespace KorvessaGames.PexmoorModule;

/// <summary>An item a purchase grants besides the product's own item.</summary>
public sealed class PurchaseReward
{
    /// <summary>Granted once, never taken back nor topped up, and not granted again by a restore.</summary>
    public bool giveAndForget;

    [JsonConverter(typeof(ItemIdConverter), PexmoorConfig.ConfigurationName)]
    public Item? item;

    public int quantity;
}
