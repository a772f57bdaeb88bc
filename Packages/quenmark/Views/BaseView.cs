using Engine;

namespace KorvessaGames.QuenmarkCore;

/// <summary>
/// A view with a content root and two optional full-screen blockers: one behind the content that dims and
/// catches taps behind a popup, one in front that swallows input during transitions. A blocker may carry
/// its own view, which then plays its own transition when the lock switches.
/// </summary>
public abstract class BaseView : View
{
    protected GameObject? ContentRoot;
    private GameObject? backgroundBlocker;
    private GameObject? foregroundBlocker;
    private View? bgBlockerView;
    private View? fgBlockerView;

    // Set when the component is added, so templates start with it on.
    protected BaseView() => resetBeforeOpenCall = true;

    public bool InputLock { set => ViewChrome.SetLock(foregroundBlocker, fgBlockerView, value); }
    public bool BgLock { set => ViewChrome.SetLock(backgroundBlocker, bgBlockerView, value); }
    public bool ContentEnabled { set => ViewChrome.SetContentEnabled(ContentRoot, value); }

    protected override void Awake() => (bgBlockerView, fgBlockerView) = ViewChrome.WakeBlockers(backgroundBlocker, foregroundBlocker);

    /// <summary>The template check: gives the view its content root.</summary>
    public virtual void OnValidate() => ValidateContentRoot();

    public void ValidateContentRoot() => ContentRoot = ViewChrome.ValidateContentRoot(this, ContentRoot);

    public void CreateBgLock() => backgroundBlocker = ViewChrome.CreateLock(this, backgroundBlocker,
        ViewChrome.BackgroundBlockerName, "backgroundBlocker is ineffective in non canvas objects.", first: true);

    public void CreateInputLock() => foregroundBlocker = ViewChrome.CreateLock(this, foregroundBlocker,
        ViewChrome.ForegroundBlockerName, "foregroundBlocker is ineffective in non canvas objects.", first: false);
}

/// <summary>The model-bound <see cref="BaseView"/>.</summary>
public abstract class BaseView<TModel> : View<TModel> where TModel : BaseModel
{
    protected GameObject? ContentRoot;
    private GameObject? backgroundBlocker;
    private GameObject? foregroundBlocker;
    private View? bgBlockerView;
    private View? fgBlockerView;

    protected BaseView() => resetBeforeOpenCall = true;

    public bool InputLock { set => ViewChrome.SetLock(foregroundBlocker, fgBlockerView, value); }
    public bool BgLock { set => ViewChrome.SetLock(backgroundBlocker, bgBlockerView, value); }
    public bool ContentEnabled { set => ViewChrome.SetContentEnabled(ContentRoot, value); }

    protected override void Awake() => (bgBlockerView, fgBlockerView) = ViewChrome.WakeBlockers(backgroundBlocker, foregroundBlocker);

    public virtual void OnValidate() => ValidateContentRoot();

    public void ValidateContentRoot() => ContentRoot = ViewChrome.ValidateContentRoot(this, ContentRoot);

    public void CreateBgLock() => backgroundBlocker = ViewChrome.CreateLock(this, backgroundBlocker,
        ViewChrome.BackgroundBlockerName, "backgroundBlocker is ineffective in non canvas objects.", first: true);

    public void CreateInputLock() => foregroundBlocker = ViewChrome.CreateLock(this, foregroundBlocker,
        ViewChrome.ForegroundBlockerName, "foregroundBlocker is ineffective in non canvas objects.", first: false);
}
