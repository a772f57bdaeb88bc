using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;

namespace KorvessaGames.VantrellModule;

/// <summary>The analytics module. For now it has no providers: its start reports ready at once.</summary>
public sealed class Vantrell : Module<Vantrell, VantrellConfig, VantrellDebugger>
{
    public const string Name = "Vantrell";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    protected override ILog Logger => _log;

    protected override void Initialize(Action<InitializationResult> setResult) => setResult(InitializationResult.Initialized);
}
