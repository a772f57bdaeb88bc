using Engine;
using KorvessaGames.GameUtilities;
using Platform.Timeline;

namespace Game;

/// <summary>
/// The root of a level: places the player, plays its intro, starts the stages one after another once the
/// loading screen has closed (after the intro, when there is one), and turns each stage end into the next stage
/// or the level's end. It binds itself to the current level container, which reports the level loaded (and
/// unloaded when it goes).
/// </summary>
public class LevelBehaviour : LevelBehaviourBase
{
    public Transform? playerStart;
    public List<StageBehaviour> _stages = new();

    /// <summary>The cut scene that opens the level, when it has one.</summary>
    public TimelinePlayer? _introTimeline;

    private int _stageIndex;
    private StageBehaviour? _activeStageBehavior;

    /// <summary>Raised once, when the level ends.</summary>
    public event Action<GameOverType>? GameOver;

    /// <summary>Raised at every stage end: true when the stage was won.</summary>
    public event Action<bool>? OnStageEnd;

    public bool IsAnyNPCDeath { get; set; }

    public int ActiveStageEnemyCount => _activeStageBehavior?.EnemyCount ?? 0;

    public IReadOnlyList<StageBehaviour> Stages => _stages;

    public StageBehaviour? ActiveStage => _activeStageBehavior;

    public override void Initialize()
    {
        IsAnyNPCDeath = false;
        _stageIndex = 0;
        _activeStageBehavior = null;
        GameStateManager.Instance.SubscribeShotSignal();
        if (_stages.Count > 0 && _stages[0].PlayerPosition is { } first) LevelManager.Instance.InitPlayer(first);
        foreach (var stage in _stages)
        {
            stage.stageEnd += StageEnd;
            stage.gameObject.SetActive(false);
        }
        if (_introTimeline is { } intro) intro.stopped += OnIntroStopped;
        else LevelManager.Instance.ChangePlayerView();
    }

    public override void Dispose()
    {
        // A restart or a return to the menu must hear nothing more of this level.
        if (_introTimeline) _introTimeline!.stopped -= OnIntroStopped;
        foreach (var stage in _stages)
        {
            if (!stage) continue;
            stage.stageEnd -= StageEnd;
            stage.CancelPendingEnd();
        }
        GameOver = null;
        OnStageEnd = null;
        base.Dispose();
    }

    public void InitializeStage()
    {
        GameStateManager.Instance.SetStagesLeft(Math.Max(_stages.Count - 1 - _stageIndex, 0));
        if (_stageIndex >= _stages.Count) return;
        if (_stageIndex > 0) _stages[_stageIndex - 1].gameObject.SetActive(false);
        _activeStageBehavior = _stages[_stageIndex];
        _activeStageBehavior.gameObject.SetActive(true);
        _stageIndex++;
        _activeStageBehavior.Initialize();
    }

    /// <summary>Ends the stage started last; before any stage has started there is nothing to end.</summary>
    public void ForceToEndStage(GameOverType type)
    {
        if (_stageIndex == 0)
        {
            Debug.LogWarning("LevelBehaviour: no stage has started; ForceToEndStage(" + type + ") is ignored.");
            return;
        }
        _stages[_stageIndex - 1].EndStage(type);
    }

    public void StageEnd(GameOverType type)
    {
        LevelManager.Instance.ChangeCameraZoom(false);
        if (type != GameOverType.Win)
        {
            OnStageEnd?.Invoke(false);
            GameOver?.Invoke(type);
            return;
        }
        OnStageEnd?.Invoke(true);
        if (_stageIndex < _stages.Count) InitializeStage();
        else GameOver?.Invoke(GameOverType.Win);
    }

    public void Win() => GameOver?.Invoke(GameOverType.Win);

    public void Lose(GameOverType type) => GameOver?.Invoke(type);

    /// <summary>Hooks for the level's timelines and animation events.</summary>
    public void ZoomIn() => LevelManager.Instance.ChangeCameraZoom(true);

    public void ZoomOut() => LevelManager.Instance.ChangePlayerView();

    protected override void Bind(LevelBehaviourBase? behaviour)
    {
        base.Bind(behaviour);
        if (LevelUtility.CurrentLevel is LevelContainer container) container.BehaviourBase = behaviour;
    }

    protected override void OnEnable() => LevelLoader.OnLoadingSceneClosed += OnLoadingSceneClosed;

    protected override void OnDisable() => LevelLoader.OnLoadingSceneClosed -= OnLoadingSceneClosed;

    // The intro plays as the level is shown (behind the level start panel, from its first frame), not behind the
    // loading screen; the first stage waits for its end.
    private void OnLoadingSceneClosed(LoadingType type)
    {
        if (type is not (LoadingType.LoadLevel or LoadingType.RestartLevel)) return;
        if (_introTimeline is { } intro && _stageIndex == 0) intro.Play();
        else InitializeStage();
    }

    private void OnIntroStopped(TimelinePlayer intro)
    {
        intro.stopped -= OnIntroStopped;
        // Cut short by the level going away, it starts nothing.
        if (intro.time < intro.duration) return;
        LevelManager.Instance.ChangePlayerView();
        if (_stageIndex == 0) InitializeStage();
    }
}
