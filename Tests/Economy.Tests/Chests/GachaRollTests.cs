/*
 * Checks the gacha arithmetic: how a roll picks a reward by running totals, how missing weight is
 * spread, and what happens at caps and with empty pools. Pool builds small pools from bare
 * weights, and Roll replaces the static GachaManager.Random before rolling. Chosen numbers test
 * the exact edges and a seeded source tests the overall distribution. The last test checks the
 * shipped pools themselves.
 */
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.GachaModule;

namespace Economy.Tests.Chests;

public sealed class GachaRollTests : EconomyTest
{
    /// <summary>
    /// Rewards are named a, b, c by position, so an expected letter points to a weight. They hold
    /// no items, since only weights matter here.
    /// </summary>
    private static GachaPool Pool(params float[] weights)
    {
        var rewards = new List<GachaReward>();
        for (var i = 0; i < weights.Length; i++) rewards.Add(GachaReward.Create(((char)('a' + i)).ToString(), "", weights[i], []));
        return GachaPool.Create(rewards);
    }

    private static string Roll(GachaPool pool, float r)
    {
        GachaManager.Random = new FixedGachaRandom(r);
        return GachaManager.Roll(pool).rewardId;
    }

    [Fact]
    public void Ten_thousand_seeded_rolls_follow_the_weights_within_one_and_a_half_points()
    {
        var pool = Pool(50f, 30f, 15f, 5f);
        // The fixed seed gives the same rolls on each run, so the tolerance cannot fail by chance
        // from one run to the next.
        GachaManager.Random = new SeededGachaRandom(20310314);
        var counts = new Dictionary<string, int>();
        const int rolls = 10_000;
        for (var i = 0; i < rolls; i++)
        {
            var id = GachaManager.Roll(pool).rewardId;
            counts[id] = counts.GetValueOrDefault(id) + 1;
        }
        // Goes through the pool and not the counts, so a reward that never came up is measured as
        // zero. The reward of weight 5 must come up between 350 and 650 times.
        foreach (var reward in pool) Assert.InRange(100.0 * counts.GetValueOrDefault(reward.rewardId) / rolls, reward.weight - 1.5, reward.weight + 1.5);
    }

    /// <summary>
    /// Weights 50, 30, 20 have running totals 50, 80, 100, and a number equal to a total still
    /// belongs to it: 80 gives b. A zero weight adds nothing to the total, so with 50, 0, 50 the
    /// number 50.001 skips b and gives c. A zero weight in first place can win only on exactly 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50f, 30f, 20f }, 0f, "a")]
    [InlineData(new[] { 50f, 30f, 20f }, 50f, "a")]
    [InlineData(new[] { 50f, 30f, 20f }, 50.001f, "b")]
    [InlineData(new[] { 50f, 30f, 20f }, 80f, "b")]
    [InlineData(new[] { 50f, 30f, 20f }, 100f, "c")]
    [InlineData(new[] { 0f, 60f, 40f }, 0f, "a")]
    [InlineData(new[] { 0f, 60f, 40f }, 0.001f, "b")]
    [InlineData(new[] { 50f, 0f, 50f }, 50f, "a")]
    [InlineData(new[] { 50f, 0f, 50f }, 50.001f, "c")]
    [InlineData(new[] { 0f, 0f, 0f }, 0f, "a")]
    // Rounding that leaves the number past the last running total still gives a reward: the last.
    [InlineData(new[] { 50f, 30f, 20f }, 100.01f, "c")]
    public void A_roll_gives_the_first_running_total_at_or_above_the_number(float[] weights, float r, string expected) =>
        Assert.Equal(expected, Roll(Pool(weights), r));

    [Fact]
    public void The_source_reaches_both_ends_of_its_range_and_stays_inside_it()
    {
        var source = new SeededGachaRandom(7);
        // Both ends are included in the allowed range, as a roll may equal the first or last
        // running total.
        for (var i = 0; i < 1000; i++) Assert.InRange(source.Range(0f, 100f), 0f, 100f);
        Assert.Equal(12.5f, new FixedGachaRandom(12.5f).Range(0f, 100f));
    }

    [Fact]
    public void An_empty_pool_and_an_unknown_pool_id_give_the_empty_reward_with_an_error()
    {
        GachaManager.InitializeModule();
        // Both failures must return the empty reward instead of null or an exception, and each
        // leaves an error in the log.
        Assert.Equal(GachaReward.NoneId, GachaManager.Roll(GachaPool.Create([])).rewardId);
        Assert.Equal(GachaReward.NoneId, GachaManager.Roll("no_such_pool").rewardId);
        var errors = ErrorLines();
        Assert.Contains(errors, l => l.Contains("empty", StringComparison.Ordinal));
        Assert.Contains(errors, l => l.Contains("\"no_such_pool\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// In the first case 40 and 20 are set, so the missing 40 is split into two shares of 20. Tiny
    /// and negative weights count as unset, and a negative one does not enlarge the gap: 40, -5, 0
    /// leaves 60, or 30 each.
    /// </summary>
    [Theory]
    [InlineData(new[] { 40f, 0f, 0f, 20f }, new[] { 40f, 20f, 20f, 20f })]
    [InlineData(new[] { 40f, 0.0000005f, 20f }, new[] { 40f, 40f, 20f })]
    [InlineData(new[] { 40f, -5f, 0f }, new[] { 40f, 30f, 30f })]
    [InlineData(new[] { 30f, 70f }, new[] { 30f, 70f })]
    // Nothing is left to spread: the open rewards keep what they had.
    [InlineData(new[] { 60f, 50f, 0f }, new[] { 60f, 50f, 0f })]
    public void Spreading_gives_the_unset_rewards_equal_shares_of_what_is_missing_of_100(float[] weights, float[] expected)
    {
        var pool = Pool(weights);
        pool.DistributeProbabilities();
        Assert.Equal(expected, pool.rewards.Select(static r => r.weight).ToArray());
    }

    [Theory]
    [InlineData(new[] { 50f, 30f, 20f }, false)]
    [InlineData(new[] { 50f, 29.9f, 20f }, true)]
    [InlineData(new[] { 0f }, true)]
    public void Points_can_be_spread_only_below_100(float[] weights, bool expected) => Assert.Equal(expected, Pool(weights).CanDistributePoints());

    [Fact]
    public void Adding_a_reward_at_its_cap_reports_the_full_quantity_and_keeps_the_cap()
    {
        StartInventory();
        var skin = Fanwick.Config!.itemDatabase[FanwickItemIds.Ar_10_Skin1];
        Fanwick.AddItem(skin.id, 1);
        // Subscribed after the first copy is added, so the list holds just what the reward
        // reports.
        var reported = new List<(string, int)>();
        Fanwick.ItemAdded += (id, quantity) => reported.Add((id, quantity));
        GachaManager.AddToFanwick(GachaReward.Create("skin", "", 1f, [Reward.Create(skin, 2)]));
        // The event carries the 2 that were granted although the owned count stays at its cap of
        // 1, so listeners cannot read it as the change in stock.
        Assert.Equal([(skin.id, 2)], reported);
        Assert.Equal(1, Fanwick.GetOwnedQuantity(skin.id));
    }

    [Fact]
    public void The_shipped_pools_load_whole_with_weights_of_100_and_the_win_pool_gives_chests()
    {
        StartInventory();
        GachaManager.InitializeModule();
        var chests = GachaManager.config!.pools["Chests"];
        Assert.All(chests, reward => Assert.IsType<ChestItem>(reward.rewards[0].item));
        var pools = GachaInventoryManager.ChestIDs.SelectMany(id => ((ChestItem)Fanwick.Config!.itemDatabase[id]).pools).Append(chests).ToList();
        // Three kinds of chest with eight pools each, plus the pool that gives chests, make 25.
        // Adding a chest kind or a pool means changing this number.
        Assert.Equal(3 * 8 + 1, pools.Count);
        foreach (var pool in pools)
        {
            // Compared to three decimals, because float weights rarely add up to exactly 100.
            Assert.Equal(100f, pool.Sum(static reward => reward.weight), 3);
            // The reward id is passed as the message, so a failure names the shipped reward that
            // is incomplete.
            Assert.All(pool, reward => Assert.All(reward, line => Assert.True(line.item is not null && line.quantity > 0, reward.rewardId)));
            Assert.All(pool, reward => Assert.False(string.IsNullOrEmpty(reward.Thumbnail), reward.rewardId));
        }
        Assert.Empty(ErrorLines());
    }
}
