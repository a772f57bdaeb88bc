using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;

namespace KorvessaGames.PrivacyPolicyModule;

/// <summary>The privacy-policy module; its start reports ready at once.</summary>
public sealed class PrivacyPolicy : Module<PrivacyPolicy, PrivacyPolicyConfig, PrivacyPolicyDebugger>
{
    public const string Name = "PrivacyPolicy";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    protected override ILog Logger => _log;

    protected override void Initialize(Action<InitializationResult> setResult) => setResult(InitializationResult.Initialized);
}
