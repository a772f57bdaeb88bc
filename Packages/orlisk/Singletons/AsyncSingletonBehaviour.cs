using Engine;
using Utilities;

namespace KorvessaGames.Orlisk;

/// <summary>
/// A scene singleton that reports one initialisation result. The first report makes it ready and tells
/// the waiters; later reports only change <see cref="State"/>.
/// </summary>
public abstract class AsyncSingletonBehaviour<T> : SingletonBehaviour<T>, IAsyncInitialize where T : MonoBehaviour
{
    private static bool _ready;
    private readonly ReportedResult _initResult = new();

    static AsyncSingletonBehaviour() => Domain.RegisterReset(static () => _ready = false);

    public static bool IsReady => _ready;

    public Subject<InitializationResult> State => _initResult.State;

    /// <summary>Starts the derived start step; a second call runs it again. A step that throws before it reported fails.</summary>
    public void Initialize() => _initResult.Start(typeof(T).Name, ref _ready, Initialize, SetState);

    public virtual void WhenReady(Action<InitializationResult>? callback) => _initResult.WhenReady(_ready, callback);

    public void WhenInitialized(Action? callback) => _initResult.When(_ready, InitializationResult.Initialized, callback);

    public void WhenFailedToInitialize(Action? callback) => _initResult.When(_ready, InitializationResult.FailedToInitialize, callback);

    protected abstract void Initialize(Action<InitializationResult> setResult);

    private void SetState(InitializationResult result) => _initResult.Report(ref _ready, result, laterReportsChangeState: true);
}
