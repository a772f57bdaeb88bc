using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KorvessaGames.PassModule.SeasonEnds;

/// <summary>Reads a season's end behaviour of the kind its "type" names; an unknown kind is logged and the season has none.</summary>
public sealed class SeasonEndConverter : JsonConverter
{
    public const string TypeMember = "type";

    public override bool CanConvert(Type objectType) => typeof(SeasonEndBase).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        var json = JObject.Load(reader);
        var type = json[TypeMember]?.Type == JTokenType.String ? (string?)json[TypeMember] : null;
        if (type != SingleRewardLoop.TypeName)
        {
            Debug.LogError("Pass configuration: unknown season end \"" + type + "\"; the season has no end behaviour.");
            return null;
        }
        var loop = new SingleRewardLoop();
        using var fill = json.CreateReader();
        serializer.Populate(fill, loop);
        return loop;
    }

    // Only the configuration asset holds end behaviours; nothing writes them.
    public override bool CanWrite => false;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
}
