/*
 * Provides a minimal SDKBridge whose start hands the result callback, a setter for FailureReason
 * and ContinueStart to a StartStep, through which a test decides how and when it reports.
 */
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;

namespace Orlisk.Tests.Fixtures;

public sealed class SampleBridge : SDKBridge<SampleBridge>
{
    public const string Name = "SampleBridge";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    public StartStep Step { get; } = new();

    protected override ILog Logger => _log;

    protected override void Initialize(Action<InitializationResult> setResult) =>
        Step.Run(setResult, reason => FailureReason = reason, ContinueStart);
}
