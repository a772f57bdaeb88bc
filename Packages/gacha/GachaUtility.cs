using KorvessaGames.Utilities;

namespace KorvessaGames.GachaModule;

/// <summary>The running totals a roll picks from, and the authoring step that spreads weights to 100.</summary>
public static class GachaUtility
{
    /// <summary>Below this a weight counts as unset.</summary>
    public static readonly float __epsilon = 0.000001f;

    private const float FullWeight = 100f;

    private static readonly ILog Logger = LogManager.GetLogger(nameof(GachaUtility));

    /// <summary>
    /// Gives every reward without a weight an equal share of what the set weights miss of 100. With nothing missing
    /// the weights stay as they are: the open rewards would get no chance, or a negative one.
    /// </summary>
    public static void DistributePoints(GachaPool pool)
    {
        var rewards = pool.rewards;
        var fixedSum = Sum(rewards, IsSet);
        var open = rewards.FindAll(reward => !IsSet(reward));
        if (open.Count == 0) return;
        var missing = FullWeight - fixedSum;
        if (missing <= 0f)
        {
            Logger.Warn($"The set weights already add up to {fixedSum}; the {open.Count} rewards without a weight keep it.");
            return;
        }
        foreach (var reward in open) reward.weight = missing / open.Count;
        var openSum = Sum(open, static _ => true);
        foreach (var reward in open) reward.weight = missing * reward.weight / openSum;
    }

    /// <summary>Each reward with the running total of the weights up to it, in list order, in single precision.</summary>
    public static List<AggregatedItem> AggregateForRoll(List<GachaReward> rewards)
    {
        var aggregated = new List<AggregatedItem>(rewards.Count);
        var running = 0f;
        foreach (var reward in rewards)
        {
            running += reward.weight;
            aggregated.Add(new AggregatedItem(reward, running));
        }
        return aggregated;
    }

    /// <summary>The weights of the rewards <paramref name="counted"/> holds for, summed in double precision.</summary>
    internal static float Sum(List<GachaReward> rewards, Predicate<GachaReward> counted)
    {
        double sum = 0;
        foreach (var reward in rewards)
            if (counted(reward)) sum += reward.weight;
        return (float)sum;
    }

    private static bool IsSet(GachaReward reward) => reward.weight >= __epsilon;
}
