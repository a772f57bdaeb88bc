using KorvessaGames.PassModule.SeasonEnds;
using Newtonsoft.Json;

namespace KorvessaGames.PassModule;

/// <summary>A season's definition: its name, its reward tracks in order (0 free, 1 premium) and what it does past its last level.</summary>
public sealed class SeasonPass
{
    public string seasonName = "";

    public List<PassTrack> passTracks = [];

    [JsonConverter(typeof(SeasonEndConverter))]
    public SeasonEndBase? end;
}
