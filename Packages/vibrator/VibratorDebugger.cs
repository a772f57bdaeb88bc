/*
 * Builds the rows and buttons of the haptics test page. The views edit private test fields, and
 * each button's lambda reads those fields when it is pressed, so an edit counts from the next
 * press without rebuilding the page. Fixed arrays list the presets, primitives, effects and view
 * feedbacks, and InitializeOptionalParameters turns each entry into one button. The last argument
 * of each call numbers the row, and each group starts at its own number, so the groups must not
 * outgrow the gaps between them.
 */
using KorvessaGames.Orlisk;
using KorvessaGames.VibrationModule.Android;
using static KorvessaGames.VibrationModule.Android.HapticFeedbackConstants;
using static KorvessaGames.VibrationModule.Android.VibrationEffectCompositionConstants;
using static KorvessaGames.VibrationModule.Android.VibrationEffectConstants;

namespace KorvessaGames.VibrationModule;

/// <summary>
/// The haptics page: what the device supports, and a button for every kind of haptic. The module's
/// buttons obey the haptics switch; the raw effect, composition and view-feedback buttons call the
/// Android classes directly, past the switch and the API-level checks.
/// </summary>
public sealed class VibratorDebugger : ModuleDebugger<VibratorDebugger, Vibrator, VibratorConfig>
{
    private static readonly UIVibrationPreset[] Presets = { UIVibrationPreset.Success, UIVibrationPreset.Warning, UIVibrationPreset.Error };

    /// <summary>
    /// Eight entries take the numbers 20 to 27. Effects start at 30, so an eleventh primitive would
    /// share a number with the first effect.
    /// </summary>
    private static readonly VibrationEffectCompositionConstants[] Primitives =
    {
        PRIMITIVE_CLICK, PRIMITIVE_LOW_TICK, PRIMITIVE_QUICK_FALL, PRIMITIVE_QUICK_RISE,
        PRIMITIVE_SLOW_RISE, PRIMITIVE_SPIN, PRIMITIVE_THUD, PRIMITIVE_TICK,
    };

    private static readonly VibrationEffectConstants[] Effects = { EFFECT_CLICK, EFFECT_TICK, EFFECT_HEAVY_CLICK, EFFECT_DOUBLE_CLICK };

    // Named here: KEYBOARD_TAP and KEYBOARD_PRESS share a value, so the constant's own name is not reliable.
    private static readonly (string Name, HapticFeedbackConstants Key)[] Feedbacks =
    {
        ("HF_LONG_PRESS", LONG_PRESS), ("HF_VIRTUAL_KEY", VIRTUAL_KEY), ("HF_CONTEXT_CLICK", CONTEXT_CLICK),
        ("HF_KEYBOARD_TAP", KEYBOARD_TAP), ("HF_CLOCK_TICK", CLOCK_TICK), ("HF_KEYBOARD_RELEASE", KEYBOARD_RELEASE),
        ("HF_TEXT_HANDLE_MOVE", TEXT_HANDLE_MOVE), ("HF_GESTURE_START", GESTURE_START), ("HF_GESTURE_END", GESTURE_END),
        ("HF_CONFIRM", CONFIRM), ("HF_REJECT", REJECT), ("HF_VIRTUAL_KEY_RELEASE", VIRTUAL_KEY_RELEASE),
    };

    /// <summary>
    /// Starting values of the test inputs. Sharpness and delay start at 0, the others at 1.
    /// </summary>
    private float _duration = 1f;
    private float _intensity = 1f;
    private float _sharpness;
    private float _scale = 1f;
    private int _delay;

    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        // The row gets a getter, not a value, so support is asked for when the getter runs and not
        // while the page is being built.
        AddRequiredView("CanVibrate", static () => Vibrator.CanVibrate, null, int.MinValue + 5);
        AddRequiredView("SupportVibrationEffect", static () => AndroidVibratorPlatform.SupportVibrationEffect, null, int.MinValue + 6);
        AddRequiredView("SupportPredefinedEffect", static () => AndroidVibratorPlatform.SupportPredefinedEffect, null, int.MinValue + 7);
        AddRequiredView("HasAmplitudeControl", static () => AndroidVibratorPlatform.HasAmplitudeControl, null, int.MinValue + 8);
        AddRequiredView("SupportVibrationCompositionEffect", static () => AndroidVibratorPlatform.SupportVibrationCompositionEffect, null, int.MinValue + 9);
        AddRequiredView("SupportOverrideGlobalSetting", static () => AndroidVibratorPlatform.SupportOverrideGlobalSetting, null, int.MinValue + 10);
    }

    protected override void InitializeOptionalParameters()
    {
        AddOptionalView("Duration", () => _duration, value => _duration = value, 1);
        AddOptionalView("Intensity", () => _intensity, value => _intensity = value, 2);
        AddOptionalView("Sharpness", () => _sharpness, value => _sharpness = value, 3);
        AddOptionalButton("Transient", () => Vibrator.Vibrate(_intensity, _sharpness), 4);
        AddOptionalButton("Continuous", () => Vibrator.Vibrate(_duration, _intensity, _sharpness), 5);
        // The number is 6 plus the type's own value, so values 0 to 5 fill 6 to 11, just below the
        // presets at 12. The foreach variable is new on each pass, so the lambda can capture it
        // directly.
        foreach (var type in Enum.GetValues<UIVibrationType>())
            AddOptionalButton(type.ToString().ToUpperInvariant(), () => Vibrator.Vibrate(type), 6 + (int)type);
        for (var i = 0; i < Presets.Length; i++)
        {
            // The copy is needed because a for loop shares one i among all its lambdas. Had the
            // lambda used Presets[i], a press after the loop would read index 3 of a three-item
            // array and throw.
            var preset = Presets[i];
            AddOptionalButton(preset.ToString().ToUpperInvariant(), () => Vibrator.Vibrate(preset), 12 + i);
        }

        AddOptionalView("Scale", () => _scale, value => _scale = value, 15);
        AddOptionalView("Delay", () => _delay, value => _delay = value, 16);
        for (var i = 0; i < Primitives.Length; i++)
        {
            // Copied per pass for the same reason as the preset. Composite runs inside the lambda,
            // so scale and delay are taken at the press. A scale or delay of exactly 0 is still
            // passed on; only a negative one becomes null.
            var primitive = Primitives[i];
            AddOptionalButton(primitive.ToString(), () => VibrationEffectComposition.VibrateComposite(Composite(primitive)), 20 + i);
        }
        for (var i = 0; i < Effects.Length; i++)
        {
            var effect = Effects[i];
            AddOptionalButton(effect.ToString(), () => VibrationEffect.VibratePredefined(effect), 30 + i);
        }
        for (var i = 0; i < Feedbacks.Length; i++)
        {
            // Only the key needs a copy for the lambda, since the name is read at once as an
            // argument. The twelve entries take 40 to 51, the last numbers on the page.
            var key = Feedbacks[i].Key;
            AddOptionalButton(Feedbacks[i].Name, () => HapticFeedback.Feedback(key), 40 + i);
        }
    }

    // A negative test value means "leave it out".
    private VibrationEffectComposition.CompositeVibration Composite(VibrationEffectCompositionConstants primitive) =>
        new(primitive, _scale >= 0f ? _scale : null, _delay >= 0 ? _delay : null);
}
