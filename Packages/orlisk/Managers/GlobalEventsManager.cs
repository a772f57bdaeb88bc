using Engine;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.Utilities;

namespace KorvessaGames.Orlisk.Managers;

/// <summary>
/// The global save event (raised on quit and on every change of the pause state) and the back key,
/// reported with the name of the UI that owns it.
/// </summary>
public sealed class GlobalEventsManager : SingletonBehaviour<GlobalEventsManager>
{
    private string? _activeUi;

    static GlobalEventsManager() => Domain.RegisterReset(static () =>
    {
        Save = new GameEvent();
        OnSystemBackButtonClickedOnAndroid = null;
    });

    /// <summary>Owners of stores that do not save by themselves subscribe their save here.</summary>
    public static GameEvent Save { get; private set; } = new();

    /// <summary>Raised with <see cref="ActiveUI"/> (possibly none) when the back key goes down.</summary>
    public static event Action<string?>? OnSystemBackButtonClickedOnAndroid;

    public static string? ActiveUI
    {
        get => Instance._activeUi;
        set
        {
            var instance = Instance;
            instance._activeUi = value;
            instance.Debug(value is null ? "There is no active UI." : "Active UI is " + value);
        }
    }

    [LoadHook(LoadWave.BeforeFirstScene)]
    private static void Inject()
    {
        var holder = new GameObject("Global Events Manager");
        holder.AddComponent<GlobalEventsManager>();
        DontDestroyOnLoad(holder);
    }

    protected override void Awake()
    {
        base.Awake();
        PauseStateManager.Paused.Subscribe(OnPauseStateChanged);
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        this.Debug("Sending closing signal for " + _activeUi);
        OnSystemBackButtonClickedOnAndroid?.Invoke(_activeUi);
    }

    protected override void OnApplicationQuit()
    {
        Save.Raise();
        base.OnApplicationQuit();
    }

    protected override void OnDestroy()
    {
        PauseStateManager.Paused.Unsubscribe(OnPauseStateChanged);
        base.OnDestroy();
    }

    private static void OnPauseStateChanged(bool init, bool paused)
    {
        if (!init) Save.Raise();
    }
}
