using Utilities;

namespace KorvessaGames.Orlisk;

/// <summary>Something that is started, and followed through its observable state.</summary>
public interface IInitializeHandler
{
    Subject<InitializationResult> State { get; }
    FailureReason FailureReason { get; }

    /// <summary>Seconds between the start and the end of the last initialisation.</summary>
    double InitializationDuration { get; }

    void Initialize();
}
