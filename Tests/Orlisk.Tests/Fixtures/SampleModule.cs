using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;

namespace Orlisk.Tests.Fixtures;

/// <summary>A module as a real one is written: a logger of its own name, a load hook and a start step.</summary>
public sealed class SampleModule : Module<SampleModule, SampleModuleConfig, SampleModuleDebugger>
{
    public const string Name = "SampleModule";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    public StartStep Step { get; } = new();

    protected override ILog Logger => _log;

    [LoadHook(LoadWave.BeforeFirstScene)]
    private static void Inject()
    {
        Instance.InitializeDebugger();
        Instance.InitializeIfAutomatic();
    }

    /// <summary>A module operation that needs the module ready.</summary>
    public static bool Ping() => Instance.CheckReadyStatusAndReport(nameof(Ping));

    protected override void Initialize(Action<InitializationResult> setResult) =>
        Step.Run(setResult, reason => FailureReason = reason, ContinueStart);
}

public sealed class SampleModuleConfig : ModuleConfig
{
    public bool enabled = true;
    public bool internetRequired;

    public override bool Enabled
    {
        get => enabled;
        set => enabled = value;
    }

    public override bool InternetRequired => internetRequired;
}

public sealed class SampleModuleDebugger : ModuleDebugger<SampleModuleDebugger, SampleModule, SampleModuleConfig>
{
    public int Pings { get; private set; }

    /// <summary>What the page's own rows are built from; a refresh picks up a change.</summary>
    public string Greeting { get; set; } = "hello";

    protected override void InitializeOptionalParameters()
    {
        AddOptionalView("Greeting", () => Greeting, null, 1);
        AddOptionalButton("Ping", () => Pings++, 2);
    }
}
