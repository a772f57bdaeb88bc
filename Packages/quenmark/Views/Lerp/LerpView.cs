using Engine;

namespace KorvessaGames.QuenmarkCore;

/// <summary>
/// A view that interpolates an open amount between 0 (closed) and 1 (open) over <see cref="Duration"/> seconds
/// of unscaled time, with both locks on while it moves. A view whose object is inactive completes at once.
/// Both forms keep only the settings and the running routines; <see cref="LerpTransition"/> does the work.
/// </summary>
public abstract class LerpView : BaseView, ILerpView
{
    private float duration = LerpTransition.DefaultDuration;
    /// <summary>Lets the routines run on the mount manager, so they go on while this view is inactive.</summary>
    protected bool _isRoutinesKeptOnDisable;
    protected float currentOpenAmount;
    private readonly List<Coroutine> _routines = new();

    /// <summary>Seconds of a full open or close.</summary>
    public float Duration { get => duration; set => duration = MathF.Max(0f, value); }

    /// <summary>The eased value shown at an open amount.</summary>
    public abstract float Evaluate(float lerp);
    /// <summary>Shows the view at an open amount and remembers it as the current one.</summary>
    protected abstract void SetOpen(float lerp);
    /// <summary>Shows the view at a closed amount, 1 being fully closed.</summary>
    protected abstract void SetClose(float lerp);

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
    void ILerpView.SetOpenAmount(float lerp) => SetOpen(lerp);
}

/// <summary>The model-bound <see cref="LerpView"/>.</summary>
public abstract class LerpView<TModel> : BaseView<TModel>, ILerpView where TModel : BaseModel
{
    private float duration = LerpTransition.DefaultDuration;
    protected bool _isRoutinesKeptOnDisable;
    protected float currentOpenAmount;
    private readonly List<Coroutine> _routines = new();

    public float Duration { get => duration; set => duration = MathF.Max(0f, value); }

    public abstract float Evaluate(float lerp);
    protected abstract void SetOpen(float lerp);
    protected abstract void SetClose(float lerp);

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
    void ILerpView.SetOpenAmount(float lerp) => SetOpen(lerp);
}
