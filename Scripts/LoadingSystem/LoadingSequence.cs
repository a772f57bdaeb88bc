/*
 * Queues loading steps and plays them as one frame-stepped routine. The Append methods fill the
 * list, StartSequence runs it in order, and each step's reports update Progress before the update
 * callback reads it. LevelLoader reuses one instance, so Clear comes first, then the appends, then
 * the run. An empty list ends at once without a failure.
 */
using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Loading operations run one after another, their progress turned into one overall value: while operation
/// i of n reports p, the sequence stands at (i + p) / n. A failed operation ends the sequence.
/// </summary>
public sealed class LoadingSequence
{
    private readonly List<BaseLoadingOperation> _operations = new();
    private Action? onUpdate;
    private Action? onStartNewOperation;
    private float sequenceProgress;
    private float delay;

    public float Progress => sequenceProgress;

    /// <summary>Why the last run stopped early, or null when every operation ran.</summary>
    public string? FailureReason { get; private set; }

    public void AppendLoadScene(string scene, LoadSceneMode mode, Action? onSceneLoaded) => _operations.Add(new LoadOperation(scene, mode, onSceneLoaded));

    public void AppendUnloadScene(string scene, Action? onSceneUnloaded) => _operations.Add(new UnloadOperation(scene, onSceneUnloaded));

    public void AppendLoadWithLevelUtility(LevelContainer level, Action? loaded, Action? loading, Action? operationCompleted) =>
        _operations.Add(new LoadWithLevelUtilityOperation(level, loaded, loading, operationCompleted));

    public void AppendUnloadCurrentLevel(LevelContainer? level, bool forceUnload, Action? unLoaded, Action? unLoading, Action? operationCompleted) =>
        _operations.Add(new UnloadCurrentLevelOperation(level, forceUnload, unLoaded, unLoading, operationCompleted));

    /// <summary>
    /// A task step reports no progress, so Progress stands still until a later step reports.
    /// </summary>
    public void AppendAsyncTask(Action operation, Action? onTaskEnd) => _operations.Add(new TaskOperation(operation, onTaskEnd));

    public void SetDelay(float seconds) => delay = seconds;

    public int OperationsCount() => _operations.Count;

    /// <summary>
    /// Holds one callback: LevelLoader sets its own just before the run, replacing any earlier one.
    /// </summary>
    public void OnUpdate(Action? action) => onUpdate = action;

    public void OnStartNewOperation(Action? action) => onStartNewOperation = action;

    public IEnumerator StartSequence()
    {
        FailureReason = null;
        var count = _operations.Count;
        for (var i = 0; i < count; i++)
        {
            // Waits before every operation, the first included, in real time so a zero time scale
            // cannot stall it.
            if (delay > 0f) yield return new WaitForSecondsRealtime(delay);
            var operation = _operations[i];
            // Closures share a for loop's variable, so the copy ties each callback to its own
            // slot.
            var index = i;
            operation.OnUpdate = p =>
            {
                // With four operations, the second reporting 0.5 gives (1 + 0.5) / 4 = 0.375.
                sequenceProgress = (index + p) / count;
                onUpdate?.Invoke();
            };
            onStartNewOperation?.Invoke();
            yield return operation.StartOperation();
            if (operation.FailureReason is { } reason)
            {
                FailureReason = reason;
                yield break;
            }
        }
    }

    /// <summary>
    /// Call it only between runs: StartSequence keeps its count and would index past the emptied
    /// list.
    /// </summary>
    public void Clear()
    {
        _operations.Clear();
        sequenceProgress = 0f;
        delay = 0f;
        onUpdate = null;
        onStartNewOperation = null;
        FailureReason = null;
    }
}
