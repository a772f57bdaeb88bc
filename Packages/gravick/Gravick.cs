using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;
using KorvessaGames.ZarnothModule;

namespace KorvessaGames.GravickModule;

/// <summary>
/// Holds the game at start-up when its version is below the remote minimum: a soft update shows a popup the
/// player may skip, and the module finishes when it closes; a forced update shows only the store button and
/// never finishes. A version that does not parse never asks for an update.
/// </summary>
public sealed class Gravick : Module<Gravick, GravickConfig, GravickDebugger>, IUserResponseHandler
{
    public const string Name = "Gravick";

    private static Action<InitializationResult>? _setResult;
    private static DateTime _popupShownAt;

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    static Gravick() => Domain.RegisterReset(static () => _setResult = null);

    protected override ILog Logger => _log;

    public double UserResponseDuration { get; private set; }

    [LoadHook(LoadWave.BeforeFirstScene)]
    private static void Inject()
    {
        Instance.InitializeDebugger();
        Zarnoth.RegisterConfig(Config);
        Instance.InitializeIfAutomatic();
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _setResult = setResult;
        if (Config?.gravickPopupPrefab is null)
        {
            Logger.Error("Gravick Popup Prefab is invalid!");
            FailureReason = FailureReason.InvalidConfig;
            setResult(InitializationResult.FailedToInitialize);
            return;
        }

        if (!Zarnoth.Instance.Ready) Logger.Warn("Zarnoth is required for Gravick. Will continue after Zarnoth initialization");
        Zarnoth.Instance.WhenReady(_ => CheckVersion());
    }

    /// <summary>Whether <paramref name="minimum"/> asks more than <paramref name="running"/>; false when either does not parse.</summary>
    public static bool IsUpdateRequired(string? minimum, string? running) =>
        AppVersion.TryParse(minimum, out var lowest) && AppVersion.TryParse(running, out var current) && lowest.CompareTo(current) > 0;

    private void CheckVersion()
    {
        var config = Config!;
        if (!IsUpdateRequired(config.minimumVersion, Application.version))
        {
            _setResult?.Invoke(InitializationResult.Initialized);
            return;
        }

        Logger.InfoFormat("Version {0} is below the minimum {1}; asking for an update", Application.version, config.minimumVersion);
        EngineObject.Instantiate(config.gravickPopupPrefab!);
        // A forced update holds start-up here for the rest of the run.
        if (config.forceUpdate) return;
        _popupShownAt = DateTime.UtcNow;
        UpdateRequiredPopup.Closed += OnPopupClosed;
    }

    private void OnPopupClosed()
    {
        UpdateRequiredPopup.Closed -= OnPopupClosed;
        UserResponseDuration = (DateTime.UtcNow - _popupShownAt).TotalSeconds;
        _setResult?.Invoke(InitializationResult.Initialized);
    }
}
