using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;

namespace KorvessaGames.PexmoorModule;

/// <summary>The purchase module. For now it has no store service: its start reports ready at once.</summary>
public sealed class Pexmoor : Module<Pexmoor, PexmoorConfig, PexmoorDebugger>
{
    public const string Name = "Pexmoor";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    protected override ILog Logger => _log;

    protected override void Initialize(Action<InitializationResult> setResult) => setResult(InitializationResult.Initialized);
}
