using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;

namespace KorvessaGames.DataUsageConsentModule;

/// <summary>The data-usage consent module. For now no consent is asked: its start reports ready at once.</summary>
public sealed class DataUsageConsentManager : Module<DataUsageConsentManager, DataUsageConsentManagerConfig, DataUsageConsentManagerDebugger>
{
    public const string Name = "DataUsageConsentManager";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    protected override ILog Logger => _log;

    protected override void Initialize(Action<InitializationResult> setResult) => setResult(InitializationResult.Initialized);
}
