using Engine;

namespace KorvessaGames.QuenmarkCore;

/// <summary>
/// The logic half of a screen. When its object first becomes active it runs <see cref="Initialize"/>, then
/// <see cref="AddHandlers"/>; when it is destroyed, <see cref="RemoveHandlers"/>. A plain controller shows and
/// hides by activating its own object.
/// </summary>
public abstract class Controller : MonoBehaviour
{
    private Bindings bindings = new();

    /// <summary>Destroy the controller once it has closed; set in <see cref="Initialize"/>, never on a template.</summary>
    public bool SetToUnmountOnClose { get; set; }

    protected override void Awake()
    {
        Initialize();
        AddHandlers();
    }

    protected abstract void Initialize();
    protected abstract void AddHandlers();
    protected virtual void RemoveHandlers() { }

    public virtual void ResetController() => gameObject.SetActive(false);

    public virtual void Open() => gameObject.SetActive(true);

    public virtual void Close()
    {
        gameObject.SetActive(false);
        if (SetToUnmountOnClose) this.Unmount();
    }

    protected override void OnDestroy()
    {
        RemoveHandlers();
        bindings.ReleaseAll();
    }

    protected override void OnCloned()
    {
        SetToUnmountOnClose = false;
        bindings = new Bindings();
    }

    /// <summary>Adds <paramref name="handler"/> to an event until the controller is destroyed; call it in <see cref="AddHandlers"/>.</summary>
    protected void Listen<THandler>(Action<THandler> add, Action<THandler> remove, THandler handler) where THandler : Delegate =>
        bindings.Listen(add, remove, handler);

    /// <summary>Listens to <paramref name="button"/>'s taps until the controller is destroyed; a missing button is skipped.</summary>
    protected void BindTap(Engine.UI.Button? button, Action listener) => bindings.Tap(button, listener);

    private protected Bindings ControllerBindings => bindings;
}

/// <summary>
/// A controller that drives one view instead of its own object: reset, open and close go to the view.
/// Controllers that must also show their object activate it before calling the base <see cref="Open"/>.
/// </summary>
public abstract class Controller<TView> : Controller where TView : View
{
    protected TView view = null!;

    /// <summary>The view; assigned when the template is built.</summary>
    public TView View
    {
        protected get => view;
        set => view = value;
    }

    protected override void Initialize() => view.Initialize();

    public override void ResetController() => view.ResetView();

    public override void Open() => view.Open();

    /// <summary>With unmount on close: a view that is not open unmounts at once, an open one after its close ends.</summary>
    public override void Close()
    {
        if (SetToUnmountOnClose)
        {
            if (!view.IsOpen)
            {
                this.Unmount();
                return;
            }
            // Kept even if an open overtakes this close: the next completed close unmounts.
            view.OnCloseEnd += () => this.Unmount();
        }
        view.Close();
    }
}

/// <summary>A view controller with a model, made on first use and handed to the view before the view's set-up.</summary>
public abstract class Controller<TView, TModel> : Controller<TView>
    where TView : View<TModel>
    where TModel : BaseModel, new()
{
    private bool isModelSet;
    private TModel model = null!;

    /// <summary>Hears the model's <paramref name="key"/> while its view is open, until the controller is destroyed.</summary>
    protected void Bind<T>(ModelKey<T> key, global::Utilities.Subject<T>.SubscriptionCallback handler) => ControllerBindings.Bind(Model, key, handler);

    public TModel Model
    {
        get
        {
            EnsureModel();
            return model;
        }
    }

    protected override void Initialize()
    {
        EnsureModel();
        base.Initialize();
    }

    public override void ResetController()
    {
        EnsureModel();
        base.ResetController();
    }

    public override void Open()
    {
        EnsureModel();
        base.Open();
    }

    public override void Close()
    {
        EnsureModel();
        base.Close();
    }

    private void EnsureModel()
    {
        if (!isModelSet) SetModel();
    }

    private void SetModel()
    {
        model = new TModel();
        view.SetModel(model);
        isModelSet = true;
    }

    // A copy makes its own model; the template's, if it had one, stays with the template.
    protected override void OnCloned()
    {
        base.OnCloned();
        isModelSet = false;
        model = null!;
    }
}
