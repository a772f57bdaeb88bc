/*
 * Builds a regulation lookup from JSON: it reads the kind, constructs the matching class and fills
 * it from the remaining members. Json.NET gets here through the converter attribute on the lookup
 * interface. The kinds are compared with `nameof` constants, so renaming a lookup class changes
 * the text a stored configuration must carry.
 */
using KorvessaGames.Orlisk.Utilities;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KorvessaGames.DataUsageConsent.RegulationLookupService;

/// <summary>Reads a lookup of the kind its "Type" names, from the two known kinds only; an unknown kind fails the read.</summary>
public sealed class RegulationLookupConverter : JsonConverter
{
    public const string TypeMember = "Type";

    public override bool CanConvert(Type objectType) => typeof(IGetAreaResultAsyncHandler).IsAssignableFrom(objectType);

    /// <summary>
    /// With this false, Json.NET writes lookups its default way and does not call WriteJson.
    /// </summary>
    public override bool CanWrite => false;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        var json = KindedJson.Load(reader, TypeMember, out var type);
        IGetAreaResultAsyncHandler lookup = type switch
        {
            PlatformRegulationLookupService.TypeName => new PlatformRegulationLookupService(),
            GoogleRegulationLookupService.TypeName => new GoogleRegulationLookupService(),
            _ => throw new JsonSerializationException("Unknown regulation lookup type: " + (type ?? "none") + "."),
        };
        // The kind has done its work and is no member of the lookup, so only real settings such as
        // Host are left to populate.
        json.Remove(TypeMember);
        return KindedJson.Populate(json, lookup, JsonSerializer.CreateDefault());
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
}
