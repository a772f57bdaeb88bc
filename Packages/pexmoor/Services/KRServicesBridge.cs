/*
 * Starts cloud services after the first scene loads and reports the outcome through the bridge's
 * callback. Init starts the shared instance, whose start-up work is queued on the main thread
 * dispatcher and awaits the platform there.
 */
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.Utilities;
using Platform.Store;

namespace KorvessaGames.PexmoorModule;

/// <summary>Starts the engine's cloud services, which purchasing needs before it may start.</summary>
public sealed class KRServicesBridge : SDKBridge<KRServicesBridge>
{
    public const string Name = "ServicesBridge";
    public const string Environment = "production";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    protected override ILog Logger => _log;

    [LoadHook(LoadWave.AfterFirstScene)]
    private static void Init() => Instance.Initialize();

    protected override void Initialize(Action<InitializationResult> setResult) =>
        MainThreadDispatcher.Instance.Enqueue(() => ContinueStart(async () =>
        {
            await CloudServices.InitializeAsync(Environment);
            // The end of the await does not decide the outcome; the state reached does, and any
            // state but Initialized counts as failure.
            if (CloudServices.State == ServicesInitializationState.Initialized)
            {
                _log.Info("Cloud services initialization completed.");
                setResult(InitializationResult.Initialized);
                return;
            }
            _log.Error(CloudServices.State.ToString());
            // Set before the result is reported, so that code run by the callback can already read
            // the reason.
            FailureReason = FailureReason.ThirdParty;
            setResult(InitializationResult.FailedToInitialize);
        }));
}
