/*
 * Checks the ads debug page by finding its rows by name, then reading or pressing them while fake
 * ads stand in for a real service. OpenPage has to come first in each test: it sets up the panel
 * and the debugger, then starts the fakes. From there a test moves an ad along by hand with
 * FinishLoad, PayRevenue, Display and Close, and compares what the rows read, what the fakes were
 * asked or what was logged.
 */
using Engine;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.TamberloModule;
using Platform.DebugPanel;

namespace Ads.Tests;

public sealed class AdsDebugPageTests : FakeAdsWorld
{
    private void OpenPage()
    {
        DebugOptionsPanel.Initialize();
        TamberloDebugger.Instance.Initialize();
        StartFakeAds();
        AdvanceRealTime(5.5f);
    }

    private static object? Value(string name) => Row<DebugProperty>(name).Value;

    private static void Press(string name) => Row<DebugButton>(name).Press();

    /// <summary>
    /// Single fails the test when a name is missing or used twice, and the cast fails it when the
    /// row is of another kind. Just the optional container is searched; the required rows are
    /// reached through BuildCategories.
    /// </summary>
    private static T Row<T>(string name) where T : DebugOption =>
        (T)TamberloDebugger.Instance.OptionalContainer.Options.Single(o => o.Name == name);

    [Fact]
    public void The_page_names_the_service_and_no_ads_and_gives_every_format_its_block()
    {
        OpenPage();
        var required = DebugOptionsPanel.BuildCategories().Single(static c => c.Path == Tamberlo.Name).Options;
        var service = Assert.IsType<DebugProperty>(required.Single(static o => o.Name == nameof(FakeFullMediationService)));
        Assert.Equal(true, service.Value);
        Assert.Equal(int.MinValue + 6, required.Single(static o => o.Name == "NoAds").SortPriority);

        var rows = TamberloDebugger.Instance.OptionalContainer.Options;
        // Banner rows take sort priorities 100 to 199 and app open rows 400 to 499, so filtering
        // by range picks out one format's block and sorting gives its order on the page.
        Assert.Equal(["BannerRetryAttempt", "AutoLoadBannerAfterInit", "AutoShowBannerAfterLoad", "BannerIsLoading", "BannerIsLoaded",
                "BannerIsShowing", "BannerSource", "BannerRevenue", "BannerLoadingDuration", "BannerWaterfallLatency", "BannerId", "BannerTag",
                "BannerCreativeId", "BannerEcpm", "BannerEcpmInDollar", "BannerEcpmEventThresholds", "BannerCumulativeRevenueEventThresholds",
                "BannerLoad", "BannerShow", "BannerHide", "BannerDestroy"],
            rows.Where(static o => o.SortPriority is >= 100 and < 200).OrderBy(static o => o.SortPriority).Select(static o => o.Name));
        var appOpen = rows.Where(static o => o.SortPriority is >= 400 and < 500).OrderBy(static o => o.SortPriority).Select(static o => o.Name).ToArray();
        // Many app open rows, such as "IsLoading" and "Show", carry no format prefix, so the
        // priority range is what identifies them. The two slices pin the first eleven and last
        // four rows and leave those between unchecked.
        Assert.Equal(["AppOpenRetryAttempt", "AutoLoadAppOpenAfterInit", "AutoLoadAppOpenAfterClose", "FirstAppOpenShowCap", "AppOpenShowCap",
            "IsLoading", "IsLoaded", "IsShowing", "IsCapped", "Cooldown", "NextShowTime"], appOpen[..11]);
        Assert.Equal(["AppOpenEcpmEventThresholds", "AppOpenCumulativeRevenueEventThresholds", "Load", "Show"], appOpen[^4..]);
        Assert.Contains(rows, static o => o.Name == "MrecDestroy");
        Assert.DoesNotContain(rows, static o => o.Name == "RewardedVideoHide");
        Assert.Equal("100,500,1000", Value("BannerEcpmEventThresholds"));
        Assert.Equal(205 + 3, Row<DebugProperty>("InterstitialIsShowing").SortPriority);
    }

    [Fact]
    public void Last_ad_rows_stay_empty_until_a_front_reports_while_state_rows_already_read()
    {
        OpenPage();
        Assert.Null(Value("BannerSource"));
        Assert.Null(Value("BannerEcpmInDollar"));
        // Loading has already begun when the page opens, so this state row reads true before any
        // ad has reported.
        Assert.Equal(true, Value("BannerIsLoading"));

        Fake.Banner.FinishLoad();
        // 0.0025 dollars for one impression is 2.5 dollars per thousand, or 250 cents, which are
        // the two eCPM rows below. The banner also reads as showing though no show button was
        // pressed.
        Fake.Banner.PayRevenue(0.0025);
        Assert.Equal("FakeNetwork", Value("BannerSource"));
        Assert.Equal("250", Value("BannerEcpm"));
        Assert.Equal("2.5", Value("BannerEcpmInDollar"));
        Assert.Equal(true, Value("BannerIsShowing"));
        // The banner's report must not spill into another format's rows.
        Assert.Null(Value("MrecSource"));

        Press("BannerHide");
        Assert.False(Tamberlo.Banner.IsShowing);
        Press("BannerDestroy");
        Assert.True(Tamberlo.Banner.IsDestroyed);
    }

    [Fact]
    public void A_passed_next_show_time_reads_as_no_cooldown_and_not_capped()
    {
        OpenPage();
        // Thirty seconds in the past would give a cooldown of -30 by plain subtraction; the row
        // has to stop at 0.
        Tamberlo.Interstitial.NextShowTime = DateTimeUtility.UtcNow.AddSeconds(-30);

        Assert.Equal(0f, Value("InterstitialCooldown"));
        Assert.Equal(false, Value("InterstitialIsCapped"));
    }

    [Fact]
    public void Show_buttons_pass_the_test_tag_until_it_is_cleared()
    {
        OpenPage();
        Fake.Interstitial.FinishLoad();
        // The tag is set before the first show and cleared before the second. Between them the
        // first ad is displayed and closed and another is loaded, so that the second press has an
        // ad to show.
        Row<DebugProperty>("TestTag").SetValue("debug_tag");
        Press("InterstitialShow");
        Fake.Interstitial.Display();
        Fake.Interstitial.Close();
        Fake.Interstitial.FinishLoad();
        Press("ClearTestTag");
        Press("InterstitialShow");
        Tamberlo.AppOpen.Load();
        Fake.AppOpen.FinishLoad();
        // The unprefixed "Show" is the app open button. It follows the clearing, so its tag must
        // be null as well.
        Press("Show");

        Assert.Equal(["debug_tag", null], Fake.Interstitial.ShowTags);
        Assert.Equal([null], Fake.AppOpen.ShowTags);
    }

    [Theory]
    [InlineData(true, "Rewarded Video watched")]
    [InlineData(false, "Rewarded Video aborted")]
    public void The_rewarded_show_button_logs_how_the_video_ended(bool watched, string line)
    {
        OpenPage();
        Fake.RewardedVideo.FinishLoad();
        Press("RewardedVideoShow");
        // The outcome is given on closing, after display, so each case reaches its own log line
        // through the same button.
        Fake.RewardedVideo.Display();
        Fake.RewardedVideo.Close(watched);

        Assert.Contains(LinesOf(LogType.Log), l => l.Contains(line, StringComparison.Ordinal));
    }
}
