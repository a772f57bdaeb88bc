/*
 * Connects the game to the attribution SDK: it starts the SDK from the config, passes on consent
 * answers, pause and network changes, and turns game events, purchases and ad revenue into SDK
 * calls. Inject registers the singleton; Initialize starts the SDK, applies the consents,
 * subscribes to later changes and reports the result. Custom events, ad revenue and plain revenue
 * events go through SendWhenInitialized, which holds them until the provider is ready. Attribution
 * callbacks arrive on SDK threads and meet the readers in one volatile field, while the tracker
 * name and token go to PlayerPrefs and on to the Firebase provider.
 */
using System.Globalization;
using System.Text;
using Engine;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.Utilities;
using Platform.AnalyticsSdk;

namespace KorvessaGames.VantrellModule;

/// <summary>The attribution provider: level, purchase and ad-revenue events under their attribution tokens.</summary>
public sealed class AdjustAnalyticsService : AnalyticsProvider<AdjustAnalyticsService>, IAdjustAnalyticsService
{
    public const string LoggerName = "Vantrell-Adjust";
    /// <summary>
    /// Looked up in the consent manager by ApplyConsents; its answer decides the measurement
    /// consent sent to the SDK.
    /// </summary>
    public const string ADJUST_TEMPLATE_ID = "Jy6PlrM3";
    /// <summary>
    /// Written by OnAttributionChanged and read back by OnFirebaseReady on a later start, so
    /// renaming this key or the next one loses the values already stored on devices.
    /// </summary>
    public const string TrackerNameKey = "__trackerName__";
    public const string TrackerTokenKey = "__trackerToken__";

    [AddToLoggerConfig(LoggerName, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(LoggerName);

    private const string GooglePartner = "google_dma";
    /// <summary>
    /// The pause between two checks in GetAttribution, so a caller learns of a new attribution up
    /// to about 100 ms after it is stored.
    /// </summary>
    private const int AttributionPollMilliseconds = 100;

    /// <summary>
    /// Passed to the consent manager together with a list of purpose ids, unlike the template id
    /// above, which is looked up alone.
    /// </summary>
    public const int GOOGLE_ADVERSTING_PLATFORM_VENDOR_ID = 755;
    public static readonly int[] GOOGLE_AD_PERSONALIZATION_PURPOSE_IDS = [3, 4];
    public static readonly int[] GOOGLE_AD_USER_DATA_PURPOSE_IDS = [1, 7];

    private AdjustAnalyticsServiceConfig? _serviceConfig;
    /// <summary>
    /// Volatile because SDK callbacks write it while other threads read it. It starts as the null
    /// object, so Attribution is never null, and GetAttribution tests for that type to see whether
    /// anything has arrived.
    /// </summary>
    private volatile IAttributionInfo _attributionInfo = NullAttribution.Instance;
    /// <summary>
    /// Holds a single callback, which OnAttributionChanged invokes directly on the SDK's thread and
    /// not through the main-thread queue.
    /// </summary>
    private Action<IAttributionInfo>? _attributionChangedDelegate;
    /// <summary>
    /// Set in Initialize just before the SDK starts, so it is in place by the time the SDK's
    /// callbacks need it.
    /// </summary>
    private MainThreadDispatcher? _dispatcher;

    /// <summary>The latest attribution; the null attribution until the SDK reports one.</summary>
    public IAttributionInfo Attribution => _attributionInfo;

    protected override ILog Logger => _log;

    /// <summary>
    /// Loaded on first use and then kept; when no config can be loaded, a default instance takes
    /// its place, so callers need no null check.
    /// </summary>
    private AdjustAnalyticsServiceConfig ServiceConfig => _serviceConfig ??= KRUtility.LoadConfig<AdjustAnalyticsServiceConfig>() ?? new AdjustAnalyticsServiceConfig();

    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void Inject() => Instance.RegisterToModule();

    /// <summary>
    /// A missing app token ends the start here, before the SDK is touched or any event is
    /// subscribed to. FailureReason is set before setResult so that whoever receives the result can
    /// already read it.
    /// </summary>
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
        // The SDK answers on its own threads; what touches the game goes through the main-thread queue.
        _dispatcher = MainThreadDispatcher.Instance;
        AdjustSdk.InitSdk(BuildSdkConfig(config));
        // Sends the answers that exist already; the ConsentUpdated subscription further down only
        // covers later changes.
        ApplyConsents();
        PauseStateManager.Paused.Subscribe(OnPauseChanged);
        InternetConnectionManager.NetworkReachabilityChanged += OnReachabilityChanged;
        // The subscription above handles later changes, so a start without a network has to be put
        // into offline mode here.
        if (InternetConnectionManager.NetworkReachability == NetworkReachability.NotReachable) AdjustSdk.SwitchToOfflineMode();
        setResult(InitializationResult.Initialized);
        DataUsageConsentManager.ConsentUpdated += ApplyConsents;
        // Waits for the Firebase provider, which starts on its own schedule, before handing it the
        // tracker values stored by an earlier run.
        Vantrell.Service<IFirebaseAnalyticsService>()?.WhenReady(OnFirebaseReady);
    }

    /// <summary>
    /// Copies the settings one by one and wires the SDK's callbacks. The third constructor argument
    /// is true only when the configured log level is Suppress, so it must follow any change of that
    /// setting.
    /// </summary>
    private AdjustConfig BuildSdkConfig(AdjustAnalyticsServiceConfig config) =>
        new(config.androidAppToken, config.Environment, config.AdjustLogLevel == AdjustLogLevel.Suppress)
        {
            LogLevel = config.AdjustLogLevel,
            SendInBackground = config.sendInBackground,
            LaunchDeferredDeeplink = config.launchDeferredDeeplink,
            NeedsCost = config.needsCost,
            CoppaCompliant = config.coppaCompliant,
            LinkMe = config.linkMe,
            DefaultTracker = config.defaultTracker,
            PreinstallTracking = config.preinstallTracking,
            PreinstallFilePath = config.preinstallFilePath,
            PlayStoreKidsApp = config.playStoreKidsApp,
            AdServicesInfoReading = config.adServicesInfoReading,
            IdfaInfoReading = config.idfaInfoReading,
            SkAdNetworkHandling = config.skAdNetworkHandling,
            EventSuccess = response => LogResponse("Event tracked successfully!", response, isEvent: true),
            EventFailure = response => LogResponse("Event tracking failed!", response, isEvent: true),
            SessionSuccess = response => LogResponse("Session tracked successfully!", response, isEvent: false),
            SessionFailure = response => LogResponse("Session tracking failed!", response, isEvent: false),
            DeferredDeeplink = OnDeferredDeeplink,
            AttributionChanged = OnAttributionChanged,
        };

    private static void OnPauseChanged(bool init, bool paused)
    {
        // A call flagged as init does not stand for a change of the pause state and is not passed
        // on; afterwards true leads to OnPause and false to OnResume.
        if (init) return;
        if (paused) AdjustSdk.OnPause();
        else AdjustSdk.OnResume();
    }

    private static void OnReachabilityChanged(NetworkReachability reachability)
    {
        // Every state other than NotReachable counts as online, so a change between two kinds of
        // connection just asks for online mode again.
        if (reachability == NetworkReachability.NotReachable) AdjustSdk.SwitchToOfflineMode();
        else AdjustSdk.SwitchBackToOnlineMode();
    }

    /// <summary>
    /// Runs once at the start and again on every ConsentUpdated, each time sending all known
    /// answers anew instead of only the changed one.
    /// </summary>
    private void ApplyConsents()
    {
        var measurement = DataUsageConsentManager.GetConsent(ADJUST_TEMPLATE_ID);
        // Unknown means there is no answer yet. Nothing is sent then, because passing false would
        // report a refusal the user never gave.
        if (measurement != UserResponse.Unknown)
        {
            AdjustSdk.TrackMeasurementConsent(measurement == UserResponse.Yes);
            _log.DebugFormat("Track Measurement Consent: {0}", measurement);
        }
        ApplyGoogleSharing();
        // Each configured partner has its own consent service. For example, a Yes for the service
        // listed under "facebook" sends install, events and sessions as true for that partner, a
        // No sends all three as false, and Unknown skips the partner.
        foreach (var (partner, serviceId) in ServiceConfig.partnerSharingDictonary)
        {
            var answer = DataUsageConsentManager.GetConsent(serviceId);
            if (answer == UserResponse.Unknown) continue;
            // A new object for each partner keeps the settings of one partner out of the call made
            // for the next.
            var sharing = new AdjustThirdPartySharing();
            var shared = answer == UserResponse.Yes;
            sharing.AddPartnerSharingSetting(partner, "install", shared);
            sharing.AddPartnerSharingSetting(partner, "events", shared);
            sharing.AddPartnerSharingSetting(partner, "sessions", shared);
            AdjustSdk.TrackThirdPartySharing(sharing);
            _log.DebugFormat("Third Party Sharing Settings has set for {0} ({1}). Consent = {2}", partner, serviceId, answer);
        }
    }

    /// <summary>
    /// Google gets text flags instead of the three sharing switches. For example, a user inside the
    /// EEA who refused personalization and has not answered on user data yields eea "1",
    /// ad_personalization "0" and no ad_user_data.
    /// </summary>
    private void ApplyGoogleSharing()
    {
        var isEea = DataUsageConsentManager.CurrentArea == Area.EuropeEconomicArea;
        var personalization = DataUsageConsentManager.GetConsent(GOOGLE_ADVERSTING_PLATFORM_VENDOR_ID, GOOGLE_AD_PERSONALIZATION_PURPOSE_IDS);
        var userData = DataUsageConsentManager.GetConsent(GOOGLE_ADVERSTING_PLATFORM_VENDOR_ID, GOOGLE_AD_USER_DATA_PURPOSE_IDS);
        var sharing = new AdjustThirdPartySharing();
        // Sent whatever the answers are, so this call goes out even when both consents are still
        // Unknown.
        sharing.AddGranularOption(GooglePartner, "eea", isEea ? "1" : "0");
        if (personalization != UserResponse.Unknown) sharing.AddGranularOption(GooglePartner, "ad_personalization", personalization == UserResponse.Yes ? "1" : "0");
        if (userData != UserResponse.Unknown) sharing.AddGranularOption(GooglePartner, "ad_user_data", userData == UserResponse.Yes ? "1" : "0");
        AdjustSdk.TrackThirdPartySharing(sharing);
        _log.DebugFormat("Third Party Sharing Settings has set for Google. Ad Personalization Consent = {0}; Ad User Data Consent = {1}; Is EEA User = {2}",
            personalization, userData, isEea);
    }

    /// <summary>
    /// Gives Firebase the tracker name and token remembered from an earlier run, so the user
    /// properties need not wait for a new attribution callback. Each key is checked first, so on an
    /// install with nothing stored no property is set.
    /// </summary>
    private static void OnFirebaseReady(InitializationResult state)
    {
        if (state != InitializationResult.Initialized) return;
        var firebase = Vantrell.Service<IFirebaseAnalyticsService>();
        if (PlayerPrefs.HasKey(TrackerNameKey)) firebase?.SetUserProperty("trackerName", PlayerPrefs.GetString(TrackerNameKey));
        if (PlayerPrefs.HasKey(TrackerTokenKey)) firebase?.SetUserProperty("trackerToken", PlayerPrefs.GetString(TrackerTokenKey));
    }

    // Runs on the SDK's thread: the attribution is kept at once, the preferences and user properties wait for the main thread.
    private void OnAttributionChanged(AdjustAttribution attribution)
    {
        var info = new AttributionInfo(attribution);
        // Stored before the callback runs, so a callback that reads Attribution sees the same
        // attribution it was handed.
        _attributionInfo = info;
        _attributionChangedDelegate?.Invoke(info);
        // The closure keeps this particular info, so the stored values and the user properties
        // match each other even if a newer attribution replaces the field meanwhile.
        _dispatcher?.Enqueue(() =>
        {
            PlayerPrefs.SetString(TrackerNameKey, info.trackerName);
            PlayerPrefs.SetString(TrackerTokenKey, info.trackerToken);
            // Firebase may still be starting, so the properties wait for its result and are
            // dropped if it failed. The PlayerPrefs written above let OnFirebaseReady try again on
            // the next start.
            Vantrell.Service<IFirebaseAnalyticsService>()?.WhenReady(state =>
            {
                if (state != InitializationResult.Initialized) return;
                var firebase = Vantrell.Service<IFirebaseAnalyticsService>();
                firebase?.SetUserProperty("trackerToken", info.trackerToken);
                firebase?.SetUserProperty("trackerName", info.trackerName);
            });
        });
    }

    private void OnDeferredDeeplink(string url)
    {
        if (string.IsNullOrEmpty(url)) return;
        // With the setting off, the link is only logged and no event is built.
        if (ServiceConfig.deeplink)
        {
            var adjustEvent = new AdjustEvent(VantrellUtility.GetToken<IAdjustAnalyticsService>("onDeeplink")!);
            adjustEvent.AddCallbackParameter("deeplink", url);
            // Two waits in a row: the queue moves the call off the SDK's thread, then
            // WhenInitialized delays it until this provider is ready.
            _dispatcher?.Enqueue(() => WhenInitialized(() => AdjustSdk.TrackEvent(adjustEvent), "OnDeeplink"));
        }
        _log.Debug("Deeplink URL: " + url);
    }

    /// <summary>
    /// Shared by the four success and failure callbacks; fields the SDK left null are omitted from
    /// the text.
    /// </summary>
    private void LogResponse(string title, AdjustResponse response, bool isEvent)
    {
        var text = new StringBuilder(title);
        AppendField(text, "Message: ", response.Message);
        AppendField(text, "Timestamp: ", response.Timestamp);
        // The null check comes before the masking, so a missing id drops its line instead of
        // printing a mask.
        AppendField(text, "Adid: ", response.Adid is null ? null : SdkCallLog.Mask(response.Adid));
        if (isEvent)
        {
            // Session responses are logged without these two fields, which belong to single
            // events.
            AppendField(text, "EventToken: ", response.EventToken);
            AppendField(text, "CallbackId: ", response.CallbackId);
        }
        AppendField(text, "JsonResponse: ", response.JsonResponse);
        if (response.WillRetry is { } willRetry) AppendField(text, "WillRetry: ", willRetry ? "True" : "False");
        _log.Debug(text.ToString());
    }

    private static void AppendField(StringBuilder text, string label, string? value)
    {
        // Null drops the whole line, while an empty string still prints its label.
        if (value is not null) text.Append('\n').Append(label).Append(value);
    }

    /// <summary>Held until initialised; nothing is done with it on this platform.</summary>
    public void UpdateConversion(ConversionValue conversionValue) => SendWhenInitialized(nameof(UpdateConversion), static () => { });

    /// <summary>The install's attribution, once the SDK has reported one.</summary>
    public async Task<IAttributionInfo> GetAttribution()
    {
        // Asks the SDK, then polls the field, which either this callback or OnAttributionChanged
        // may fill. If an attribution is already known, the loop ends at once and the stored one
        // is returned without waiting for the new answer. This callback only updates the field: it
        // stores no preferences and does not call the change callback.
        AdjustSdk.GetAttribution(attribution => _attributionInfo = new AttributionInfo(attribution));
        while (_attributionInfo is NullAttribution) await Task.Delay(AttributionPollMilliseconds).ConfigureAwait(false);
        return _attributionInfo;
    }

    /// <summary>The one callback told of every new attribution; a later call replaces it.</summary>
    public void SetAttributionChangeCallback(Action<IAttributionInfo> callback) => _attributionChangedDelegate = callback;

    public void SendCustom(string eventName, Dictionary<string, object>? parameters)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            _log.Error("eventName is invalid!");
            return;
        }
        // Only events with a token in the catalogue can be sent here; the Firebase provider
        // instead falls back to the event's own name.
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
                // The invariant culture keeps numbers the same on every device: 1.5 becomes "1.5"
                // even where the locale writes a comma. A null value becomes an empty text.
                var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
                adjustEvent.AddCallbackParameter(key, text);
                lines.Append('\n').Append(key).Append(": ").Append(text);
            }
        // The event and its log lines are complete by now, so changes the caller makes to the
        // dictionary later do not reach a held send.
        SendWhenInitialized(nameof(SendCustom), () =>
        {
            _log.DebugFormat("Send custom event: {0} ({1})", eventName, token);
            if (lines.Length > 0) _log.Debug("Parameters:" + lines);
            AdjustSdk.TrackEvent(adjustEvent);
        });
    }

    /// <summary>
    /// The checks sit inside the held action, so a bad revenue or source is logged when the send
    /// runs, which may be well after the call.
    /// </summary>
    public void SendAdRevenue(double revenue, string networkName, string adUnitId, string placement, string sdkSource, string currency) =>
        SendWhenInitialized(nameof(SendAdRevenue), () =>
        {
            var lower = sdkSource.ToLowerInvariant();
            // Maps the caller's free text to a source name by a case-insensitive search, first
            // match winning: "AppLovin MAX" gives "applovin_max_sdk". Text that matches nothing
            // gives null and is refused below.
            var source = lower.Contains("applovin") ? "applovin_max_sdk"
                : lower.Contains("admost") ? "admost_sdk"
                : lower.Contains("admob") ? "admob_sdk"
                : lower.Contains("ironsource") ? "ironsource_sdk"
                : null;
            // Zero is refused along with negative amounts.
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

    /// <summary>
    /// The value goes out as given; the purchase factor from the config applies only to the
    /// purchase methods.
    /// </summary>
    public void SendECPMEvent(string eventName, double ecpm, string currency) => SendRevenueEvent(nameof(SendECPMEvent), eventName, ecpm, currency);

    /// <summary>
    /// Reports the price after the configured factor: at 0.85 a price of 10 is sent as about 8.5,
    /// in the same currency.
    /// </summary>
    public void SendInAppPurchaseRevenueEvent(string eventName, float price, string currency) =>
        SendRevenueEvent(nameof(SendInAppPurchaseRevenueEvent), eventName, price * ServiceConfig.iapPriceRevenueFactor, currency);

    public void SendInAppPurchaseRevenueEvent(string eventName, string productId, string transactionId, string purchaseToken, float price, string currency)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            Debug.LogError("eventName is invalid!");
            return;
        }
        var token = VantrellUtility.GetToken<IAdjustAnalyticsService>(eventName)!;
        var adjustEvent = new AdjustEvent(token) { ProductId = productId };
        // Uses the same factor as the shorter overload, so both report comparable amounts.
        adjustEvent.SetRevenue(price * ServiceConfig.iapPriceRevenueFactor, currency);
        // An empty transaction id or purchase token is left off the event instead of being sent as
        // an empty text.
        if (!string.IsNullOrEmpty(transactionId)) adjustEvent.TransactionId = transactionId;
        if (!string.IsNullOrEmpty(purchaseToken)) adjustEvent.PurchaseToken = purchaseToken;
        AdjustSdk.TrackEvent(adjustEvent);
        _log.DebugFormat("Send purchase revenue event: {0} ({1}), transaction {2}", eventName, token, transactionId);
    }

    /// <summary>
    /// The token is looked up and the event built before any holding, so an unknown name is
    /// reported at the call and never takes a place among the held sends. The operation name is
    /// what the held send is listed under.
    /// </summary>
    private void SendRevenueEvent(string operation, string eventName, double revenue, string currency)
    {
        var token = VantrellUtility.GetToken<IAdjustAnalyticsService>(eventName);
        if (string.IsNullOrEmpty(token))
        {
            _log.Error("eventName is invalid!");
            return;
        }
        var adjustEvent = new AdjustEvent(token);
        adjustEvent.SetRevenue(revenue, currency);
        SendWhenInitialized(operation, () => AdjustSdk.TrackEvent(adjustEvent));
    }
}
