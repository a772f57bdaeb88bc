using Engine;
using Orlisk.Tests.Fixtures;
using Platform.DebugPanel;
using static Orlisk.Tests.PanelReading;

namespace Orlisk.Tests;

public sealed class ModuleDebuggerTests : OrliskWorldTest
{
    private const string Page = SampleModule.Name;
    private static readonly string[] Collapsed = { "Enabled", "Ready", "State", "FailureReason", "InitializationDuration", "ExpandOptions" };
    private static readonly string[] Expanded = { "Enabled", "Ready", "State", "FailureReason", "InitializationDuration", "CollapseOptions", "Greeting", "Ping" };

    private static void UseConfig(bool autoInitialize) =>
        Resources.Register("Config/SampleModuleConfig", () => new SampleModuleConfig { AutoInitialize = autoInitialize });

    [Fact]
    public void The_page_is_added_five_seconds_later_collapsed_with_the_fixed_rows_first()
    {
        UseConfig(autoInitialize: true);
        DebugOptionsPanel.Initialize();
        SampleModuleDebugger.Instance.Initialize();

        Loop.RunFor(4.9f);
        Assert.Empty(Names(Page));
        Loop.RunFor(0.2f);

        Assert.Equal(Collapsed, Names(Page));
        Assert.Equal("NotInitialized", Option<DebugProperty>(Page, "State").Value);
        Assert.True(Option<DebugProperty>(Page, "Enabled").IsReadOnly);
        Assert.Equal(typeof(double), Option<DebugProperty>(Page, "InitializationDuration").ValueType);

        Option<DebugButton>(Page, "ExpandOptions").Press();
        Assert.Equal(Expanded, Names(Page));
        Option<DebugButton>(Page, "Ping").Press();
        Option<DebugButton>(Page, "CollapseOptions").Press();
        Assert.Equal(Collapsed, Names(Page));
        Assert.Equal(1, SampleModuleDebugger.Instance.Pings);
    }

    [Fact]
    public void A_module_that_does_not_start_by_itself_gets_an_Initialize_button()
    {
        UseConfig(autoInitialize: false);
        DebugOptionsPanel.Initialize();
        SampleModuleDebugger.Instance.Initialize();
        Loop.RunFor(5.1f);

        Assert.Equal("Initialize", Names(Page)[4]);
        Option<DebugButton>(Page, "Initialize").Press();

        Assert.True(SampleModule.Instance.Ready);
        Assert.Equal("Initialized", Option<DebugProperty>(Page, "State").Value);
    }

    [Fact]
    public void Without_an_initialised_panel_the_page_waits_for_a_later_start()
    {
        UseConfig(autoInitialize: true);
        SampleModuleDebugger.Instance.Initialize();
        Loop.RunFor(5.1f);
        DebugOptionsPanel.Initialize();
        Assert.Empty(Names(Page));

        SampleModuleDebugger.Instance.Initialize();
        Loop.RunFor(5.1f);

        Assert.Equal(Collapsed, Names(Page));
    }

    [Fact]
    public void Two_starts_within_the_delay_build_the_page_once()
    {
        UseConfig(autoInitialize: true);
        DebugOptionsPanel.Initialize();
        SampleModuleDebugger.Instance.Initialize();
        Loop.RunFor(1f);
        SampleModuleDebugger.Instance.Initialize();

        Loop.RunFor(5.1f);

        Assert.Equal(Collapsed, Names(Page));
    }

    [Fact]
    public void A_refresh_collapses_the_page_and_rebuilds_the_modules_own_rows()
    {
        UseConfig(autoInitialize: true);
        DebugOptionsPanel.Initialize();
        var page = SampleModuleDebugger.Instance;
        page.RefreshOptionalContainer();
        page.Initialize();
        Loop.RunFor(5.1f);
        Option<DebugButton>(Page, "ExpandOptions").Press();

        page.Greeting = "changed";
        page.RefreshOptionalContainer();

        Assert.Equal(Collapsed, Names(Page));
        Assert.Equal(new[] { "CollapseOptions", "Greeting", "Ping" }, page.OptionalContainer.Options.Select(o => o.Name));
        Option<DebugButton>(Page, "ExpandOptions").Press();
        Assert.Equal("changed", Option<DebugProperty>(Page, "Greeting").Value);
    }

    [Fact]
    public void A_missing_configuration_reads_as_disabled_on_the_page()
    {
        UseEmptyAssets();
        DebugOptionsPanel.Initialize();
        SampleModuleDebugger.Instance.Initialize();
        Loop.RunFor(5.1f);

        Assert.Equal(false, Option<DebugProperty>(Page, "Enabled").Value);
        Option<DebugButton>(Page, "Initialize").Press();
        Assert.Equal("InvalidConfig", Option<DebugProperty>(Page, "FailureReason").Value);
    }
}
