/*
 * Wraps a private delegate so other code subscribes and raises through methods alone; Raise runs
 * the callbacks synchronously in subscription order, does nothing without subscribers, and stops
 * at the first callback that throws.
 */
namespace KorvessaGames.Orlisk.Utilities;

/// <summary>A parameterless event object.</summary>
public class GameEvent
{
    private event Action? e;

    public void Subscribe(Action callback) => e += callback;
    public void Unsubscribe(Action callback) => e -= callback;
    public void Raise() => e?.Invoke();
}

/// <summary>A one-argument event object.</summary>
public class GameEvent<T>
{
    public delegate void EventCallback(T data);

    private event EventCallback? e;

    public void Subscribe(EventCallback callback) => e += callback;
    public void Unsubscribe(EventCallback callback) => e -= callback;
    public void Raise(T data) => e?.Invoke(data);
}
