using KorvessaGames.FanwickModule;
using Newtonsoft.Json;

namespace KorvessaGames.PassModule;

/// <summary>A reward track of a season, active while the player owns its pass item; slot i belongs to level index i.</summary>
public sealed class PassTrack
{
    public string trackName = "";

    [JsonConverter(typeof(ItemIdConverter), PassConfig.ConfigurationName)]
    public Item? passItem;

    /// <summary>One pass item is granted when a season starts.</summary>
    public bool givePassAtStart;

    public List<PassRewardSlot> rewards = [];

    public string TrackName => trackName;
    public Item? PassItem => passItem;
    public List<PassRewardSlot> Rewards => rewards;
}
