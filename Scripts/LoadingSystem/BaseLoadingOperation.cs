using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// One step of a loading sequence: a frame-stepped routine with a progress from 0 to 1. The first step
/// starts the work and checks it in the same frame; on completion it reports 1, calls the end callback and,
/// when there is one, waits one more frame.
/// </summary>
public abstract class BaseLoadingOperation(Action? onOperationEnd)
{
    protected readonly Action? OnOperationEnd = onOperationEnd;

    public Action<float>? OnUpdate { get; set; }

    /// <summary>Why the operation could not finish its work, or null; a failed operation ends its sequence.</summary>
    public string? FailureReason { get; protected set; }

    public abstract IEnumerator StartOperation();

    protected IEnumerator Step(Func<bool> isComplete, Func<float> progress)
    {
        while (!isComplete())
        {
            if (FailureReason is not null) yield break;
            OnUpdate?.Invoke(progress());
            yield return null;
        }
        OnUpdate?.Invoke(1f);
        if (OnOperationEnd is null) yield break;
        OnOperationEnd();
        yield return null;
    }
}

/// <summary>Loads a scene and follows the engine's progress.</summary>
public sealed class LoadOperation(string scene, LoadSceneMode mode, Action? onOperationEnd) : BaseLoadingOperation(onOperationEnd)
{
    private readonly string _scene = scene;
    private readonly LoadSceneMode _mode = mode;

    public override IEnumerator StartOperation()
    {
        AsyncOperation operation;
        try
        {
            operation = SceneManager.LoadSceneAsync(_scene, _mode);
        }
        catch (ArgumentException e)
        {
            FailureReason = e.Message;
            yield break;
        }
        yield return Step(() => operation.isDone, () => operation.progress);
    }
}

/// <summary>Unloads a scene by name and follows the engine's progress.</summary>
public sealed class UnloadOperation(string scene, Action? onOperationEnd) : BaseLoadingOperation(onOperationEnd)
{
    private readonly string _scene = scene;

    public override IEnumerator StartOperation()
    {
        if (SceneManager.UnloadSceneAsync(_scene) is not { } operation)
        {
            FailureReason = "scene " + _scene + " is not loaded";
            yield break;
        }
        yield return Step(() => operation.isDone, () => operation.progress);
    }
}

/// <summary>A level-utility step whose progress is simulated: it grows with frame time up to 0.9, then jumps to 1.</summary>
public abstract class SimulatedLevelOperation(Action? onOperationEnd) : BaseLoadingOperation(onOperationEnd)
{
    private const float SimulatedCeiling = 0.9f;

    private float _progress;

    protected bool Completed { get; set; }

    protected Action MarkComplete => () => Completed = true;

    protected IEnumerator StepSimulated() => Step(() => Completed, Simulate);

    private float Simulate()
    {
        if (_progress < SimulatedCeiling) _progress = Math.Clamp(_progress + Time.deltaTime, 0f, SimulatedCeiling);
        return _progress;
    }
}

/// <summary>Loads a level through the level utility; a level that reports a failed load fails the operation.</summary>
public sealed class LoadWithLevelUtilityOperation(LevelContainer level, Action? onLoaded, Action? onLoading, Action? onOperationEnd)
    : SimulatedLevelOperation(onOperationEnd)
{
    private readonly LevelContainer _level = level;
    private readonly Action? _onLoaded = onLoaded;
    private readonly Action? _onLoading = onLoading;

    public override IEnumerator StartOperation()
    {
        _level.LoadFailed += OnFailed;
        try
        {
            KorvessaGames.GameUtilities.LevelUtility.LoadLevel(_level, _onLoaded + MarkComplete, _onLoading);
            yield return StepSimulated();
        }
        finally
        {
            _level.LoadFailed -= OnFailed;
        }
    }

    private void OnFailed(string reason) => FailureReason = reason;
}

/// <summary>Unloads the current level through the level utility, forced or not.</summary>
public sealed class UnloadCurrentLevelOperation(LevelContainer? level, bool forceUnload, Action? onUnloaded, Action? onUnloading, Action? onOperationEnd)
    : SimulatedLevelOperation(onOperationEnd)
{
    private readonly LevelContainer? _level = level;
    private readonly bool _forceUnload = forceUnload;
    private readonly Action? _onUnloaded = onUnloaded;
    private readonly Action? _onUnloading = onUnloading;

    public override IEnumerator StartOperation()
    {
        if (_level is not null) _level.ForceUnload = _forceUnload;
        // With no current level there is nothing to wait for; the utility logs it.
        if (KorvessaGames.GameUtilities.LevelUtility.CurrentLevel is null) Completed = true;
        KorvessaGames.GameUtilities.LevelUtility.UnloadCurrentLevel(_onUnloaded + MarkComplete, _onUnloading);
        yield return StepSimulated();
    }
}

/// <summary>Runs an action at once, then waits one frame; it reports no progress and calls no end callback.</summary>
public sealed class TaskOperation(Action operation, Action? onOperationEnd) : BaseLoadingOperation(onOperationEnd)
{
    private readonly Action _operation = operation;

    public override IEnumerator StartOperation()
    {
        try
        {
            _operation();
        }
        catch (Exception e)
        {
            // One broken step must not leave the player on the loading screen.
            Debug.LogError("[TaskOperation]::" + e);
        }
        yield return null;
    }
}
