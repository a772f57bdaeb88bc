/*
 * Checks that RewardedGrant.Watch runs the grant only for a video watched to its end, and reports
 * the outcome exactly once either way. The tests choose the ad's answer through TestAds, then the
 * Watch helper runs frames until the task is done. The paid case also follows the file writes
 * through AtomicFile.BeforeRename.
 */
using Engine;
using Game;
using Game.Managers;
using GameTestSupport;
using KorvessaGames.FanwickModule;
using Platform.MaxSdk;

namespace Economy.Tests;

/// <summary>The road every rewarded video pays by: shown through the ads manager, paid as one change, reported once.</summary>
public sealed class RewardedGrantTests : EconomyTest
{
    private readonly List<string> _writes = [];

    /// <summary>
    /// The result arrives over several frames, so the loop must run before Result is read. A watch
    /// that never completes fails the assertion after the 30-second limit instead of blocking.
    /// </summary>
    private bool Watch(Action grant, List<bool> reports)
    {
        var watch = RewardedGrant.Watch("test_tag", grant, reports.Add);
        Assert.True(Loop.RunUntil(() => watch.IsCompleted, 30f));
        return watch.Result;
    }

    [Fact]
    public void A_watched_five_energy_reward_is_written_once_and_reported_paid()
    {
        StartInventory();
        _ = EnergyManager.Instance;
        Loop.RunFrames(1);
        // Starting from zero makes the owned amount equal to the reward.
        EnergyManager.Instance.ZeroEnergy();
        TestAds.Start(TestRewardedAnswer.Watched, RunFrames);
        var reports = new List<bool>();
        // Hooked after the set-up, so the list holds just the writes made from the payment on.
        AtomicFile.BeforeRename = _writes.Add;

        var paid = Watch(() => EnergyManager.Instance.RestoreEnergy(5), reports);

        Assert.True(paid);
        Assert.Equal(5, Fanwick.GetOwnedQuantity(FanwickItemIds.Energy));
        Assert.Equal([true], reports);
        // A write goes through a temporary file named after its target with a random ending.
        var targets = _writes.Select(Path.GetFileNameWithoutExtension).ToList();
        Assert.NotEmpty(targets);
        // No target may appear twice: a repeat would mean the reward was saved in more than one
        // step.
        Assert.Equal(targets.Distinct().Count(), targets.Count);
    }

    /// <summary>
    /// In the second case the answer would be Watched, but ads are never started, so there is no
    /// video to show.
    /// </summary>
    [Theory]
    [InlineData(TestRewardedAnswer.ClosedEarly, true)]
    [InlineData(TestRewardedAnswer.Watched, false)]
    public void A_video_not_watched_to_the_end_or_not_there_pays_nothing_and_reports_it(TestRewardedAnswer answer, bool adsStarted)
    {
        StartInventory();
        if (adsStarted) TestAds.Start(answer, RunFrames);
        var reports = new List<bool>();
        var granted = 0;

        var paid = Watch(() => granted++, reports);

        Assert.False(paid);
        Assert.Equal(0, granted);
        Assert.Equal([false], reports);
    }
}
