using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KorvessaGames.FanwickModule;

/// <summary>
/// Reads the item database: a JSON object from item id to an item of a registered kind ("kind"). Items
/// name other items by id, and those references are resolved to the database's own items, in any order.
/// An item that cannot be read is logged and left out; a broken reference is logged and reads as none.
/// </summary>
internal sealed class ItemDatabaseJsonConverter : JsonConverter<OrderedDictionary<string, Item>>
{
    private const string KindField = "kind";

    public override bool CanWrite => false;

    public override OrderedDictionary<string, Item> ReadJson(JsonReader reader, Type objectType, OrderedDictionary<string, Item>? existingValue,
        bool hasExistingValue, JsonSerializer serializer)
    {
        var database = new OrderedDictionary<string, Item>(StringComparer.Ordinal);
        if (JToken.ReadFrom(reader) is not JObject root)
        {
            Debug.LogError("Fanwick item database: expected an object from item id to item.");
            return database;
        }
        var sources = CreateItems(root, database);
        var itemSerializer = ItemReferenceJsonConverter.Serializer(database);
        foreach (var (id, source) in sources)
        {
            var item = database[id];
            try
            {
                itemSerializer.Populate(source.CreateReader(), item);
            }
            catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or FormatException or OverflowException)
            {
                Debug.LogError($"Fanwick item database: item \"{id}\" could not be read and is left out: {e.Message}");
                database.Remove(id);
                continue;
            }
            // The key is the item's id, whatever the item's own fields say.
            item.id = id;
        }
        return database;
    }

    public override void WriteJson(JsonWriter writer, OrderedDictionary<string, Item>? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    /// <summary>Makes an empty item of its kind for every entry first, so references can point forward.</summary>
    private static List<(string Id, JObject Source)> CreateItems(JObject root, OrderedDictionary<string, Item> database)
    {
        var sources = new List<(string, JObject)>();
        foreach (var (id, token) in root)
        {
            var kind = (token as JObject)?[KindField]?.Type == JTokenType.String ? (string)token![KindField]! : null;
            if (kind is null || ItemKinds.Create(kind) is not { } item)
            {
                Debug.LogError($"Fanwick item database: item \"{id}\" has no known kind (\"{kind}\") and is left out.");
                continue;
            }
            var source = (JObject)token!.DeepClone();
            source.Remove(KindField);
            database.Add(id, item);
            sources.Add((id, source));
        }
        return sources;
    }
}
