using KorvessaGames.Utilities;

namespace KorvessaGames.VantrellModule;

/// <summary>
/// Sends held until a provider may send, released in order. Bounded: past the capacity the oldest is dropped,
/// with one warning for the whole run.
/// </summary>
public sealed class PendingSends(ILog log, int capacity = PendingSends.DefaultCapacity)
{
    public const int DefaultCapacity = 1000;

    private readonly Queue<Action> _sends = new();
    private bool _warnedOfDrop;

    public int Count => _sends.Count;

    public void Hold(Action send)
    {
        if (_sends.Count >= capacity)
        {
            _sends.Dequeue();
            if (!_warnedOfDrop)
            {
                _warnedOfDrop = true;
                log.Warn("More than " + capacity + " analytics events waiting; dropping the oldest.");
            }
        }
        _sends.Enqueue(send);
    }

    /// <summary>Runs every held send in the order held; sends held meanwhile run too.</summary>
    public void Release()
    {
        while (_sends.TryDequeue(out var send)) send();
    }
}
