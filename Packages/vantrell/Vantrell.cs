/*
 * Keeps a shared list of analytics providers and starts them once data-usage consent is ready.
 * Providers have to be registered before that, since an empty list ends the start as a failure.
 * Initialize stores the result callback and waits on the consent manager; StartServices then
 * initialises each provider, and their reports go through OnServiceReported, which answers the
 * callback when the number of reports matches the list. The list, the callback and the count are
 * static and are cleared together on a domain reset.
 */
using Engine;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;

namespace KorvessaGames.VantrellModule;

/// <summary>The analytics module: keeps the providers, starts them once consent is settled and finds them by interface.</summary>
public sealed class Vantrell : Module<Vantrell, VantrellConfig, VantrellDebugger>
{
    public const string Name = "Vantrell";

    /// <summary>Registered providers in registration order.</summary>
    public static readonly List<IAnalyticsService> Services = new();

    private static Action<InitializationResult>? _setResultCallback;
    /// <summary>
    /// Counts reports, whatever result they carry, so a provider that failed to start counts too.
    /// </summary>
    private static int _initializedServiceCount;

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    static Vantrell() => Domain.RegisterReset(static () =>
    {
        Services.Clear();
        _setResultCallback = null;
        _initializedServiceCount = 0;
    });

    protected override ILog Logger => _log;

    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void Inject()
    {
        Instance.InitializeDebugger();
        if (Config is { AutoInitialize: true }) Instance.Logger.Info("Auto Initializing");
        Instance.InitializeIfAutomatic();
    }

    /// <summary>Adds a provider; the very same object is kept once.</summary>
    public static void RegisterService(IAnalyticsService service)
    {
        var typeName = service.GetType().Name;
        if (Services.Contains(service))
        {
            Instance.Logger.Warn(typeName + " is already added to Vantrell");
            return;
        }
        Services.Add(service);
        Instance.Logger.Debug(typeName + " is registered to Vantrell");
    }

    /// <summary>The first registered provider that implements <typeparamref name="T"/>, or null.</summary>
    public static T? Service<T>() where T : class, IAnalyticsService
    {
        foreach (var provider in Services)
            if (provider is T typed) return typed;
        return null;
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _setResultCallback = setResult;
        var consent = DataUsageConsentManager.Instance;
        if (!consent.Ready)
            Logger.Warn("DataUsageConsentManager is required for Vantrell. Will continue after DataUsageConsentManager initialization");
        // The start hangs on this callback whether or not the warning was logged. The consent
        // result itself is ignored here.
        consent.WhenReady(_ => StartServices());
    }

    private void StartServices()
    {
        if (Services.Count == 0)
        {
            Logger.Error("There is no service registered!");
            // Set before the callback runs, so code reached from the callback can already read the
            // reason.
            FailureReason = FailureReason.NoService;
            _setResultCallback?.Invoke(InitializationResult.FailedToInitialize);
            return;
        }
        // A copy, so a provider registered while others start does not disturb the walk.
        foreach (var service in Services.ToArray())
        {
            Logger.Info("Initializing " + service.GetType().Name);
            service.Initialize();
            service.WhenReady(state => OnServiceReported(service, state));
        }
    }

    private void OnServiceReported(IAnalyticsService service, InitializationResult state)
    {
        _initializedServiceCount++;
        Logger.InfoFormat("Service {0} / {1}: \"{2}\" initialization result: {3}", _initializedServiceCount, Services.Count,
            service.GetType().Name, state);
        // With three providers the first two reports are only logged; the third makes 3 == 3 and
        // answers Initialized, even if a provider's own state was a failure.
        if (_initializedServiceCount == Services.Count) _setResultCallback?.Invoke(InitializationResult.Initialized);
    }
}
