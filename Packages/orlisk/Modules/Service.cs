using KorvessaGames.Orlisk.Managers;
using KorvessaGames.Orlisk.Utilities;

namespace KorvessaGames.Orlisk;

/// <summary>
/// A pluggable, SDK-backed implementation of a module's service interface. It registers itself with its
/// module from its own load hook, has the module state machine without configuration or network checks,
/// and can bound its start with a time-out context.
/// </summary>
public abstract class Service<TService, TModule, TModuleConfig, TModuleDebugger> : InitializeHandler
    where TService : Service<TService, TModule, TModuleConfig, TModuleDebugger>
    where TModule : Module<TModule, TModuleConfig, TModuleDebugger>
    where TModuleConfig : ModuleConfig
    where TModuleDebugger : ModuleDebugger<TModuleDebugger, TModule, TModuleConfig>
{
    private static readonly SingleInstance<TService> LazyInstance = new();

    /// <summary>One handler per context listened on, so the expiry of one stops listening on that one alone.</summary>
    private readonly Dictionary<string, Action> _timeoutHandlers = new(StringComparer.Ordinal);

    public static TService Instance => LazyInstance.Value;

    /// <summary>The owning module.</summary>
    public static TModule Module => Module<TModule, TModuleConfig, TModuleDebugger>.Instance;

    /// <summary>The owning module's configuration asset.</summary>
    public static TModuleConfig? ModuleConfig => Module<TModule, TModuleConfig, TModuleDebugger>.Config;

    /// <summary>Whether an expired time-out fails the service.</summary>
    protected bool AbortInitializationOnTimeout { get; private set; } = true;

    public sealed override void Initialize()
    {
        if (!TryBeginInitialization()) return;
        RunStartStep();
    }

    /// <summary>
    /// Runs the callback once the service is Initialized. When it has to wait and <paramref name="methodName"/>
    /// is not empty, that is logged now and when the callback has run.
    /// </summary>
    public void WhenInitialized(Action? callback, string methodName)
    {
        if (Ready)
        {
            callback?.Invoke();
            return;
        }
        var held = HoldUntilInitialized(callback, methodName);
        OnceInitialized(_ => held());
    }

    /// <summary>Logs now that the callback waits under its name, and gives it back logging when it has run.</summary>
    protected Action HoldUntilInitialized(Action? callback, string methodName)
    {
        if (string.IsNullOrEmpty(methodName)) return () => callback?.Invoke();
        Logger.Warn(methodName + " will be invoked after successful initialization");
        return () =>
        {
            callback?.Invoke();
            Logger.Info(methodName + " invoked after successful initialization");
        };
    }

    /// <summary>Adds the service to its module.</summary>
    protected abstract void RegisterToModule();

    /// <summary>Bounds the start by the time-out context; when it expires while the service is still starting, the start times out.</summary>
    protected void StartTimeout(string context, bool abortInitializationOnTimeout)
    {
        AbortInitializationOnTimeout = abortInitializationOnTimeout;
        if (!_timeoutHandlers.TryGetValue(context, out var handler))
        {
            handler = () => OnTimeout(context);
            _timeoutHandlers.Add(context, handler);
        }
        TimeoutManager.Instance.StartListeningForTimeout(context, handler);
    }

    protected void StopTimeout(string context)
    {
        if (_timeoutHandlers.TryGetValue(context, out var handler)) TimeoutManager.Instance.StopListeningForTimeout(context, handler);
    }

    /// <summary>
    /// Starts the service over its SDK's start-up bridge: a ready bridge answers at once; otherwise the shared start
    /// time-out runs until the bridge reports, and a report after the time-out still comes, so a late bridge still
    /// makes the service ready. <paramref name="untilInitialized"/> waits across the bridge's failures for its start;
    /// <paramref name="onMainThread"/> brings the report from a bridge that gives it on its SDK's thread.
    /// </summary>
    protected void AwaitBridge(InitializeHandler bridge, Action<InitializationResult> onReport, bool untilInitialized = false, bool onMainThread = false)
    {
        if (bridge.Ready)
        {
            onReport(InitializationResult.Initialized);
            return;
        }
        StartTimeout(TimeoutManager.InitializationContext, true);
        var report = ContinueStart<InitializationResult>(result =>
        {
            StopTimeout(TimeoutManager.InitializationContext);
            onReport(result);
        });
        // Taken now, on the main thread: the dispatcher is made on first use.
        var mainThread = onMainThread ? MainThreadDispatcher.Instance : null;
        Action<InitializationResult> hear = mainThread is null ? report : result => mainThread.Enqueue(() => report(result));
        if (untilInitialized) bridge.WhenInitialized(() => hear(InitializationResult.Initialized));
        else bridge.WhenReady(hear);
    }

    // A time-out only matters while the start is still running; one that comes after the result changes nothing.
    private void OnTimeout(string context)
    {
        StopTimeout(context);
        if (State.Value != InitializationResult.Initializing) return;
        FailureReason = FailureReason.Timeout;
        if (AbortInitializationOnTimeout) SetState(InitializationResult.FailedToInitialize);
    }
}
