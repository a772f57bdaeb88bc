/*
 * Runs the consent platform's start as a chain of callbacks: Initialize checks the preconditions,
 * StartSdk arms the time-out and calls the SDK, and OnReadyAsync copies the ready status, waits
 * for the TCF answer and reports success. Failures found on the way go through Stop, which records
 * the reason and reports the failed start. Because SDK answers can come after the start has ended,
 * the callbacks ask StillStarting before they touch state. Once started, OnConsentUpdated keeps
 * the strings and the consent map current.
 */
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.Utilities;
using Newtonsoft.Json;
using Platform.ConsentPlatform;
using Sdk = Platform.ConsentPlatform.Usercentrics;

namespace KorvessaGames.DataUsageConsent.Services.Usercentrics;

/// <summary>
/// Plugs the consent platform into the consent module: starts it with the running platform's ids, turns its ready
/// status into the module's flags, location and area, collects the TC and AC strings and the per-template map,
/// shows its two layers and reports every consent change. Its start is bounded by the shared start time-out, so a
/// platform that never answers ends in the module's default flow.
/// </summary>
public sealed class UsercentricsDataUsageConsentService
    : Service<UsercentricsDataUsageConsentService, DataUsageConsentManager, DataUsageConsentConfig, DataUsageConsentDebugger>,
        IDataUsageConsentService<UsercentricsDataUsageConsentServiceConfig>
{
    public const string Name = "DUCM - Usercentrics";

    /// <summary>
    /// Real-time seconds between two looks at whether the TCF callback has run, so an answer is
    /// noticed roughly that long after it came at the latest.
    /// </summary>
    private const float TcfPollSeconds = 0.167f;

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    /// <summary>
    /// The module's callback for the outcome of the start, kept because the outcome arrives later,
    /// from SDK callbacks; null until Initialize runs.
    /// </summary>
    private Action<InitializationResult>? _initEvent;
    private UsercentricsDataUsageConsentServiceConfig? _serviceConfig;

    public UsercentricsDataUsageConsentService() => ConsentMap = new Dictionary<string, bool>();

    protected override ILog Logger => _log;

    /// <summary>
    /// Loaded at first use and then kept; a load that gave null is not kept, so the next read tries
    /// again.
    /// </summary>
    public UsercentricsDataUsageConsentServiceConfig? ServiceConfig => _serviceConfig ??= KRUtility.LoadConfig<UsercentricsDataUsageConsentServiceConfig>();

    /// <summary>
    /// Whether the ruleset of the player's location demands a banner, regardless of what the player
    /// has answered; false until the platform is ready.
    /// </summary>
    public bool IsConsentRequiredInThisLocation { get; private set; }

    public bool ShouldCollectConsent { get; private set; }

    public event Action? BasicConsentFormClosed;

    public event Action? AdvancedConsentFormClosed;

    public event Action? ConsentUpdated;

    /// <summary>
    /// Null until the platform is ready, and still null afterwards when it hands over no CMP data.
    /// </summary>
    public Area? CurrentArea { get; private set; }

    /// <summary>
    /// Consent status by template id. Each change puts a new dictionary here, so a reference taken
    /// earlier keeps the older answers.
    /// </summary>
    public Dictionary<string, bool>? ConsentMap { get; private set; }

    public string? TCString { get; private set; }

    public string? ACString { get; private set; }

    /// <summary>The US privacy string; only logged.</summary>
    public string? USPString { get; private set; }

    public string? CountryCode { get; private set; }

    public string? RegionCode { get; private set; }

    [LoadHook(LoadWave.BeforeFirstScene)]
    private static void Inject() => Instance.RegisterToModule();

    protected override void RegisterToModule() => DataUsageConsentManager.RegisterService(this);

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        // Stored before the checks, since Stop reports through it. The first check that fails
        // gives the reason: an editor without network reports NoInternet, not InEditor.
        _initEvent = setResult;
        if (Application.internetReachability == NetworkReachability.NotReachable) Stop(FailureReason.NoInternet);
        else if (ServiceConfig is null) Stop(FailureReason.InvalidConfig);
        else if (Application.isEditor) Stop(FailureReason.InEditor);
        else StartSdk(ServiceConfig);
    }

    public void ShowBasicConsentForm()
    {
        Logger.Debug("Showing first layer...");
        // The layer's response is dropped here; the player's answers arrive through
        // OnConsentUpdated, subscribed at the end of the start.
        Sdk.Instance.ShowFirstLayer(_ =>
        {
            Logger.Debug("First layer closed.");
            BasicConsentFormClosed?.Invoke();
        });
    }

    public void ShowAdvancedConsentForm()
    {
        Logger.Debug("Showing second layer...");
        // Without a service configuration the layer still opens, with the default Android options.
        var android = ServiceConfig?.Options.Android ?? new UsercentricsAndroidOptions();
        var bannerSettings = new BannerSettings
        {
            generalStyleSettings = new GeneralStyleSettings
            {
                androidDisableSystemBackButton = android.DisableSystemBackButton,
                androidStatusBarColor = android.StatusBarColor,
                androidWindowFullscreen = true,
                textColor = "",
                layerBackgroundColor = "",
                layerBackgroundSecondaryColor = "",
                linkColor = "",
                tabColor = "",
                bordersColor = "",
                toggleStyleSettings = null,
                logoImageUrl = "",
                links = LegalLinksSettings.Undefined,
            },
            firstLayerStyleSettings = null,
            secondLayerStyleSettings = new SecondLayerStyleSettings { showCloseButton = true },
            variantName = null,
        };
        Sdk.Instance.ShowSecondLayer(bannerSettings, _ =>
        {
            Logger.Debug("Second layer closed.");
            AdvancedConsentFormClosed?.Invoke();
        });
    }

    public void LogTCFData() => Sdk.Instance.GetTCFData(data => Logger.Debug("TCF Data:\n" + JsonConvert.SerializeObject(data, Formatting.Indented)));

    public void LogACData()
    {
        if (Sdk.Instance.GetAdditionalConsentModeData() is { } data) Logger.Debug("AC Data:\n" + JsonConvert.SerializeObject(data, Formatting.Indented));
    }

    private void StartSdk(UsercentricsDataUsageConsentServiceConfig config)
    {
        // Armed before the SDK is called, so a start whose callbacks never come still ends.
        StartTimeout(TimeoutManager.InitializationContext, true);
        var sdk = Sdk.Instance;
        sdk.gameObject.name = "Usercentrics";
        sdk.RulesetID = config.RulesetID;
        sdk.SettingsID = config.SettingsID;
        sdk.Options = config.Options;
        try
        {
            // Nobody awaits the task of OnReadyAsync, so the continuation is what brings an
            // exception thrown in it to the log and to Stop; without it the start would hang until
            // the time-out.
            sdk.Initialize(status => OnReadyAsync(sdk, status).ContinueWith(OnReadyFault, TaskContinuationOptions.OnlyOnFaulted), OnError);
        }
        catch (Exception e)
        {
            Logger.Fatal("Error occurred while initializing Usercentrics", e);
            Stop(FailureReason.ThirdParty);
        }
    }

    private void OnError(string message)
    {
        // An error that comes after the start was decided must not turn its result into a failure.
        if (!StillStarting()) return;
        Logger.Error(message);
        Stop(FailureReason.ThirdParty);
    }

    private async Task OnReadyAsync(Sdk sdk, UsercentricsReadyStatus status)
    {
        // The time-out or an error may already have ended the start; a late ready status then
        // changes no flag and sends no result.
        if (!StillStarting()) return;
        ShouldCollectConsent = status.shouldCollectConsent;
        CountryCode = status.location.countryCode;
        RegionCode = status.location.regionCode;
        IsConsentRequiredInThisLocation = status.geolocationRuleset.bannerRequiredAtLocation;
        Logger.DebugFormat("Consent required: {0}", ShouldCollectConsent);
        Logger.DebugFormat("Consent required in this location: {0}", IsConsentRequiredInThisLocation);
        Logger.Debug("Country code: " + CountryCode);
        Logger.Debug("Region code: " + RegionCode);

        if (sdk.GetCmpData() is { } cmp)
        {
            // The active variant decides the area: CCPA gives California, TCF gives
            // EuropeEconomicArea, and other variants count as Safe.
            CurrentArea = cmp.activeVariant switch
            {
                UsercentricsVariant.CCPA => Area.California,
                UsercentricsVariant.TCF => Area.EuropeEconomicArea,
                _ => Area.Safe,
            };
        }
        else
        {
            Logger.Warn("CMP Data is null");
        }

        Logger.Debug("Current area: " + (CurrentArea?.ToString() ?? "Unknown"));

        // The callback only raises this flag and the loop below polls it. If the callback runs
        // before GetTCFData returns, the loop is skipped altogether.
        var obtained = false;
        sdk.GetTCFData(data =>
        {
            TCString = data.tcString;
            obtained = true;
        });
        while (!obtained)
        {
            await EngineTask.Delay(CoroutineManager.Instance, TcfPollSeconds, realtime: true);
            // The start's time-out ended the wait: a late answer starts nothing.
            if (!StillStarting()) return;
        }

        if (sdk.GetAdditionalConsentModeData() is { } ac) ACString = ac.acString;
        if (sdk.GetUSPData() is { } usp) USPString = usp.uspString;
        // Applies answers already on record: a location that requires consent with nothing left to
        // collect means the player has answered before. When collection is still due, the map is
        // filled by OnConsentUpdated; where no consent is required, it stays empty here.
        if (!ShouldCollectConsent && IsConsentRequiredInThisLocation) ApplyConsents(status.consents);
        sdk.SubscribeOnConsentUpdated(OnConsentUpdated);
        sdk.SubscribeOnConsentMediation(OnConsentMediation);
        // The time-out is stopped before success is reported, so it cannot fire on a start that
        // has finished.
        StopTimeout(TimeoutManager.InitializationContext);
        _initEvent?.Invoke(InitializationResult.Initialized);
    }

    private void OnReadyFault(Task task)
    {
        if (task.Exception?.InnerException is TaskCanceledException) return;
        Logger.Fatal("Error occurred while initializing Usercentrics", task.Exception);
        Stop(FailureReason.ThirdParty);
    }

    /// <summary>
    /// Builds a fresh map and publishes it before raising ConsentUpdated, so listeners read the new
    /// answers. A null list gives an empty map, and for a repeated template id the last entry wins:
    /// "a" true followed by "a" false leaves "a" false.
    /// </summary>
    private void ApplyConsents(List<UsercentricsServiceConsent>? consents)
    {
        var map = new Dictionary<string, bool>(StringComparer.Ordinal);
        if (consents is not null)
            foreach (var consent in consents)
                map[consent.templateId] = consent.status;
        ConsentMap = map;
        ConsentUpdated?.Invoke();
        LogConsents(consents);
    }

    private void LogConsents(List<UsercentricsServiceConsent>? consents)
    {
        if (consents is null)
        {
            Logger.Debug("Consents are null");
            return;
        }

        if (consents.Count == 0)
        {
            Logger.Debug("Consents are empty");
            return;
        }

        Logger.DebugFormat("Consents ({0}):", consents.Count);
        foreach (var consent in consents) Logger.Debug(JsonConvert.SerializeObject(consent, Formatting.Indented));
    }

    private void OnConsentUpdated(UsercentricsConsentUpdatedEvent update)
    {
        Logger.Debug("Controller ID: " + update.controllerId);
        Logger.Debug("TC String: " + (update.tcString ?? "null"));
        Logger.Debug("AC String: " + (update.acString ?? "null"));
        Logger.Debug("USP String: " + (update.uspString ?? "null"));
        // The three strings are replaced, nulls included, before ApplyConsents raises
        // ConsentUpdated, so a listener sees strings and map from the same update.
        TCString = update.tcString;
        ACString = update.acString;
        USPString = update.uspString;
        ApplyConsents(update.consents);
    }

    private void OnConsentMediation(MediationResultPayload mediation)
    {
        // Mediation results are only logged, and a payload without `applied` is passed over.
        if (mediation.applied is not null) Logger.Debug("Consent mediation event: " + JsonConvert.SerializeObject(mediation, Formatting.Indented));
    }

    /// <summary>
    /// True only while the outcome of the start is open; the guard for callbacks and waits that may
    /// outlast it.
    /// </summary>
    private bool StillStarting() => State.Value == InitializationResult.Initializing;

    private void Stop(FailureReason reason)
    {
        // The reason is set before the callback runs, so whoever handles the failure can already
        // read it.
        StopTimeout(TimeoutManager.InitializationContext);
        FailureReason = reason;
        _initEvent?.Invoke(InitializationResult.FailedToInitialize);
    }
}
