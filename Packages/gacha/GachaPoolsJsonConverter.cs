/*
 * Buffers the whole "pools" value, then builds each pool on its own, so one that fails leaves the
 * others intact. Item ids are resolved while a pool is read, so the inventory's database must be
 * loaded before the loop. No state is kept between reads.
 */
using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk.Utilities;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KorvessaGames.GachaModule;

/// <summary>
/// Reads the pools of the gacha configuration, whose reward lines name their items by inventory id. A pool that
/// cannot be read is logged and left out.
/// </summary>
internal sealed class GachaPoolsJsonConverter : JsonConverter<Dictionary<string, GachaPool>>
{
    /// <summary>
    /// Json.NET then writes the dictionary its default way and does not call WriteJson.
    /// </summary>
    public override bool CanWrite => false;

    public override Dictionary<string, GachaPool> ReadJson(JsonReader reader, Type objectType, Dictionary<string, GachaPool>? existingValue,
        bool hasExistingValue, JsonSerializer serializer)
    {
        var pools = new Dictionary<string, GachaPool>(StringComparer.Ordinal);
        if (JToken.ReadFrom(reader) is not JObject root)
        {
            Debug.LogError("Gacha configuration: \"pools\" must be an object from pool id to pool.");
            return pools;
        }
        // Without an inventory configuration the pools still load, but each item id in them is
        // logged and reads as null, and GachaManager.AddToFanwick skips such lines.
        var database = KRUtility.LoadConfig<FanwickConfig>()?.itemDatabase ?? new OrderedDictionary<string, Item>(StringComparer.Ordinal);
        var poolSerializer = ItemReferenceJsonConverter.Serializer(database);
        foreach (var (id, token) in root)
        {
            try
            {
                // A JSON null becomes an empty pool that keeps its id, so rolling it reports an
                // empty pool, not a missing one.
                pools[id] = token?.ToObject<GachaPool>(poolSerializer) ?? new GachaPool();
            }
            catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or FormatException)
            {
                Debug.LogError($"Gacha configuration: pool \"{id}\" could not be read and is left out: {e.Message}");
            }
        }
        return pools;
    }

    public override void WriteJson(JsonWriter writer, Dictionary<string, GachaPool>? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
