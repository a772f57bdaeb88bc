using System.Collections;
using KorvessaGames.FanwickModule;
using Newtonsoft.Json;

namespace KorvessaGames.GachaModule;

/// <summary>One weighted reward of a pool: what it shows and the items it grants, in order.</summary>
[JsonObject(MemberSerialization.Fields)]
public sealed class GachaReward : IEnumerable<Reward>
{
    /// <summary>The id of a roll that has nothing to give.</summary>
    public const string NoneId = "none";

    public string rewardId = NoneId;

    /// <summary>The relative chance; a pool's weights are authored to add up to 100.</summary>
    public float weight;

    public GachaThumbnail? thumbnailSO;
    public string rewardName = "";

    /// <summary>Only for display; the roll ignores it.</summary>
    public Rarity rarity;

    public List<Reward> rewards = [];

    public string? Thumbnail => thumbnailSO?.thumbnail;
    public float SizeMultiplier => thumbnailSO?.sizeMultiplier ?? 1f;
    public float CardSizeMultiplier => thumbnailSO?.cardSizeMultiplier ?? 1f;
    public int RewardCount => rewards.Count;

    public static GachaReward Create(string id, string name, float weight, List<Reward> rewards) =>
        new() { rewardId = id, rewardName = name, weight = weight, rewards = rewards };

    public List<Reward>.Enumerator GetEnumerator() => rewards.GetEnumerator();

    IEnumerator<Reward> IEnumerable<Reward>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
