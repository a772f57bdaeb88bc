using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;

namespace KorvessaGames.ZarnothModule;

/// <summary>
/// The remote-configuration module. For now it has no providers: its start reports ready at once and
/// every marked configuration field keeps the value of its asset.
/// </summary>
public sealed class Zarnoth : Module<Zarnoth, ZarnothConfig, ZarnothDebugger>
{
    public const string Name = "Zarnoth";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    protected override ILog Logger => _log;

    protected override void Initialize(Action<InitializationResult> setResult) => setResult(InitializationResult.Initialized);
}
