using System.Globalization;
using System.Text;
using Engine;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.Utilities;
using Platform.AnalyticsSdk;

namespace KorvessaGames.VantrellModule;

/// <summary>The attribution provider: level, purchase and ad-revenue events under their attribution tokens.</summary>
public sealed class AdjustAnalyticsService : AnalyticsProvider<AdjustAnalyticsService>, IAdjustAnalyticsService
{
    public const string LoggerName = "Vantrell-Adjust";
    public const string ADJUST_TEMPLATE_ID = "Jy6PlrM3";
    public const string TrackerNameKey = "__trackerName__";
    public const string TrackerTokenKey = "__trackerToken__";

    [AddToLoggerConfig(LoggerName, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(LoggerName);

    private AdjustAnalyticsServiceConfig? _serviceConfig;

    protected override ILog Logger => _log;

    private AdjustAnalyticsServiceConfig ServiceConfig => _serviceConfig ??= KRUtility.LoadConfig<AdjustAnalyticsServiceConfig>() ?? new AdjustAnalyticsServiceConfig();

    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void Inject() => Instance.RegisterToModule();

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        var config = ServiceConfig;
        if (string.IsNullOrEmpty(config.androidAppToken))
        {
            _log.Error("App Token is invalid.");
            FailureReason = FailureReason.InvalidConfig;
            setResult(InitializationResult.FailedToInitialize);
            return;
        }
        AdjustSdk.InitSdk(config.androidAppToken, config.Environment);
        ApplyConsents();
        setResult(InitializationResult.Initialized);
        DataUsageConsentManager.ConsentUpdated += ApplyConsents;
        Vantrell.Service<IFirebaseAnalyticsService>()?.WhenReady(OnFirebaseReady);
    }

    private void ApplyConsents()
    {
        var measurement = DataUsageConsentManager.GetConsent(ADJUST_TEMPLATE_ID);
        if (measurement == UserResponse.Unknown) return;
        AdjustSdk.TrackMeasurementConsent(measurement == UserResponse.Yes);
        _log.DebugFormat("Track Measurement Consent: {0}", measurement);
    }

    private static void OnFirebaseReady(InitializationResult state)
    {
        if (state != InitializationResult.Initialized) return;
        var firebase = Vantrell.Service<IFirebaseAnalyticsService>();
        if (PlayerPrefs.HasKey(TrackerNameKey)) firebase?.SetUserProperty("trackerName", PlayerPrefs.GetString(TrackerNameKey));
        if (PlayerPrefs.HasKey(TrackerTokenKey)) firebase?.SetUserProperty("trackerToken", PlayerPrefs.GetString(TrackerTokenKey));
    }

    public void SendCustom(string eventName, Dictionary<string, object>? parameters)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            _log.Error("eventName is invalid!");
            return;
        }
        var token = VantrellUtility.GetToken<IAdjustAnalyticsService>(eventName);
        if (string.IsNullOrEmpty(token))
        {
            _log.Error("Event " + eventName + " has no attribution token. Thus it won't be sent");
            return;
        }
        var adjustEvent = new AdjustEvent(token);
        var lines = new StringBuilder();
        if (parameters is not null)
            foreach (var (key, value) in parameters)
            {
                var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
                adjustEvent.AddCallbackParameter(key, text);
                lines.Append('\n').Append(key).Append(": ").Append(text);
            }
        SendWhenInitialized(() =>
        {
            _log.DebugFormat("Send custom event: {0} ({1})", eventName, token);
            if (lines.Length > 0) _log.Debug("Parameters:" + lines);
            AdjustSdk.TrackEvent(adjustEvent);
        });
    }

    public void SendAdRevenue(double revenue, string networkName, string adUnitId, string placement, string sdkSource, string currency) =>
        SendWhenInitialized(() =>
        {
            var lower = sdkSource.ToLowerInvariant();
            var source = lower.Contains("applovin") ? "applovin_max_sdk"
                : lower.Contains("admost") ? "admost_sdk"
                : lower.Contains("admob") ? "admob_sdk"
                : lower.Contains("ironsource") ? "ironsource_sdk"
                : null;
            if (revenue <= 0)
            {
                _log.Error("Revenue value is invalid.");
                return;
            }
            if (source is null)
            {
                _log.Error("source is invalid!");
                return;
            }
            AdjustSdk.TrackAdRevenue(source, revenue, currency, networkName, adUnitId, placement);
            _log.DebugFormat("Send ad revenue event: {0} ({1}): {2} {3}; {4}; {5}", source, networkName,
                revenue.ToString(CultureInfo.InvariantCulture), currency, adUnitId, placement);
        });

    public void SendECPMEvent(string eventName, double ecpm, string currency) => SendRevenueEvent(eventName, ecpm, currency);

    public void SendInAppPurchaseRevenueEvent(string eventName, float price, string currency) =>
        SendRevenueEvent(eventName, price * ServiceConfig.iapPriceRevenueFactor, currency);

    public void SendInAppPurchaseRevenueEvent(string eventName, string productId, string transactionId, string purchaseToken, float price, string currency)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            Debug.LogError("eventName is invalid!");
            return;
        }
        var token = VantrellUtility.GetToken<IAdjustAnalyticsService>(eventName)!;
        var adjustEvent = new AdjustEvent(token) { ProductId = productId };
        adjustEvent.SetRevenue(price * ServiceConfig.iapPriceRevenueFactor, currency);
        if (!string.IsNullOrEmpty(transactionId)) adjustEvent.TransactionId = transactionId;
        if (!string.IsNullOrEmpty(purchaseToken)) adjustEvent.PurchaseToken = purchaseToken;
        AdjustSdk.TrackEvent(adjustEvent);
        _log.DebugFormat("Send purchase revenue event: {0} ({1}), transaction {2}", eventName, token, transactionId);
    }

    private void SendRevenueEvent(string eventName, double revenue, string currency)
    {
        var token = VantrellUtility.GetToken<IAdjustAnalyticsService>(eventName);
        if (string.IsNullOrEmpty(token))
        {
            _log.Error("eventName is invalid!");
            return;
        }
        var adjustEvent = new AdjustEvent(token);
        adjustEvent.SetRevenue(revenue, currency);
        SendWhenInitialized(() => AdjustSdk.TrackEvent(adjustEvent));
    }
}
