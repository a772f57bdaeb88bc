using Engine;
using KorvessaGames.FanwickModule;
using Newtonsoft.Json;

namespace KorvessaGames.PexmoorModule;

/// <summary>Reads an item of the purchase configuration by its id in the inventory's item database; an unknown id reads as none, logged.</summary>
internal sealed class ItemIdConverter : JsonConverter<Item?>
{
    public override Item? ReadJson(JsonReader reader, Type objectType, Item? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType != JsonToken.String)
        {
            if (reader.TokenType != JsonToken.Null) Debug.LogError("Pexmoor configuration: an item must be an item id, not " + reader.TokenType + ".");
            reader.Skip();
            return null;
        }
        var id = (string)reader.Value!;
        if (Fanwick.Config?.itemDatabase.TryGetValue(id, out var item) == true) return item;
        Debug.LogError("Pexmoor configuration: \"" + id + "\" is not an item of the inventory's database.");
        return null;
    }

    public override void WriteJson(JsonWriter writer, Item? value, JsonSerializer serializer) => writer.WriteValue(value?.id);
}
