using Engine;
using Newtonsoft.Json;

namespace KorvessaGames.FanwickModule;

/// <summary>
/// Reads an item of a configuration by its id in the inventory's item database; an unknown id reads as none,
/// logged under the name of the configuration that holds it.
/// </summary>
public sealed class ItemIdConverter(string owner) : JsonConverter<Item?>
{
    public override Item? ReadJson(JsonReader reader, Type objectType, Item? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType != JsonToken.String)
        {
            if (reader.TokenType != JsonToken.Null) Debug.LogError(owner + ": an item must be an item id, not " + reader.TokenType + ".");
            reader.Skip();
            return null;
        }
        var id = (string)reader.Value!;
        if (Fanwick.Config?.itemDatabase.TryGetValue(id, out var item) == true) return item;
        Debug.LogError(owner + ": \"" + id + "\" is not an item of the inventory's database.");
        return null;
    }

    public override void WriteJson(JsonWriter writer, Item? value, JsonSerializer serializer) => writer.WriteValue(value?.id);
}
