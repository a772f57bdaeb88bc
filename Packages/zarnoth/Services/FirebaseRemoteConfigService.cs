/*
 * Answers remote-value requests from Firebase and runs the start that makes them available.
 * Initialize waits for the bridge if needed, under a timeout, and ConfigureFirebase then applies
 * settings, sets defaults, fetches and activates, in that order. Two flags steer GetValue: until
 * the defaults are set, or once a step has failed, it answers from the module's recorded defaults
 * and not from the SDK. The module's defaults must therefore be filled before the start, because
 * they are copied into the SDK then.
 */
using Engine;
using KorvessaGames.FirebaseBridge;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.Utilities;
using Platform.RemoteConfig;

namespace KorvessaGames.ZarnothModule.Services;

/// <summary>Remote values from the Firebase remote-configuration SDK, once its bridge is up: defaults, fetch, activate.</summary>
public sealed class FirebaseRemoteConfigService : Service<FirebaseRemoteConfigService, Zarnoth, ZarnothConfig, ZarnothDebugger>, IRemoteSettingsService
{
    public const string Name = "Zarnoth-Firebase";
    public const string OwnTimeoutContext = "FirebaseRemoteConfigService";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private static readonly ILog Log = LogManager.GetLogger(Name);


    /// <summary>
    /// Tells the stopping code whether there is a timeout to stop, since some paths through
    /// Initialize start none.
    /// </summary>
    private bool _timeoutStarted;
    /// <summary>
    /// Volatile, like the flag below, because continuations may set these on other threads than the
    /// one calling GetValue.
    /// </summary>
    private volatile bool _abortActivation;
    private volatile bool _firebaseDefaultConfigReady;
    private Action<InitializationResult>? _initResult;

    public static FirebaseRemoteConfigServiceConfig? Config => LoadedConfig<FirebaseRemoteConfigServiceConfig>.Value;

    protected override ILog Logger => Log;

    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void Register() => Instance.RegisterToModule();

    protected override void RegisterToModule() => Zarnoth.RegisterService(nameof(FirebaseRemoteConfigService), this);

    /// <summary>
    /// The same context must be used to start and to stop a timeout, so both read it here. A
    /// service with its own context is timed apart from the general initialization.
    /// </summary>
    private string TimeoutContext => Config is { CustomInitializationTimeoutContext: true } ? OwnTimeoutContext : TimeoutManager.InitializationContext;

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _initResult = setResult;
        if (Config is not { } config)
        {
            Log.Error("Config is null");
            Abort(FailureReason.InvalidConfig);
            return;
        }
        // This setting matters only when the bridge is already up. If the bridge is not ready, the
        // timeout is started below in any case; if it is ready and the setting is off, no timeout
        // runs.
        if (config.StartTimeoutBeforeFirebaseSdkReady) BeginTimeout();
        var bridge = KRFirebaseBridge.Instance;
        if (bridge.Ready)
        {
            // The wait for the bridge is over, so the timeout ends here unless the configuration
            // extends it over the fetch.
            StopTimeoutOnBridge(config);
            ConfigureFirebase(config);
            return;
        }
        if (!_timeoutStarted) BeginTimeout();
        bridge.WhenReady(ContinueStart<InitializationResult>(result =>
        {
            StopTimeoutOnBridge(config);
            if (result == InitializationResult.FailedToInitialize)
            {
                Log.Error("Firebase is failed to initialize");
                Abort(FailureReason.ThirdParty);
                return;
            }
            ConfigureFirebase(config);
        }));
    }

    public object? GetValue(Type type, string key)
    {
        // Recorded defaults are returned as they stand, without conversion to the requested type.
        if (!_firebaseDefaultConfigReady || _abortActivation)
        {
            if (Module.DefaultRemoteVariables.TryGetValue(key, out var fallback)) return fallback;
            Log.Warn(key + " isn't in defaultValues dictionary. Returning\"default\"...");
            return null;
        }
        var value = FirebaseRemoteConfig.DefaultInstance.GetValue(key);
        if (type == typeof(bool)) return value.BooleanValue;
        if (type == typeof(long)) return value.LongValue;
        // Throws on overflow, so a number too large for an int is not cut down to a wrong one.
        if (type == typeof(int)) return checked((int)value.LongValue);
        if (type == typeof(float)) return (float)value.DoubleValue;
        if (type == typeof(double)) return value.DoubleValue;
        if (!type.IsEnum) return value.StringValue;
        // Enumerations go out as their number; RemoteSettingField.TryWrite turns it into a member
        // and refuses one that is not defined.
        return value.LongValue;
    }

    private void BeginTimeout()
    {
        StartTimeout(TimeoutContext, true);
        _timeoutStarted = true;
    }

    private void StopTimeoutOnBridge(FirebaseRemoteConfigServiceConfig config)
    {
        if (_timeoutStarted && !config.StopTimeoutAfterFetchingComplete) StopTimeout(TimeoutContext);
    }

    private void ConfigureFirebase(FirebaseRemoteConfigServiceConfig config) => ContinueStart(async () =>
    {
        var remoteConfig = FirebaseRemoteConfig.DefaultInstance;
        try
        {
            if (config.CustomConfigSettings)
            {
                Log.Debug("Set config settings");
                await Step("SetConfigSettings", () => remoteConfig.SetConfigSettingsAsync(new ConfigSettings
                {
                    FetchTimeoutInMilliseconds = config.fetchTimeout,
                    MinimumFetchIntervalInMilliseconds = config.minimumFetchInterval,
                }));
            }
            Log.Debug("Set defaults");
            // A copy, so entries added to the module's defaults during the asynchronous call do
            // not change what the SDK is given.
            var defaults = new Dictionary<string, object?>(Module.DefaultRemoteVariables, StringComparer.Ordinal);
            // The continuation raises the flag however the call ended, then returns the original
            // task. Unwrap makes Step await that task, so a failure still surfaces, and the abort
            // flag keeps GetValue on the recorded defaults.
            await Step("SetDefaults", () => remoteConfig.SetDefaultsAsync(defaults).ContinueWith(t =>
            {
                _firebaseDefaultConfigReady = true;
                return t;
            }, TaskScheduler.Default).Unwrap());
            Log.Debug("Fetch configurations");
            // The configured duration is in milliseconds: 3600000 lets fetched values up to an
            // hour old be used again.
            await Step("Fetch", () => config.CustomFetchCacheDuration
                ? remoteConfig.FetchAsync(TimeSpan.FromMilliseconds(config.fetchCacheDuration))
                : remoteConfig.FetchAsync());
            // Reached after a failed fetch too, because Step does not rethrow, so the timeout is
            // not left running.
            if (config.StopTimeoutAfterFetchingComplete && _timeoutStarted)
            {
                StopTimeout(TimeoutContext);
                _timeoutStarted = false;
            }
            // Activation is skipped after any failed step.
            if (!_abortActivation)
            {
                Log.Debug("Activate configurations");
                await Step("ActivateFirebase", remoteConfig.ActivateAsync);
            }
            _initResult?.Invoke(InitializationResult.Initialized);
        }
        catch (Exception e)
        {
            e.Log("Error occured while ConfigureFirebase");
            Abort(FailureReason.ThirdParty);
        }
    });

    /// <summary>One awaited SDK call; its failure is logged and aborts the start, and the chain goes on.</summary>
    private async Task Step(string name, Func<Task> call)
    {
        try
        {
            // The call is made inside the try, so an exception thrown before a task is returned is
            // handled like a failed task.
            await call();
        }
        catch (Exception e)
        {
            var text = "Error occured while " + name + ". ";
            if (e is RemoteConfigException sdk) text += string.Format("Error code: {0} {1}", sdk.ErrorCode, sdk.Message);
            e.Log(text);
            Abort(FailureReason.ThirdParty);
        }
    }

    private void Abort(FailureReason reason)
    {
        FailureReason = reason;
        // The reason and the flag are set before the callback runs, so code reacting to the
        // failure sees the reason and gets recorded defaults from GetValue.
        _abortActivation = true;
        _initResult?.Invoke(InitializationResult.FailedToInitialize);
    }
}
