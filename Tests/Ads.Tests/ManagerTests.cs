/*
 * Runs AdsManager's interstitial and rewarded requests from the game's side, with player data,
 * game config and the no-ads item prepared first. A request returns an answer that is not read
 * until RunFrames has let the ad flow go on. The tests then compare that answer with the manager's
 * log lines or with the engine's time and audio state.
 */
using Engine;
using Game;
using Game.Managers;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.TamberloModule;
using Platform.MaxSdk;

namespace Ads.Tests;

public sealed class ManagerTests : AdsWorld
{
    private const string NoAdsId = "noads";

    public ManagerTests()
    {
        Configure = static c => c.NoAdsItem = new Item { id = NoAdsId };
        PlayerDataManager.Instance.Initialize();
    }

    /// <summary>
    /// A level equal to the threshold passes: with 5, level 3 is held back and level 5 is shown.
    /// City 1 shows at level 1 although 1 is below 5, so the threshold counts in city 0 alone.
    /// </summary>
    [Theory]
    [InlineData(0, 3UL, false, "AdsManager::ShowInterstitialVideo Level Threshold Issue! Excepted 5 But was 3")]
    [InlineData(0, 5UL, true, "AdsManager::OnInterstitialShown")]
    [InlineData(1, 1UL, true, "AdsManager::OnInterstitialShown")]
    public void The_level_threshold_holds_interstitials_back_only_in_the_first_city(int city, ulong level, bool shown, string line)
    {
        UseGameConfig(new GameConfig { interstitialAdLevelThreshold = 5 });
        StartAds();
        PlayerData.ShowInterstitialAd = true;
        PlayerData.City = city;
        PlayerData.Level = level;

        var answer = AdsManager.ShowInterstitialVideo();
        RunFrames(3);

                Assert.Equal(shown, AnswerOf(answer));
        Assert.Contains(line, LinesOf(LogType.Log));
    }

    [Fact]
    public void No_ads_stops_interstitials_and_keeps_rewarded_videos()
    {
        UseGameConfig(new GameConfig { interstitialAdLevelThreshold = 1 });
        StartAds(TestRewardedAnswer.Watched);
        PlayerData.ShowInterstitialAd = true;
        // The constructor made this id the config's NoAdsItem, so owning one sets Tamberlo.NoAds.
        // It is added after StartAds, which shows that the change is picked up while the module
        // runs.
        Fanwick.AddItem(NoAdsId, 1);

        var interstitial = AdsManager.ShowInterstitialVideo();
        var rewarded = AdsManager.ShowRewardedVideo("energy_popup");
        RunFrames(4);

        Assert.True(Tamberlo.NoAds);
        Assert.False(AnswerOf(interstitial));
        Assert.Contains("AdsManager::ShowInterstitialVideo enableAds is True :: Has NoAds True", LinesOf(LogType.Log));
        Assert.True(AnswerOf(rewarded));
        Assert.False(Tamberlo.Interstitial.Enabled);
    }

    [Fact]
    public void A_capped_interstitial_answers_false_through_the_display_failure()
    {
        Configure = static c => c.FirstInterstitialShowCap = 60;
        UseGameConfig(new GameConfig { interstitialAdLevelThreshold = 1 });
        StartAds();
        PlayerData.ShowInterstitialAd = true;

        // Asked for straight after the start, within the cap of 60, so the request ends in the
        // failed-to-show callback, and that must still complete the answer.
        var answer = AdsManager.ShowInterstitialVideo();
        RunFrames(2);

        Assert.False(AnswerOf(answer));
        Assert.Contains("AdsManager::OnInterstitialFailedToShow", LinesOf(LogType.Log));
    }

    [Fact]
    public void A_second_rewarded_request_answers_the_first_false_and_the_game_stands_still_while_the_ad_is_up()
    {
        StartAds();
        // A value other than 1 shows that closing restores the earlier scale and not a fixed
        // default.
        Time.timeScale = 0.5f;
        var first = AdsManager.ShowRewardedVideo("energy_popup");
        var second = AdsManager.ShowRewardedVideo("claim_multiplier_win_page");
        RunFrames(2);
        Assert.False(AnswerOf(first));
        Assert.Equal((0f, true), (Time.timeScale, AudioListener.pause));

        // Real time has to be advanced here, since the ad holds timeScale at 0.
        AdvanceRealTime(5.5f);
        Card.Close();
        RunFrames(3);

        Assert.True(AnswerOf(second));
        Assert.Equal((0.5f, false), (Time.timeScale, AudioListener.pause));
    }
}
