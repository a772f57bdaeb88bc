namespace Platform.CharacterController;

/// <summary>
/// The handlers of one event name and argument list. A handler removed while the list is being raised is
/// skipped at once and dropped after the raise, so raising never copies the list.
/// </summary>
internal sealed class HandlerList<THandler> where THandler : Delegate
{
    private readonly List<THandler?> _handlers = new();
    private int _raising;
    private bool _hasGaps;

    public int Count { get; private set; }

    public void Add(THandler handler)
    {
        _handlers.Add(handler);
        Count++;
    }

    public void Remove(THandler handler)
    {
        var index = _handlers.LastIndexOf(handler);
        if (index < 0) return;
        Count--;
        if (_raising > 0)
        {
            _handlers[index] = null;
            _hasGaps = true;
        }
        else _handlers.RemoveAt(index);
    }

    /// <summary>Starts a raise; handlers added during it are called only from the next raise.</summary>
    public int BeginRaise()
    {
        _raising++;
        return _handlers.Count;
    }

    public THandler? At(int index) => _handlers[index];

    public void EndRaise()
    {
        if (--_raising > 0 || !_hasGaps) return;
        _handlers.RemoveAll(static h => h is null);
        _hasGaps = false;
    }
}
