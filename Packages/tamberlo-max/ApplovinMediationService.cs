/*
 * Starts the MAX SDK for the ads module and builds the ad format objects once the SDK has reported
 * back. Before the first scene the load hook registers the configuration and the service;
 * Initialize then checks the key, subscribes to the SDK's callback and starts the SDK when consent
 * is ready. The callback is moved to the main thread, where settings and consent are applied, the
 * formats are set up and the stored result callback is answered. Banner, Interstitial and
 * RewardedVideo are null until then, while AppOpen and Mrec exist from construction.
 */
using Engine;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.TamberloModule.Services.Applovin.Interstitials;
using KorvessaGames.TamberloModule.Services.Applovin.RewardedVideos;
using KorvessaGames.Utilities;
using KorvessaGames.ZarnothModule;
using Platform.AnalyticsSdk;
using Platform.MaxSdk;

namespace KorvessaGames.TamberloModule.Services.Applovin;

/// <summary>
/// The mediation service over the MAX SDK: it starts the SDK with its key once consent is settled, passes the
/// consent on, turns the SDK's debug tools on for tester devices and owns the format objects the ads module drives.
/// </summary>
public sealed class ApplovinMediationService : Service<ApplovinMediationService, Tamberlo, TamberloConfig, TamberloDebugger>,
    IMediationService<ApplovinMediationServiceConfig>, IAppOpenAdHandler, IMrecAdHandler
{
    public const string LoggerName = "Tamberlo-Applovin";
    public const string APPLOVIN_TEMPLATE_ID = "fHczTMzX8";
    /// <summary>
    /// SetConsent looks this answer up for the log only; the flag passed to MAX comes from the
    /// other template's answer.
    /// </summary>
    public const string FACEBOOK_AUDIENCE_NETWORK_TEMPLATE_ID = "ax0Nljnj2szF_r";

    [AddToLoggerConfig(LoggerName, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private static readonly ILog SharedLog = LogManager.GetLogger(LoggerName);

    /// <summary>
    /// Stored first thing in Initialize and answered either there, on an empty key, or in
    /// OnSdkStarted, which relies on it being set.
    /// </summary>
    private Action<InitializationResult>? _initEvent;
    private ApplovinMediationServiceConfig? _serviceConfig;
    /// <summary>
    /// Fetched in Initialize before the SDK callback is subscribed, because OnSdkInitialized uses
    /// it from the SDK's thread.
    /// </summary>
    private MainThreadDispatcher? _dispatcher;

    private ApplovinMediationService()
    {
        AppOpen = new AppOpenAd();
        Mrec = new MrecAd();
    }

    /// <summary>The logger of the service and of every format object.</summary>
    public static ILog Log => SharedLog;

    public string SDKVersion => MaxSdk.Version;

    /// <summary>The asset under "Config/"; without it the defaults, whose empty key refuses the start.</summary>
    public ApplovinMediationServiceConfig ServiceConfig => _serviceConfig ??= KRUtility.LoadConfig<ApplovinMediationServiceConfig>() ?? new ApplovinMediationServiceConfig();

    public IAdPartialScreen? Banner { get; private set; }

    public IAdFullScreen? Interstitial { get; private set; }

    public IAdFullScreen? RewardedVideo { get; private set; }

    public IAdFullScreen AppOpen { get; }

    public IAdPartialScreen Mrec { get; }

    protected override ILog Logger => SharedLog;

    [LoadHook(LoadWave.BeforeFirstScene)]
    private static void Inject()
    {
        // Reading ServiceConfig loads the asset if nothing has yet and keeps it, so Zarnoth holds
        // the same object the service and the banners read later.
        Zarnoth.RegisterConfig(Instance.ServiceConfig);
        Instance.RegisterToModule();
    }

    protected override void RegisterToModule() => Tamberlo.RegisterService(Instance);

    public void OpenDebugMenu() => MaxSdk.ShowMediationDebugger();

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _initEvent = setResult;
        var config = ServiceConfig;
        // An empty key ends the start here: the failure is reported at once, nothing is subscribed
        // and the three late formats stay null.
        if (string.IsNullOrEmpty(config.ApplicationID))
        {
            SharedLog.Error("Application ID is invalid!");
            FailureReason = FailureReason.InvalidConfig;
            _initEvent(InitializationResult.FailedToInitialize);
            return;
        }
        _dispatcher = MainThreadDispatcher.Instance;
        // Subscribed before the consent callback can lead to InitializeSdk, so the SDK's report
        // cannot be missed.
        MaxSdk.Initialized += OnSdkInitialized;
        MaxSdk.VerboseLogging = config.VerboseLogging;
        MaxSdk.SdkKey = config.ApplicationID;
        // Nothing here waits for this id, and an empty one leaves UserId as it is.
        AdjustSdk.GetAdid(static id =>
        {
            if (string.IsNullOrEmpty(id)) return;
            SharedLog.Debug("Adjust id is now the SDK user id: " + id);
            MaxSdk.UserId = id;
        });
        var consent = DataUsageConsentManager.Instance;
        if (!consent.Ready)
            SharedLog.Warn("DataUsageConsentManager is required for ApplovinMediationService. Will continue after DataUsageConsentManager initialization");
        // InitializeSdk runs from this callback alone, so no result reaches the module while
        // consent is still open.
        consent.WhenReady(static _ => MaxSdk.InitializeSdk());
    }

    // The SDK reports on its own thread; everything it leads to touches game objects, so it runs on the main thread.
    private void OnSdkInitialized(MaxSdkConfiguration configuration)
    {
        MaxSdk.Initialized -= OnSdkInitialized;
        _dispatcher!.Enqueue(() => OnSdkStarted(configuration));
    }

    private void OnSdkStarted(MaxSdkConfiguration configuration)
    {
        SharedLog.Debug("Initialized: " + configuration.IsSuccessfullyInitialized);
        SharedLog.Debug("Consent Status: " + configuration.ConsentDialogState);
        SharedLog.Debug("Country Code: " + configuration.CountryCode);
        MaxSdk.Muted = ServiceConfig.MuteAudio;
        MaxSdk.CreativeDebuggerEnabled = Tamberlo.IsTesterDevice;
        if (Tamberlo.IsTesterDevice && Tamberlo.Settings.OpenMediationDebuggerOnTestDevices) OpenDebugMenu();
        // Consent is passed on before the formats below are created and before the result callback
        // tells the module that the service has started.
        SetConsent();
        // The BusinessBannerAd constructor reads its ids from Instance.ServiceConfig, so it has to
        // run when the service already exists.
        Banner = new BusinessBannerAd();
        Interstitial = new BusinessInterstitialAd();
        RewardedVideo = new BusinessRewardedVideoAd();
        Banner.Initialize();
        Interstitial.Initialize();
        RewardedVideo.Initialize();
        AppOpen.Initialize();
        Mrec.Initialize();
        // The formats are set up even after a failed start; such a start differs in the result it
        // reports and in that later consent changes are not followed.
        var started = configuration.IsSuccessfullyInitialized;
        _initEvent!(started ? InitializationResult.Initialized : InitializationResult.FailedToInitialize);
        if (started) DataUsageConsentManager.ConsentUpdated += SetConsent;
    }

    private static void SetConsent()
    {
        // Runs at the start and again on each consent update. Unknown leaves the SDK's flag
        // untouched, Yes sets it to true and any other answer to false.
        var answer = DataUsageConsentManager.GetConsent(APPLOVIN_TEMPLATE_ID);
        if (answer != UserResponse.Unknown) MaxSdk.SetHasUserConsent(answer == UserResponse.Yes);
        SharedLog.Debug("Applovin consent: " + answer);
        var facebook = DataUsageConsentManager.GetConsent(FACEBOOK_AUDIENCE_NETWORK_TEMPLATE_ID);
        if (facebook != UserResponse.Unknown) SharedLog.Debug("Facebook consent: " + (facebook == UserResponse.Yes ? "True" : "False"));
    }
}
