namespace KorvessaGames.Orlisk;

/// <summary>Something whose start can be awaited.</summary>
public interface IAsyncInitialize
{
    /// <summary>Calls back once with the final state.</summary>
    void WhenReady(Action<InitializationResult>? callback);
}
