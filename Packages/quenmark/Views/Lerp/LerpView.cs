using Engine;

namespace KorvessaGames.QuenmarkCore;

/// <summary>
/// A view that interpolates an open amount between 0 (closed) and 1 (open) over <see cref="Duration"/> seconds
/// of unscaled time, with both locks on while it moves. A view whose object is inactive completes at once.
/// </summary>
public abstract class LerpView : BaseView, ILerpView
{
    private float duration = 0.5f;
    /// <summary>Lets the routines run on the mount manager, so they go on while this view is inactive.</summary>
    protected bool _isRoutinesKeptOnDisable;
    protected float currentOpenAmount;
    private readonly List<Coroutine> _routines = new();

    /// <summary>Seconds of a full open or close.</summary>
    public float Duration
    {
        get => duration;
        set => duration = MathF.Max(0f, value);
    }

    /// <summary>The eased value shown at an open amount.</summary>
    public abstract float Evaluate(float lerp);
    /// <summary>Shows the view at an open amount and remembers it as the current one.</summary>
    protected abstract void SetOpen(float lerp);

    protected override void InitiateOpen() => LerpTransition.Open(this);
    protected override void InitiateClose() => LerpTransition.Close(this);
    protected override void InitiateReset() => SetOpen(0f);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LerpTransition.StopAll(this);
    }

    View ILerpView.View => this;
    float ILerpView.CurrentOpenAmount => currentOpenAmount;
    bool ILerpView.KeepsRoutinesOnDisable => _isRoutinesKeptOnDisable;
    List<Coroutine> ILerpView.Routines => _routines;
    void ILerpView.SetLocks(bool locked)
    {
        InputLock = locked;
        BgLock = locked;
    }
    void ILerpView.SetContentEnabled(bool enabled) => ContentEnabled = enabled;
    void ILerpView.SetOpenAmount(float lerp) => SetOpen(lerp);
    void ILerpView.CompleteOpen() => OnOpenComplete();
    void ILerpView.CompleteClose() => OnCloseComplete();
}

/// <summary>The model-bound <see cref="LerpView"/>.</summary>
public abstract class LerpView<TModel> : BaseView<TModel>, ILerpView where TModel : BaseModel
{
    private float duration = 0.5f;
    protected bool _isRoutinesKeptOnDisable;
    protected float currentOpenAmount;
    private readonly List<Coroutine> _routines = new();

    public float Duration
    {
        get => duration;
        set => duration = MathF.Max(0f, value);
    }

    public abstract float Evaluate(float lerp);
    /// <summary>Shows the view at an open amount and remembers it as the current one.</summary>
    protected abstract void SetOpen(float lerp);

    protected override void InitiateOpen() => LerpTransition.Open(this);
    protected override void InitiateClose() => LerpTransition.Close(this);
    protected override void InitiateReset() => SetOpen(0f);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LerpTransition.StopAll(this);
    }

    View ILerpView.View => this;
    float ILerpView.CurrentOpenAmount => currentOpenAmount;
    bool ILerpView.KeepsRoutinesOnDisable => _isRoutinesKeptOnDisable;
    List<Coroutine> ILerpView.Routines => _routines;
    void ILerpView.SetLocks(bool locked)
    {
        InputLock = locked;
        BgLock = locked;
    }
    void ILerpView.SetContentEnabled(bool enabled) => ContentEnabled = enabled;
    void ILerpView.SetOpenAmount(float lerp) => SetOpen(lerp);
    void ILerpView.CompleteOpen() => OnOpenComplete();
    void ILerpView.CompleteClose() => OnCloseComplete();
}
