using KorvessaGames.VibrationModule.Android;
using Engine;
using static KorvessaGames.VibrationModule.Android.VibrationEffectCompositionConstants;

namespace KorvessaGames.VibrationModule.Tests;

/// <summary>What the Android platform asks of the system, by API level, amplitude control and intensity.</summary>
public sealed class AndroidVibratorPlatformTests : HapticsWorld
{
    [Theory]
    [InlineData(25, false, false, false, true)]
    [InlineData(26, true, false, false, true)]
    [InlineData(29, true, true, false, true)]
    [InlineData(30, true, true, true, true)]
    [InlineData(32, true, true, true, true)]
    [InlineData(33, true, true, true, false)]
    public void The_API_level_decides_what_the_platform_supports(int level, bool effect, bool predefined, bool composition, bool overrideGlobal)
    {
        var bridge = UseDevice(level);

        Assert.Equal((effect, predefined, composition, overrideGlobal), (AndroidVibratorPlatform.SupportVibrationEffect,
            AndroidVibratorPlatform.SupportPredefinedEffect, AndroidVibratorPlatform.SupportVibrationCompositionEffect,
            AndroidVibratorPlatform.SupportOverrideGlobalSetting));
        Assert.Equal(effect, bridge.OpenedClasses.Contains("android.os.VibrationEffect"));
        // Amplitude control needs the effect class as well as the vibrator's own answer.
        Assert.Equal(effect, AndroidVibratorPlatform.HasAmplitudeControl);
        Assert.True(Vibrator.CanVibrate);
        Assert.Contains("android.os.Build$VERSION", bridge.Released);
    }

    [Theory]
    // From API level 29 a tap is a predefined effect picked by intensity: TICK 2, CLICK 0, HEAVY_CLICK 5.
    [InlineData(33, true, true, 0.7f, "vibrator.vibrate(createPredefined(5))")]
    [InlineData(33, true, true, 0.66f, "vibrator.vibrate(createPredefined(5))")]
    [InlineData(33, true, true, 0.5f, "vibrator.vibrate(createPredefined(0))")]
    [InlineData(33, true, true, 0.33f, "vibrator.vibrate(createPredefined(0))")]
    [InlineData(33, true, true, 0.2f, "vibrator.vibrate(createPredefined(2))")]
    [InlineData(29, true, true, 1.5f, "vibrator.vibrate(createPredefined(5))")]
    [InlineData(29, true, true, -1f, "vibrator.vibrate(createPredefined(2))")]
    // Without amplitude control the option makes no difference.
    [InlineData(33, false, false, 0.5f, "vibrator.vibrate(createPredefined(0))")]
    // With amplitude control and the option off: a 40 ms one-shot at intensity × 255.
    [InlineData(28, true, false, 0.5f, "vibrator.vibrate(createOneShot(40L, 127))")]
    [InlineData(33, true, false, 2f, "vibrator.vibrate(createOneShot(40L, 255))")]
    // Below 29 the view's haptic feedback stands in, with the flag that overrides the user's setting.
    [InlineData(28, true, true, 0.5f, "view.performHapticFeedback(1, 2)")]
    [InlineData(25, false, true, 0.2f, "view.performHapticFeedback(0, 2)")]
    public void A_tap_plays_the_effect_of_its_level_and_intensity(int level, bool amplitudeControl, bool predefinedOnTransient, float intensity, string expected)
    {
        UseConfig(new VibratorConfig { AndroidUsePredefinedVibrationEffectsOnTransient = predefinedOnTransient });
        var bridge = UseDevice(level, amplitudeControl);

        Assert.True(Vibrator.Vibrate(intensity, 0.5f));

        Assert.Equal(new[] { expected }, bridge.TakeCalls());
    }

    [Theory]
    [InlineData(28, "vibrator.vibrate(createOneShot(40L, -1))")]
    [InlineData(25, "vibrator.vibrate(40L)")]
    public void When_the_view_refuses_its_feedback_a_plain_vibration_of_40_ms_follows(int level, string fallback)
    {
        var bridge = UseDevice(level, amplitudeControl: false);
        bridge.ViewAcceptsFeedback = false;

        Assert.True(Vibrator.Vibrate(UIVibrationType.Heavy));

        Assert.Equal(new[] { "view.performHapticFeedback(1, 2)", fallback }, bridge.TakeCalls());
    }

    [Theory]
    [InlineData(33, UIVibrationType.Soft, "vibrator.vibrate(createPredefined(2))")]
    [InlineData(33, UIVibrationType.Selection, "vibrator.vibrate(createPredefined(2))")]
    [InlineData(33, UIVibrationType.Light, "vibrator.vibrate(createPredefined(2))")]
    [InlineData(33, UIVibrationType.Medium, "vibrator.vibrate(createPredefined(0))")]
    [InlineData(33, UIVibrationType.Rigid, "vibrator.vibrate(createPredefined(5))")]
    [InlineData(33, UIVibrationType.Heavy, "vibrator.vibrate(createPredefined(5))")]
    [InlineData(26, UIVibrationType.Soft, "view.performHapticFeedback(0, 2)")]
    [InlineData(26, UIVibrationType.Medium, "view.performHapticFeedback(1, 2)")]
    public void An_impact_plays_the_effect_its_type_maps_to(int level, UIVibrationType type, string expected)
    {
        var bridge = UseDevice(level);

        Assert.True(Vibrator.Vibrate(type));

        Assert.Equal(new[] { expected }, bridge.TakeCalls());
    }

    [Theory]
    [InlineData(33, 0.3f, 1f, "vibrator.vibrate(createOneShot(300L, 255))")]
    [InlineData(33, 0.05f, 0.7f, "vibrator.vibrate(createOneShot(50L, 178))")]
    [InlineData(25, 0.3f, 1f, "vibrator.vibrate(300L)")]
    public void A_timed_vibration_asks_for_its_length_in_whole_milliseconds(int level, float seconds, float intensity, string expected)
    {
        // Amplitude control plays no part here.
        var bridge = UseDevice(level, amplitudeControl: false);

        Assert.True(Vibrator.Vibrate(seconds, intensity, 0.1f));

        Assert.Equal(new[] { expected }, bridge.TakeCalls());
    }

    [Theory]
    [InlineData(256)]
    [InlineData(-2)]
    public void A_one_shot_amplitude_outside_minus_1_to_255_is_refused_before_any_system_call(int amplitude)
    {
        var bridge = UseDevice();

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => VibrationEffect.VibrateOneShot(40, amplitude));

        Assert.Equal("amplitude", error.ParamName);
        Assert.StartsWith("amplitude must be between -1 and 255", error.Message);
        Assert.Empty(bridge.TakeCalls());
    }

    [Fact]
    public void A_notification_plays_its_fallback_sequence_in_the_background()
    {
        var bridge = UseDevice();

        Assert.True(Vibrator.Vibrate(UIVibrationPreset.Success));
        Assert.Equal(new[] { "vibrator.vibrate(createPredefined(0))" }, bridge.TakeCalls());

        Loop.RunFor(0.14f, delta: 0.01f);
        Assert.Empty(bridge.TakeCalls());
        Loop.RunFor(0.02f, delta: 0.01f);
        Assert.Equal(new[] { "vibrator.vibrate(createPredefined(5))" }, bridge.TakeCalls());
    }

    [Fact]
    public void A_composition_adds_each_primitive_with_what_it_has_and_releases_its_handles()
    {
        var bridge = UseDevice();

        Assert.True(VibrationEffectComposition.VibrateComposite(
            new(PRIMITIVE_CLICK, 0.5f, 10),
            new(PRIMITIVE_THUD, 0.25f),
            new(PRIMITIVE_TICK, null, 10)));

        Assert.Equal(new[]
        {
            "composition.addPrimitive(1, 0.5f, 10)",
            "composition.addPrimitive(2, 0.25f)",
            "composition.addPrimitive(7)",
            "composition.compose()",
            "vibrator.vibrate(compose())",
        }, bridge.TakeCalls());
        Assert.Contains("composition", bridge.Released);
        Assert.Contains("compose()", bridge.Released);
    }

    [Theory]
    [InlineData("vibrate", "Error occured while calling createPredefined.")]
    [InlineData("createPredefined", "Error occured while calling createPredefined.")]
    public void A_failing_system_call_answers_false_with_an_error(string failing, string message)
    {
        var bridge = UseDevice();
        bridge.Failing.Add(failing);
        TakeModuleLines();

        Assert.False(Vibrator.Vibrate(UIVibrationType.Medium));

        Assert.Equal(new[] { (LogType.Error, Line(message)) }, TakeModuleLines());
    }

    [Fact]
    public void Failing_feedback_and_cancel_calls_are_logged_and_go_no_further()
    {
        LetDebugLinesThrough();
        var bridge = UseDevice(25);
        bridge.Failing.UnionWith(new[] { "performHapticFeedback", "cancel" });
        TakeModuleLines();

        // The view's failure counts as a refusal, so the plain vibration still plays.
        Assert.True(Vibrator.Vibrate(UIVibrationType.Soft));
        Vibrator.Cancel();

        Assert.Equal(new[] { "view.performHapticFeedback(0, 2)", "vibrator.vibrate(40L)", "vibrator.cancel()" }, bridge.TakeCalls());
        Assert.Equal(new[]
        {
            (LogType.Error, Line("Error occurred while calling \"performHapticFeedback\"")),
            (LogType.Log, Line("Vibrations are cancelled")),
            (LogType.Error, Line("Error occured while calling cancel.")),
        }, TakeModuleLines());
    }

    [Fact]
    public void A_device_without_a_vibrator_can_not_vibrate()
    {
        var bridge = new FakeAndroidBridge { HasVibrator = false };
        AndroidBridge.Current = bridge;

        Assert.False(Vibrator.CanVibrate);
        Assert.NotNull(Vibrator.Platform);
    }
}
