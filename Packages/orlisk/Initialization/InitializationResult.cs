namespace KorvessaGames.Orlisk;

/// <summary>The initialisation state; the values are fixed (telemetry names them, code compares them as numbers).</summary>
public enum InitializationResult
{
    Initialized = 0,
    FailedToInitialize = 1,
    Initializing = 2,
    NotInitialized = 3,
}

public static class InitializationResultExtensions
{
    /// <summary>Initialized and FailedToInitialize are final: their values are below 2.</summary>
    public static bool IsFinal(this InitializationResult result) => (int)result < 2;
}
