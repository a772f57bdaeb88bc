/*
 * Checks what ad revenue, errors and actions send to Firebase and Adjust, by reading back the
 * calls recorded under DataFolder. The first class plays whole rewarded videos and pins the exact
 * order of events; the second calls TamberloUtility directly with made-up revenue. Configure is
 * set first, then the providers start, then the ads, so that the thresholds and switches are in
 * place before anything is reported. Tamberlo keeps a running revenue total, so which cumulative
 * events are expected depends on the earlier reports.
 */
using System.Text.RegularExpressions;
using Engine;
using GameTestSupport;
using KorvessaGames.TamberloModule;
using Platform.MaxSdk;

namespace Ads.Tests;

public sealed class AdAnalyticsTests : AdsWorld
{
    /// <summary>
    /// The pattern takes the leading space along with the field, so removing one leaves no double
    /// gap in the line.
    /// </summary>
    private static readonly Regex Varying = new(" ad_(creative_id|loading_duration|display_duration|timestamp)=\\S*");

    private string[] Events() => TestAnalytics.EventLines(DataFolder);

    /// <summary>
    /// Gives "name revenue" for each call, the name being looked up from the token. A call without
    /// revenue would end in a space, which TrimEnd removes; that is why "adimpsx2" stands alone in
    /// the expected list.
    /// </summary>
    private string[] AdjustEvents() => TestAnalytics.Calls(DataFolder, "adjust", "TrackEvent")
        .Select(static c => (TestAnalytics.NameOfAdjustToken(c.GetProperty("token").GetString()!) + " " + c.GetProperty("revenue")).TrimEnd()).ToArray();

    private void WatchRewardedVideo()
    {
        Tamberlo.RewardedVideo.Show(null, null, "energy_popup");
        RunFrames(3);
    }

    [Fact]
    public void Two_rewarded_impressions_send_their_thresholds_revenue_and_counts_and_keep_the_total_across_a_restart()
    {
        Configure = static c =>
        {
            // Each impression pays 0.012, an eCPM of 12 dollars, so 10 is the highest of these
            // thresholds reached, and with CumulativeEcpmEvents off it is the one sent. Cumulative
            // thresholds are in cents: a total of 0.012 passes 1 and 0.024 passes 2. The count
            // threshold fires on the second video.
            c.RewardedVideoEcpmEventThresholds = [5, 10, 20];
            c.CumulativeEcpmEvents = false;
            c.RewardedVideoCumulativeRevenueEventThresholds = [2, 1];
            c.AdImpressionCountEventThresholds = [2];
        };
        TestAnalytics.StartProviders(() => RunFrames(1));
        StartAds(TestRewardedAnswer.Watched);
        WatchRewardedVideo();
        WatchRewardedVideo();

        const string ad = "ad_platform=AppLovin ad_source=TestNetwork ad_unit_name=rewarded-fast ad_format=REWARDED";
        // Durations and creatives vary from run to run; the rest is exact.
        var events = Events().Where(static e => !e.EndsWith("_loaded", StringComparison.Ordinal) && !e.Contains("_loaded ", StringComparison.Ordinal))
            .Select(static e => Varying.Replace(e, "")).ToArray();
        // The second video repeats the first one's ad and revenue, so its group opens with
        // ad_revenue_duplicate. That event is an extra marker: the usual ones still follow it.
        Assert.Equal([
            "ecpmGreaterThan10 currency=USD value=0.012 ecpm=1200 ecpm_cumulative=0.012",
            "ad_impression " + ad + " value=0.012 currency=USD ad_tag=energy_popup ad_network_placement=test-placement-rewarded-fast",
            "cumulativeRevenueGreaterThan1 currency=USD value=0.012",
            "ad_revenue_total " + ad + " value=0.012 currency=USD ad_tag=energy_popup ad_network_placement=test-placement-rewarded-fast",
            "ad_watched " + ad + " ad_tag=energy_popup",
            "ad_revenue_duplicate " + ad + " value=0.012 currency=USD ad_tag=energy_popup",
            "ecpmGreaterThan10 currency=USD value=0.012 ecpm=1200 ecpm_cumulative=0.012",
            "ad_impression " + ad + " value=0.012 currency=USD ad_tag=energy_popup ad_network_placement=test-placement-rewarded-fast",
            "cumulativeRevenueGreaterThan2 currency=USD value=0.024",
            "ad_revenue_total " + ad + " value=0.012 currency=USD ad_tag=energy_popup ad_network_placement=test-placement-rewarded-fast",
            "adimpsx2",
            "ad_watched " + ad + " ad_tag=energy_popup",
        ], events);
        // Adjust gets the same thresholds, and for each cumulative one also a count event that
        // carries no revenue and is absent from the analytics lines above.
        Assert.Equal([
            "ecpmGreaterThan10 0.012", "cumulativeRevenueGreaterThan1 0.012", "cumulativeRevenueCountGreaterThan1",
            "ecpmGreaterThan10 0.012", "cumulativeRevenueGreaterThan2 0.024", "cumulativeRevenueCountGreaterThan2", "adimpsx2",
        ], AdjustEvents());
        Assert.Equal(["applovin_max_sdk rewarded-fast energy_popup 0.012", "applovin_max_sdk rewarded-fast energy_popup 0.012"],
            TestAnalytics.Calls(DataFolder, "adjust", "TrackAdRevenue").Select(static c =>
                c.GetProperty("source").GetString() + " " + c.GetProperty("unit").GetString() + " " + c.GetProperty("placement").GetString() + " " + c.GetProperty("revenue")));

        // No video is watched after the restart, so the total of 2 × 0.012 and the count of 2 must
        // come from what was kept.
        RestartAds(TestRewardedAnswer.Watched);
        Assert.Equal(0.024, Tamberlo.CumulativeRevenue, 9);
        Assert.Equal(2, Tamberlo.RewardedImpressionCount);
    }
}

public sealed class AdRevenueThresholdTests : AdsWorld
{
    private static readonly AdDTO Ad = new() { Id = "unit-1", Format = "INTER", Source = "net", MediationSource = "AppLovin", Tag = "lose_popup" };

    /// <summary>
    /// A threshold list left out becomes empty, so a test sees just the kind of threshold event it
    /// asks for.
    /// </summary>
    private static void Report(double revenue, List<int>? ecpmThresholds = null, List<int>? cumulativeThresholds = null, AdDTO? ad = null) =>
        TamberloUtility.ProcessAndSendRevenueData(ad ?? Ad, new AdRevenueDTO { Revenue = revenue }, ecpmThresholds ?? [], cumulativeThresholds ?? [], null);

    /// <summary>
    /// Keeps the order of sending, and the prefix drops the other events that the same report
    /// produces.
    /// </summary>
    private string[] FirebaseNames(string prefix) =>
        TestAnalytics.Calls(DataFolder, "firebase", "LogEvent").Select(static c => c.GetProperty("name").GetString()!)
            .Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).ToArray();

    private string[] AdjustTokens(string prefix) =>
        TestAnalytics.Calls(DataFolder, "adjust", "TrackEvent").Select(static c => TestAnalytics.NameOfAdjustToken(c.GetProperty("token").GetString()!))
            .Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).ToArray();

    private void Start(Action<TamberloConfig>? configure = null)
    {
        Configure = configure;
        TestAnalytics.StartProviders(() => RunFrames(1));
        StartAds();
    }

    /// <summary>
    /// The last column is in sending order. 600 reaches 500 and 100 but not 1000, and without the
    /// cumulative switch the highest alone is sent. 500 shows that an equal value counts, 99
    /// reaches nothing, and 2500 sends nothing but logs a warning.
    /// </summary>
    [Theory]
    [InlineData(600.0, true, new[] { 500, 100 })]
    [InlineData(600.0, false, new[] { 500 })]
    [InlineData(500.0, false, new[] { 500 })]
    [InlineData(99.0, true, new int[0])]
    [InlineData(2500.0, true, new int[0])]
    public void ECPM_events_go_out_for_the_thresholds_at_or_below_the_eCPM_highest_first(double ecpmInDollars, bool cumulative, int[] sent)
    {
        Start(c => c.CumulativeEcpmEvents = cumulative);
        // eCPM is revenue per thousand impressions, so 600 dollars means one impression of 0.60.
        // The thresholds are passed unsorted, so the descending result cannot come from the list's
        // own order.
        Report(ecpmInDollars / 1000, ecpmThresholds: [100, 1000, 500]);

        var expected = sent.Select(static t => "ecpmGreaterThan" + t).ToArray();
        Assert.Equal(expected, FirebaseNames("ecpm"));
        Assert.Equal(expected, AdjustTokens("ecpm"));
        Assert.Equal(ecpmInDollars >= 2500, LinesOf(LogType.Warning).Any(static l => l.Contains("is higher than maxEcpmThreshold (2500)", StringComparison.Ordinal)));
    }

    [Fact]
    public void One_impression_passes_every_cumulative_threshold_between_the_old_and_new_total_once()
    {
        Start();
        // The total is in dollars and the thresholds in cents. 0.45 + 0.60 = 1.05 passes 50 and
        // 100, but not 45, where the total already stood. Adding 0.95 gives 2.00, which passes 200
        // by just reaching it, and 50 and 100 are not sent again.
        Tamberlo.CumulativeRevenue = 0.45;
        Report(0.60, cumulativeThresholds: [100, 45, 50, 200]);
        Report(0.95, cumulativeThresholds: [100, 45, 50, 200]);

        Assert.Equal(["cumulativeRevenueGreaterThan100", "cumulativeRevenueGreaterThan50", "cumulativeRevenueGreaterThan200"], FirebaseNames("cumulativeRevenueGreater"));
        Assert.Equal(["cumulativeRevenueGreaterThan100", "cumulativeRevenueCountGreaterThan100", "cumulativeRevenueGreaterThan50",
            "cumulativeRevenueCountGreaterThan50", "cumulativeRevenueGreaterThan200", "cumulativeRevenueCountGreaterThan200"], AdjustTokens("cumulative"));
        // Compared to nine decimals, since a sum of binary fractions need not be exactly 2.
        Assert.Equal(2.0, Tamberlo.CumulativeRevenue, 9);
    }

    [Fact]
    public void A_unit_reporting_a_different_revenue_is_no_duplicate_and_a_disabled_provider_misses_only_its_own_events()
    {
        Start(static c =>
        {
            // Each switch silences one kind of event at one provider, so eCPM events must still
            // reach Adjust and impressions must still reach Firebase.
            c.SendEcpmEventsToFirebase = false;
            c.SendAdRevenueEventsToAdjust = false;
        });
        // The second report differs from the first in revenue; the third repeats 0.3 but has
        // another source and no tag. None may count as a duplicate. The third passes no eCPM
        // thresholds, hence two eCPM events against three impressions.
        Report(0.2, ecpmThresholds: [100]);
        Report(0.3, ecpmThresholds: [100]);
        Report(0.3, ad: new AdDTO { Id = "unit-1", Format = "INTER", Source = "other-net", MediationSource = "AppLovin" });

        Assert.Empty(FirebaseNames("ad_revenue_duplicate"));
        Assert.Empty(FirebaseNames("ecpm"));
        Assert.Equal(["ecpmGreaterThan100", "ecpmGreaterThan100"], AdjustTokens("ecpm"));
        Assert.Equal(3, FirebaseNames("ad_impression").Length);
        Assert.Empty(TestAnalytics.Calls(DataFolder, "adjust", "TrackAdRevenue"));
        Assert.Contains(LinesOf(LogType.Log), static l => l.Contains("Sending ECPM events to Firebase is disabled.", StringComparison.Ordinal));
    }

    [Fact]
    public void Ad_revenue_reaches_the_attribution_sdk_under_its_mediation_source()
    {
        Start();
        Report(0.2);
        var revenue = TestAnalytics.Calls(DataFolder, "adjust", "TrackAdRevenue").Single();
        // Adjust is given its own name for the ad's "AppLovin"; the ad's tag arrives as the
        // placement and its source as the network.
        Assert.Equal("applovin_max_sdk", revenue.GetProperty("source").GetString());
        Assert.Equal("lose_popup", revenue.GetProperty("placement").GetString());
        Assert.Equal("net", revenue.GetProperty("network").GetString());
    }

    [Fact]
    public void Load_failures_and_ad_actions_go_to_analytics_only()
    {
        Start();
        TamberloUtility.SendAdErrorData(Ad, new AdErrorDTO { OpType = AdOpError.Display, Reason = "no view" });
        // A value with no name in the enum is sent as its number, and a missing reason must not
        // stop the event.
        TamberloUtility.SendAdErrorData(Ad, new AdErrorDTO { OpType = (AdOpError)9 });
        TamberloUtility.SendAdAction(AdAction.Shown, Ad);
        TamberloUtility.SendAdData(Ad);

        var events = TestAnalytics.EventLines(DataFolder);
        Assert.Contains(events, static e => e.StartsWith("ad_error_data", StringComparison.Ordinal) && e.Contains("ad_error_type=Display ad_error_reason=no view"));
        Assert.Contains(events, static e => e.StartsWith("ad_error_data", StringComparison.Ordinal) && e.Contains("ad_error_type=9 "));
        // An unset display duration is left out of the event, whereas an unset waterfall latency
        // is sent as 0.
        Assert.Contains(events, static e => e.StartsWith("ad_shown", StringComparison.Ordinal) && !e.Contains("ad_display_duration"));
        Assert.Contains(events, static e => e.StartsWith("inter_loaded", StringComparison.Ordinal) && e.Contains("ad_waterfall_latency=0"));
        Assert.Empty(TestAnalytics.Calls(DataFolder, "adjust", "TrackEvent"));
    }
}
