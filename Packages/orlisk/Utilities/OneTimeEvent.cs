namespace Utilities;

/// <summary>
/// A latched event: a callback subscribed before <see cref="Raise"/> runs once at the raise; one subscribed
/// while the latch is set runs at once. A callback that has run or was unsubscribed may subscribe again.
/// </summary>
public class OneTimeEvent
{
    private event Action? e;
    private readonly Dictionary<Action, Action> callbackMap = new();
    private bool set;

    public void Subscribe(Action callback)
    {
        Action wrapper;
        lock (callbackMap)
        {
            if (callbackMap.ContainsKey(callback)) return;
            if (!set)
            {
                wrapper = () =>
                {
                    Unsubscribe(callback);
                    callback();
                };
                callbackMap.Add(callback, wrapper);
                e += wrapper;
                return;
            }
        }
        callback();
    }

    public void Unsubscribe(Action callback)
    {
        lock (callbackMap)
        {
            if (!callbackMap.Remove(callback, out var wrapper)) return;
            e -= wrapper;
        }
    }

    /// <summary>Sets the latch first, so a callback that subscribes from inside the raise runs at once.</summary>
    public void Raise()
    {
        lock (callbackMap) set = true;
        e?.Invoke();
    }

    public void Reset()
    {
        lock (callbackMap) set = false;
    }
}
