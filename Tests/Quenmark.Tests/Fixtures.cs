/*
 * Supplies the models, views and controllers that the tests drive, and a builder that joins a
 * controller and a view into a template. The views open up protected parts of their base classes
 * through small public members, and many of the types write what happens to a journal or counter
 * for a test to compare. Journals and counters belong to each copy, but the Pinger in
 * BoundScoreController is static and shared by the copies.
 */
using Engine;
using KorvessaGames.QuenmarkCore;

namespace Quenmark.Tests;

public sealed class ScoreModel : BaseModel
{
    public static readonly ModelKey<int> Score = new("Score");

    /// <summary>
    /// Setting the key here makes it exist once the model is constructed; subscribing to a key that
    /// was never set only logs an error.
    /// </summary>
    protected override void Initialize() => Set(Score, 0);
}

/// <summary>Raises a plain event for screens to listen to.</summary>
public sealed class Pinger
{
    public event Action? Pinged;
    /// <summary>
    /// A C# event is null once its last handler is removed, so this turns false when the last
    /// listener has let go.
    /// </summary>
    public bool IsHeard => Pinged is not null;
    public void Ping() => Pinged?.Invoke();
}

/// <summary>A score view that binds through its base and keeps no list of its own to undo.</summary>
public sealed class BoundScoreView : EmptyView<ScoreModel>
{
    public List<int> Heard { get; } = new();
    public Engine.UI.Button? tapButton;
    public int Taps { get; private set; }

    protected override void AddHandlers()
    {
        // The init flag is dropped, so the value replayed on binding and later changes land in one
        // list: opening at 0 and then setting 3 gives 0, 3.
        Bind(ScoreModel.Score, (_, score) => Heard.Add(score));
        BindTap(tapButton, () => Taps++);
    }
    /// <summary>
    /// Empty because the base class undoes what Bind and BindTap attached when the view closes.
    /// </summary>
    protected override void RemoveHandlers() { }
}

public sealed class BoundScoreController : Controller<BoundScoreView, ScoreModel>
{
    public static Pinger Source { get; set; } = new();
    public BoundScoreView ItsView => View;
    public int Pings { get; private set; }

    /// <summary>
    /// Both lambdas read Source when they run, so it must stay the same object from subscribing to
    /// destruction for the removal to reach the right one.
    /// </summary>
    protected override void AddHandlers() => Listen<Action>(h => Source.Pinged += h, h => Source.Pinged -= h, OnPinged);

    private void OnPinged() => Pings++;
}

/// <summary>Writes what happens to it into a shared journal.</summary>
public interface IJournaled
{
    List<string> Journal { get; set; }
}

/// <summary>A view whose transitions end only when the test says so.</summary>
public sealed class ManualView : BaseView, IJournaled
{
    public List<string> Journal { get; set; } = new();

    public bool KeepsBindings { set => keepBindingsOnWhenClosed = value; }

    /// <summary>
    /// The completion calls are protected in the base; until a test makes them, the transition
    /// stays in progress.
    /// </summary>
    public void FinishOpen() => OnOpenComplete();
    public void FinishClose() => OnCloseComplete();

    protected override void Awake()
    {
        base.Awake();
        // The lambdas read Journal when the event fires, so a journal assigned after Awake still
        // receives the entries.
        OnOpenBegin += () => Journal.Add("open begin");
        OnOpenEnd += () => Journal.Add("open end");
        OnCloseBegin += () => Journal.Add("close begin");
        OnCloseEnd += () => Journal.Add("close end");
    }

    /// <summary>
    /// Only announces the beginning and completes nothing, unlike an instant view.
    /// </summary>
    protected override void InitiateOpen() => OnOpenBegin?.Invoke();
    protected override void InitiateClose() => OnCloseBegin?.Invoke();
    protected override void InitiateReset() => Journal.Add("reset");
    protected override void AddHandlers() => Journal.Add("add handlers");
    protected override void RemoveHandlers() => Journal.Add("remove handlers");
}

/// <summary>An instant model-bound view that shows the score it hears.</summary>
public sealed class ScoreView : EmptyView<ScoreModel>, IJournaled
{
    public List<string> Journal { get; set; } = new();
    public ScoreModel BoundModel => Model;
    public GameObject Content => ContentRoot!;

    protected override void AddHandlers()
    {
        Journal.Add("add handlers");
        // Subscribes by the plain string that ScoreModel.Score is also built from; the two must
        // stay equal.
        Model.Subscribe("Score", OnScore);
    }

    protected override void RemoveHandlers()
    {
        Journal.Add("remove handlers");
        // The method group makes a new delegate here, which still matches the subscribed one
        // because target and method are equal.
        Model.Unsubscribe("Score", OnScore);
    }

    /// <summary>
    /// The first entry after binding to a fresh model reads "score True 0", and a later change to 3
    /// reads "score False 3".
    /// </summary>
    private void OnScore(bool init, object? value) => Journal.Add($"score {init} {value}");
}

public sealed class ScoreController : Controller<ScoreView, ScoreModel>
{
    public ScoreView ItsView => View;

    protected override void AddHandlers() { }
}

public sealed class ManualController : Controller<ManualView>, IJournaled
{
    public List<string> Journal { get; set; } = new();
    public ManualView ItsView => View;

    protected override void Initialize()
    {
        base.Initialize();
        SetToUnmountOnClose = true;
    }

    protected override void AddHandlers() { }
    protected override void RemoveHandlers() => Journal.Add("controller remove handlers");
}

public static class Screens
{
    /// <summary>A template of a controller with its view on the same object and a content root child, set up as the editor does.</summary>
    public static GameObject Template<TController, TView>(string name)
        where TController : Controller<TView> where TView : View
    {
        var template = GameObject.CreateTemplate(name, typeof(RectTransform));
        var view = template.AddComponent<TView>();
        // The editor hooks are called by hand, Reset before OnValidate. Only plain views and those
        // bound to ScoreModel get them; a view with another model would pass through without
        // setup.
        if (view is BaseView plain)
        {
            plain.Reset();
            plain.OnValidate();
        }
        if (view is BaseView<ScoreModel> scored)
        {
            scored.Reset();
            scored.OnValidate();
        }
        // The link is made on the template, and each copy's controller then refers to the view on
        // its own object.
        template.AddComponent<TController>().View = view;
        return template;
    }
}

/// <summary>What the interpolated test views let a test see of their protected side.</summary>
public interface IProbedLerpView
{
    float OpenAmount { get; }
    void ShowClosed(float lerp);
}

public sealed class ProbedScaledView : ScaledView, IProbedLerpView
{
    public float OpenAmount => currentOpenAmount;
    /// <summary>
    /// Applies the closing pose for a given amount directly, with no transition running.
    /// </summary>
    public void ShowClosed(float lerp) => SetClose(lerp);
    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}

public sealed class ProbedScaledScoreView : ScaledView<ScoreModel>, IProbedLerpView
{
    public float OpenAmount => currentOpenAmount;
    public void ShowClosed(float lerp) => SetClose(lerp);
    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}

public sealed class ProbedFadedView : FadedView, IProbedLerpView
{
    public float OpenAmount => currentOpenAmount;
    public void ShowClosed(float lerp) => SetClose(lerp);
    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}
