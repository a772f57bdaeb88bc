using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;

namespace Orlisk.Tests.Fixtures;

/// <summary>A service of the sample module whose start step can wait on a time-out context.</summary>
public sealed class SampleService : Service<SampleService, SampleModule, SampleModuleConfig, SampleModuleDebugger>
{
    public const string Name = "SampleService";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    public StartStep Step { get; } = new();

    /// <summary>The context the start step listens on, and whether its expiry aborts; none starts no time-out.</summary>
    public (string context, bool abort)? Timeout { get; set; }

    public bool Registered { get; private set; }

    protected override ILog Logger => _log;

    public static void Register() => Instance.RegisterToModule();

    public void StopWaiting(string context) => StopTimeout(context);

    public void StartWaiting(string context, bool abort) => StartTimeout(context, abort);

    /// <summary>Forgets the reason an expiry set, so the next expiry shows again.</summary>
    public void ForgetFailureReason() => FailureReason = FailureReason.Unknown;

    protected override void RegisterToModule() => Registered = true;

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        if (Timeout is var (context, abort)) StartTimeout(context, abort);
        Step.Run(setResult, reason => FailureReason = reason, ContinueStart);
    }
}

/// <summary>A second service, so two services can share one time-out context.</summary>
public sealed class OtherService : Service<OtherService, SampleModule, SampleModuleConfig, SampleModuleDebugger>
{
    private readonly ILog _log = LogManager.GetLogger(nameof(OtherService));

    protected override ILog Logger => _log;

    protected override void RegisterToModule() { }

    protected override void Initialize(Action<InitializationResult> setResult) =>
        StartTimeout(KorvessaGames.Orlisk.Managers.TimeoutManager.InitializationContext, true);
}
