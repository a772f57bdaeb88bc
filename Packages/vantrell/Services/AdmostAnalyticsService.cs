/*
 * Passes in-app purchases and AdMob ad revenue to the mediation SDK. Inject registers the
 * singleton, and Initialize waits for the shared bridge before reporting ready, which releases the
 * purchases held by SendWhenInitialized. Ad revenue goes straight to the SDK after its format is
 * checked.
 */
using Engine;
using KorvessaGames.AdmostBridge;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;
using Platform.AnalyticsSdk;

namespace KorvessaGames.VantrellModule;

/// <summary>Reports purchases to the ad-mediation SDK.</summary>
public sealed class AdmostAnalyticsService : AnalyticsProvider<AdmostAnalyticsService>, IAdmostAnalyticsService
{
    public const string LoggerName = "Vantrell-Admost";

    /// <summary>
    /// The formats TrackAdmobRevenue accepts; the comparison is exact, so "banner" in lower case is
    /// refused.
    /// </summary>
    private static readonly string[] AdmobFormats = ["BANNER", "MREC", "INTER", "REWARDED", "APPOPEN", "LEADER"];

    [AddToLoggerConfig(LoggerName, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(LoggerName);

    protected override ILog Logger => _log;

    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void Inject() => Instance.RegisterToModule();

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        // In the editor the provider reports failure without touching the bridge.
        if (Application.isEditor)
        {
            FailureReason = FailureReason.InEditor;
            setResult(InitializationResult.FailedToInitialize);
            return;
        }
        // The bridge reports on the SDK's thread; the held sends that follow belong on the main thread.
        AwaitBridge(KRAdmostBridge.Instance, _ => setResult(InitializationResult.Initialized), untilInitialized: true, onMainThread: true);
    }

    /// <summary>
    /// Part of the common provider interface, but here it only logs a warning once the provider is
    /// ready.
    /// </summary>
    public void SendCustom(string eventName, Dictionary<string, object>? parameters) =>
        SendWhenInitialized(nameof(SendCustom), () => _log.Warn("Sending custom events is not available"));

    public void SendIapEvent(AdmostIapEventArgs args) => SendWhenInitialized(nameof(SendIapEvent), () =>
    {
        // Checked when the send runs, so a purchase held with a blank receipt is logged only after
        // initialisation.
        if (string.IsNullOrWhiteSpace(args.receipt))
        {
            _log.Error("receipt is invalid");
            return;
        }
        AdmostSdk.TrackIap(args.receipt, args.transactionId, args.isoCurrencyCode, (double)(decimal)args.localPrice, args.tags);
    });

    public void TrackAdmobRevenue(string adFormat, double revenue, string placementId, string adUnitId)
    {
        if (Array.IndexOf(AdmobFormats, adFormat) < 0)
        {
            LogManager.GetLogger(nameof(AdmostAnalyticsService)).Error(new ArgumentException(adFormat + " is not recognized. Failed to send admob mediation revenue."));
            return;
        }
        // MREC is accepted from callers but reported as BANNER; the other formats pass unchanged.
        AdmostSdk.TrackAdmobRevenue(adFormat == "MREC" ? "BANNER" : adFormat, revenue, placementId, adUnitId);
    }
}
