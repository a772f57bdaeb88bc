using Engine;

namespace KorvessaGames.QuenmarkCore;

/// <summary>What the transitions need of a base view, in its plain or model-bound form.</summary>
internal interface IBaseView
{
    bool InputLock { set; }
    bool BgLock { set; }
    bool ContentEnabled { set; }
}

/// <summary>
/// A view with a content root and two optional full-screen blockers: one behind the content that dims and
/// catches taps behind a popup, one in front that swallows input during transitions. A blocker may carry
/// its own view, which then plays its own transition when the lock switches. Both forms keep only the
/// references a template copy must carry; <see cref="ViewChrome"/> does the work.
/// </summary>
public abstract class BaseView : View, IBaseView
{
    protected GameObject? ContentRoot;
    private GameObject? backgroundBlocker;
    private GameObject? foregroundBlocker;
    private View? bgBlockerView;
    private View? fgBlockerView;

    public bool InputLock { set => ViewChrome.SetLock(foregroundBlocker, fgBlockerView, value); }
    public bool BgLock { set => ViewChrome.SetLock(backgroundBlocker, bgBlockerView, value); }
    public bool ContentEnabled { set => ViewChrome.SetContentEnabled(ContentRoot, value); }

    protected override void Awake() => (bgBlockerView, fgBlockerView) = ViewChrome.WakeBlockers(backgroundBlocker, foregroundBlocker);

    /// <summary>The template's first set-up, when the view is added: every open starts from the closed look.</summary>
    public virtual void Reset() => resetBeforeOpenCall = true;

    /// <summary>The template check: gives the view its content root.</summary>
    public virtual void OnValidate() => ValidateContentRoot();

    public void ValidateContentRoot() => ContentRoot = ViewChrome.ValidateContentRoot(this, ContentRoot);
    public void CreateBgLock() => backgroundBlocker = ViewChrome.CreateBackgroundLock(this, backgroundBlocker);
    public void CreateInputLock() => foregroundBlocker = ViewChrome.CreateForegroundLock(this, foregroundBlocker);
    public void ValidateBackgroundLock() => ViewChrome.ValidateLock(backgroundBlocker, first: true);
    public void ValidateForegroundLock() => ViewChrome.ValidateLock(foregroundBlocker, first: false);
}

/// <summary>The model-bound <see cref="BaseView"/>.</summary>
public abstract class BaseView<TModel> : View<TModel>, IBaseView where TModel : BaseModel
{
    protected GameObject? ContentRoot;
    private GameObject? backgroundBlocker;
    private GameObject? foregroundBlocker;
    private View? bgBlockerView;
    private View? fgBlockerView;

    public bool InputLock { set => ViewChrome.SetLock(foregroundBlocker, fgBlockerView, value); }
    public bool BgLock { set => ViewChrome.SetLock(backgroundBlocker, bgBlockerView, value); }
    public bool ContentEnabled { set => ViewChrome.SetContentEnabled(ContentRoot, value); }

    protected override void Awake() => (bgBlockerView, fgBlockerView) = ViewChrome.WakeBlockers(backgroundBlocker, foregroundBlocker);

    public virtual void Reset() => resetBeforeOpenCall = true;
    public virtual void OnValidate() => ValidateContentRoot();

    public void ValidateContentRoot() => ContentRoot = ViewChrome.ValidateContentRoot(this, ContentRoot);
    public void CreateBgLock() => backgroundBlocker = ViewChrome.CreateBackgroundLock(this, backgroundBlocker);
    public void CreateInputLock() => foregroundBlocker = ViewChrome.CreateForegroundLock(this, foregroundBlocker);
    public void ValidateBackgroundLock() => ViewChrome.ValidateLock(backgroundBlocker, first: true);
    public void ValidateForegroundLock() => ViewChrome.ValidateLock(foregroundBlocker, first: false);
}
