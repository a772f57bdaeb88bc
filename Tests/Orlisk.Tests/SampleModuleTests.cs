using Engine;
using KorvessaGames.Orlisk;
using Orlisk.Tests.Fixtures;
using Platform.DebugPanel;
using static Orlisk.Tests.PanelReading;

namespace Orlisk.Tests;

/// <summary>A module as the game ships one: its configuration asset, its load hook, its page, and the force-offline switch.</summary>
public sealed class SampleModuleTests : OrliskWorldTest
{
    private const string Name = SampleModule.Name;

    private static (LogType, string)[] ModuleLines((LogType type, string line)[] lines) =>
        lines.Where(l => l.line.StartsWith(Name + ":", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void Started_offline_from_its_hook_it_initialises_late_once_the_switch_is_off_and_shows_its_page()
    {
        DebugOptionsPanel.Initialize();
        Application.forceOffline = true;

        RunLoadHooks(typeof(SampleModule).Assembly);

        var module = SampleModule.Instance;
        Assert.Equal(new[]
        {
            (LogType.Log, Line(Name, "Auto Initializing")),
            (LogType.Warning, Line(Name, "App is offline, will initialize again after being online.")),
            (LogType.Error, FormatLine(Name, $"Initialization failed with reason: NoInternet. It took {module.InitializationDuration} seconds.")),
        }, ModuleLines(TakeLines()));

        Option<DebugProperty>(NetworkOptions.Category, "ForceOffline").SetValue(false);
        Loop.RunFor(2.1f);

        Assert.True(module.Ready);
        Assert.Equal(new[]
        {
            (LogType.Log, Line(Name, "LateInitializing...")),
            (LogType.Log, FormatLine(Name, $"Late Initialization completed in {module.InitializationDuration} seconds.")),
        }, ModuleLines(TakeLines()));

        Loop.RunFor(3f);
        Assert.Equal(new[] { "Enabled", "Ready", "State", "FailureReason", "InitializationDuration", "ExpandOptions" }, Names(Name));
        Assert.Equal(true, Option<DebugProperty>(Name, "Ready").Value);
    }

    [Fact]
    public void A_disabled_configuration_fails_the_hooks_start_with_Disabled()
    {
        Resources.Register("Config/SampleModuleConfig", () => new SampleModuleConfig { AutoInitialize = true, enabled = false });

        RunLoadHooks(typeof(SampleModule).Assembly);

        var module = SampleModule.Instance;
        Assert.Equal((InitializationResult.FailedToInitialize, FailureReason.Disabled, 0), (module.State.Value, module.FailureReason, module.Step.Runs));
        Assert.Equal(new[]
        {
            (LogType.Log, Line(Name, "Auto Initializing")),
            (LogType.Error, FormatLine(Name, $"Initialization failed with reason: Disabled. It took {module.InitializationDuration} seconds.")),
        }, ModuleLines(TakeLines()));
    }

    [Fact]
    public void Without_its_asset_the_hook_starts_nothing_and_a_later_start_fails_with_InvalidConfig()
    {
        UseEmptyAssets();
        RunLoadHooks(typeof(SampleModule).Assembly);
        var module = SampleModule.Instance;
        Assert.Equal(InitializationResult.NotInitialized, module.State.Value);
        TakeLines();

        module.Initialize();

        Assert.Equal(FailureReason.InvalidConfig, module.FailureReason);
        Assert.Equal(new[]
        {
            (LogType.Error, FormatLine(Name, $"Initialization failed with reason: InvalidConfig. It took {module.InitializationDuration} seconds.")),
        }, ModuleLines(TakeLines()));
    }
}
