using System.Collections;
using Newtonsoft.Json;

namespace KorvessaGames.GachaModule;

/// <summary>An ordered list of weighted rewards that a roll picks one of.</summary>
[JsonObject(MemberSerialization.Fields)]
public sealed class GachaPool : IEnumerable<GachaReward>
{
    public List<GachaReward> rewards = [];

    public int Count => rewards.Count;

    /// <summary>The first reward of that id, or none.</summary>
    public GachaReward? this[string rewardId] => rewards.Find(reward => string.Equals(reward.rewardId, rewardId, StringComparison.Ordinal));

    /// <summary>The first reward that <paramref name="match"/> holds for, or none.</summary>
    public GachaReward? this[Predicate<GachaReward> match] => rewards.Find(match);

    public GachaReward this[int index] => rewards[index];

    public static GachaPool Create(List<GachaReward> rewards) => new() { rewards = rewards };

    /// <summary>Authoring: spreads what the weights miss of 100 over the rewards without a weight.</summary>
    public void DistributeProbabilities() => GachaUtility.DistributePoints(this);

    /// <summary>Whether the weights add up to less than 100, so there is a share left to spread.</summary>
    public bool CanDistributePoints() => GachaUtility.Sum(rewards, static _ => true) < 100f;

    public List<GachaReward>.Enumerator GetEnumerator() => rewards.GetEnumerator();

    IEnumerator<GachaReward> IEnumerable<GachaReward>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
