using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.Utilities;

namespace KorvessaGames.GachaModule;

/// <summary>
/// Rolls reward pools: one reward at random in proportion to the weights, from one seeded source per run.
/// A pool that is missing or empty gives the empty reward, with a logged error.
/// </summary>
public static class GachaManager
{
    private static readonly ILog Logger = LogManager.GetLogger(nameof(GachaManager));
    private static IGachaRandom? _random;

    static GachaManager() => Domain.RegisterReset(static () =>
    {
        config = null;
        _random = null;
    });

    public static GachaConfig? config { get; private set; }

    /// <summary>The source of the rolls; made with a fresh seed on first use unless one was given.</summary>
    public static IGachaRandom Random
    {
        get => _random ??= NewSeededSource();
        set => _random = value;
    }

    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void InitializeModule()
    {
        config = KRUtility.LoadConfig<GachaConfig>();
        if (config is null) Logger.Error("No gacha configuration at \"Config/GachaConfig\"; every roll of a named pool is empty.");
    }

    /// <summary>Rolls the pool of that id of the configuration.</summary>
    public static GachaReward Roll(string poolId)
    {
        if (config?.pools.TryGetValue(poolId, out var pool) == true) return Roll(pool);
        Logger.Error($"The gacha configuration has no pool \"{poolId}\"; nothing is rolled.");
        return new GachaReward();
    }

    /// <summary>
    /// Picks the reward of the first running total at or above a uniform number between 0 and the total weight.
    /// Rounding that leaves the number above the last running total gives the last reward.
    /// </summary>
    public static GachaReward Roll(GachaPool? pool)
    {
        if (pool is null || pool.Count == 0)
        {
            Logger.Error(pool is null ? "There is no pool to roll; nothing is rolled." : "The pool to roll is empty; nothing is rolled.");
            return new GachaReward();
        }
        var total = GachaUtility.Sum(pool.rewards, static _ => true);
        var r = Random.Range(0f, total);
        foreach (var item in GachaUtility.AggregateForRoll(pool.rewards))
            if (item.weight >= r) return item.originalReward;
        return pool[pool.Count - 1];
    }

    /// <summary>Adds every line of the reward to the inventory, in order; the inventory keeps capped items at their cap.</summary>
    public static void AddToFanwick(GachaReward gachaReward)
    {
        foreach (var line in gachaReward)
            if (line.item is { } item) Fanwick.AddItem(item.id, line.quantity);
    }

    private static SeededGachaRandom NewSeededSource()
    {
        var source = new SeededGachaRandom(System.Random.Shared.Next());
        Logger.Info($"Gacha rolls use the seed {source.Seed}.");
        return source;
    }
}
