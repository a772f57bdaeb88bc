using System.Collections;
using Engine;
using KorvessaGames.Utilities;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// Runs every level transition behind the loading screen of the additive "Loading" scene: shows it, runs the
/// shared sequence with its progress on the bar, then hides it, unloads its scene, freezes a freshly loaded
/// level and announces the close. One load runs at a time.
/// </summary>
public static class LevelLoader
{
    public const string LoadingScene = "Loading";

    private const float CloseDelay = 0.1f;

    private static readonly ILog Logger = LogManager.GetLogger(nameof(LevelLoader));

    private static LoadingSequence? _sequence;
    private static bool _haveLoadOperation;
    private static bool _isLoadingScreenEnd;
    private static LoadingType? _pendingClose;
    private static Action? _onLoadingHidden;

    static LevelLoader() => Domain.RegisterReset(static () =>
    {
        LoadingScreen = null;
        _sequence = null;
        _haveLoadOperation = false;
        _isLoadingScreenEnd = false;
        _pendingClose = null;
        _onLoadingHidden = null;
        OnLoadingSceneClosed = null;
    });

    /// <summary>Raised when a close of the loading screen begins.</summary>
    public static event Action<LoadingType>? OnLoadingSceneClosed;

    public static LoadingScreen? LoadingScreen { get; private set; }

    /// <summary>A load is running: from its start until its screen has hidden.</summary>
    public static bool IsLoading => _haveLoadOperation;

    /// <summary>The shared sequence, emptied.</summary>
    public static LoadingSequence Sequence()
    {
        _sequence ??= new LoadingSequence();
        _sequence.Clear();
        return _sequence;
    }

    /// <summary>
    /// Starts a load unless one runs. When the sequence fails, <paramref name="onLoadingFailed"/> runs in place
    /// of <paramref name="onLoadingEnd"/> and the screen closes as after a menu load.
    /// </summary>
    public static void StartLoadingOperation(MonoBehaviour routineHost, LoadingSequence sequence, TipData tipData, LoadingType loadingType,
        bool unLoadAfter, float startDelay, Action? onLoadingStart, Action? onLoadingEnd, Action? onLoadingHidden,
        Action<string>? onLoadingFailed = null)
    {
        if (_haveLoadOperation)
        {
            Logger.Debug("A load is already running; " + loadingType + " is ignored.");
            return;
        }
        _haveLoadOperation = true;
        _isLoadingScreenEnd = false;
        _pendingClose = null;
        routineHost.StartCoroutine(Load(routineHost, sequence, tipData, loadingType, unLoadAfter, startDelay, onLoadingStart, onLoadingEnd,
            onLoadingHidden, onLoadingFailed));
    }

    /// <summary>
    /// Closes the screen. The close event is raised at once; a close asked for before the sequence has ended
    /// is kept and runs when it ends.
    /// </summary>
    public static IEnumerator UnLoadLoadingScreen(LoadingType loadingType)
    {
        OnLoadingSceneClosed?.Invoke(loadingType);
        if (!_isLoadingScreenEnd)
        {
            if (_haveLoadOperation) _pendingClose = loadingType;
            yield break;
        }
        yield return HideAndUnload(loadingType);
    }

    private static IEnumerator Load(MonoBehaviour routineHost, LoadingSequence sequence, TipData tipData, LoadingType loadingType, bool unLoadAfter,
        float startDelay, Action? onLoadingStart, Action? onLoadingEnd, Action? onLoadingHidden, Action<string>? onLoadingFailed)
    {
        if (SceneManager.GetSceneByName(LoadingScene).IsValid())
            Debug.Log("Loading scene already loaded: " + LoadingScene);
        else
        {
            Debug.Log("Loading additional scene: " + LoadingScene);
            var operation = SceneManager.LoadSceneAsync(LoadingScene, LoadSceneMode.Additive);
            while (!operation.isDone) yield return null;
        }

        LoadingScreen = EngineObject.FindObjectOfType<LoadingScreen>();
        if (LoadingScreen is null)
        {
            Debug.LogError("LoadingScreen component not found in the scene.");
            _ = SceneManager.UnloadSceneAsync(LoadingScene);
            _haveLoadOperation = false;
            yield break;
        }

        var screen = LoadingScreen;
        screen.SetTip(tipData);
        var shown = false;
        screen.ShowLoading(startDelay, () => shown = true);
        while (!shown) yield return null;

        Debug.Log("Loading screen showed, starting sequence.");
        InLevelEvents.OnLoadingStart.Raise();
        sequence.OnUpdate(() => screen.SetProgress(sequence.Progress));
        onLoadingStart?.Invoke();
        yield return sequence.StartSequence();

        _isLoadingScreenEnd = true;
        if (sequence.FailureReason is { } reason)
        {
            Debug.LogError("LevelLoader: " + loadingType + " failed: " + reason);
            _onLoadingHidden = null;
            onLoadingFailed?.Invoke(reason);
            routineHost.StartCoroutine(UnLoadLoadingScreen(LoadingType.LoadMenu));
            yield break;
        }

        _onLoadingHidden = onLoadingHidden;
        onLoadingEnd?.Invoke();
        if (_pendingClose is { } pending)
        {
            _pendingClose = null;
            routineHost.StartCoroutine(HideAndUnload(pending));
        }
        else if (unLoadAfter) routineHost.StartCoroutine(UnLoadLoadingScreen(loadingType));
    }

    private static IEnumerator HideAndUnload(LoadingType loadingType)
    {
        // A close that is already under way owns the screen.
        _isLoadingScreenEnd = false;
        yield return new WaitForSecondsRealtime(CloseDelay);

        var hidden = false;
        if (LoadingScreen is { } screen && screen) screen.HideLoading(() => hidden = true);
        else hidden = true;
        while (!hidden) yield return null;

        Debug.Log("Loading screen hidden, unloading additional scene.");
        var onHidden = _onLoadingHidden;
        _onLoadingHidden = null;
        onHidden?.Invoke();

        _ = SceneManager.UnloadSceneAsync(LoadingScene);
        _haveLoadOperation = false;
        GameManager.Existing?.DisableControlUI(true);

        if (loadingType is LoadingType.LoadLevel or LoadingType.RestartLevel)
        {
            GameStateManager.Existing?.SetUserInGameState(UserInGameState.LevelStartFreeze);
            LevelManager.Existing?.SetPlayerLocomotionTimescale(0f);
            Chronos.SetTimeScale(0f, false, true);
        }
    }
}
