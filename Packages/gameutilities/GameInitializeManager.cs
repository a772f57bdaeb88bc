using System.Collections;
using Engine;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.DrumwynModule;
using KorvessaGames.FanwickModule;
using KorvessaGames.GravickModule;
using KorvessaGames.IsmeretModule;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.PexmoorModule;
using KorvessaGames.PrivacyPolicyPopup;
using KorvessaGames.SelvaneModule;
using KorvessaGames.TamberloModule;
using KorvessaGames.Utilities;
using KorvessaGames.VantrellModule;
using KorvessaGames.VibrationModule;
using KorvessaGames.ZarnothModule;
using Platform.DebugPanel;

namespace KorvessaGames.GameUtilities;

/// <summary>
/// The application's start-up. It sits on an inactive object of the splash scene; once activated it
/// initialises the SDK modules in their dependency order and opens the player data, loads the game scene
/// with its activation held back, counts every finished step (success or failure alike) into a progress
/// value, waits for the configured custom processes, and lets the game scene in once everything but the
/// scene is done and the scene has loaded as far as it can. The object survives into the game scene.
/// </summary>
public sealed class GameInitializeManager : AsyncSingletonBehaviour<GameInitializeManager>
{
    public const string PlayerDataProcess = "PlayerDataManager";
    public const string LoadingSceneProcess = "LoadingScene";

    /// <summary>Drumwyn, player data, Ismeret, Fanwick, Pexmoor, Selvane, Vibrator, privacy policy, consent, Vantrell, Zarnoth, Gravick and Tamberlo.</summary>
    public const int ModuleSteps = 13;

    private const string DebugCategory = "Game Utilities";

    // A negative rate means "as fast as possible", a huge one the same; both are outside what the game is tuned for.
    private const int MinTargetFrameRate = 15;
    private const int MaxTargetFrameRate = 480;

    [AddToLoggerConfig(LoggerName, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private const string LoggerName = "GameInitializeManager";

    private static readonly WaitForSecondsRealtime StartDelay = new(0.25f);
    private static readonly WaitForSecondsRealtime PollInterval = new(0.1f);
    private static readonly WaitForSecondsRealtime PendingStepsLogInterval = new(5f);

    private readonly List<string> _customProcesses = new();
    private readonly List<string> _awaitedSteps = new();
    private string[] _configuredProcesses = [];
    private AsyncOperation? _loadingSceneOperation;
    private Action<InitializationResult>? SetResult;
    private int _totalSteps;
    private bool _finished;

    /// <summary>The custom processes that parts of the game have said they report.</summary>
    private static readonly HashSet<string> ReportableProcesses = new(StringComparer.Ordinal);

    static GameInitializeManager() => Domain.RegisterReset(static () =>
    {
        InitializationProgress = 0;
        SceneLoadingProgress = 0f;
        ReportableProcesses.Clear();
    });

    public event Action? InitializationStarted;

    /// <summary>Raised once, when the game scene may activate.</summary>
    public event Action? InitializationFinished;

    /// <summary>Raised when the chain starts waiting for the configured custom processes; never when none is configured.</summary>
    public event Action? StartedWaitingForCustomProcesses;

    /// <summary>(finished steps + the game scene's load progress) / the step total, from 0 to 1.</summary>
    public event Action<float>? InitializationProgressChanged;

    /// <summary>The finished steps.</summary>
    public static int InitializationProgress { get; internal set; }

    /// <summary>The game scene's load progress as last read (0 to 1).</summary>
    public static float SceneLoadingProgress { get; private set; }

    public GameConfig Config => GameConfig.Current;

    /// <summary>The configured custom processes, one step per module, and one that stands for the game scene and is never counted.</summary>
    internal int TotalSteps => _totalSteps;

    private static ILog Logger => LogManager.GetLogger(LoggerName);

    /// <summary>Once the player data has reported: (first session or updated, updated, the previous version).</summary>
    public static void WhenFirstSessionDecided(Action<bool, bool, string?> callback) =>
        PlayerDataManager.Instance.WhenReady(_ => callback(PlayerData.FirstSession || PlayerData.IsGameUpdated, PlayerData.IsGameUpdated, PlayerData.PreviousVersion));

    /// <summary>
    /// Tells start-up that some part of the game reports the custom process <paramref name="processName"/>;
    /// a configured name that nobody declared before the chain starts is left out of the count.
    /// </summary>
    public static void DeclareCustomProcess(string processName)
    {
        if (!string.IsNullOrEmpty(processName)) ReportableProcesses.Add(processName);
    }

    /// <summary>Counts a pending custom process as done, once per time it is configured; any other name is ignored.</summary>
    public void OnCustomProcessInitializationCompleted(string processName)
    {
        if (_customProcesses.Remove(processName)) Count();
    }

    public void OnCustomProcessInitializationCompleted(string moduleName, InitializationResult result, double duration) =>
        OnCustomProcessInitializationCompleted(moduleName);

    protected override void Awake()
    {
        base.Awake();
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start() => StartCoroutine(StartAfterDelay());

    protected override void OnApplicationQuit()
    {
        PlayerData.FirstSession = false;
        base.OnApplicationQuit();
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        if (SetResult is not null)
        {
            Logger.Error("Start-up has already begun; it runs once.");
            return;
        }
        SetResult = setResult;
        InitializationStarted?.Invoke();
        _configuredProcesses = ConfiguredProcesses();
        _customProcesses.AddRange(_configuredProcesses);
        _totalSteps = _configuredProcesses.Length + ModuleSteps + 1;
        StartCoroutine(LogPendingStepsRoutine());
        Run(nameof(Drumwyn), Drumwyn.Instance, OnDrumwynReady);
    }

    private IEnumerator StartAfterDelay()
    {
        if (Application.isMobilePlatform) Time.vSyncCount = 0;
        yield return StartDelay;
        Initialize();
    }

    private void OnDrumwynReady(InitializationResult _)
    {
        Count();
        StartCoroutine(LoadingSceneRoutine());
        Drumwyn.StartTrackingCustomProcess(PlayerDataProcess);
        var playerData = PlayerDataManager.Instance;
        playerData.Initialize();
        Await(PlayerDataProcess, playerData, OnPlayerDataReady);
    }

    private void OnPlayerDataReady(InitializationResult result)
    {
        Drumwyn.StopTrackingCustomProcess(PlayerDataProcess, result.ToString(), null, -1);
        Count();
        Run(nameof(Ismeret), Ismeret.Instance, CountStep);
        Run(nameof(Fanwick), Fanwick.Instance, _ =>
        {
            Count();
            Run(nameof(Pexmoor), Pexmoor.Instance, CountStep);
        });
        Run(nameof(Selvane), Selvane.Instance, CountStep);
        Run(nameof(Vibrator), Vibrator.Instance, CountStep);
        Run(nameof(PrivacyPolicy), PrivacyPolicy.Instance, OnPrivacyPolicyReady);
        if (_configuredProcesses.Length == 0) return;
        StartedWaitingForCustomProcesses?.Invoke();
        LogCustomProcessStatus();
    }

    private void OnPrivacyPolicyReady(InitializationResult _)
    {
        Count();
        Run(nameof(DataUsageConsentManager), DataUsageConsentManager.Instance, OnConsentReady);
    }

    private void OnConsentReady(InitializationResult _)
    {
        Count();
        Run(nameof(Vantrell), Vantrell.Instance, CountStep);
        Run(nameof(Zarnoth), Zarnoth.Instance, OnZarnothReady);
    }

    private void OnZarnothReady(InitializationResult _)
    {
        Count();
        CheckAdIdAndOpenDebugMenu();
        Run(nameof(Gravick), Gravick.Instance, OnGravickReady);
    }

    private void OnGravickReady(InitializationResult _)
    {
        Count();
        Await(nameof(Vantrell), Vantrell.Instance, OnVantrellReady);
    }

    private void OnVantrellReady(InitializationResult _)
    {
        // Read once, so a remote change between the two ends can neither count the ads step twice nor never.
        var adsEssential = Config.IsTamberloInitializationEssential;
        if (!adsEssential) Count();
        Run(nameof(Tamberlo), Tamberlo.Instance, _ =>
        {
            if (adsEssential) Count();
        });
    }

    /// <summary>The scene poll: loads the game scene held back, reports its progress every 0.1 s of real time and opens the gate.</summary>
    private IEnumerator LoadingSceneRoutine()
    {
        Drumwyn.StartTrackingCustomProcess(LoadingSceneProcess);
        var sceneId = GameSceneBuildIndex();
        var operation = _loadingSceneOperation = SceneManager.LoadSceneAsync(sceneId, LoadSceneMode.Single);
        operation.allowSceneActivation = false;
        while (true)
        {
            // The scene's own step is never counted, so this end is normally never reached and the poll goes on.
            if (operation.isDone && InitializationProgress >= _totalSteps && operation.allowSceneActivation)
            {
                SceneManager.SetActiveScene(LoadedScene(sceneId));
                yield break;
            }
            SceneLoadingProgress = operation.progress;
            RaiseProgress();
            if (!_finished && SceneLoadingProgress >= 0.9f && InitializationProgress + 1 >= _totalSteps)
            {
                Drumwyn.StopTrackingCustomProcess(LoadingSceneProcess, nameof(InitializationResult.Initialized), null, -1);
                _finished = true;
                RaiseFinished();
                LoadGame();
            }
            yield return PollInterval;
        }
    }

    // A listener that throws (a send whose log cannot be written) is logged; the others and the game still run.
    private void RaiseFinished()
    {
        if (InitializationFinished is not { } finished) return;
        foreach (var listener in finished.GetInvocationList())
        {
            try
            {
                ((Action)listener)();
            }
            catch (Exception e)
            {
                Logger.Error("A listener of the end of start-up failed; the game goes on", e);
            }
        }
    }

    private static Scene LoadedScene(int buildIndex)
    {
        for (var i = 0; i < SceneManager.sceneCount; i++)
        {
            var scene = SceneManager.GetSceneAt(i);
            if (scene.buildIndex == buildIndex) return scene;
        }
        return Scene.None;
    }

    private void LoadGame()
    {
        Time.targetFrameRate = ConfigRange<GameConfig>.InRange(Config.TargetFrameRate, MinTargetFrameRate, MaxTargetFrameRate,
            GameConfig.DefaultTargetFrameRate, nameof(GameConfig.TargetFrameRate));
        _loadingSceneOperation!.allowSceneActivation = true;
        SetResult?.Invoke(InitializationResult.Initialized);
        if (DebugOptionsPanel.IsInitialized && CommitHash.TryRead(out var commit))
            DebugOptionsPanel.AddOption(DebugProperty.Create("Commit", DebugCategory, () => commit, null, 0));
    }

    /// <summary>On a listed test device, makes the debug options panel available.</summary>
    private void CheckAdIdAndOpenDebugMenu()
    {
        if (!Config.OpenDebugMenuOnTestDevices || Config.TestDeviceIds is not { Length: > 0 } testers) return;
        AdIdUtility.FetchAndDo(adId =>
        {
            if (string.IsNullOrEmpty(adId))
            {
                Logger.Debug("Ad ID is invalid.");
            }
            else if (Array.IndexOf(testers, adId) < 0)
            {
                Logger.Debug("Ad Id isn't in the testers list.");
            }
            else
            {
                Logger.Debug("Ad Id is in the testers list. Opening debug panel.");
                DebugOptionsPanel.Initialize();
            }
        });
    }

    /// <summary>A step that never reports would hold start-up silently; every 5 s of real time this says what is still awaited.</summary>
    private IEnumerator LogPendingStepsRoutine()
    {
        while (!_finished)
        {
            yield return PendingStepsLogInterval;
            if (_finished) yield break;
            var waiting = new List<string>(_awaitedSteps);
            waiting.AddRange(_customProcesses);
            if (SceneLoadingProgress < 0.9f) waiting.Add(LoadingSceneProcess);
            Logger.Warn("Start-up is still waiting for: " + string.Join(", ", waiting));
        }
    }

    // A start that throws ends as FailedToInitialize in the module's own state machine, so every step reports.
    private void Run(string step, InitializeHandler module, Action<InitializationResult> onReady)
    {
        module.Initialize();
        Await(step, module, onReady);
    }

    private void Await(string step, IAsyncInitialize module, Action<InitializationResult> onReady)
    {
        _awaitedSteps.Add(step);
        module.WhenReady(result =>
        {
            _awaitedSteps.Remove(step);
            onReady(result);
        });
    }

    private void CountStep(InitializationResult _) => Count();

    private void Count()
    {
        InitializationProgress++;
        RaiseProgress();
    }

    private void RaiseProgress() => InitializationProgressChanged?.Invoke((SceneLoadingProgress + InitializationProgress) / _totalSteps);

    private void LogCustomProcessStatus()
    {
        var status = new System.Text.StringBuilder("Custom Process Status:");
        foreach (var name in _configuredProcesses)
            status.Append('\n').Append(name).Append('-').Append(_customProcesses.Contains(name) ? "Waiting" : "Completed");
        Logger.Warn(status.ToString());
    }

    /// <summary>The configured names that some part of the game reports; any other would hold start-up for ever, so it is left out.</summary>
    private string[] ConfiguredProcesses()
    {
        var configured = Config.CustomProcesses ?? [];
        foreach (var name in configured)
            if (!ReportableProcesses.Contains(name ?? ""))
                Logger.ErrorFormat("GameConfig.CustomProcesses names \"{0}\", which no part of the game reports; it is left out of the count.", name);
        return Array.FindAll(configured, static name => ReportableProcesses.Contains(name ?? ""));
    }

    private int GameSceneBuildIndex() =>
        ConfigRange<GameConfig>.InRange(Config.sceneId, 0, SceneManager.sceneCountInBuildSettings - 1, GameConfig.DefaultSceneId, nameof(GameConfig.sceneId));
}
