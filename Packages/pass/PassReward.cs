using KorvessaGames.FanwickModule;
using Newtonsoft.Json;

namespace KorvessaGames.PassModule;

/// <summary>A quantity of an inventory item that a reward slot grants.</summary>
public sealed class PassReward
{
    [JsonConverter(typeof(ItemIdConverter), PassConfig.ConfigurationName)]
    public Item? item;

    public int quantity;

    public Item? Item => item;
    public int Quantity => quantity;
}
