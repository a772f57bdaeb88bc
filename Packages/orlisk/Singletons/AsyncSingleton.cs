using Engine;

namespace KorvessaGames.Orlisk;

/// <summary>A plain singleton that reports one initialisation result; only the first report counts.</summary>
public abstract class AsyncSingleton<T> : Singleton<T>, IAsyncInitialize where T : class
{
    private static bool _ready;
    private readonly ReportedResult _initResult = new();

    static AsyncSingleton() => Domain.RegisterReset(static () => _ready = false);

    public static bool IsReady => _ready;

    public InitializationResult State => _initResult.State.Value;

    /// <summary>Starts the derived start step; a second call runs it again. A step that throws before it reported fails.</summary>
    public void Initialize() => _initResult.Start(typeof(T).Name, ref _ready, Initialize, SetState);

    public virtual void WhenReady(Action<InitializationResult>? callback) => _initResult.WhenReady(_ready, callback);

    public void WhenInitialized(Action? callback) => _initResult.When(_ready, InitializationResult.Initialized, callback);

    public void WhenFailedToInitialize(Action? callback) => _initResult.When(_ready, InitializationResult.FailedToInitialize, callback);

    protected abstract void Initialize(Action<InitializationResult> setResult);

    private void SetState(InitializationResult result) => _initResult.Report(ref _ready, result, laterReportsChangeState: false);
}
