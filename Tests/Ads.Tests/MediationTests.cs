/*
 * Drives the AppLovin mediation service over a scripted ad network and checks which ad unit gets
 * loaded and shown, and what reaches the Tamberlo front. Tests script the units and set the config
 * hooks first, then call StartAds, then move real time or frames on and read events, unit states
 * or the ad card. Formats with a fast and a default unit are the main subject; the rest covers
 * consent, start failure, tester devices, callback threads, held loads and the lists of unit ids.
 */
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.TamberloModule;
using KorvessaGames.TamberloModule.Services.Applovin;
using KorvessaGames.TamberloModule.Services.Applovin.Interstitials;
using KorvessaGames.TamberloModule.Services.Applovin.RewardedVideos;
using Platform.MaxSdk;

namespace Ads.Tests;

public sealed class MediationTests : AdsWorld
{
    private const string FastRewarded = "rewarded-fast";
    private const string DefaultRewarded = "rewarded-default";
    private const string FastInterstitial = "inter-fast";
    private const string DefaultInterstitial = "inter-default";

    private static ApplovinMediationService Service => ApplovinMediationService.Instance;

    /// <summary>
    /// Usable once StartAds has built the format objects; after a failed start RewardedVideo is
    /// null and this throws.
    /// </summary>
    private static MultiRewardedVideoAd MultiRewarded => ((BusinessRewardedVideoAd)Service.RewardedVideo!).MultiAd;

    /// <summary>The unit's own script; it answers a rewarded show as watched.</summary>
    private static void Script(string adUnitId, float loadSeconds, double revenue = TestAdNetwork.DefaultRevenue, TestAdFill fill = TestAdFill.Fill)
    {
        // All four settings are overwritten on each call, so an omitted revenue or fill goes back
        // to its default. The tests call this before StartAds, so that the first load already
        // follows the script.
        var script = TestAdNetwork.Unit(adUnitId);
        (script.LoadSeconds, script.Revenue, script.Fill, script.RewardedAnswer) = (loadSeconds, revenue, fill, TestRewardedAnswer.Watched);
    }

    /// <summary>Shows a rewarded video through the front; the unit it came from, or null when it failed to show.</summary>
    private string? ShowRewarded()
    {
        // Stays null unless Shown is raised within the four frames below. The handler is a named
        // local function so that it can be taken off again, which keeps repeated calls in one test
        // apart.
        string? shown = null;
        void OnShown(AdDTO ad) => shown = ad.Id;
        Tamberlo.RewardedVideo.Shown += OnShown;
        Tamberlo.RewardedVideo.Show(null, null, "energy_popup");
        RunFrames(4);
        Tamberlo.RewardedVideo.Shown -= OnShown;
        return shown;
    }

    [Fact]
    public void The_multi_rewarded_video_shows_the_quick_default_unit_until_the_better_paying_fast_unit_answers_after_its_time_out()
    {
        // The fast unit answers after 12 s and the default one after 1 s. At 2 s only the default
        // unit has an ad, so it is shown. At about 13 s the fast unit has answered too, and with
        // 0.05 against 0.01 it wins.
        Script(FastRewarded, 12f, revenue: 0.05);
        Script(DefaultRewarded, 1f, revenue: 0.01);
        StartAds(TestRewardedAnswer.Watched);

        AdvanceRealTime(2f);
        var beforeTimeOut = ShowRewarded();
        AdvanceRealTime(11f);
        var afterFastLoaded = ShowRewarded();

        Assert.Equal((DefaultRewarded, FastRewarded), (beforeTimeOut, afterFastLoaded));
    }

    /// <summary>
    /// The first row brackets the time out: the default unit is idle at 9.5 s and loaded by 10.5 s.
    /// In the second row the first unit fails, and the default unit has to be loaded within 0.25 s
    /// without waiting for that time out.
    /// </summary>
    [Theory]
    [InlineData(TestAdFill.NoAnswer, 9.5f, 10.5f)]
    [InlineData(TestAdFill.LoadFailure, 0f, 0.25f)]
    public void Without_the_front_loading_the_default_unit_loads_at_the_first_units_time_out_or_at_once_when_it_fails(
        TestAdFill firstUnitAnswer, float stillIdleAt, float loadedBy)
    {
        Configure = static c => c.AutoLoadRewardedVideoAfterInit = false;
        Script(FastRewarded, 0f, fill: firstUnitAnswer);
        Script(DefaultRewarded, 0f);
        StartAds();
        var defaultUnit = MultiRewarded.Units[1];

        // Zero means there is no idle moment to check, as the default unit may start at once after
        // a failure.
        if (stillIdleAt > 0)
        {
            AdvanceRealTime(stillIdleAt);
            Assert.False(defaultUnit.IsLoaded || defaultUnit.IsLoading);
        }
        // Only the rest of the time is added, so 10.5 - 9.5 moves on by 1 s.
        AdvanceRealTime(loadedBy - stillIdleAt);

        Assert.True(defaultUnit.IsLoaded);
        Assert.Equal(DefaultRewarded, ShowRewarded());
    }

    [Fact]
    public void A_failing_unit_is_asked_again_only_after_the_next_close_while_another_unit_has_an_ad()
    {
        // The fast unit's first failure makes the count 1. It stays 1 through 70 s because the
        // default unit holds an ad. The watched video closes within ShowRewarded's four frames,
        // the fast unit is then tried and fails again, and the count is 2.
        Script(FastRewarded, 0f, fill: TestAdFill.NoFill);
        Script(DefaultRewarded, 0f);
        var failures = 0;
        Tamberlo.RewardedVideo.FailedToLoad += () => failures++;
        StartAds();

        AdvanceRealTime(70f);
        var whileDefaultWaits = failures;
        var shown = ShowRewarded();

        Assert.Equal((1, DefaultRewarded, 2), (whileDefaultWaits, shown, failures));
        Assert.True(MultiRewarded.Units[1].IsLoaded);
    }

    /// <summary>
    /// The switch interval ends between the two rows: after 59.5 s the fast unit is shown again,
    /// after 60.5 s the default unit takes over although it pays less.
    /// </summary>
    [Theory]
    [InlineData(59.5f, FastInterstitial)]
    [InlineData(60.5f, DefaultInterstitial)]
    public void The_unit_current_for_the_whole_switch_interval_gives_way_even_when_the_wall_clock_is_set_back(float after, string expected)
    {
        Script(FastInterstitial, 0f, revenue: 0.02);
        Script(DefaultInterstitial, 0f, revenue: 0.01);
        StartAds();
        var shown = new List<string>();
        Tamberlo.Interstitial.Shown += ad => shown.Add(ad.Id);

        Tamberlo.Interstitial.Show(null);
        RunFrames(4);
        Card.Close();
        RunFrames(4);
        AdvanceRealTime(after);
        // Sets the wall clock back three hours. An elapsed time taken from UtcNow would turn
        // negative and the switch would not come, so the interval has to be measured on real time.
        DateTimeUtility.UtcNowOverride = DateTimeUtility.UtcNow.AddHours(-3);
        Tamberlo.Interstitial.Show(null);
        RunFrames(4);

        Assert.Equal([FastInterstitial, expected], shown);
        Assert.Equal(expected, Card.AdUnitId);
    }

    [Fact]
    public void A_shown_ads_revenue_reaches_the_front_with_the_network_and_unit_names_and_the_reward_flag_with_the_close()
    {
        Script(FastRewarded, 0f, revenue: 0.034);
        StartAds(TestRewardedAnswer.Watched);
        // Lists, not single values, so that a revenue or close event raised twice fails the
        // comparison.
        var revenues = new List<(string source, string unit, string mediation, double revenue)>();
        var closes = new List<bool>();
        Tamberlo.RewardedVideo.RevenueDataObtained += (ad, revenue) => revenues.Add((ad.Source, ad.Id, ad.MediationSource, revenue.Revenue));
        Tamberlo.RewardedVideo.Closed += closes.Add;

        ShowRewarded();

        Assert.Equal([(TestAdNetwork.NetworkName, FastRewarded, "AppLovin", 0.034)], revenues);
        Assert.Equal([true], closes);
        Assert.Equal(1, Tamberlo.RewardedImpressionCount);
    }

    [Fact]
    public void The_players_consent_reaches_the_sdk_at_its_start_and_again_with_every_update()
    {
        // Settled with an empty map, so no answer exists for AppLovin and the SDK's flag stays
        // null instead of false.
        var platform = FakeConsentPlatform.Settle(new Dictionary<string, bool>(), RunFrames);
        StartAds();
        var unknown = MaxSdk.HasUserConsent;

        platform.Update(new Dictionary<string, bool> { [ApplovinMediationService.APPLOVIN_TEMPLATE_ID] = false });
        // Read straight after Update with no frame run between, so the consent has to be handed to
        // the SDK within that call.
        var refused = MaxSdk.HasUserConsent;
        platform.Update(new Dictionary<string, bool> { [ApplovinMediationService.APPLOVIN_TEMPLATE_ID] = true });

        Assert.Equal((null, false, true), (unknown, refused, MaxSdk.HasUserConsent));
    }

    [Fact]
    public void Without_an_sdk_key_the_service_fails_at_once_and_builds_no_format_objects()
    {
        ConfigureService = static c => c._sdkKey = "";
        StartAds();

        // The failure comes before the SDK is started and before any format is built, so code that
        // reads Interstitial or RewardedVideo has to accept null.
        Assert.Equal((InitializationResult.FailedToInitialize, FailureReason.InvalidConfig), (Service.State.Value, Service.FailureReason));
        Assert.Null(Service.Interstitial);
        Assert.Null(Service.RewardedVideo);
        Assert.False(MaxSdk.IsInitialized);
        Assert.Contains(LinesOf(LogType.Error), static l => l.Contains("Application ID is invalid!", StringComparison.Ordinal));
    }

    /// <summary>
    /// The creative debugger follows the tester flag alone, while the mediation debugger needs both
    /// the flag and the setting. The last row shows that the setting does nothing on a device that
    /// is not listed.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, false)]
    public void A_tester_device_gets_the_creative_debugger_and_the_mediation_debugger_when_asked(
        bool tester, bool openDebugger, bool creativeDebugger, bool debuggerOpen)
    {
        // Stored before StartAds, which compares this id with TestDeviceIds: "device-1" matches
        // the tester list, while "device-2" leaves the device an ordinary one.
        PlayerPrefs.SetString(AdIdUtility.PreferencesKey, "device-1");
        Configure = c =>
        {
            c.TestDeviceIds = tester ? ["device-1"] : ["device-2"];
            c.OpenMediationDebuggerOnTestDevices = openDebugger;
        };
        StartAds();

        Assert.Equal((creativeDebugger, debuggerOpen), (MaxSdk.CreativeDebuggerEnabled, MaxMediationDebugger.Current != null));
    }

    [Fact]
    public void Callbacks_from_the_sdks_worker_thread_reach_the_ad_objects_on_the_main_thread()
    {
        StartAds(TestRewardedAnswer.Watched);
        // Switched after the start, so it is the callbacks of the show below that come from a
        // worker thread.
        MaxSdk.CallbackThread = MaxCallbackThread.Worker;
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        Tamberlo.RewardedVideo.Shown += _ => threads.Add(Environment.CurrentManagedThreadId);
        Tamberlo.RewardedVideo.Closed += _ => threads.Add(Environment.CurrentManagedThreadId);
        var watched = false;

        Tamberlo.RewardedVideo.Show(() => watched = true, null, "energy_popup");
        // A worker's callback lands in no fixed frame, so frames run until the reward arrives.
        // Shown and Closed must both have been raised by then, as two thread ids are expected.
        RunFramesUntilAnswered(() => watched);

        Assert.True(watched);
        Assert.Equal([mainThread, mainThread], threads);
    }

    [Fact]
    public void Loads_asked_for_while_held_run_once_at_the_release()
    {
        Configure = static c => c.AutoLoadInterstitialAfterInit = false;
        // A blank fast id leaves one unit, so Current is a plain UnitInterstitialAd, which the
        // cast check below relies on.
        ConfigureService = static c => c._androidFastInterstitialAdUnitId = " ";
        StartAds();
        var business = (BusinessInterstitialAd)Service.Interstitial!;
        var unit = Assert.IsType<UnitInterstitialAd>(business.Current);

        business.BlockLoad();
        for (var i = 0; i < 3; i++) business.Load();
        RunFrames(2);
        var loadedWhileHeld = unit.IsLoaded || unit.IsLoading;
        // No Load call follows, so the release itself has to start the load that was held back.
        business.UnblockLoad();
        RunFrames(2);

        Assert.False(loadedWhileHeld);
        Assert.True(unit.IsLoaded);
    }

    [Fact]
    public void The_ad_screens_learn_more_button_reports_a_click()
    {
        StartAds();
        var clicks = 0;
        Tamberlo.Interstitial.Clicked += () => clicks++;
        Tamberlo.Interstitial.Show(null);
        RunFrames(4);

        Card.LearnMoreButton.onClick.Invoke();
        RunFrames(2);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Each row gives the fast id, the extra-features switch, the expected value of both fast flags
    /// and the expected ids. Blank ids are dropped, ids are trimmed, and a fast id equal to the
    /// default is listed once. In that second row the flags are still true, so UseFastBanner does
    /// not promise two units.
    /// </summary>
    public static TheoryData<string, bool, bool, string[]> BannerUnits() => new()
    {
        { "  ", true, false, ["banner-default"] },
        { "banner-default", true, true, ["banner-default"] },
        { "banner-fast", false, false, ["banner-default"] },
        { " banner-fast ", true, true, ["banner-fast", "banner-default"] },
    };

    [Theory]
    [MemberData(nameof(BannerUnits))]
    public void Banner_units_list_a_fast_unit_only_when_the_extra_features_allow_one_and_never_twice(string fastId, bool extras, bool fast, string[] expected)
    {
        var config = new ApplovinMediationServiceConfig
        {
            _androidBannerAdUnitID = "banner-default", androidFastBannerAdUnitId = fastId, _enableAndroidExtraBannerFeatures = extras,
        };

        Assert.Equal(expected, config.BannerAdUnitIds);
        Assert.Equal((fast, fast), (config.UseFastBanner, config.UseBannerRevenueOptimization));
    }

    /// <summary>
    /// Interstitial ids are trimmed like banner ids, but equal ones are not merged: " inter "
    /// becomes "inter" and stays beside the default.
    /// </summary>
    [Fact]
    public void The_same_id_as_fast_and_default_interstitial_is_listed_twice()
    {
        var config = new ApplovinMediationServiceConfig { _androidInterstitialAdUnitID = "inter", _androidFastInterstitialAdUnitId = " inter " };

        Assert.Equal(["inter", "inter"], config.InterstitialAdUnitIds);
    }
}
