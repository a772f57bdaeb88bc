/*
 * Builds the rows and buttons of the ads debug page and keeps each format's last ad and revenue
 * record for them. InitializeRequiredParameters adds the service rows and subscribes to the
 * fronts, whose events fill the record fields. InitializeOptionalParameters adds the shared rows,
 * then calls one method per format, and these share helpers for state, caps, last ad, thresholds
 * and buttons. Rows receive delegates instead of values, so a record that arrives after the page
 * is built still shows on the next read. Each format numbers its rows within its own hundred, from
 * 100 for banners to 500 for MRECs.
 */
using System.Globalization;
using KorvessaGames.Orlisk;

namespace KorvessaGames.TamberloModule;

/// <summary>The rows of every ad format, and the last ad and revenue record each front reported.</summary>
public sealed partial class TamberloDebugger
{
    /// <summary>
    /// One tag for the show buttons of all formats, read at the moment of the click and null until
    /// the TestTag row sets it. Being static, it outlives a page instance.
    /// </summary>
    private static string? _testTag;

    /// <summary>
    /// The ad records stay null until their front reports a first ad, which is why the rows read
    /// them through a null check.
    /// </summary>
    private AdDTO? _bannerDto;
    private AdDTO? _interstitialDto;
    private AdDTO? _rewardedVideoDto;
    private AdDTO? _appOpenDto;
    private AdDTO? _mrecDto;
    /// <summary>
    /// Filled by a different event from the ad records, so a format can have an ad but no revenue
    /// yet, or revenue that belongs to an earlier ad.
    /// </summary>
    private AdRevenueDTO? _bannerRevenueDto;
    private AdRevenueDTO? _interstitialRevenueDto;
    private AdRevenueDTO? _rewardedVideoRevenueDto;
    private AdRevenueDTO? _appOpenRevenueDto;
    private AdRevenueDTO? _mrecRevenueDto;

    /// <summary>
    /// Clears the tag on a domain reset, since a static field would otherwise carry its value over.
    /// </summary>
    static TamberloDebugger() => Engine.Domain.RegisterReset(static () => _testTag = null);

    /// <summary>
    /// Fetched on each use, so a row follows the current config rather than one captured while the
    /// page was built.
    /// </summary>
    private static TamberloConfig Settings => Tamberlo.Settings;

    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        // Resolved once, so the row keeps the label of the service present now, while its value
        // asks Tamberlo.Service afresh on each read and is false without a service.
        var serviceName = Tamberlo.Service?.GetType().Name ?? "No mediation service";
        AddRequiredView(serviceName, static () => Tamberlo.Service?.Ready ?? false, null, int.MinValue + 5);
        AddRequiredView("NoAds", static () => Tamberlo.NoAds, null, int.MinValue + 6);

        // Each handler overwrites its field, so only the latest record per format is held. Records
        // reported before this point are not seen by the page.
        Tamberlo.Banner.AdDataObtained += ad => _bannerDto = ad;
        Tamberlo.Banner.RevenueDataObtained += (_, revenue) => _bannerRevenueDto = revenue;
        Tamberlo.Interstitial.AdDataObtained += ad => _interstitialDto = ad;
        Tamberlo.Interstitial.RevenueDataObtained += (_, revenue) => _interstitialRevenueDto = revenue;
        Tamberlo.RewardedVideo.AdDataObtained += ad => _rewardedVideoDto = ad;
        Tamberlo.RewardedVideo.RevenueDataObtained += (_, revenue) => _rewardedVideoRevenueDto = revenue;
        Tamberlo.AppOpen.AdDataObtained += ad => _appOpenDto = ad;
        Tamberlo.AppOpen.RevenueDataObtained += (_, revenue) => _appOpenRevenueDto = revenue;
        Tamberlo.Mrec.AdDataObtained += ad => _mrecDto = ad;
        Tamberlo.Mrec.RevenueDataObtained += (_, revenue) => _mrecRevenueDto = revenue;
    }

    protected override void InitializeOptionalParameters()
    {
        AddOptionalButton("OpenDebugMenu", Tamberlo.OpenDebugMenu, 1);
        // The one view here that passes a setter; the others pass null and only display.
        AddOptionalView("TestTag", static () => _testTag, static value => _testTag = value, 600);
        AddOptionalButton("ClearTestTag", static () => _testTag = null, 601);
        AddOptionalView("FirstSession", static () => Tamberlo.FirstSession, null, 602);
        AddOptionalView("CumulativeEcpmEvents", static () => Settings.CumulativeEcpmEvents, null, 608);
        AddOptionalView("MaxEcpmThreshold", static () => Settings.MaxEcpmThreshold, null, 609);
        AddOptionalView("SendEcpmEventsToAdjust", static () => Settings.SendEcpmEventsToAdjust, null, 611);
        AddOptionalView("SendAdRevenueEventsToAdjust", static () => Settings.SendAdRevenueEventsToAdjust, null, 612);
        AddOptionalView("SendEcpmEventsToFirebase", static () => Settings.SendEcpmEventsToFirebase, null, 613);
        AddOptionalView("SendAdRevenueEventsToFirebase", static () => Settings.SendAdRevenueEventsToFirebase, null, 614);
        AddOptionalView("OpenMediationDebuggerOnTestDevices", static () => Settings.OpenMediationDebuggerOnTestDevices, null, 617);

        // Each call fills its own block of a hundred numbers. A new format needs a free block, as
        // 600 to 617 belong to the shared rows above.
        AddBannerRows();
        AddInterstitialRows();
        AddRewardedVideoRows();
        AddAppOpenRows();
        AddMrecRows();
    }

    private void AddBannerRows()
    {
        // Base of the banner block: offsets 0 to 5 hold settings and state, 40 to 50 the last ad
        // and thresholds, 60 to 63 the buttons. BannerIsLoaded therefore gets 104 and BannerHide
        // 162.
        const int b = 100;
        // Captured once, so the rows below keep using this front, unlike the settings, which are
        // looked up on every read.
        var banner = Tamberlo.Banner;
        AddOptionalView("BannerRetryAttempt", () => banner.RetryAttempt, null, b);
        AddOptionalView("AutoLoadBannerAfterInit", static () => Settings.AutoLoadBannerAfterInit, null, b + 1);
        AddOptionalView("AutoShowBannerAfterLoad", static () => Settings.AutoShowBannerAfterLoad, null, b + 2);
        AddStateRows("Banner", banner, b + 3);
        AddLastAdRows("Banner", b, () => _bannerDto, () => _bannerRevenueDto);
        AddThresholdRows("Banner", b, static () => Settings.BannerEcpmEventThresholds, static () => Settings.BannerCumulativeRevenueEventThresholds);
        AddPartialScreenButtons("Banner", banner, b);
    }

    private void AddInterstitialRows()
    {
        const int b = 200;
        var interstitial = Tamberlo.Interstitial;
        AddOptionalView("InterstitialRetryAttempt", () => interstitial.RetryAttempt, null, b);
        AddOptionalView("AutoLoadInterstitialAfterInit", static () => Settings.AutoLoadInterstitialAfterInit, null, b + 1);
        AddOptionalView("AutoLoadInterstitialAfterClose", static () => Settings.AutoLoadInterstitialAfterClose, null, b + 2);
        AddOptionalView("FirstInterstitialShowCap", static () => Settings.FirstInterstitialShowCap, null, b + 3);
        AddOptionalView("InterstitialShowCap", static () => Settings.InterstitialShowCap, null, b + 4);
        // These rows take 206 to 208, right below the cap rows at 209 to 211, so starting them any
        // later would overlap.
        AddStateRows("Interstitial", interstitial, b + 6);
        AddCapRows("Interstitial", interstitial, b);
        AddLastAdRows("Interstitial", b, () => _interstitialDto, () => _interstitialRevenueDto);
        AddThresholdRows("Interstitial", b, static () => Settings.InterstitialEcpmEventThresholds,
            static () => Settings.InterstitialCumulativeRevenueEventThresholds);
        AddOptionalButton("InterstitialLoad", interstitial.Load, b + 60);
        // A lambda rather than a method group, because the tag must be read on the click; one
        // entered after the page was built is still used.
        AddOptionalButton("InterstitialShow", () => interstitial.Show(_testTag), b + 61);
    }

    private void AddRewardedVideoRows()
    {
        const int b = 300;
        var rewarded = Tamberlo.RewardedVideo;
        AddOptionalView("RewardedVideoRetryAttempt", () => rewarded.RetryAttempt, null, b);
        AddOptionalView("AutoLoadRewardedVideoAfterInit", static () => Settings.AutoLoadRewardedVideoAfterInit, null, b + 1);
        AddOptionalView("AutoLoadRewardedVideoAfterClose", static () => Settings.AutoLoadRewardedVideoAfterClose, null, b + 2);
        AddStateRows("RewardedVideo", rewarded, b + 3);
        AddLastAdRows("RewardedVideo", b, () => _rewardedVideoDto, () => _rewardedVideoRevenueDto);
        AddThresholdRows("RewardedVideo", b, static () => Settings.RewardedVideoEcpmEventThresholds,
            static () => Settings.RewardedVideoCumulativeRevenueEventThresholds);
        AddOptionalButton("RewardedVideoLoad", rewarded.Load, b + 60);
        // Both callbacks only write to the log, so a test from this page shows the outcome but
        // hands out nothing itself.
        AddOptionalButton("RewardedVideoShow", () => rewarded.Show(static () => Tamberlo.Log.Info("Rewarded Video watched"),
            static () => Tamberlo.Log.Info("Rewarded Video aborted"), _testTag), b + 61);
    }

    private void AddAppOpenRows()
    {
        // The settings sit one number later than in the interstitial block, at 402 to 405, so the
        // state rows start right after them at 406.
        const int b = 400;
        var appOpen = Tamberlo.AppOpen;
        AddOptionalView("AppOpenRetryAttempt", () => appOpen.RetryAttempt, null, b);
        AddOptionalView("AutoLoadAppOpenAfterInit", static () => Settings.AutoLoadAppOpenAfterInit, null, b + 2);
        AddOptionalView("AutoLoadAppOpenAfterClose", static () => Settings.AutoLoadAppOpenAfterClose, null, b + 3);
        AddOptionalView("FirstAppOpenShowCap", static () => Settings.FirstAppOpenShowCap, null, b + 4);
        AddOptionalView("AppOpenShowCap", static () => Settings.AppOpenShowCap, null, b + 5);
        AddStateRows("", appOpen, b + 6);
        AddCapRows("", appOpen, b);
        AddLastAdRows("", b, () => _appOpenDto, () => _appOpenRevenueDto);
        AddThresholdRows("AppOpen", b, static () => Settings.AppOpenEcpmEventThresholds, static () => Settings.AppOpenCumulativeRevenueEventThresholds);
        AddOptionalButton("Load", appOpen.Load, b + 60);
        AddOptionalButton("Show", () => appOpen.Show(_testTag), b + 61);
    }

    private void AddMrecRows()
    {
        const int b = 500;
        var mrec = Tamberlo.Mrec;
        AddOptionalView("MrecRetryAttempt", () => mrec.RetryAttempt, null, b);
        AddOptionalView("AutoLoadMrecAfterInit", static () => Settings.AutoLoadMrecAfterInit, null, b + 1);
        // The only setting row of this block is 501. Like the banner, MREC is a partial-screen
        // format, so it gets Hide and Destroy beside Load and Show.
        AddStateRows("Mrec", mrec, b + 3);
        AddLastAdRows("Mrec", b, () => _mrecDto, () => _mrecRevenueDto);
        AddThresholdRows("Mrec", b, static () => Settings.MrecEcpmEventThresholds, static () => Settings.MrecCumulativeRevenueEventThresholds);
        AddPartialScreenButtons("Mrec", mrec, b);
    }

    /// <summary>
    /// Takes the first row number instead of the block's base, because the formats have different
    /// numbers of settings before it. It occupies first to first + 2.
    /// </summary>
    private void AddStateRows(string prefix, IAd front, int first)
    {
        AddOptionalView(prefix + "IsLoading", () => front.IsLoading, null, first);
        AddOptionalView(prefix + "IsLoaded", () => front.IsLoaded, null, first + 1);
        AddOptionalView(prefix + "IsShowing", () => front.IsShowing, null, first + 2);
    }

    /// <summary>
    /// Applies to fronts with a cooldown, here interstitial and app open. The offsets 9 to 11 are
    /// fixed, so callers must keep them free.
    /// </summary>
    private void AddCapRows(string prefix, IAdCapHandler front, int b)
    {
        AddOptionalView(prefix + "IsCapped", () => front.Cooldown > 0, null, b + 9);
        // A negative cooldown is shown as 0: -3.5 gives 0, while 12.5 stays 12.5.
        AddOptionalView(prefix + "Cooldown", () => (float)Math.Max(0d, front.Cooldown), null, b + 10);
        AddOptionalView(prefix + "NextShowTime", () => front.NextShowTime.ToString(CultureInfo.InvariantCulture), null, b + 11);
    }

    /// <summary>
    /// Takes delegates because the record fields are replaced over time; passing the record itself
    /// would freeze the rows at the value it had when they were built.
    /// </summary>
    private void AddLastAdRows(string prefix, int b, Func<AdDTO?> ad, Func<AdRevenueDTO?> revenue)
    {
        AddOptionalView(prefix + "Source", () => ad()?.Source, null, b + 40);
        AddOptionalView(prefix + "Revenue", () => revenue()?.Revenue.ToString(CultureInfo.InvariantCulture), null, b + 41);
        AddOptionalView(prefix + "LoadingDuration", () => ad()?.LoadingDuration.ToString(CultureInfo.InvariantCulture), null, b + 42);
        AddOptionalView(prefix + "WaterfallLatency", () => ad()?.WaterfallLatency.ToString(CultureInfo.InvariantCulture), null, b + 43);
        AddOptionalView(prefix + "Id", () => ad()?.Id, null, b + 44);
        AddOptionalView(prefix + "Tag", () => ad()?.Tag, null, b + 45);
        AddOptionalView(prefix + "CreativeId", () => ad()?.CreativeId, null, b + 46);
        AddOptionalView(prefix + "Ecpm", () => revenue()?.Ecpm.ToString(CultureInfo.InvariantCulture), null, b + 47);
        // Ecpm is in cents, so 1200 shows as 12. Without a revenue record the division yields null
        // and ToString is skipped.
        AddOptionalView(prefix + "EcpmInDollar", () => (revenue()?.Ecpm / 100)?.ToString(CultureInfo.InvariantCulture), null, b + 48);
    }

    /// <summary>
    /// The lists are fetched on every read, so changed thresholds show without rebuilding the page.
    /// </summary>
    private void AddThresholdRows(string prefix, int b, Func<List<int>> ecpm, Func<List<int>> cumulative)
    {
        AddOptionalView(prefix + "EcpmEventThresholds", () => JoinThresholds(ecpm()), null, b + 49);
        AddOptionalView(prefix + "CumulativeRevenueEventThresholds", () => JoinThresholds(cumulative()), null, b + 50);
    }

    /// <summary>
    /// Shared by banner and MREC. Load, Hide and Destroy bind directly to the front, while Show
    /// goes through a lambda to pick up the current tag.
    /// </summary>
    private void AddPartialScreenButtons(string prefix, IAdPartialScreen front, int b)
    {
        AddOptionalButton(prefix + "Load", front.Load, b + 60);
        AddOptionalButton(prefix + "Show", () => front.Show(_testTag), b + 61);
        AddOptionalButton(prefix + "Hide", front.Hide, b + 62);
        AddOptionalButton(prefix + "Destroy", front.Destroy, b + 63);
    }

    /// <summary>
    /// Invariant formatting gives the same text in every culture. A null list is caught first,
    /// because Select would throw on it.
    /// </summary>
    private static string JoinThresholds(List<int>? values) =>
        values is null ? "" : string.Join(',', values.Select(static v => v.ToString(CultureInfo.InvariantCulture)));
}
