/*
 * Drives child tweens and callbacks from one clock: eased progress becomes a position in seconds,
 * and each entry is stepped to it. The building methods record entries with their start times and
 * stretch the duration to cover them, all before the first render. From then on the base Tween
 * calls Render, which moves children through GotoNested and fires the callbacks passed since the
 * last position. Children belong to the sequence: it completes, rewinds and kills them.
 */
using Engine;

namespace Platform.Tweening;

/// <summary>
/// Tweens and calls laid out on one timeline: appended one after another, joined to start with the
/// one added last, or inserted at a time. The sequence's own ease and loops apply to the whole timeline.
/// Build it in the frame it is made; it cannot change once it plays.
/// </summary>
public sealed class Sequence : Tween
{
    private sealed class Entry
    {
        public required double Start;
        public Tween? Tween;
        public Action? Callback;
        public bool Entered;
        /// <summary>
        /// Child-local time of the last step. The initial -1 differs from every real time, so a
        /// first step at 0 still reaches the child.
        /// </summary>
        public double Last = -1;
    }

    private readonly List<Entry> _entries = new();
    private double _lastAddedStart;
    /// <summary>
    /// Before the timeline's start, so the first render also crosses callbacks placed at 0.
    /// </summary>
    private double _position = -1;
    private int _loop = -1;

    internal Sequence() : base(0f, Ease.Linear) { }

    public Sequence Append(Tween tween) => Add(tween, duration);
    public Sequence Join(Tween tween) => Add(tween, _lastAddedStart);
    public Sequence Insert(float atPosition, Tween tween) => Add(tween, Math.Max(0f, atPosition));

    public Sequence AppendInterval(float seconds)
    {
        // Leaves _lastAddedStart alone, so a Join after an interval still starts with the entry
        // before the gap.
        if (CanEdit(nameof(AppendInterval))) duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => AddCallback(callback, duration);
    public Sequence InsertCallback(float atPosition, Action callback) => AddCallback(callback, Math.Max(0f, atPosition));

    private Sequence Add(Tween tween, double start)
    {
        if (!CanEdit("adding a tween")) return this;
        if (tween == this || tween.Parent is not null || tween.hasStarted || !tween.IsActive())
        {
            Debug.LogError("Sequence: a tween can join one sequence only, before it has started.");
            return this;
        }
        if (tween.loops < 0)
        {
            Debug.LogWarning("Sequence: a tween that loops forever plays once inside a sequence.");
            // Must precede setting Parent, because ApplyLoops refuses changes to a nested tween.
            tween.ApplyLoops(1, tween.loopType);
        }
        tween.Parent = this;
        _entries.Add(new Entry { Start = start, Tween = tween });
        _lastAddedStart = start;
        // Grows only when the tween ends later: joining 1 s to an appended 2 s keeps 2, so the
        // next Append starts at 2.
        duration = (float)Math.Max(duration, start + tween.Span);
        return this;
    }

    private Sequence AddCallback(Action callback, double start)
    {
        if (!CanEdit("adding a callback")) return this;
        _entries.Add(new Entry { Start = start, Callback = callback });
        _lastAddedStart = start;
        duration = (float)Math.Max(duration, start);
        return this;
    }

    private bool CanEdit(string operation)
    {
        // A nested sequence is closed to edits because its parent has already measured its span.
        if (!hasStarted && Parent is null && IsActive()) return true;
        Debug.LogError($"Sequence: {operation} is refused once the sequence has started, is nested or was killed.");
        return false;
    }

    private protected override void Startup() { }

    private protected override void Render(float easedProgress, int loop, bool callbacks)
    {
        if (loop != _loop)
        {
            // Restart jumps back to the beginning, so children must return to their start values.
            // Yoyo carries on from where they stand.
            if (_loop >= 0 && loopType == LoopType.Restart) RewindEntries();
            _loop = loop;
        }
        var position = easedProgress * (double)duration;
        // Backwards, entries run last to first, so when two tweens share a property the earlier
        // one writes last and its value stands. IsActive is checked at each step because a
        // callback may kill the sequence.
        var forward = position >= _position;
        if (forward)
            for (var i = 0; i < _entries.Count && IsActive(); i++) Step(_entries[i], position, forward, callbacks);
        else
            for (var i = _entries.Count - 1; i >= 0 && IsActive(); i--) Step(_entries[i], position, forward, callbacks);
        _position = position;
    }

    private void Step(Entry entry, double position, bool forward, bool callbacks)
    {
        if (entry.Callback is { } callback)
        {
            // The range excludes the old position and includes the new one, so a callback at 1.0
            // fires on the step from 0.98 to 1.01 and not on the next. Backward passes fire none.
            if (callbacks && forward && _position < entry.Start && entry.Start <= position) Invoke(callback);
            return;
        }
        var tween = entry.Tween!;
        if (!tween.IsActive()) return;
        if (!entry.Entered)
        {
            // An unreached child stays unstarted, so it reads its start value only when its turn
            // comes, after earlier tweens have moved the property.
            if (position < entry.Start) return;
            entry.Entered = true;
        }
        var span = tween.Span;
        var local = Math.Clamp(position - entry.Start, 0, span);
        // The timeline's length is a float sum; a child that ends with it must land on its end exactly.
        if (local >= span - 1e-5) local = span;
        // Skipping an unmoved child keeps a finished tween from overwriting a later one on the
        // same property.
        if (local == entry.Last) return;
        tween.GotoNested(local, callbacks);
        // GotoNested does not run OnComplete, so it is raised here on reaching the end.
        if (callbacks && forward && entry.Last < span && local >= span && tween.IsActive()) tween.InvokeComplete();
        entry.Last = local;
    }

    internal override void Rewind()
    {
        base.Rewind();
        RewindEntries();
        // Makes the next render count as a first one rather than a loop change.
        _loop = -1;
    }

    private void RewindEntries()
    {
        // Last to first, so the earliest tween on a shared property restores its start value last.
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.Tween is not { } tween || !entry.Entered) continue;
            tween.Rewind();
            entry.Last = 0;
        }
        _position = -1;
    }

    private protected override void OnKilled()
    {
        // Silent, so the children's own OnKill callbacks do not run.
        foreach (var entry in _entries) entry.Tween?.KillSilently();
    }
}
