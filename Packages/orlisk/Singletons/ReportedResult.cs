using Engine;
using Utilities;

namespace KorvessaGames.Orlisk;

/// <summary>The one initialisation result of an asynchronous singleton and its waiters; it starts as FailedToInitialize.</summary>
internal sealed class ReportedResult
{
    private readonly InitStateEvent _initStateEvent = new();

    public Subject<InitializationResult> State { get; } = new(InitializationResult.FailedToInitialize);

    public void WhenReady(bool ready, Action<InitializationResult>? callback)
    {
        if (ready)
        {
            callback?.Invoke(State.Value);
            return;
        }
        _initStateEvent.Once(static _ => true, callback);
    }

    /// <summary>Runs the callback when the result is, or at its one report becomes, <paramref name="wanted"/>.</summary>
    public void When(bool ready, InitializationResult wanted, Action? callback)
    {
        if (ready && State.Value == wanted)
        {
            callback?.Invoke();
            return;
        }
        _initStateEvent.Once(_ => State.Value == wanted, _ => callback?.Invoke());
    }

    /// <summary>
    /// Runs the singleton's start step. One that throws before it reported counts as FailedToInitialize, so
    /// its waiters are told; the exception is logged under <paramref name="owner"/>.
    /// </summary>
    public void Start(string owner, ref bool ready, Action<Action<InitializationResult>> start, Action<InitializationResult> setResult)
    {
        try
        {
            start(setResult);
        }
        catch (Exception e)
        {
            Debug.LogError(owner + ": initialization threw: " + e);
            Report(ref ready, InitializationResult.FailedToInitialize, laterReportsChangeState: false);
        }
    }

    /// <summary>
    /// The first report makes the singleton ready, stores the result and tells the waiters; a later one
    /// only changes the state, and only where <paramref name="laterReportsChangeState"/>.
    /// </summary>
    public void Report(ref bool ready, InitializationResult result, bool laterReportsChangeState)
    {
        if (ready)
        {
            if (laterReportsChangeState) State.Value = result;
            return;
        }
        ready = true;
        State.Value = result;
        _initStateEvent.Raise(State.Value);
    }
}
