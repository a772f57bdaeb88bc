using Newtonsoft.Json;

namespace KorvessaGames.GachaModule;

/// <summary>The named reward pools, loaded from "Config/GachaConfig".</summary>
public sealed class GachaConfig
{
    [JsonConverter(typeof(GachaPoolsJsonConverter))]
    public Dictionary<string, GachaPool> pools = new(StringComparer.Ordinal);
}
