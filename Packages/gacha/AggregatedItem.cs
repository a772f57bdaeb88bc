namespace KorvessaGames.GachaModule;

/// <summary>A reward of a roll with the running total of the weights up to and including it.</summary>
public readonly record struct AggregatedItem(GachaReward originalReward, float weight);
