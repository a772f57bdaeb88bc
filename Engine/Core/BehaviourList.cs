/*
 * Keeps the behaviours due for one kind of per-frame call in a packed array and calls them in
 * order. Each behaviour stores its own index in a slot field chosen by the list's kind, so Add and
 * Remove need no search. Run walks the array, and Compact closes the holes left by Remove once no
 * walk is under way.
 */
namespace Engine;

internal enum UpdateKind { Update, LateUpdate, FixedUpdate }

/// <summary>
/// The behaviours that take one kind of per-frame call. Adds land at the end; removals leave a hole
/// that is closed after the pass, so the list can change while it is being walked, without allocating.
/// </summary>
internal sealed class BehaviourList
{
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private bool _holes;
    /// <summary>
    /// A depth rather than a flag, so a Run nested inside another does not compact the array under
    /// the outer one.
    /// </summary>
    private int _walking;
    private readonly UpdateKind _kind;

    public BehaviourList(UpdateKind kind) => _kind = kind;

    public int Count => _count;

    /// <summary>
    /// Returned by reference so callers can write the index back; -1 means not in this list.
    /// </summary>
    private ref int Slot(Behaviour b)
    {
        switch (_kind)
        {
            case UpdateKind.Update: return ref b.UpdateSlot;
            case UpdateKind.LateUpdate: return ref b.LateUpdateSlot;
            default: return ref b.FixedUpdateSlot;
        }
    }

    public void Add(Behaviour b)
    {
        ref var slot = ref Slot(b);
        if (slot >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        slot = _count;
        _items[_count++] = b;
    }

    public void Remove(Behaviour b)
    {
        ref var slot = ref Slot(b);
        if (slot < 0) return;
        _items[slot] = null;
        slot = -1;
        _holes = true;
        if (_walking == 0) Compact();
    }

    public void Run()
    {
        _walking++;
        try
        {
            // The end is fixed up front, so a behaviour added during the pass waits for the next
            // one.
            var end = _count;
            for (var i = 0; i < end; i++)
            {
                var b = _items[i];
                if (b is null) continue;
                switch (_kind)
                {
                    case UpdateKind.Update: b.RunUpdate(); break;
                    case UpdateKind.LateUpdate: b.RunLateUpdate(); break;
                    default: b.RunFixedUpdate(); break;
                }
            }
        }
        finally
        {
            _walking--;
        }
        if (_walking == 0 && _holes) Compact();
    }

    private void Compact()
    {
        // Survivors slide down in order and get new indexes: [A, null, C] becomes [A, C] and C's
        // slot goes from 2 to 1.
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var b = _items[read];
            if (b is null) continue;
            _items[write] = b;
            Slot(b) = write;
            write++;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = false;
    }

    public void Clear()
    {
        for (var i = 0; i < _count; i++)
            if (_items[i] is { } b) Slot(b) = -1;
        Array.Clear(_items, 0, _count);
        _count = 0;
        _holes = false;
    }
}
