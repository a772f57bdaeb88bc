/*
 * Reports what happens to ads to Firebase and Adjust. ProcessAndSendRevenueData is the main path:
 * for one impression it checks for a repeated report, then sends eCPM, revenue, cumulative, custom
 * and impression-count events in that order, reading the send switches from Tamberlo.Settings on
 * the way. The other public methods each send a single Firebase event, for a load, an error or an
 * action. Two pieces of state last between calls: the latest report per ad unit, kept here, and
 * the running revenue total, kept in Tamberlo.
 */
using System.Globalization;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.VantrellModule;

namespace KorvessaGames.TamberloModule;

/// <summary>
/// Turns the fronts' ad records into analytics and attribution events: impression revenue with its eCPM,
/// cumulative and impression-count thresholds, load data, errors and ad actions.
/// </summary>
public static class TamberloUtility
{
    /// <summary>
    /// Amounts are sent as they come, without conversion, so the reports must already be in US
    /// dollars.
    /// </summary>
    public const string Currency = "USD";
    public const string RevenueDuplicateEvent = "ad_revenue_duplicate";
    public const string AdErrorEvent = "ad_error_data";

    // The latest revenue report per ad unit, to spot a unit reporting the same impression twice.
    private static readonly Dictionary<string, RevenueDataContainer> _lastRevenueDatas = new(StringComparer.Ordinal);

    /// <summary>
    /// Forgets the reports on a domain reset, so the first one afterwards is not compared with one
    /// from before.
    /// </summary>
    static TamberloUtility() => Engine.Domain.RegisterReset(static () => _lastRevenueDatas.Clear());

    /// <summary>
    /// Looked up on each use. When it is null, the null-conditional calls below send nothing and do
    /// not throw.
    /// </summary>
    private static IFirebaseAnalyticsService? Firebase => Vantrell.Service<IFirebaseAnalyticsService>();

    private static IAdjustAnalyticsService? Adjust => Vantrell.Service<IAdjustAnalyticsService>();

    /// <summary>One impression's revenue, with the front's eCPM thresholds (dollars), cumulative thresholds (cents) and custom event names.</summary>
    public static void ProcessAndSendRevenueData(AdDTO adDTO, AdRevenueDTO adRevenueDTO, List<int>? ecpmThresholds,
        List<int>? cumulativeRevenueThresholds, List<string>? customRevenueEvents)
    {
        // Runs first and catches its own exceptions, so a failed check does not hold back the
        // events below. A repeat is flagged with an extra event, not filtered out.
        ValidateRevenueData(adDTO, adRevenueDTO);
        ProcessAndSendEcpmEvents(adRevenueDTO, ecpmThresholds);
        SendRevenueDataToAdjust(adDTO, adRevenueDTO);
        SendRevenueDataToFirebase(adDTO, adRevenueDTO);
        // Also moves the running total, so it has to run once per impression even when no
        // thresholds are configured.
        ProcessAndSendCumulativeRevenueEvents(adRevenueDTO, cumulativeRevenueThresholds);
        SendCustomRevenueDataToFirebase(adDTO, adRevenueDTO, customRevenueEvents);
        ProcessAndSendImpressionCountEvents();
    }

    /// <summary>"{format}_loaded" with how long the ad took to load.</summary>
    public static void SendAdData(AdDTO adDTO)
    {
        var parameters = StandardAdParameters(adDTO);
        parameters["ad_tag"] = adDTO.Tag;
        parameters["ad_creative_id"] = adDTO.CreativeId;
        parameters["ad_loading_duration"] = adDTO.LoadingDuration;
        parameters["ad_waterfall_latency"] = adDTO.WaterfallLatency;
        Firebase?.SendCustom(adDTO.Format.ToLowerInvariant() + "_loaded", parameters);
        Tamberlo.Log.Info("Sending ad data events to Firebase...");
    }

    /// <summary>
    /// Uses one event name for all formats, unlike SendAdData, and leaves the format to the
    /// ad_format parameter. A null reason is replaced, because the parameter values are declared
    /// non-null.
    /// </summary>
    public static void SendAdErrorData(AdDTO adDTO, AdErrorDTO adErrorDTO)
    {
        var parameters = StandardAdParameters(adDTO);
        parameters["ad_tag"] = adDTO.Tag;
        parameters["ad_creative_id"] = adDTO.CreativeId;
        parameters["ad_error_type"] = adErrorDTO.OpType.ToString();
        parameters["ad_error_reason"] = adErrorDTO.Reason ?? "";
        Firebase?.SendCustom(AdErrorEvent, parameters);
    }

    /// <summary>"ad_shown" or "ad_watched"; a watched ad carries how long it was on screen.</summary>
    public static void SendAdAction(AdAction adAction, AdDTO adDTO)
    {
        var parameters = StandardAdParameters(adDTO);
        parameters["ad_tag"] = adDTO.Tag;
        parameters["ad_creative_id"] = adDTO.CreativeId;
        parameters["ad_loading_duration"] = adDTO.LoadingDuration;
        if (adAction == AdAction.Watched) parameters["ad_display_duration"] = adDTO.DisplayDuration;
        // The name comes from the enum member, so renaming a member of AdAction also renames its
        // event.
        Firebase?.SendCustom("ad_" + adAction.ToString().ToLowerInvariant(), parameters);
    }

    /// <summary>
    /// Compares the report with the previous one of the same ad unit and then takes its place. Only
    /// the latest is remembered: for one unit, format and source, revenues of 0.01, 0.01, 0.02 flag
    /// the second, while 0.01, 0.02, 0.01 flag none.
    /// </summary>
    private static void ValidateRevenueData(AdDTO adDTO, AdRevenueDTO adRevenueDTO)
    {
        try
        {
            var container = new RevenueDataContainer(adDTO, adRevenueDTO, DateTimeUtility.UtcNow);
            // Remove both fetches and deletes the previous entry. If sending the event below
            // throws, the unit is left without an entry and its next report has nothing to be
            // compared with.
            if (_lastRevenueDatas.Remove(adDTO.Id, out var last) && last.SameReportAs(container))
            {
                var parameters = StandardAdParameters(adDTO);
                parameters["value"] = adRevenueDTO.Revenue;
                parameters["currency"] = Currency;
                parameters["ad_tag"] = adDTO.Tag;
                // Carries the seconds elapsed since the unit's previous report, not a point in
                // time.
                parameters["ad_timestamp"] = (DateTimeUtility.UtcNow - last.TimeStamp).TotalSeconds.ToString(CultureInfo.InvariantCulture);
                Firebase?.SendCustom(RevenueDuplicateEvent, parameters);
            }
            _lastRevenueDatas[adDTO.Id] = container;
        }
        catch (Exception e)
        {
            Tamberlo.Log.Error("Error occured while validating revenue data. ", e);
        }
    }

    /// <summary>
    /// Sends one event per reached threshold, from the highest down. With 100, 500 and 1000 and an
    /// eCPM of 600 dollars, 1000 is skipped, then 500 and 100 are sent, both with the same
    /// impression revenue.
    /// </summary>
    private static void ProcessAndSendEcpmEvents(AdRevenueDTO revenue, List<int>? thresholds)
    {
        var settings = Tamberlo.Settings;
        var ecpmInDollar = revenue.EcpmInDollar;
        Tamberlo.Log.DebugFormat("Revenue in dollars: {0}", Text(revenue.Revenue));
        // The limit itself is already too high: 2500 against a limit of 2500 is dropped. Only the
        // eCPM events stop here; the caller goes on with the other steps.
        if (ecpmInDollar >= settings.MaxEcpmThreshold)
        {
            Tamberlo.Log.WarnFormat("ecpmInDollar ({0}) is higher than maxEcpmThreshold ({1}). Not sending this event.", Text(ecpmInDollar),
                settings.MaxEcpmThreshold);
            return;
        }
        if (thresholds is not { Count: > 0 }) return;
        // List.Sort works in place, so a copy is sorted to leave the configured list as it was.
        var descending = new List<int>(thresholds);
        descending.Sort(static (a, b) => b.CompareTo(a));
        foreach (var threshold in descending)
        {
            var passed = threshold <= ecpmInDollar;
            Tamberlo.Log.DebugFormat("ecpmInDollar: {0} < ecpmEventThreshold: {1} = {2}", Text(ecpmInDollar), threshold, !passed);
            if (!passed)
            {
                Tamberlo.Log.Debug("skipping this threshold...");
                // Lower thresholds are still to come, so a miss must not end the loop.
                continue;
            }
            var name = VantrellUtility.GetECPMEventName(threshold);
            SendEcpmEventToAdjust(name, revenue);
            SendEcpmEventToFirebase(name, revenue);
            // Relies on the descending order: the first threshold sent is the highest one reached,
            // and stopping here sends just that. In ascending order this would pick the lowest.
            if (!settings.CumulativeEcpmEvents) break;
        }
    }

    private static void SendEcpmEventToAdjust(string name, AdRevenueDTO revenue)
    {
        if (!Tamberlo.Settings.SendEcpmEventsToAdjust)
        {
            Tamberlo.Log.Info("Sending ECPM events to Adjust is disabled.");
            return;
        }
        Adjust?.SendECPMEvent(name, revenue.Revenue, Currency);
        Tamberlo.Log.DebugFormat("Sent ECPM Event to Adjust: {0}; {1}", name, Text(revenue.Revenue));
    }

    private static void SendEcpmEventToFirebase(string name, AdRevenueDTO revenue)
    {
        if (!Tamberlo.Settings.SendEcpmEventsToFirebase)
        {
            Tamberlo.Log.Info("Sending ECPM events to Firebase is disabled.");
            return;
        }
        // The cast cuts the fraction of the eCPM instead of rounding, so 1234.9 is sent as 1234,
        // in cents rather than dollars.
        Firebase?.SendCustom(name, new Dictionary<string, object>
        {
            ["currency"] = Currency,
            ["value"] = revenue.Revenue,
            ["ecpm"] = ((int)revenue.Ecpm).ToString(CultureInfo.InvariantCulture),
            ["ecpm_cumulative"] = revenue.Revenue,
        });
        Tamberlo.Log.DebugFormat("Sent ECPM Event to Firebase: {0}; {1} USD; ecpm = {2}", name, Text(revenue.Revenue), Text(revenue.Ecpm));
    }

    /// <summary>
    /// Has its own switch, so Adjust can be off while Firebase still receives the same impression.
    /// </summary>
    private static void SendRevenueDataToAdjust(AdDTO ad, AdRevenueDTO revenue)
    {
        if (!Tamberlo.Settings.SendAdRevenueEventsToAdjust)
        {
            Tamberlo.Log.Info("Sending ad revenue events to Adjust is disabled.");
            return;
        }
        Adjust?.SendAdRevenue(revenue.Revenue, ad.Source, ad.Id, ad.Tag, ad.MediationSource, Currency);
        Tamberlo.Log.DebugFormat("Sent ad revenue event to Adjust: {0}; {1}; {2}; {3}; {4}", Text(revenue.Revenue), ad.Source, ad.Id, ad.Tag,
            ad.MediationSource);
    }

    private static void SendRevenueDataToFirebase(AdDTO ad, AdRevenueDTO revenue)
    {
        if (!Tamberlo.Settings.SendAdRevenueEventsToFirebase)
        {
            Tamberlo.Log.Info("Sending ad revenue events to Firebase is disabled.");
            return;
        }
        Firebase?.SendAdImpression(revenue.Revenue, ad.Source, ad.Id, ad.Format, ad.MediationSource, Currency, new Dictionary<string, object>
        {
            ["ad_tag"] = ad.Tag,
            ["ad_creative_id"] = ad.CreativeId,
            ["ad_network_placement"] = ad.NetworkPlacement,
        });
        Tamberlo.Log.DebugFormat("Sent ad revenue event to Firebase: {0}; {1}; {2}; {3}; {4}; {5}; {6}", Text(revenue.Revenue), ad.Source, ad.Id,
            ad.Format, ad.MediationSource, ad.NetworkPlacement, ad.Tag);
    }

    /// <summary>
    /// Adds the impression to the stored total and passes on both the old and the new value,
    /// because a crossing can only be seen from the pair.
    /// </summary>
    private static void ProcessAndSendCumulativeRevenueEvents(AdRevenueDTO revenue, List<int>? thresholdsInCents)
    {
        var previous = Tamberlo.CumulativeRevenue;
        var total = previous + revenue.Revenue;
        // Stored before any event, so a failing send cannot count the impression twice.
        Tamberlo.CumulativeRevenue = total;
        Tamberlo.Log.DebugFormat("Cumulative Revenue in dollars is now: {0}", Text(total));
        SendCumulativeRevenueEvents(total, previous, thresholdsInCents);
    }

    /// <summary>
    /// Fires each threshold that lies above previous and at or below total. From 0.48 dollars, an
    /// impression of 0.04 gives 0.52 and fires 50 cents; the next one starts from 0.52, so 50 does
    /// not fire again. The list may be unsorted, and one large impression can pass several entries.
    /// </summary>
    private static void SendCumulativeRevenueEvents(double total, double previous, List<int>? thresholdsInCents)
    {
        if (thresholdsInCents is null) return;
        var settings = Tamberlo.Settings;
        foreach (var cents in thresholdsInCents)
        {
            // The 100.0 forces floating-point division; in integers 50 / 100 would be 0.
            var dollars = cents / 100.0;
            var passed = total >= dollars && dollars > previous;
            Tamberlo.Log.DebugFormat("cumulativeRevenue: {0} >= thresholdInDollars: {1} > previousCumulativeRevenue: {2} = {3}", Text(total), Text(dollars),
                Text(previous), passed);
            if (!passed) continue;
            Tamberlo.Log.DebugFormat("Sending the cumulative revenue events after passing threshold: {0} cents", cents);
            var revenueName = VantrellUtility.GetCumulativeRevenueEventName(cents);
            var countName = VantrellUtility.GetCumulativeRevenueCountEventName(cents);
            if (!settings.SendCumulativeRevenueEventsToFirebase) Tamberlo.Log.Info("Sending Cumulative Revenue Events to Firebase is disabled.");
            else
            {
                // The value is the whole total, such as 0.52, not the threshold or this
                // impression's share.
                Firebase?.SendCustom(revenueName, new Dictionary<string, object> { ["currency"] = Currency, ["value"] = total });
                Tamberlo.Log.DebugFormat("Sent Cumulative Revenue Event to Firebase: {0}; {1} USD;", revenueName, Text(total));
            }
            if (!settings.SendCumulativeRevenueEventsToAdjust) Tamberlo.Log.Info("Sending Cumulative Revenue Events to Adjust is disabled.");
            else
            {
                // Adjust gets two events per threshold: one with the total as its revenue, and a
                // count event that carries no amount.
                Adjust?.SendECPMEvent(revenueName, total, Currency);
                Adjust?.SendCustom(countName, null);
                Tamberlo.Log.DebugFormat("Sent Cumulative Revenue Event to Adjust: {0}; {1}", revenueName, Text(total));
            }
        }
    }

    /// <summary>
    /// No send switch applies here; a null or empty name list is what turns it off. A name listed
    /// twice is sent twice.
    /// </summary>
    private static void SendCustomRevenueDataToFirebase(AdDTO ad, AdRevenueDTO revenue, List<string>? eventNames)
    {
        if (eventNames is not { Count: > 0 }) return;
        foreach (var name in eventNames)
        {
            // Built anew for each name, so no two events share one dictionary.
            var parameters = StandardAdParameters(ad);
            parameters["value"] = revenue.Revenue;
            parameters["currency"] = Currency;
            parameters["ad_tag"] = ad.Tag;
            parameters["ad_creative_id"] = ad.CreativeId;
            parameters["ad_network_placement"] = ad.NetworkPlacement;
            Firebase?.SendCustom(name, parameters);
        }
    }

    // Banner, MREC and app-open impressions are not counted: only the full-screen ones the player sat through.
    private static void ProcessAndSendImpressionCountEvents()
    {
        // The pattern fails for a null list as well as for an empty one.
        if (Tamberlo.Settings.AdImpressionCountEventThresholds is not { Count: > 0 } thresholds) return;
        // Nothing in this class raises these counters, so the sum is whatever they hold when the
        // revenue report is processed.
        var sum = Tamberlo.InterstitialImpressionCount + Tamberlo.RewardedImpressionCount;
        foreach (var threshold in thresholds)
        {
            // Needs an exact hit: 12 interstitials and 18 rewarded videos make 30 and fire that
            // event, while 31 matches neither 30 nor 50.
            if (threshold != sum) continue;
            var name = VantrellUtility.GetAdImpressionCountEventName(sum);
            Firebase?.SendCustom(name, null);
            Adjust?.SendCustom(name, null);
        }
    }

    /// <summary>"ad_platform", "ad_source", "ad_unit_name" and "ad_format" of the ad.</summary>
    private static Dictionary<string, object> StandardAdParameters(AdDTO ad) => new()
    {
        ["ad_platform"] = ad.MediationSource,
        ["ad_source"] = ad.Source,
        ["ad_unit_name"] = ad.Id,
        ["ad_format"] = ad.Format,
    };

    /// <summary>
    /// Keeps the point as decimal separator in the log lines whatever the device culture, so 0.5 is
    /// not written as 0,5.
    /// </summary>
    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A unit's revenue report: equal to another of the same unit, format, network and exact revenue. The
    /// compared values are taken when the report comes, so a record the mediation reuses cannot change them.
    /// </summary>
    private sealed class RevenueDataContainer(AdDTO adDTO, AdRevenueDTO adRevenueDTO, DateTime timeStamp)
    {
        private readonly AdDTO _adDTO = adDTO;
        private readonly AdRevenueDTO _adRevenueDTO = adRevenueDTO;
        private readonly string _id = adDTO.Id, _format = adDTO.Format, _source = adDTO.Source;
        private readonly double _revenue = adRevenueDTO.Revenue;

        /// <summary>
        /// Plays no part in the comparison; it only serves to work out the elapsed seconds of a
        /// duplicate event.
        /// </summary>
        public DateTime TimeStamp { get; } = timeStamp;

        /// <summary>
        /// The doubles must be exactly equal, so the smallest difference in revenue makes a
        /// separate impression. Time is ignored: two consecutive equal reports of a unit match even
        /// an hour apart.
        /// </summary>
        public bool SameReportAs(RevenueDataContainer other) =>
            other._adDTO is not null && other._adRevenueDTO is not null
            && string.Equals(_id, other._id, StringComparison.Ordinal)
            && string.Equals(_format, other._format, StringComparison.Ordinal)
            && string.Equals(_source, other._source, StringComparison.Ordinal)
            && _revenue == other._revenue;
    }
}
