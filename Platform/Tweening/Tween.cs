using Engine;

namespace Platform.Tweening;

public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Every second loop plays backwards.</summary>
    Yoyo,
}

/// <summary>
/// A timed change. A tween first moves on the frame after the one it was made in, waits out its delay,
/// plays its loops on scaled or unscaled time and, once done, runs OnComplete, then OnKill, and is gone.
/// Inside a <see cref="Sequence"/> it is driven by the sequence instead. Running allocates nothing.
/// </summary>
public abstract class Tween
{
    // Frame deltas are floats; a tween that is due "now" must not wait one more frame for rounding.
    private const double Epsilon = 1e-5;

    private double _delayLeft;
    private double _elapsed;
    private int _completedLoops;
    private bool _started;
    private bool _killed;
    private bool _completing;
    private bool _paused;

    internal Ease EaseKind;
    internal float Overshoot = Easing.DefaultOvershoot;
    internal AnimationCurve? Curve;
    internal int CreatedFrame;
    internal Sequence? Parent;
    internal Action? StartCallback, UpdateCallback, StepCompleteCallback, CompleteCallback, KillCallback;

    private protected Tween(float duration, Ease ease)
    {
        this.duration = float.IsFinite(duration) ? MathF.Max(0f, duration) : 0f;
        EaseKind = ease;
        TweenRunner.Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    public float duration { get; private protected set; }
    public float delay { get; private set; }
    /// <summary>Number of loops; -1 loops forever.</summary>
    public int loops { get; private set; } = 1;
    public LoopType loopType { get; private set; }
    /// <summary>Whether it runs on real time, untouched by the time scale.</summary>
    public bool isUnscaled { get; internal set; }
    /// <summary>What it changes; <see cref="Tweens.Kill"/> finds tweens by it, and a destroyed target ends the tween silently.</summary>
    public object? target { get; internal set; }
    public bool isPlaying => !_killed && !_paused;
    internal bool hasStarted => _started;

    /// <summary>Length in a parent's timeline: the delay plus every loop.</summary>
    internal double Span => delay + duration * (double)Math.Max(loops, 1);

    public bool IsActive() => !_killed;

    /// <summary>Seconds played since the delay: in all, or within the loop under way.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        if (includeLoops || duration <= 0f) return (float)_elapsed;
        var withinLoop = _elapsed - Math.Floor(_elapsed / duration) * duration;
        return loops > 0 && _elapsed >= duration * (double)loops ? duration : (float)withinLoop;
    }

    public void Pause() => _paused = true;
    public void Play() => _paused = false;

    /// <summary>Ends the tween. With <paramref name="complete"/> it first jumps to its end value and runs OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed) return;
        if (complete && !_completing)
        {
            GotoEnd();
            if (_killed) return;
            InvokeComplete();
        }
        KillNow();
    }

    /// <summary>Jumps to the end value, runs OnComplete and ends the tween.</summary>
    public void Complete() => Kill(complete: true);

    internal void ApplyDelay(float seconds)
    {
        if (RefuseStructuralChange("SetDelay")) return;
        delay = float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f;
        _delayLeft = delay;
    }

    internal void ApplyLoops(int count, LoopType type)
    {
        if (RefuseStructuralChange("SetLoops")) return;
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
    }

    private bool RefuseStructuralChange(string operation)
    {
        if (!_started && Parent is null) return false;
        Debug.LogWarning($"Tween: {operation} is ignored once the tween has started or sits in a sequence.");
        return true;
    }

    /// <summary>Called once per frame by the runner for tweens outside sequences.</summary>
    internal void Advance(float deltaTime)
    {
        if (_killed || _paused) return;
        if (_delayLeft > 0)
        {
            _delayLeft -= deltaTime;
            if (_delayLeft > 0) return;
            deltaTime = (float)-_delayLeft;
            _delayLeft = 0;
        }
        _elapsed += deltaTime;
        Goto(_elapsed, callbacks: true);
        if (_killed) return;
        if (duration <= 0f || (loops > 0 && _elapsed >= duration * (double)loops - Epsilon))
        {
            InvokeComplete();
            KillNow();
        }
    }

    /// <summary>Moves to a point of a parent's timeline measured from this tween's start (its delay included).</summary>
    internal void GotoNested(double localTime, bool callbacks) => Goto(Math.Max(0, localTime - delay), callbacks);

    /// <summary>Back to the start of its first loop without callbacks, so a restarting parent can play it again.</summary>
    internal virtual void Rewind()
    {
        if (!_started) return;
        Goto(0, callbacks: false);
        _completedLoops = 0;
    }

    /// <summary>Stops without any callback: its target is gone or the world is being reset.</summary>
    internal void KillSilently()
    {
        if (_killed) return;
        _killed = true;
        OnKilled();
    }

    internal void InvokeComplete()
    {
        _completing = true;
        Invoke(CompleteCallback);
        _completing = false;
    }

    private protected virtual void OnKilled() { }

    /// <summary>Reads the start value, the first time the tween moves.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the state at an eased progress of the given loop.</summary>
    private protected abstract void Render(float easedProgress, int loop, bool callbacks);

    private void KillNow()
    {
        if (_killed) return;
        _killed = true;
        OnKilled();
        Invoke(KillCallback);
    }

    private void GotoEnd()
    {
        if (loops > 0 || duration <= 0f)
        {
            Goto(duration * (double)Math.Max(loops, 1), callbacks: true);
            return;
        }
        // Endless: finish the loop under way.
        if (!EnsureStarted(callbacks: true)) return;
        var loop = (int)Math.Min(int.MaxValue - 1, Math.Floor(_elapsed / duration));
        if (RenderLoop(loop, 1f, callbacks: true)) Invoke(UpdateCallback);
    }

    private void Goto(double time, bool callbacks)
    {
        if (!EnsureStarted(callbacks)) return;
        int loop, completed;
        float progress;
        if (duration <= 0f || (loops > 0 && time >= duration * (double)loops - Epsilon))
        {
            completed = Math.Max(loops, 1);
            loop = completed - 1;
            progress = 1f;
        }
        else
        {
            loop = (int)Math.Min(int.MaxValue - 1, Math.Floor(time / duration));
            progress = (float)((time - loop * (double)duration) / duration);
            completed = loop;
        }
        if (!RenderLoop(loop, progress, callbacks)) return;
        if (!callbacks)
        {
            _completedLoops = completed;
            return;
        }
        while (_completedLoops < completed && !_killed)
        {
            _completedLoops++;
            Invoke(StepCompleteCallback);
        }
        Invoke(UpdateCallback);
    }

    private bool EnsureStarted(bool callbacks)
    {
        if (TargetIsGone())
        {
            KillSilently();
            return false;
        }
        if (_started) return true;
        _started = true;
        try { Startup(); }
        catch (Exception e) { return Fail(e); }
        if (callbacks) Invoke(StartCallback);
        return !_killed;
    }

    private bool RenderLoop(int loop, float progress, bool callbacks)
    {
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) progress = 1f - progress;
        var eased = Curve?.Evaluate(progress) ?? Easing.Evaluate(EaseKind, progress, Overshoot);
        try { Render(eased, loop, callbacks); }
        catch (Exception e) { return Fail(e); }
        return !_killed;
    }

    private bool TargetIsGone() => target is EngineObject owner && !owner;

    private bool Fail(Exception e)
    {
        Debug.LogException(e);
        KillSilently();
        return false;
    }

    private protected static void Invoke(Action? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
