using Engine;
using Newtonsoft.Json;

namespace KorvessaGames.FanwickModule;

/// <summary>
/// Reads a field of an item type as the id of an item of <paramref name="database"/>. A broken reference is
/// logged and reads as none.
/// </summary>
public sealed class ItemReferenceJsonConverter(IReadOnlyDictionary<string, Item> database) : JsonConverter
{
    /// <summary>A serializer for assets whose item fields name items of <paramref name="database"/>; lists replace their defaults.</summary>
    public static JsonSerializer Serializer(IReadOnlyDictionary<string, Item> database) => JsonSerializer.Create(new JsonSerializerSettings
    {
        NullValueHandling = NullValueHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = { new ItemReferenceJsonConverter(database) },
    });

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => typeof(Item).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        if (reader.TokenType != JsonToken.String)
        {
            Debug.LogError($"Fanwick item database: a reference to a {objectType.Name} must be an item id, not {reader.TokenType}.");
            reader.Skip();
            return null;
        }
        var id = (string)reader.Value!;
        if (database.TryGetValue(id, out var item) && objectType.IsInstanceOfType(item)) return item;
        Debug.LogError($"Fanwick item database: \"{id}\" is not a {objectType.Name} of the database.");
        return null;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
}
