using Engine;
using Utilities;

namespace KorvessaGames.QuenmarkCore;

/// <summary>
/// The presenting half of a screen. <see cref="Open"/>, <see cref="Close"/> and <see cref="ResetView"/> set the
/// state flags, bind or unbind the handlers, run the matching command hook and hand over to the variant's
/// transition, which raises the begin event and, at its end, completes with <see cref="OnOpenComplete"/> or
/// <see cref="OnCloseComplete"/>. Handlers are bound from the open command to the close or reset command.
/// A transition overtaken by the opposite command ends silently.
/// </summary>
public abstract class View : MonoBehaviour
{
    private bool isBound;
    private Bindings bindings = new();
    /// <summary>Every open first resets the view to its closed look.</summary>
    protected bool resetBeforeOpenCall;
    /// <summary>Freezes the binding state: a view with it set never binds its handlers or model.</summary>
    protected bool keepBindingsOnWhenClosed;

    public OnOpenBeginEvent? OnOpenBegin;
    public OnOpenEndEvent? OnOpenEnd;
    public OnCloseBeginEvent? OnCloseBegin;
    public OnCloseEndEvent? OnCloseEnd;

    public bool IsOpening { get; set; }
    public bool IsClosing { get; set; }
    /// <summary>An open has completed, and no close has completed nor reset happened since.</summary>
    public bool IsOpen { get; set; }

    public bool IsBound
    {
        get => isBound;
        set
        {
            if (keepBindingsOnWhenClosed || value == isBound) return;
            isBound = value;
            OnBindingUpdate();
        }
    }

    protected abstract void InitiateOpen();
    protected abstract void InitiateClose();
    protected abstract void InitiateReset();
    protected abstract void AddHandlers();
    protected virtual void RemoveHandlers() { }

    protected virtual void OnOpenCommandGiven() { }
    protected virtual void OnCloseCommandGiven() { }
    protected virtual void OnResetCommandGiven() { }

    /// <summary>Shows again what the view shows, as after a language change; a view without a model has nothing to redo.</summary>
    public virtual void Refresh() { }

    /// <summary>One-time set-up, run by the controller's own set-up.</summary>
    public virtual void Initialize() { }

    public virtual void ResetView()
    {
        IsOpen = false;
        IsOpening = false;
        IsClosing = false;
        IsBound = false;
        OnResetCommandGiven();
        InitiateReset();
    }

    /// <summary>Ignored while opening, unless the view resets before every open.</summary>
    public virtual void Open()
    {
        if (resetBeforeOpenCall) ResetView();
        else if (IsOpening) return;
        IsOpening = true;
        IsClosing = false;
        IsBound = true;
        OnOpenCommandGiven();
        InitiateOpen();
    }

    /// <summary>Ignored while closing; closing a closed view plays the close again.</summary>
    public virtual void Close()
    {
        if (IsClosing) return;
        IsOpening = false;
        IsClosing = true;
        IsBound = false;
        OnCloseCommandGiven();
        InitiateClose();
    }

    // A destroyed view leaves no subscriber behind on a model that may outlive it.
    protected override void OnDestroy()
    {
        IsBound = false;
        bindings.ReleaseAll();
    }

    protected override void OnCloned() => bindings = new Bindings();

    /// <summary>Adds <paramref name="handler"/> to an event until the view closes or is destroyed; call it in <see cref="AddHandlers"/>.</summary>
    protected void Listen<THandler>(Action<THandler> add, Action<THandler> remove, THandler handler) where THandler : Delegate =>
        bindings.Listen(add, remove, handler);

    /// <summary>Listens to <paramref name="button"/>'s taps until the view closes or is destroyed; a missing button is skipped.</summary>
    protected void BindTap(Engine.UI.Button? button, Action listener) => bindings.Tap(button, listener);

    private protected Bindings ViewBindings => bindings;

    protected virtual void OnBindingUpdate()
    {
        if (isBound) AddHandlers();
        else
        {
            RemoveHandlers();
            bindings.ReleaseAll();
        }
    }

    /// <summary>Ends an open transition, unless a close or reset overtook it.</summary>
    protected internal void OnOpenComplete()
    {
        if (!IsOpening) return;
        IsOpening = false;
        IsOpen = true;
        OnOpenEnd?.Invoke();
    }

    /// <summary>Ends a close transition, unless an open or reset overtook it.</summary>
    protected internal void OnCloseComplete()
    {
        if (!IsClosing) return;
        IsClosing = false;
        IsOpen = false;
        OnCloseEnd?.Invoke();
    }
}

/// <summary>A view bound to a model while it is open: its handlers subscribe before the model binds.</summary>
public abstract class View<TModel> : View where TModel : BaseModel
{
    protected TModel Model { get; private set; } = null!;

    internal void SetModel(TModel model) => Model = model;

    /// <summary>Hands a bound view its model's values again, for texts made from them in another language.</summary>
    public override void Refresh()
    {
        if (!IsBound) return;
        Model.Unbind();
        Model.Bind();
    }

    /// <summary>Hears the model's <paramref name="key"/> until the view closes or is destroyed; call it in <see cref="View.AddHandlers"/>.</summary>
    protected void Bind<T>(ModelKey<T> key, Subject<T>.SubscriptionCallback handler) => ViewBindings.Bind(Model, key, handler);

    protected sealed override void OnBindingUpdate()
    {
        base.OnBindingUpdate();
        if (IsBound) Model.Bind();
        else Model.Unbind();
    }

    // A copy gets its model from its own controller, never the template's.
    protected override void OnCloned()
    {
        base.OnCloned();
        Model = null!;
    }
}
