using Engine;
using Orlisk.Tests;
using Platform.DebugPanel;

namespace KorvessaGames.VibrationModule.Tests;

/// <summary>The haptics page as the panel shows it, attached by the module's load hook.</summary>
public sealed class VibratorDebuggerTests : HapticsWorld
{
    private static readonly string[] Required =
    {
        "Enabled", "Ready", "State", "FailureReason", "Initialize", "InitializationDuration", "CanVibrate",
        "SupportVibrationEffect", "SupportPredefinedEffect", "HasAmplitudeControl",
        "SupportVibrationCompositionEffect", "SupportOverrideGlobalSetting", "ExpandOptions",
    };

    private static readonly string[] Optional =
    {
        "CollapseOptions", "Duration", "Intensity", "Sharpness", "Transient", "Continuous",
        "SOFT", "SELECTION", "LIGHT", "MEDIUM", "RIGID", "HEAVY", "SUCCESS", "WARNING", "ERROR", "Scale", "Delay",
        "PRIMITIVE_CLICK", "PRIMITIVE_LOW_TICK", "PRIMITIVE_QUICK_FALL", "PRIMITIVE_QUICK_RISE",
        "PRIMITIVE_SLOW_RISE", "PRIMITIVE_SPIN", "PRIMITIVE_THUD", "PRIMITIVE_TICK",
        "EFFECT_CLICK", "EFFECT_TICK", "EFFECT_HEAVY_CLICK", "EFFECT_DOUBLE_CLICK",
        "HF_LONG_PRESS", "HF_VIRTUAL_KEY", "HF_CONTEXT_CLICK", "HF_KEYBOARD_TAP", "HF_CLOCK_TICK", "HF_KEYBOARD_RELEASE",
        "HF_TEXT_HANDLE_MOVE", "HF_GESTURE_START", "HF_GESTURE_END", "HF_CONFIRM", "HF_REJECT", "HF_VIRTUAL_KEY_RELEASE",
    };

    private static string[] Page => PanelReading.Names(nameof(Vibrator));

    private static T Option<T>(string name) where T : DebugOption => PanelReading.Option<T>(nameof(Vibrator), name);

    /// <summary>Runs the module's load hook and waits for its page.</summary>
    private void ShowPage()
    {
        DebugOptionsPanel.Initialize();
        LoadHooks.Discover(new[] { typeof(Vibrator).Assembly });
        LoadHooks.Run(LoadWave.BeforeFirstScene);
        Loop.RunFor(5.1f);
    }

    private void OpenPage()
    {
        ShowPage();
        Option<DebugButton>("ExpandOptions").Press();
    }

    [Fact]
    public void On_the_desktop_the_page_lists_every_row_and_button_and_nothing_vibrates()
    {
        ShowPage();

        Assert.Equal(Required, Page);
        Assert.All(Required[6..^1], row => Assert.Equal(false, Option<DebugProperty>(row).Value));

        Option<DebugButton>("ExpandOptions").Press();
        Assert.Equal(Required[..^1].Concat(Optional), Page);
        foreach (var name in Optional[1..])
            if (Option<DebugOption>(name) is DebugButton button) button.Press();
        Loop.RunFor(1f);
        Assert.Null(Vibrator.Platform);
    }

    [Fact]
    public void With_the_switch_off_the_module_buttons_do_nothing_while_the_raw_ones_reach_the_system()
    {
        var bridge = UseDevice();
        OpenPage();
        Vibrator.Enabled = false;

        foreach (var name in new[] { "Transient", "SUCCESS", "EFFECT_CLICK", "HF_CONFIRM" }) Option<DebugButton>(name).Press();

        Assert.Equal(new[] { "vibrator.vibrate(createPredefined(0))", "view.performHapticFeedback(16)" }, bridge.TakeCalls());
    }

    [Theory]
    [InlineData(1f, 0, "composition.addPrimitive(6, 1f, 0)")]
    [InlineData(0.5f, -1, "composition.addPrimitive(6, 0.5f)")]
    [InlineData(-1f, 20, "composition.addPrimitive(6)")]
    public void A_primitive_button_sends_the_scale_and_delay_that_are_not_negative(float scale, int delay, string expected)
    {
        var bridge = UseDevice();
        OpenPage();

        Option<DebugProperty>("Scale").SetValue(scale);
        Option<DebugProperty>("Delay").SetValue(delay);
        Option<DebugButton>("PRIMITIVE_QUICK_FALL").Press();

        Assert.Equal(expected, bridge.TakeCalls()[0]);
    }

    [Fact]
    public void The_test_values_drive_the_module_buttons()
    {
        UseConfig(new VibratorConfig { AndroidUsePredefinedVibrationEffectsOnTransient = false });
        var bridge = UseDevice();
        OpenPage();

        Option<DebugProperty>("Duration").SetValue(0.25f);
        Option<DebugProperty>("Intensity").SetValue(0.5f);
        Option<DebugButton>("Transient").Press();
        Option<DebugButton>("Continuous").Press();
        Option<DebugButton>("RIGID").Press();

        Assert.Equal(new[]
        {
            "vibrator.vibrate(createOneShot(40L, 127))",
            "vibrator.vibrate(createOneShot(250L, 127))",
            "vibrator.vibrate(createPredefined(5))",
        }, bridge.TakeCalls());
    }

    [Fact]
    public void A_missing_configuration_is_reported_once_while_the_page_shows_it_and_haptics_play()
    {
        UseEmptyAssets();
        ShowPage();
        var enabled = Option<DebugProperty>("Enabled");

        for (var frame = 0; frame < 60; frame++)
        {
            _ = enabled.Value;
            Vibrator.Vibrate(UIVibrationType.Light);
        }

        Assert.Single(Errors, line => line.Contains("Config/VibratorConfig", StringComparison.Ordinal));
    }
}
