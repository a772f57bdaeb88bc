using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;

namespace KorvessaGames.GravickModule;

/// <summary>The required-update module. For now no update is ever required: its start reports ready at once.</summary>
public sealed class Gravick : Module<Gravick, GravickConfig, GravickDebugger>
{
    public const string Name = "Gravick";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    protected override ILog Logger => _log;

    protected override void Initialize(Action<InitializationResult> setResult) => setResult(InitializationResult.Initialized);
}
