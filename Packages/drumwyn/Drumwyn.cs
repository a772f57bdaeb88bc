/*
 * Measures durations and hands them to Firebase analytics as three kinds of event. The start-up
 * time runs from PreInitialize to StopTrackingStartup, called on the first scene change or by
 * other code. Initialize also goes through the tracked packages, reporting those already finished
 * and subscribing to the rest. Custom processes are timed by name between a start and a stop call.
 * The events go through SendOnceFirebaseIsUp, which defers building the parameters until the
 * bridge is up, so values captured before the call are fixed and values read inside the callback
 * are current.
 */
using System.Globalization;
using System.Text;
using Engine;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.DataUsageConsent.Services.Usercentrics;
using KorvessaGames.FanwickModule;
using KorvessaGames.FirebaseBridge;
using KorvessaGames.GravickModule;
using KorvessaGames.IsmeretModule;
using KorvessaGames.Orlisk;
using KorvessaGames.PexmoorModule;
using KorvessaGames.PrivacyPolicyPopup;
using KorvessaGames.SelvaneModule;
using KorvessaGames.TamberloModule;
using KorvessaGames.TamberloModule.Services.Applovin;
using KorvessaGames.Utilities;
using KorvessaGames.VantrellModule;
using KorvessaGames.VibrationModule;
using KorvessaGames.ZarnothModule;
using KorvessaGames.ZarnothModule.Services;

namespace KorvessaGames.DrumwynModule;

/// <summary>
/// The start-up tracker: how long the application took to start, how each SDK module's start went and how
/// long named processes took, each sent as an analytics event.
/// </summary>
public sealed class Drumwyn : Module<Drumwyn, DrumwynConfig, DrumwynDebugger>
{
    public const string Name = "Drumwyn";
    public const string StartupEvent = "RUVEZ_Startup";
    public const string PackageEvent = "RUVEZ_PackageInitialization";
    public const string ProcessEvent = "RUVEZ_ProcessInitialization";

    /// <summary>
    /// Duration as text by package class name, used only for the summary StopTrackingStartup logs.
    /// </summary>
    private static readonly Dictionary<string, string> StartupProperties = new(StringComparer.Ordinal);
    /// <summary>
    /// UTC start by process name, matched by exact case; entries stay until the domain reset clears
    /// them.
    /// </summary>
    private static readonly Dictionary<string, DateTime> CustomProcessStartTimes = new(StringComparer.Ordinal);
    private static DateTime _startupTime = DateTime.UtcNow;

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    /// <summary>
    /// Static state can outlive a run, so the reset empties both maps and restarts the clock;
    /// otherwise the next run would measure from the previous start and find its process names
    /// taken.
    /// </summary>
    static Drumwyn() => Domain.RegisterReset(static () =>
    {
        StartupProperties.Clear();
        CustomProcessStartTimes.Clear();
        _startupTime = DateTime.UtcNow;
    });

    protected override ILog Logger => _log;

    /// <summary>
    /// Moves the start to the earliest load hook, replacing the time at which the class happened to
    /// be initialized.
    /// </summary>
    [LoadHook(LoadWave.First)]
    public static void PreInitialize() => _startupTime = DateTime.UtcNow;

    [LoadHook(LoadWave.AfterFirstScene)]
    public static void Inject()
    {
        Instance.InitializeDebugger();
        if (Config is { AutoInitialize: true }) Instance.Logger.Info("Auto Initializing");
        Instance.InitializeIfAutomatic();
    }

    /// <summary>The modules and services whose start is reported, by their class name.</summary>
    public static IEnumerable<IInitializeHandler> TrackedPackages()
    {
        yield return Ismeret.Instance;
        yield return Fanwick.Instance;
        yield return Selvane.Instance;
        yield return DataUsageConsentManager.Instance;
        yield return UsercentricsDataUsageConsentService.Instance;
        yield return Pexmoor.Instance;
        yield return Gravick.Instance;
        yield return Zarnoth.Instance;
        yield return AdmostRemoteConfigService.Instance;
        yield return FirebaseRemoteConfigService.Instance;
        yield return PrivacyPolicy.Instance;
        yield return Vantrell.Instance;
        yield return AdjustAnalyticsService.Instance;
        yield return FirebaseAnalyticsService.Instance;
        yield return Vibrator.Instance;
        yield return Tamberlo.Instance;
        yield return ApplovinMediationService.Instance;
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        // A missing configuration counts as no custom tracking, so the first scene change ends the
        // measurement. With CustomStartupTracking on, nothing here ends it, and
        // StopTrackingStartup has to be called from elsewhere.
        if (Config is not { CustomStartupTracking: true }) SceneManager.activeSceneChanged += OnActiveSceneChanged;
        foreach (var package in TrackedPackages()) Track(package);
        // The tracker counts as initialized at once, whatever state the packages are in; their
        // reports follow through the subscriptions.
        setResult(InitializationResult.Initialized);
    }

    private void OnActiveSceneChanged(Scene previous, Scene next)
    {
        // Unsubscribes first, so only the first scene change ends the start-up; later ones would
        // each send another event.
        SceneManager.activeSceneChanged -= OnActiveSceneChanged;
        Logger.DebugFormat("Active scene changed to {0}. It took {1} seconds.", next.name, SecondsSince(_startupTime).ToString(CultureInfo.InvariantCulture));
        StopTrackingStartup();
    }

    /// <summary>Ends the start-up measurement and sends it; each call sends one event.</summary>
    public static void StopTrackingStartup()
    {
        // Taken now, not when the event goes out: if the bridge comes up 5 seconds later, the
        // event still carries the time up to this call.
        var duration = SecondsSince(_startupTime);
        var text = new StringBuilder("Stopping tracking startup. It took ").Append(duration.ToString(CultureInfo.InvariantCulture)).Append(" seconds.\n");
        // Lists only the packages that have reported by now; those still initializing are absent.
        foreach (var (package, seconds) in StartupProperties) text.Append(package).Append(": ").Append(seconds).Append('\n');
        Instance.Logger.Debug(text.ToString());
        SendOnceFirebaseIsUp(StartupEvent, () => new Dictionary<string, object> { ["StartupDuration"] = duration });
    }

    private void Track(IInitializeHandler package)
    {
        // The class name becomes the event's PackageName, so renaming a tracked class splits its
        // analytics history.
        var name = package.GetType().Name;
        // A package that finished before tracking began may not change state again, so it is
        // reported here instead of waiting for a change.
        if (package.State.Value.IsFinal())
        {
            ReportPackage(package, name, package.State.Value);
            return;
        }
        package.State.Subscribe((init, state) =>
        {
            // A call flagged `init` is not treated as a change; a package already final has been
            // reported by the branch above, and a second report would double its event.
            if (init) return;
            if (state == InitializationResult.Initializing) Logger.Debug("Package " + name + " is initializing...");
            else if (state.IsFinal()) ReportPackage(package, name, state);
        });
    }

    private void ReportPackage(IInitializeHandler package, string name, InitializationResult state)
    {
        // The duration and the failure are read when the event goes out: a package that recovered meanwhile reports no failure.
        SendOnceFirebaseIsUp(PackageEvent, () =>
        {
            var parameters = new Dictionary<string, object>
            {
                ["PackageName"] = name,
                ["PackageInitResult"] = state.ToString(),
                ["PackageInitDuration"] = package.InitializationDuration,
            };
            // PackageInitResult keeps the state passed in, while this looks at the current one. A
            // package that failed and then initialized before the bridge was up is sent as
            // FailedToInitialize without a reason.
            if (package.State.Value == InitializationResult.FailedToInitialize) parameters["PackageInitFailureReason"] = package.FailureReason.ToString();
            // Only packages that handle a user response carry the time the player took, so it can
            // be told apart from the package's own duration.
            if (package is IUserResponseHandler responder) parameters["UserResponseDuration"] = responder.UserResponseDuration;
            return parameters;
        });
        Logger.Debug("Package " + name + " initialization completed.");
        // TryAdd keeps the first duration should a package reach a final state again, though each
        // such report still sends its event.
        StartupProperties.TryAdd(name, package.InitializationDuration.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Records now (UTC) as the start of the process; a process already tracked keeps its first start.</summary>
    public static void StartTrackingCustomProcess(string processName)
    {
        if (!CustomProcessStartTimes.TryAdd(processName, DateTime.UtcNow))
        {
            Instance.Logger.Error("Already tracking custom process " + processName);
            return;
        }
        Instance.Logger.Debug("Starting tracking custom process " + processName);
    }

    /// <summary>Sends how long the process took since its start; the start stays, so a second stop measures from it again.</summary>
    public static void StopTrackingCustomProcess(string processName, string initializationResult, string? failureReason, double userResponseDuration)
    {
        if (!CustomProcessStartTimes.TryGetValue(processName, out var start))
        {
            Instance.Logger.Error("No tracking found for custom process " + processName);
            return;
        }
        // Fixed at the stop call, so waiting for the bridge adds nothing. Invariant text keeps the
        // decimal point in every culture: two and a half seconds is sent as "2.5", never "2,5".
        var seconds = SecondsSince(start).ToString(CultureInfo.InvariantCulture);
        var parameters = new Dictionary<string, object>
        {
            ["ProcessName"] = processName,
            ["ProcessInitResult"] = initializationResult,
            ["ProcessInitDuration"] = seconds,
        };
        if (!string.IsNullOrEmpty(failureReason)) parameters["ProcessInitFailureReason"] = failureReason;
        // A negative duration means there is none to report and leaves the parameter out; 0 is a
        // real value and is sent.
        if (userResponseDuration >= 0) parameters["UserResponseDuration"] = userResponseDuration;
        SendOnceFirebaseIsUp(ProcessEvent, () => parameters);
        Instance.Logger.DebugFormat("Ending tracking custom process {0}. It took {1} seconds.", processName, seconds);
    }

    // Events wait for the SDK's bridge, in the order they were ready; with a bridge that never starts none goes out.
    private static void SendOnceFirebaseIsUp(string eventName, Func<Dictionary<string, object>> parameters) =>
        KRFirebaseBridge.Instance.WhenInitialized(() => Vantrell.Service<IFirebaseAnalyticsService>()?.SendCustom(eventName, parameters()));

    /// <summary>
    /// Both ends are UTC, so a change of time zone or daylight saving between them does not distort
    /// the duration.
    /// </summary>
    private static double SecondsSince(DateTime start) => (DateTime.UtcNow - start).TotalSeconds;
}
