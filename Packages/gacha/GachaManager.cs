namespace KorvessaGames.GachaModule;

/// <summary>Rolls the gacha pools. There is no gacha configuration yet, so every roll is empty.</summary>
public static class GachaManager
{
    /// <summary>One weighted-random result of the pool; for now always the empty result.</summary>
    public static GachaReward Roll(string poolId) => new();
}
