/*
 * Checks how the debug panel gathers options into sorted categories, and how a press or a new
 * value reaches the object behind an option. The tests register options through the static methods
 * of DebugOptionsPanel and read them back with the helpers of PanelReading. As the panel is
 * static, the empty start that the last test expects relies on each test getting a fresh world.
 */
using System.ComponentModel;
using Engine;
using Platform.DebugPanel;
using static Orlisk.Tests.PanelReading;

namespace Orlisk.Tests;

public sealed class DebugOptionsPanelTests : OrliskWorldTest
{
    private sealed class CheatOptions
    {
        /// <summary>
        /// A field, so FromMembers does not list it; "Default" holds only Zoom.
        /// </summary>
        public int Presses;

        [Category("Cheat")] public bool EnableAds { get; set; } = true;
        [Category("Cheat")] public void Get1000Gold() => Presses++;
        /// <summary>
        /// Adds 10 where Get1000Gold adds 1, so the total of 11 below proves that each button ran
        /// its own method once.
        /// </summary>
        [Category("Cheat/Pass")] public void EndSeason() => Presses += 10;
        [Category("Cheat/Pass")] public int PassPoints { get; private set; } = 30;
        public float Zoom { get; set; }
        /// <summary>
        /// Takes a parameter and returns a value, and is not listed as a button.
        /// </summary>
        public int Add(int amount) => amount;
    }

    [Fact]
    public void A_containers_properties_and_operations_are_listed_by_category_with_nesting()
    {
        var options = new CheatOptions();
        DebugOptionsPanel.AddOptionContainer(OptionContainer.FromMembers(options));

        // "Cheat/Pass" is missing here because only top-level categories are returned; it is
        // nested under "Cheat".
        Assert.Equal(new[] { "Cheat", "Default" }, DebugOptionsPanel.BuildCategories().Select(c => c.Path));
        Assert.Equal(new[] { "EnableAds", "Get1000Gold" }, Names("Cheat"));
        Assert.Equal(new[] { "EndSeason", "PassPoints" }, Names("Cheat/Pass"));
        Assert.Equal("Pass", Category("Cheat/Pass")!.Name);
        Assert.Equal(new[] { "Zoom" }, Names("Default"));

        Option<DebugProperty>("Cheat", "EnableAds").SetValue(false);
        Option<DebugButton>("Cheat", "Get1000Gold").Press();
        Option<DebugButton>("Cheat/Pass", "EndSeason").Press();
        var points = Option<DebugProperty>("Cheat/Pass", "PassPoints");
        // The private setter makes the option read-only, so this call changes nothing and does not
        // throw.
        points.SetValue(99);

        Assert.False(options.EnableAds);
        Assert.Equal(11, options.Presses);
        Assert.True(points.IsReadOnly);
        Assert.Equal(30, points.Value);
    }

    [Fact]
    public void Options_sort_by_priority_and_containers_come_and_go()
    {
        var container = new OptionContainer();
        container.Add(new DebugButton("Late", "Game Utilities", () => { }, 5));
        container.Add(new DebugButton("Early", "Game Utilities", () => { }, -5));
        // Added on its own with priority 0, it lands between the container's -5 and 5 in the same
        // category.
        DebugOptionsPanel.AddOption(DebugProperty.Create("Commit", "Game Utilities", () => "abc123", null, 0));
        var revision = DebugOptionsPanel.Revision;

        DebugOptionsPanel.AddOptionContainer(container);
        // Adding the same container again has no effect: the list below still has three names, not
        // five.
        DebugOptionsPanel.AddOptionContainer(container);
        Assert.Equal(new[] { "Early", "Commit", "Late" }, Names("Game Utilities"));
        Assert.NotEqual(revision, DebugOptionsPanel.Revision);

        DebugOptionsPanel.RemoveOptionContainer(container);
        Assert.Equal(new[] { "Commit" }, Names("Game Utilities"));
    }

    [Fact]
    public void The_panel_starts_uninitialised_and_brings_the_force_offline_switch()
    {
        Assert.False(DebugOptionsPanel.IsInitialized);
        Assert.Empty(DebugOptionsPanel.BuildCategories());

        DebugOptionsPanel.Initialize();
        var forceOffline = Option<DebugProperty>(NetworkOptions.Category, "ForceOffline");
        // Writes through to Application.forceOffline, which in turn makes internetReachability
        // report NotReachable.
        forceOffline.SetValue(true);

        Assert.True(DebugOptionsPanel.IsInitialized);
        Assert.True(Application.forceOffline);
        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
        Assert.Equal(true, forceOffline.Value);
    }
}
