using Engine;
using KorvessaGames.Orlisk.Utilities;
using Newtonsoft.Json;

namespace KorvessaGames.PassModule.SeasonEnds;

/// <summary>Reads a season's end behaviour of the kind its "type" names; an unknown kind is logged and the season has none.</summary>
public sealed class SeasonEndConverter : JsonConverter
{
    public const string TypeMember = "type";

    public override bool CanConvert(Type objectType) => typeof(SeasonEndBase).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        var json = KindedJson.Load(reader, TypeMember, out var type);
        if (type != SingleRewardLoop.TypeName)
        {
            Debug.LogError("Pass configuration: unknown season end \"" + type + "\"; the season has no end behaviour.");
            return null;
        }
        return KindedJson.Populate(json, new SingleRewardLoop(), serializer);
    }

    // Only the configuration asset holds end behaviours; nothing writes them.
    public override bool CanWrite => false;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
}
