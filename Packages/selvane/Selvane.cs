using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;

namespace KorvessaGames.SelvaneModule;

/// <summary>The rating-prompt module. For now it asks nothing: its start reports ready at once.</summary>
public sealed class Selvane : Module<Selvane, SelvaneConfig, SelvaneDebugger>
{
    public const string Name = "Selvane";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    protected override ILog Logger => _log;

    protected override void Initialize(Action<InitializationResult> setResult) => setResult(InitializationResult.Initialized);
}
