using Engine;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.VibrationModule.Android;

namespace KorvessaGames.VibrationModule.Tests;

/// <summary>The module's switch, its sequences and its desktop fall-back.</summary>
public sealed class VibratorTests : HapticsWorld
{
    private static readonly UIVibrationSequence[] MediumThenHeavy =
    {
        new(UIVibrationType.Medium, 0f),
        new(UIVibrationType.Heavy, 0.15f),
        new(UIVibrationType.Soft, 0.15f),
    };

    /// <summary>Every vibrate operation, then a sequence and a cancel, played out; the answers of the single ones.</summary>
    private bool[] CallEveryOperation()
    {
        var answers = new[]
        {
            Vibrator.Vibrate(0.5f, 0.25f),
            Vibrator.Vibrate(2f, 1f, 0f),
            Vibrator.Vibrate(UIVibrationType.Medium),
            Vibrator.Vibrate(UIVibrationPreset.Success),
        };
        Vibrator.Vibrate(MediumThenHeavy);
        Vibrator.Cancel();
        Loop.RunFor(0.5f);
        return answers;
    }

    [Fact]
    public void On_the_desktop_there_is_no_platform_and_every_call_logs_at_debug_and_answers_false()
    {
        LetDebugLinesThrough();
        Assert.Null(Vibrator.Platform);
        Assert.False(Vibrator.CanVibrate);

        Assert.All(CallEveryOperation(), Assert.False);
        Assert.Equal(new[]
        {
            (LogType.Log, Line("There is no Android bridge, so no vibrator.")),
            (LogType.Log, FormatLine("Vibrated with intensity 0.5, sharpness 0.25")),
            (LogType.Log, FormatLine("Vibrated: 2 seconds, with intensity 1 and sharpness 0")),
            (LogType.Log, Line("Vibrated: Medium")),
            (LogType.Log, Line("Vibration preset: Success")),
            (LogType.Log, Line("Vibrated: Medium")),
            (LogType.Log, Line("Vibrations are cancelled")),
            (LogType.Log, Line("Vibrated: Heavy")),
            (LogType.Log, Line("Vibrated: Soft")),
        }, TakeModuleLines());
    }

    [Fact]
    public void A_platform_that_fails_to_be_made_leaves_the_module_without_one()
    {
        var bridge = new FakeAndroidBridge();
        bridge.Failing.Add("getSystemService");
        AndroidBridge.Current = bridge;

        Assert.Null(Vibrator.Platform);
        Assert.False(Vibrator.Vibrate(UIVibrationType.Light));
        Assert.Equal(LogType.Error, TakeModuleLines()[0].type);
    }

    [Fact]
    public void With_the_switch_off_nothing_reaches_the_platform_but_CanVibrate_still_answers()
    {
        var bridge = UseDevice();
        Vibrator.Enabled = false;

        Assert.All(CallEveryOperation(), Assert.False);
        Assert.Empty(bridge.TakeCalls());
        Assert.Empty(TakeModuleLines());
        Assert.True(Vibrator.CanVibrate);
    }

    [Theory]
    [InlineData(false, null, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void The_switch_follows_the_configuration_until_it_is_written(bool configured, bool? written, bool expected)
    {
        UseConfig(new VibratorConfig { Enabled = configured });
        if (written is { } value) Vibrator.Enabled = value;

        Assert.Equal(expected, Vibrator.Enabled);
        // The configuration is read once; a later change of the asset does not move the switch.
        UseConfig(new VibratorConfig { Enabled = !configured });
        Assert.Equal(expected, Vibrator.Enabled);
    }

    [Fact]
    public void Each_step_of_a_sequence_waits_its_delay_from_the_previous_step_on_real_time()
    {
        var bridge = UseDevice();
        Time.timeScale = 0f;

        Vibrator.Vibrate(MediumThenHeavy);
        var atOnce = bridge.TakeCalls();
        Loop.RunFor(0.14f, delta: 0.01f);
        var before = bridge.TakeCalls();
        Loop.RunFor(0.02f, delta: 0.01f);
        var second = bridge.TakeCalls();
        Loop.RunFor(0.16f, delta: 0.01f);

        Assert.Equal(new[] { "vibrator.vibrate(createPredefined(0))" }, atOnce);
        Assert.Empty(before);
        Assert.Equal(new[] { "vibrator.vibrate(createPredefined(5))" }, second);
        Assert.Equal(new[] { "vibrator.vibrate(createPredefined(2))" }, bridge.TakeCalls());
    }

    [Fact]
    public void Turning_the_switch_off_mid_sequence_silences_the_steps_left()
    {
        var bridge = UseDevice();
        Vibrator.Vibrate(MediumThenHeavy);
        bridge.TakeCalls();

        Vibrator.Enabled = false;
        Loop.RunFor(0.2f);
        Vibrator.Enabled = true;
        Loop.RunFor(0.2f);

        // The steps still wait their delays: the switch is back on in time for the last one.
        Assert.Equal(new[] { "vibrator.vibrate(createPredefined(2))" }, bridge.TakeCalls());
    }

    [Fact]
    public void Cancel_stops_the_buzz_in_progress_and_the_sequence_goes_on()
    {
        var bridge = UseDevice();
        Vibrator.Vibrate(MediumThenHeavy);

        Vibrator.Cancel();
        Loop.RunFor(0.2f);

        Assert.Equal(new[]
        {
            "vibrator.vibrate(createPredefined(0))",
            "vibrator.cancel()",
            "vibrator.vibrate(createPredefined(5))",
        }, bridge.TakeCalls());
    }

    [Fact]
    public void A_sequence_ends_with_its_routine_host()
    {
        var bridge = UseDevice();
        Vibrator.Vibrate(MediumThenHeavy);
        bridge.TakeCalls();

        EngineObject.Destroy(CoroutineManager.Instance.gameObject);
        Loop.RunFor(0.5f);

        Assert.Empty(bridge.TakeCalls());
    }

    [Fact]
    public void The_shipped_configuration_holds_the_defaults()
    {
        var shipped = Vibrator.Config;
        var defaults = new VibratorConfig();

        Assert.NotNull(shipped);
        Assert.False(shipped.AutoInitialize);
        Assert.True(shipped.Enabled);
        Assert.False(shipped.InternetRequired);
        Assert.Equal(defaults.AndroidUIVibrationPresetFallbacks, shipped.AndroidUIVibrationPresetFallbacks);
        Assert.Equal(defaults.AndroidVibrationEffectFallbacks, shipped.AndroidVibrationEffectFallbacks);
        Assert.Equal(defaults.AndroidHapticFeedbackFallbacks, shipped.AndroidHapticFeedbackFallbacks);
        Assert.Equal(
            (true, 0.33f, 0.66f, 40L),
            (shipped.AndroidUsePredefinedVibrationEffectsOnTransient, shipped.EffectClickMinIntensity,
                shipped.EffectHeavyClickMinIntensity, shipped.AndroidDefaultTransientVibrationDuration));
        Assert.Equal(((0f, 0.33f), (0.33f, 0.66f), (0.66f, 1f)), (shipped.EffectTick, shipped.EffectClick, shipped.EffectHeavyClick));
    }

    [Fact]
    public void A_fallback_missing_from_the_configuration_is_an_error_and_no_haptic()
    {
        var config = new VibratorConfig();
        config.AndroidVibrationEffectFallbacks.Remove(UIVibrationType.Rigid);
        config.AndroidUIVibrationPresetFallbacks.Remove(UIVibrationPreset.Warning);
        UseConfig(config);
        var bridge = UseDevice();
        TakeModuleLines();

        Assert.False(Vibrator.Vibrate(UIVibrationType.Rigid));
        Assert.False(Vibrator.Vibrate(UIVibrationPreset.Warning));

        Assert.Empty(bridge.TakeCalls());
        Assert.Equal(new[]
        {
            (LogType.Error, Line("No entry for Rigid in AndroidVibrationEffectFallbacks.")),
            (LogType.Error, Line("No entry for Warning in AndroidUIVibrationPresetFallbacks.")),
        }, TakeModuleLines());
    }

    [Fact]
    public void Intensity_bounds_and_the_tap_length_outside_their_ranges_fall_back_to_the_defaults_with_an_error_each()
    {
        var config = new VibratorConfig { EffectClickMinIntensity = float.NaN, EffectHeavyClickMinIntensity = 7f, AndroidDefaultTransientVibrationDuration = -40 };

        Assert.Equal(((0f, 0.33f), (0.33f, 0.66f), (0.66f, 1f), 40L), (config.EffectTick, config.EffectClick, config.EffectHeavyClick, config.TransientVibrationDuration));
        Assert.Equal(3, Errors.Count(line => line.StartsWith("Config/VibratorConfig: ", StringComparison.Ordinal)));
    }
}
