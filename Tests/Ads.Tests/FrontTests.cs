/*
 * Tests the interstitial and rewarded fronts with the shipped service on the test network. The
 * answers come from TestAdNetwork and from the argument of StartAds, and a card on screen is
 * reached through Card. Caps are kept as wall-clock times, so their tests move time with
 * AdvanceRealTime, while the retry test runs the loop alone. The few frames after a show or a
 * close let the card and the front catch up before the checks. Stored caps survive RestartAds,
 * whereas Crash drops what was not saved.
 */
using Engine;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.TamberloModule;
using Platform.MaxSdk;

namespace Ads.Tests;

public sealed class FrontTests : AdsWorld
{
    [Fact]
    public void A_front_that_never_fills_retries_on_a_doubling_back_off_capped_at_a_minute_one_retry_at_a_time()
    {
        // Set before the start so that the first load fails too, with the listener below already
        // in place.
        TestAdNetwork.Fill = TestAdFill.NoFill;
        var failures = new List<double>();
        Tamberlo.Interstitial.FailedToLoad += () => failures.Add(Time.realtimeSinceStartupAsDouble);
        StartAds();

        // A load asked for while a retry waits does not start a second chain of retries.
        Tamberlo.Interstitial.Load();
        // The waits add up to 190 s, and 1 s more lets the last retry fail.
        Loop.RunFor(2f + 4 + 8 + 16 + 32 + 64 + 64 + 1, 1f / 20);

        var gaps = failures.Zip(failures.Skip(1), static (a, b) => Math.Round(b - a)).ToArray();
        // Gaps of 0 or 1 s come from loads that fail close together and are dropped. The doubling
        // stops at 64 s.
        Assert.Equal([2d, 4, 8, 16, 32, 64, 64], gaps.Where(static g => g > 1).Take(7));
        // The attempt number goes on rising after the wait has stopped growing.
        Assert.Equal(8, Tamberlo.Interstitial.RetryAttempt);

        TestAdNetwork.Fill = TestAdFill.Fill;
        // One second more than the longest wait, so the pending retry falls inside it.
        Loop.RunFor(65f, 1f / 20);
        Assert.True(Tamberlo.Interstitial.IsLoaded);
        Assert.Equal(0, Tamberlo.Interstitial.RetryAttempt);
    }

    [Fact]
    public void The_show_cap_holds_after_a_close_and_across_a_restart_and_lifts_when_it_runs_out()
    {
        Configure = static c => c.InterstitialShowCap = 60;
        StartAds();
        var capped = 0;
        Tamberlo.Interstitial.Capped += () => capped++;
        Tamberlo.Interstitial.Show(null);
        RunFrames(2);
        Card.Close();
        RunFrames(2);

        // The next ad is already loaded, so the refusal below comes from the cap alone.
        Assert.True(Tamberlo.Interstitial.IsLoaded);
        Assert.InRange(Tamberlo.Interstitial.Cooldown, 59, 60);
        Tamberlo.Interstitial.Show(null);
        RunFrames(2);
        Assert.Null(MaxAdScreen.Current);
        Assert.Equal(1, capped);
        // Just under 60 s are left, so the number begins with 5.
        Assert.Contains(LinesOf(LogType.Warning), static l => l.Contains("Won't show interstitial. Wait 5", StringComparison.Ordinal));

        AdvanceRealTime(20f);
        RestartAds();
        Assert.True(Tamberlo.Interstitial.IsCapped);
        // 60 - 20 = 40 s are left, because the next show time is stored at the quit; the range
        // leaves room for the restart itself.
        Assert.InRange(Tamberlo.Interstitial.Cooldown, 35, 41);

        AdvanceRealTime(41f);
        Assert.False(Tamberlo.Interstitial.IsCapped);
        Tamberlo.Interstitial.Show(null);
        RunFrames(2);
        Assert.NotNull(MaxAdScreen.Current);
    }

    [Fact]
    public void A_fresh_install_caps_its_first_interstitial_until_a_save_has_happened()
    {
        Configure = static c => c.FirstInterstitialShowCap = 120;
        StartAds();
        Assert.True(Tamberlo.FirstSession);
        Assert.InRange(Tamberlo.Interstitial.Cooldown, 119, 120);

        // A crash saves nothing: the next run is still a first session and arms the cap again.
        AdvanceRealTime(30f);
        Crash();
        StartAds();
        Assert.True(Tamberlo.FirstSession);
        // Near 120 again and not 120 - 30 = 90, since the cap was armed anew.
        Assert.InRange(Tamberlo.Interstitial.Cooldown, 119, 120);

        // After this save the next run is no first session, so the running cap carries on: 120 -
        // 30 = 90 s are left after the restart.
        GlobalEventsManager.Save.Raise();
        AdvanceRealTime(30f);
        RestartAds();
        Assert.False(Tamberlo.FirstSession);
        Assert.InRange(Tamberlo.Interstitial.Cooldown, 85, 91);
    }

    [Fact]
    public void A_stored_next_show_time_far_ahead_holds_no_longer_than_the_longest_cap()
    {
        Configure = static c => c.InterstitialShowCap = 60;
        StartAds();
        // Three days are 259200 s; after the restart the wait is cut to the 60 s cap.
        Tamberlo.Interstitial.NextShowTime = DateTimeUtility.UtcNow.AddDays(3);
        GlobalEventsManager.Save.Raise();

        RestartAds();
        Assert.InRange(Tamberlo.Interstitial.Cooldown, 59, 60);
    }

    [Fact]
    public void A_rewarded_close_pushes_the_interstitial_cap_out_but_never_pulls_it_in()
    {
        Configure = static c => c.RewardedVideoInterstitialCap = 60;
        // The early close earns no reward but still arms the interstitial cap.
        StartAds(TestRewardedAnswer.ClosedEarly);
        Tamberlo.RewardedVideo.Show("tag");
        RunFrames(2);
        Assert.InRange(Tamberlo.Interstitial.Cooldown, 59, 60);

        Tamberlo.Interstitial.NextShowTime = DateTimeUtility.UtcNow.AddSeconds(300);
        RunFrames(2);
        Tamberlo.RewardedVideo.Show("tag");
        RunFrames(2);
        // The close asks for 60 s, but the 300 s already set end later and are kept.
        Assert.InRange(Tamberlo.Interstitial.Cooldown, 298, 300);
    }

    [Theory]
    [InlineData(TestRewardedAnswer.Watched, true)]
    [InlineData(TestRewardedAnswer.ClosedEarly, false)]
    [InlineData(TestRewardedAnswer.RewardAfterClose, false)]
    public void A_rewarded_video_pays_only_for_a_reward_that_comes_before_the_close(TestRewardedAnswer answer, bool paid)
    {
        StartAds(answer);
        var outcome = new List<string>();
        var closed = new List<bool>();
        Tamberlo.RewardedVideo.Closed += closed.Add;
        Tamberlo.RewardedVideo.Show(() => outcome.Add("watched"), () => outcome.Add("aborted"), "energy_popup");
        RunFrames(3);

        // Exactly one of the two callbacks runs, once; a reward after the close counts as aborted
        // and only logs a warning.
        Assert.Equal([paid ? "watched" : "aborted"], outcome);
        Assert.Equal([paid], closed);
        Assert.Equal(answer == TestRewardedAnswer.RewardAfterClose,
            LinesOf(LogType.Warning).Any(static l => l.Contains("Reward arrived after the rewarded video closed", StringComparison.Ordinal)));
        // A callback left set could be run by a later reward, for a show that is already settled.
        Assert.Null(RewardedVideoAd.OnWatched);
    }

    [Fact]
    public void The_countdown_card_pays_when_it_runs_out_and_not_when_closed_before()
    {
        StartAds();
        var outcome = new List<bool>();
        Tamberlo.RewardedVideo.Show(() => outcome.Add(true), () => outcome.Add(false), "energy_popup");
        RunFrames(2);
        // The countdown ends between 4 and 5.5 s: closing at 4 s aborts, closing at 5.5 s pays.
        AdvanceRealTime(4f);
        Assert.False(Card.RewardEarned);
        Card.CloseButton.onClick.Invoke();
        RunFrames(3);

        Tamberlo.RewardedVideo.Show(() => outcome.Add(true), () => outcome.Add(false), "energy_popup");
        RunFrames(2);
        AdvanceRealTime(5.5f);
        Assert.Equal("Reward earned", Card.StatusText);
        Card.Close();
        RunFrames(2);

        Assert.Equal([false, true], outcome);
    }

    [Fact]
    public void An_interstitial_card_offers_its_close_after_two_seconds()
    {
        StartAds();
        Tamberlo.Interstitial.Show(null);
        RunFrames(2);
        // Read before time moves on, because the button is active by the time of the checks.
        var closableAtOnce = Card.CloseButton.gameObject.activeSelf;
        AdvanceRealTime(2.1f);

        Assert.False(closableAtOnce);
        Assert.True(Card.CloseButton.gameObject.activeSelf);
    }

    [Fact]
    public void A_display_failure_aborts_the_rewarded_show_and_reloads()
    {
        StartAds();
        // Set after the start, so that the ad loads and only its display fails.
        TestAdNetwork.FailToShow = true;
        var outcome = new List<bool>();
        Tamberlo.RewardedVideo.Show(() => outcome.Add(true), () => outcome.Add(false), "tag");
        RunFrames(3);

        Assert.Equal([false], outcome);
        Assert.True(Tamberlo.RewardedVideo.IsLoaded);
    }
}
