namespace KorvessaGames.Orlisk;

/// <summary>
/// The private init-state event of a module, service, bridge or asynchronous singleton, with its one-shot
/// waiters. Adding and removing handlers is lock-free, so waiters may register from any thread.
/// </summary>
internal sealed class InitStateEvent
{
    private event Action<InitializationResult>? Raised;

    public void Raise(InitializationResult state) => Raised?.Invoke(state);

    /// <summary>Calls <paramref name="callback"/> at the first raise whose state passes <paramref name="condition"/>, then forgets it.</summary>
    public void Once(Func<InitializationResult, bool> condition, Action<InitializationResult>? callback) =>
        Raised += new Waiter(this, condition, callback).OnRaised;

    private sealed class Waiter(InitStateEvent owner, Func<InitializationResult, bool> condition, Action<InitializationResult>? callback)
    {
        public void OnRaised(InitializationResult state)
        {
            if (!condition(state)) return;
            // Removed first, so a callback that causes another raise is not called again.
            owner.Raised -= OnRaised;
            callback?.Invoke(state);
        }
    }
}
