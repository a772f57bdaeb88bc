using Engine;
using KorvessaGames.QuenmarkCore;

namespace Quenmark.Tests;

public sealed class ScoreModel : BaseModel
{
    protected override void Initialize() => Set("Score", 0);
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

    public void FinishOpen() => OnOpenComplete();
    public void FinishClose() => OnCloseComplete();

    protected override void Awake()
    {
        base.Awake();
        OnOpenBegin += () => Journal.Add("open begin");
        OnOpenEnd += () => Journal.Add("open end");
        OnCloseBegin += () => Journal.Add("close begin");
        OnCloseEnd += () => Journal.Add("close end");
    }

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
        Model.Subscribe("Score", OnScore);
    }

    protected override void RemoveHandlers()
    {
        Journal.Add("remove handlers");
        Model.Unsubscribe("Score", OnScore);
    }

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
        if (view is BaseView plain)
        {
            plain.Reset();
            plain.OnValidate();
        }
        if (view is ScoreView scored)
        {
            scored.Reset();
            scored.OnValidate();
        }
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
