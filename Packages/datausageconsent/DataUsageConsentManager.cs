/*
 * Runs the consent flow of a launch and holds its state in static members. PreInitialize starts
 * the area lookup in the first load wave; after the first scene the module waits for the privacy
 * policy, and DecideAreaAsync then takes the lookup's answer or gives up at LookupCutOff.
 * OnAreaDecided may drop the service, LaunchService starts it or falls back to the default flow,
 * and both flows lead to Finish, which reports the result. A service has to be registered before
 * the area is decided to take part.
 */
using Engine;
using KorvessaGames.DataUsageConsent.RegulationLookupService;
using KorvessaGames.Localization;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.PrivacyPolicyPopup;
using KorvessaGames.Utilities;
using Platform.Tcf;

namespace KorvessaGames.DataUsageConsent;

/// <summary>
/// Settles once per launch which data-protection regime applies, makes sure the player was asked (through the
/// plugged-in consent platform or the game's default popup), keeps the consent strings and map, and answers the
/// consent queries of the outside services.
/// </summary>
public sealed partial class DataUsageConsentManager : Module<DataUsageConsentManager, DataUsageConsentConfig, DataUsageConsentDebugger>, IUserResponseHandler
{
    public const string Name = "DataUsageConsentManager";
    public const string UserConsentKey = "userConsent";

    private static readonly TimeSpan DefaultLookupCutOff = TimeSpan.FromMilliseconds(7000);

    /// <summary>
    /// Starts out completed, so a wait on it ends at once with Area.Safe if no lookup was started.
    /// </summary>
    private static Task<Area> _getResultTask = Task.FromResult(Area.Safe);
    private static CancellationTokenSource _lookupCancellation = new();
    private static Area _currentArea;
    private static Action<InitializationResult>? _initResult;
    /// <summary>
    /// Goes up by one on each reset. DecideAreaAsync compares it with its own copy to notice a
    /// reset that happened while it waited.
    /// </summary>
    private static int _run;

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    /// <summary>
    /// Puts the static state back for the next run. A static member added to this class needs a
    /// line here too, or its value carries over.
    /// </summary>
    static DataUsageConsentManager() => Domain.RegisterReset(static () =>
    {
        // Counted before the cancel: a start woken by it sees that its run is over.
        _run++;
        _lookupCancellation.Cancel();
        // A cancelled source cannot be used again, so the next run needs a new one.
        _lookupCancellation = new CancellationTokenSource();
        _getResultTask = Task.FromResult(Area.Safe);
        _currentArea = Area.Safe;
        _initResult = null;
        Service = null;
        GeoLocationFetchingFailed = false;
        TcfMap = null;
        AtpMap = null;
        ConsentUpdated = null;
        LookupCutOff = DefaultLookupCutOff;
    });

    protected override ILog Logger => _log;

    internal static ILog Log => Instance.Logger;

    /// <summary>How long the start waits for the regulation lookup; tests shorten it.</summary>
    public static TimeSpan LookupCutOff { get; set; } = DefaultLookupCutOff;

    /// <summary>
    /// Filled by RegisterService and set back to null by OnAreaDecided when a safe area needs no
    /// platform. Code that runs after a wait therefore has to check it again.
    /// </summary>
    public static IDataUsageConsentService? Service { get; set; }

    public static bool GeoLocationFetchingFailed { get; private set; }

    public static TcString? TcfMap { get; set; }

    public static List<ulong>? AtpMap { get; set; }

    public static event Action? ConsentUpdated;

    public double UserResponseDuration { get; private set; }

    /// <summary>
    /// The service's own area wins; the looked-up one is used when there is no service or it
    /// reports null.
    /// </summary>
    public static Area CurrentArea => Service?.CurrentArea ?? _currentArea;

    /// <summary>
    /// While the service is missing or not ready, this gives the code saved at the last successful
    /// service start.
    /// </summary>
    public static string CountryCode => Service is { Ready: true } service ? service.CountryCode ?? "" : ConsentStore.CountryCode;

    public static string RegionCode => Service is { Ready: true } service ? service.RegionCode ?? "" : ConsentStore.RegionCode;

    /// <summary>
    /// False without a service, which makes the GetConsent queries answer Yes.
    /// </summary>
    public static bool IsConsentRequiredInThisLocationFromCmp => Service?.IsConsentRequiredInThisLocation ?? false;

    public static bool ShouldCollectConsentFromCmp => Service?.ShouldCollectConsent ?? false;

    public static UserResponse UserConsent
    {
        get
        {
            try
            {
                var stored = PlayerPrefs.GetInt(UserConsentKey, (int)UserResponse.Unknown);
                if (Enum.IsDefined((UserResponse)stored)) return (UserResponse)stored;
                // Taken as given, an answer nobody gave would keep the player from ever being asked.
                Log.ErrorFormat("The stored user consent {0} is no known answer; it counts as Unknown and the player is asked again", stored);
                return UserResponse.Unknown;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("The preferences cannot be read; the user consent counts as Unknown", e);
                return UserResponse.Unknown;
            }
        }

        set => SetUserConsent(value);
    }

    public static string TcString
    {
        get => ConsentStore.TcString;
        set => ConsentStore.TcString = value;
    }

    public static string AcString
    {
        get => ConsentStore.AcString;
        set => ConsentStore.AcString = value;
    }

    public static Dictionary<string, bool> ConsentMap
    {
        get => ConsentStore.ConsentMap;
        set => ConsentStore.ConsentMap = value;
    }

    /// <summary>
    /// Handlers go straight to the current service and are not kept here, so a subscription takes
    /// effect only once a service is registered.
    /// </summary>
    public static event Action? BasicConsentFormClosed
    {
        add { if (Service is { } service) service.BasicConsentFormClosed += value; }
        remove { if (Service is { } service) service.BasicConsentFormClosed -= value; }
    }

    public static event Action? AdvancedConsentFormClosed
    {
        add { if (Service is { } service) service.AdvancedConsentFormClosed += value; }
        remove { if (Service is { } service) service.AdvancedConsentFormClosed -= value; }
    }

    public static void ShowBasicConsentForm() => Service?.ShowBasicConsentForm();

    public static void ShowAdvancedConsentForm() => Service?.ShowAdvancedConsentForm();

    /// <summary>
    /// Saves at once and raises no event. A failed write is logged and not thrown, so the consent
    /// flow calling it carries on.
    /// </summary>
    public static void SetUserConsent(UserResponse response)
    {
        try
        {
            PlayerPrefs.SetInt(UserConsentKey, (int)response);
            PlayerPrefs.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The user consent cannot be kept; it is asked again on the next launch", e);
        }

        Log.InfoFormat("Setting user consent as {0}", response);
    }

    public static void RegisterService(IDataUsageConsentService service)
    {
        Log.Debug("Registering Service: " + service.GetType().Name);
        // The first service stays; a later registration is logged but has no effect while one is
        // set.
        Service ??= service;
    }

    /// <summary>Starts the configured regulation lookup; it runs until the start waits for it.</summary>
    [LoadHook(LoadWave.First)]
    public static void PreInitialize()
    {
        if (Config?.DataRegulationLookupService is not { } lookup)
        {
            Log.Error("DataRegulationLookupService is null, service won't be initialized");
            _getResultTask = Task.FromResult(Area.Safe);
            return;
        }

        // Copied out of the field, so the lambda keeps this run's token even if a reset swaps the
        // source before it starts.
        var token = _lookupCancellation.Token;
        // The token is passed twice: the handler can stop its work with it, and Task.Run skips a
        // lookup that was cancelled before it began. Task.Run also unwraps the inner task, so the
        // field completes with the area itself.
        _getResultTask = Task.Run(() => lookup.GetResultAsync(token), token);
    }

    [LoadHook(LoadWave.AfterFirstScene)]
    private static void Inject()
    {
        Instance.InitializeDebugger();
        Instance.InitializeIfAutomatic();
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        // Kept in a field because Finish is reached much later, from callbacks that do not carry
        // it.
        _initResult = setResult;
        // The popups' texts come from the localization library; its start is not waited for.
        Elsmarra.Instance.Initialize();
        // Only warns; WhenReady below does the waiting in either case.
        if (!PrivacyPolicy.Instance.Ready)
        {
            Logger.Warn("PrivacyPolicy is required for DataUsageConsentManager. Will continue after PrivacyPolicy initialization");
        }

        PrivacyPolicy.Instance.WhenReady(OnPrivacyPolicyReady);
    }

    // Whatever the privacy-policy module's result, the flow goes on.
    private void OnPrivacyPolicyReady(InitializationResult privacyPolicyResult) => DecideAreaAsync().ContinueWith(
        static task =>
        {
            // Runs only if DecideAreaAsync throws. Finish is still called, so whoever waits for
            // this module gets a result.
            Log.Error("Consent flow stopped", task.Exception);
            Finish();
        }, TaskContinuationOptions.OnlyOnFaulted);

    private async Task DecideAreaAsync()
    {
        Logger.InfoFormat("User Response: {0}", UserConsent);
        // The run number, lookup and source are copied before the await, because a reset replaces
        // the static fields. The code below must judge and cancel its own run's lookup, not the
        // next one's.
        var run = _run;
        var lookup = _getResultTask;
        var cancellation = _lookupCancellation;
        // Shares the lookup's token, so a reset ends this delay early and wakes the wait below.
        var cutOff = Task.Delay(LookupCutOff, cancellation.Token);
        // WhenAny does not throw when the finished task failed, so a broken lookup is handled by
        // the check below and not by an exception. After ConfigureAwait(false) the code may
        // continue on a pool thread, hence the dispatcher at the end.
        var first = await Task.WhenAny(lookup, cutOff).ConfigureAwait(false);
        // A reset cancelled the wait: deciding now would act in the next run's world.
        if (run != _run) return;
        // With the default cut-off of 7 seconds, an answer after 3 seconds counts. A lookup that
        // throws after 1 second ends the wait just as early, but leaves this false and the area
        // Safe.
        var answered = first == lookup && lookup.IsCompletedSuccessfully;
        // A late answer is not waited for: the lookup is told to stop and whatever it brings is ignored.
        if (!answered) cancellation.Cancel();
        var area = answered ? lookup.Result : Area.Safe;
        MainThreadDispatcher.Instance.Enqueue(() => OnAreaDecided(area, answered));
    }

    private void OnAreaDecided(Area area, bool answered)
    {
        _currentArea = area;
        if (!answered)
        {
            Logger.Warn("GDPR fetching timeout");
            // Set for a failed lookup as well as a slow one. The flow still goes on, but Finish
            // will report FailedToInitialize.
            GeoLocationFetchingFailed = true;
        }

        Logger.InfoFormat("User Area: {0}", _currentArea);
        if (_currentArea == Area.Safe)
        {
            // With ForceCacheLocation the service is kept in a safe area while both codes are
            // empty, because its start is what stores them. As soon as one code is stored, a later
            // launch takes the other branch and drops the service.
            if (Config is { ForceCacheLocation: true } && ConsentStore.CountryCode.Length == 0 && ConsentStore.RegionCode.Length == 0)
            {
                Logger.Warn("User area is safe but country code and region code must be set. Service will be initialized.");
            }
            else
            {
                Logger.Debug("User area is safe and country code and region code is set; thus, overriding the service as null.");
                Service = null;
            }
        }

        LaunchService();
    }

    private void LaunchService()
    {
        if (Service is not { } service)
        {
            Logger.Warn("No service registered. Continuing with default consent flow...");
            RunDefaultFlow();
            return;
        }

        Logger.Debug("Initializing Service: " + service.GetType().Name);
        // Attached before Initialize, so an update raised during the service's start is not
        // missed.
        service.ConsentUpdated += OnConsentUpdated;
        service.Initialize();
        service.WhenReady(OnServiceReady);
    }

    private void OnServiceReady(InitializationResult result)
    {
        // Callbacks can arrive after a reset has cleared the service, in which case there is
        // nothing left to continue.
        if (Service is not { } service) return;
        switch (result)
        {
            case InitializationResult.FailedToInitialize:
                Logger.Warn("Service failed to initialize. Continuing with default consent flow...");
                // This service will deliver no new string, so the one saved by an earlier launch
                // is parsed.
                ParseTcString();
                RunDefaultFlow();
                break;
            case InitializationResult.Initialized:
                // Stored for the times when the service is not ready or was dropped, and for the
                // ForceCacheLocation test of later launches.
                ConsentStore.CountryCode = service.CountryCode ?? "";
                ConsentStore.RegionCode = service.RegionCode ?? "";
                Logger.Debug("IsConsentRequiredInThisLocation: " + service.IsConsentRequiredInThisLocation);
                Logger.Debug("ShouldCollectConsent: " + service.ShouldCollectConsent);
                // The platform's demand comes first, even if UserConsent is already stored. The
                // stored answer counts only when the platform does not ask, and the default flow
                // is the last resort.
                if (service.ShouldCollectConsent)
                {
                    Logger.Debug("Consent required from CMP. Starting CMP Consent Flow...");
                    RunPlatformFlow(service);
                }
                else if (UserConsent != UserResponse.Unknown)
                {
                    Logger.Debug("UserConsent is already given: " + UserConsent + ". Finishing initialization...");
                    Finish();
                }
                else
                {
                    Logger.Debug("Consent not required from CMP and UserConsent is unknown. Starting Default Consent Flow...");
                    RunDefaultFlow();
                }

                break;
        }
    }

    private void RunDefaultFlow()
    {
        Logger.Debug("Default Consent Flow started");
        if (UserConsent == UserResponse.Unknown)
        {
            Logger.Debug("ATT is not required. Opening Default Popup...");
            // Finish is handed over as the callback, so the module reports no result until the
            // popup is dismissed or found to be missing.
            OpenDefaultPopup(Finish);
            return;
        }

        Logger.Debug("UserConsent is already given: " + UserConsent + ". Finishing initialization...");
        Finish();
    }

    private void OpenDefaultPopup(Action onDismissed)
    {
        Logger.Debug("Opening Default Popup...");
        // Engine objects have to be created on the main thread, and a service callback may lead
        // here from another one.
        MainThreadDispatcher.Instance.Enqueue(() =>
        {
            var prompt = Config?.DefaultPopupPrefab is { } prefab ? EngineObject.Instantiate(prefab).GetComponent<ConsentPromptViewBase>() : null;
            if (prompt is null)
            {
                // Nothing to ask with: the player is asked on a later launch, once the popup exists.
                Logger.Error("DefaultPopupPrefab is missing or has no ConsentPromptViewBase; continuing without asking");
                onDismissed();
                return;
            }

            var openedAt = DateTime.UtcNow;
            // Set before Initialize, so a popup that dismisses itself while initialising is still
            // heard. NotifyPromptDismissed clears the callback before calling it, so this body
            // runs once.
            prompt.OnPromptDismissed = () =>
            {
                // Adds and does not assign, so prompts of 4 and 6 seconds give 10.
                UserResponseDuration += (DateTime.UtcNow - openedAt).TotalSeconds;
                Logger.InfoFormat("Dismissed at prompt instantiated at {0}. Duration: {1} seconds", nameof(OpenDefaultPopup), (DateTime.UtcNow - openedAt).TotalSeconds);
                onDismissed();
                EngineObject.Destroy(prompt.gameObject);
            };
            prompt.Initialize();
        });
    }

    private void RunPlatformFlow(IDataUsageConsentService service)
    {
        Logger.Debug("CMP Consent Flow started");
        Logger.Debug("Showing Basic Consent Form...");
        var openedAt = DateTime.UtcNow;
        // A named local function, so that it can detach itself. Otherwise closing the form again
        // later in the session would add to the duration and call Finish a second time.
        void OnClosed()
        {
            service.BasicConsentFormClosed -= OnClosed;
            var seconds = (DateTime.UtcNow - openedAt).TotalSeconds;
            UserResponseDuration += seconds;
            Logger.DebugFormat("Basic Consent Form closed. Duration: {0} seconds", seconds);
            // An answer given earlier is left as it is; only Unknown is overwritten.
            if (UserConsent != UserResponse.Unknown)
            {
                Logger.Debug("Before CMP, UserConsent is already given: " + UserConsent + ". Finishing initialization...");
            }
            else
            {
                SetUserConsent(UserResponse.Yes);
                Logger.Debug("ATT is not required. Finishing initialization...");
            }

            Finish();
        }

        // Attached before the form is shown, so that even an immediate close is noticed.
        service.BasicConsentFormClosed += OnClosed;
        service.ShowBasicConsentForm();
    }

    /// <summary>
    /// Callable from other threads, since the result is delivered through the dispatcher. The
    /// callback field is read when the queued action runs, so after a reset it is null and nothing
    /// is reported.
    /// </summary>
    private static void Finish()
    {
        var result = GeoLocationFetchingFailed ? InitializationResult.FailedToInitialize : InitializationResult.Initialized;
        MainThreadDispatcher.Instance.Enqueue(() => _initResult?.Invoke(result));
    }
}
