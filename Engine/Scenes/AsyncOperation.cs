namespace Engine;

/// <summary>
/// A load or unload that runs over several frames. A load's progress stops at 0.9 while
/// <see cref="allowSceneActivation"/> is false and reaches 1 when the scene is in.
/// </summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public float progress { get; internal set; }
    public bool isDone { get; private set; }
    public bool allowSceneActivation { get; set; } = true;
    public int priority { get; set; }

    /// <summary>Why the operation failed, or null; a failed load is done but loaded nothing.</summary>
    public string? error { get; private set; }

    /// <summary>Raised once when done; a handler added after that runs at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Fail(string reason)
    {
        error ??= reason;
        Complete();
    }

    internal void Complete()
    {
        if (isDone) return;
        progress = 1f;
        isDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
