namespace Platform.Tweening;

/// <summary>Moves a value from whatever it is when the tween starts to an end value.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _to;
    private T _from;
    private Func<T>? _endAtStart;

    internal ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp)
        : base(duration, Tweens.DefaultEase)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        _to = endValue;
    }

    /// <summary>Reads the end value when the tween starts rather than when it is made.</summary>
    internal ValueTween<T> WithEnd(Func<T> endAtStart)
    {
        _endAtStart = endAtStart;
        return this;
    }

    private protected override void Startup()
    {
        _from = _getter();
        if (_endAtStart is not null) _to = _endAtStart();
    }

    private protected override void Render(float easedProgress, int loop, bool callbacks) =>
        _setter(_lerp(_from, _to, easedProgress));
}

/// <summary>Waits; its OnComplete is the delayed call.</summary>
public sealed class IntervalTween : Tween
{
    internal IntervalTween(float duration) : base(duration, Ease.Linear) { }

    private protected override void Startup() { }

    private protected override void Render(float easedProgress, int loop, bool callbacks) { }
}
