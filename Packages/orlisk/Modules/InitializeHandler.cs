using KorvessaGames.Utilities;
using Utilities;

namespace KorvessaGames.Orlisk;

/// <summary>
/// The initialisation state machine shared by modules, services and SDK bridges: one observable state,
/// a failure reason, the measured duration of the last start, and waiters that are called once.
/// The derived start step reports through the callback it is given; failures are states, not exceptions.
/// </summary>
public abstract class InitializeHandler : IAsyncInitialize, IInitializeHandler
{
    private readonly InitStateEvent _initStateEvent = new();
    private readonly Subject<InitializationResult> _initResult = new(InitializationResult.NotInitialized);
    private DateTime _startTime;
    private DateTime _endTime;

    public Subject<InitializationResult> State => _initResult;

    public FailureReason FailureReason { get; protected set; }

    /// <summary>End minus start of the last initialisation, in seconds; 0 before the first.</summary>
    public double InitializationDuration => (_endTime - _startTime).TotalSeconds;

    public bool Ready => _initResult.Value == InitializationResult.Initialized;

    /// <summary>The named logger, created by each derived type with its own name.</summary>
    protected abstract ILog Logger { get; }

    /// <summary>Prefixes the start and result lines of a late attempt.</summary>
    private protected virtual bool IsLateAttempt => false;

    public abstract void Initialize();

    /// <summary>The own start step: it must call <paramref name="setResult"/> with a final state, setting <see cref="FailureReason"/> first when it fails.</summary>
    protected abstract void Initialize(Action<InitializationResult> setResult);

    /// <summary>Calls back once with the final state: at once when it is final, else at the next final state.</summary>
    public void WhenReady(Action<InitializationResult>? callback)
    {
        if (_initResult.Value.IsFinal())
        {
            callback?.Invoke(_initResult.Value);
            return;
        }
        _initStateEvent.Once(static state => state.IsFinal(), callback);
    }

    /// <summary>Runs the callback once the state is Initialized; it waits across failures and late attempts.</summary>
    public void WhenInitialized(Action? callback) => When(InitializationResult.Initialized, callback);

    public void WhenFailedToInitialize(Action? callback) => When(InitializationResult.FailedToInitialize, callback);

    /// <summary>Registers a waiter that runs once the state is Initialized; its callback comes after the state is published.</summary>
    private protected void OnceInitialized(Action<InitializationResult> callback) =>
        _initStateEvent.Once(_ => _initResult.Value == InitializationResult.Initialized, callback);

    /// <summary>The steps every start shares: refuse a second start, then enter Initializing with fresh times.</summary>
    private protected bool TryBeginInitialization()
    {
        if (_initResult.Value != InitializationResult.NotInitialized)
        {
            Logger.Error("Initialization already started or done!");
            return false;
        }
        FailureReason = FailureReason.Unknown;
        SetState(InitializationResult.Initializing);
        _startTime = DateTime.UtcNow;
        _endTime = DateTime.UtcNow;
        return true;
    }

    private protected void Fail(FailureReason reason)
    {
        FailureReason = reason;
        SetState(InitializationResult.FailedToInitialize);
    }

    private protected void RunStartStep()
    {
        Logger.Info((IsLateAttempt ? "Late" : "") + "Initializing...");
        try
        {
            Initialize(SetState);
        }
        catch (Exception e)
        {
            FailOnException(e);
        }
    }

    /// <summary>
    /// Wraps a part of the start step that runs later (a waiter's callback, a queued action), so that an
    /// exception there ends the start as one thrown by the step itself would.
    /// </summary>
    protected Action<T> ContinueStart<T>(Action<T> continuation) => value =>
    {
        try
        {
            continuation(value);
        }
        catch (Exception e)
        {
            FailOnException(e);
        }
    };

    /// <summary>Runs an asynchronous part of the start step; an exception in it, at any await, ends the start.</summary>
    protected async void ContinueStart(Func<Task> continuation)
    {
        try
        {
            await continuation();
        }
        catch (Exception e)
        {
            FailOnException(e);
        }
    }

    // A start that throws would never report and hold every waiter (the start-up chain among them) for ever.
    private void FailOnException(Exception e)
    {
        if (_initResult.Value.IsFinal())
        {
            // The result stands: the waiters have been told already.
            Logger.Error("Initialization threw after its result: " + e.Message, e);
            return;
        }
        Logger.Error("Initialization threw: " + e.Message, e);
        SetState(InitializationResult.FailedToInitialize);
    }

    /// <summary>The only writer of the state. A final state is stamped and logged before it is published.</summary>
    private protected void SetState(InitializationResult result)
    {
        if (result.IsFinal())
        {
            _endTime = DateTime.UtcNow;
            var late = IsLateAttempt ? "Late " : "";
            if (result == InitializationResult.Initialized)
                Logger.InfoFormat("{0}Initialization completed in {1} seconds.", late, InitializationDuration);
            else
                Logger.ErrorFormat("{0}Initialization failed with reason: {1}. It took {2} seconds.", late, FailureReason, InitializationDuration);
        }
        _initResult.Value = result;
        _initStateEvent.Raise(_initResult.Value);
    }

    private void When(InitializationResult wanted, Action? callback)
    {
        if (_initResult.Value == wanted)
        {
            callback?.Invoke();
            return;
        }
        _initStateEvent.Once(_ => _initResult.Value == wanted, _ => callback?.Invoke());
    }
}
