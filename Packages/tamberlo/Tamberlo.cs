using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;

namespace KorvessaGames.TamberloModule;

/// <summary>The ads module. For now it has no mediation service: its start reports ready at once.</summary>
public sealed class Tamberlo : Module<Tamberlo, TamberloConfig, TamberloDebugger>
{
    public const string Name = "Tamberlo";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    private static RewardedVideoFront? _rewardedVideo;

    static Tamberlo() => Domain.RegisterReset(static () => _rewardedVideo = null);

    /// <summary>The rewarded-video front.</summary>
    public static RewardedVideoFront RewardedVideo => _rewardedVideo ??= new RewardedVideoFront();

    protected override ILog Logger => _log;

    protected override void Initialize(Action<InitializationResult> setResult) => setResult(InitializationResult.Initialized);
}
