using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KorvessaGames.Orlisk.Utilities;

/// <summary>The shared steps of converters that read an object of the kind one of its text members names.</summary>
public static class KindedJson
{
    /// <summary>Loads the object at the reader; <paramref name="kind"/> is its <paramref name="kindMember"/> text, or null when missing or not text.</summary>
    public static JObject Load(JsonReader reader, string kindMember, out string? kind)
    {
        var json = JObject.Load(reader);
        kind = json[kindMember]?.Type == JTokenType.String ? (string?)json[kindMember] : null;
        return json;
    }

    /// <summary>Fills <paramref name="target"/> from <paramref name="json"/> by member name and returns it.</summary>
    public static T Populate<T>(JObject json, T target, JsonSerializer serializer) where T : notnull
    {
        using var members = json.CreateReader();
        serializer.Populate(members, target);
        return target;
    }
}
