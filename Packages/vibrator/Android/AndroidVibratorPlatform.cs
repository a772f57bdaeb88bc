using Engine;

namespace KorvessaGames.VibrationModule.Android;

/// <summary>
/// Haptics on Android. By API level it plays predefined effects (29+), one-shot effects (26+), the view's
/// haptic feedback or the old vibrate call, as the module configuration's fallback tables say. The
/// handles and what the system supports are read once and shared by every instance.
/// </summary>
public sealed class AndroidVibratorPlatform : IVibratorPlatform
{
    private const int VibrationEffectLevel = 26;
    private const int PredefinedEffectLevel = 29;
    private const int CompositionEffectLevel = 30;
    private const int LastOverrideGlobalSettingLevel = 32;
    private const int MaxAmplitude = 255;

    static AndroidVibratorPlatform() => Domain.RegisterReset(ForgetDevice);

    /// <summary>The activity that hosts the engine.</summary>
    public static IAndroidObject? HostActivity { get; set; }

    /// <summary>The engine's view: the target of view haptic feedback.</summary>
    public static IAndroidObject? HostContentView { get; set; }

    public static IAndroidObject? VibratorService { get; set; }

    /// <summary>android.os.VibrationEffect; none below API level 26.</summary>
    public static IAndroidClass? VibrationEffectClass { get; set; }

    public static int? SDKVersion { get; set; }
    public static bool SupportVibrationEffect { get; set; }
    public static bool SupportPredefinedEffect { get; set; }
    public static bool SupportVibrationCompositionEffect { get; set; }

    /// <summary>View haptic feedback may still ignore the user's haptics setting.</summary>
    public static bool SupportOverrideGlobalSetting { get; set; }

    public static bool HasAmplitudeControl { get; set; }

    public bool CanVibrate { get; }

    /// <summary>On the platform's Android bridge.</summary>
    /// <exception cref="PlatformNotSupportedException">There is no Android bridge (as on the desktop).</exception>
    public AndroidVibratorPlatform()
        : this(AndroidBridge.Current ?? throw new PlatformNotSupportedException("There is no Android bridge, so no vibrator."))
    {
    }

    /// <summary>Reads the system's level and finds the vibrator; a failing system call propagates.</summary>
    public AndroidVibratorPlatform(IAndroidBridge bridge)
    {
        using (var version = bridge.OpenClass("android.os.Build$VERSION"))
            SDKVersion ??= version.GetStatic<int>("SDK_INT");
        var level = SDKVersion.Value;
        SupportVibrationEffect = level >= VibrationEffectLevel;
        SupportPredefinedEffect = level >= PredefinedEffectLevel;
        SupportVibrationCompositionEffect = level >= CompositionEffectLevel;
        SupportOverrideGlobalSetting = level <= LastOverrideGlobalSettingLevel;

        if (HostActivity is null)
        {
            using var player = bridge.OpenPlayerClass();
            HostActivity = player.GetStatic<IAndroidObject>("currentActivity") ?? throw new InvalidOperationException("There is no current activity.");
        }
        HostContentView ??= FindEngineView(bridge, HostActivity);
        VibratorService ??= HostActivity.Call<IAndroidObject>("getSystemService", "vibrator");
        VibrationEffectClass ??= SupportVibrationEffect ? bridge.OpenClass("android.os.VibrationEffect") : null;

        CanVibrate = VibratorService is not null && VibratorService.Call<bool>("hasVibrator");
        HasAmplitudeControl = SupportVibrationEffect && VibratorService is not null && VibratorService.Call<bool>("hasAmplitudeControl");
    }

    internal static IAndroidObject RequiredVibratorService =>
        VibratorService ?? throw new InvalidOperationException("There is no vibrator service.");

    internal static IAndroidClass RequiredEffectClass =>
        VibrationEffectClass ?? throw new InvalidOperationException("android.os.VibrationEffect is not available.");

    /// <summary>Sharpness is not used on Android.</summary>
    public bool VibrateTransient(float intensity, float sharpness)
    {
        var config = Vibrator.Settings;
        intensity = Clamp01(intensity);
        if (HasAmplitudeControl && !config.AndroidUsePredefinedVibrationEffectsOnTransient)
            return VibrationEffect.VibrateOneShot(config.TransientVibrationDuration, Amplitude(intensity));
        var effect = intensity >= config.EffectHeavyClick.Lower ? VibrationEffectConstants.EFFECT_HEAVY_CLICK
            : intensity >= config.EffectClick.Lower ? VibrationEffectConstants.EFFECT_CLICK
            : VibrationEffectConstants.EFFECT_TICK;
        return VibrateEffect(effect, config);
    }

    /// <summary>Sharpness is not used on Android.</summary>
    public bool VibrateContinuous(float intensity, float sharpness, float duration)
    {
        var milliseconds = (long)Math.Round(duration * 1000.0, MidpointRounding.AwayFromZero);
        if (!SupportVibrationEffect) return LegacyVibration.VibrateInternal(milliseconds);
        return VibrationEffect.VibrateOneShot(milliseconds, Amplitude(Clamp01(intensity)));
    }

    public bool VibrateImpactFeedback(UIVibrationType vibrationType)
    {
        var config = Vibrator.Settings;
        if (config.AndroidVibrationEffectFallbacks.TryGetValue(vibrationType, out var effect)) return VibrateEffect(effect, config);
        Vibrator.Log.Error("No entry for " + vibrationType + " in AndroidVibrationEffectFallbacks.");
        return false;
    }

    /// <summary>Plays the preset's fallback sequence in the background; true once it has started.</summary>
    public bool VibrateNotificationFeedback(UIVibrationPreset feedback)
    {
        if (Vibrator.Settings.AndroidUIVibrationPresetFallbacks.TryGetValue(feedback, out var sequence) && sequence is not null)
        {
            Vibrator.Vibrate(sequence.ToArray());
            return true;
        }
        Vibrator.Log.Error("No entry for " + feedback + " in AndroidUIVibrationPresetFallbacks.");
        return false;
    }

    public void StopVibration() => VibrationEffect.Cancel();

    // The first child of the activity's content view is the engine's own view.
    private static IAndroidObject? FindEngineView(IAndroidBridge bridge, IAndroidObject activity)
    {
        using var ids = bridge.OpenClass("android.R$id");
        var content = ids.GetStatic<int>("content");
        using var contentView = activity.Call<IAndroidObject>("findViewById", content)
            ?? throw new InvalidOperationException("The activity has no content view.");
        return contentView.Call<IAndroidObject>("getChildAt", 0);
    }

    private static bool VibrateEffect(VibrationEffectConstants effect, VibratorConfig config) =>
        SupportPredefinedEffect ? VibrationEffect.VibratePredefined(effect) : FeedbackOrVibrate(effect, config);

    // Below the predefined effects: the view's haptic feedback first, then a plain vibration of the default length.
    private static bool FeedbackOrVibrate(VibrationEffectConstants effect, VibratorConfig config)
    {
        if (config.AndroidHapticFeedbackFallbacks.TryGetValue(effect, out var key))
        {
            if (HapticFeedback.Feedback(key, SupportOverrideGlobalSetting)) return true;
        }
        else
        {
            Vibrator.Log.Error("No entry for " + effect + " in AndroidHapticFeedbackFallbacks.");
        }
        var milliseconds = config.TransientVibrationDuration;
        return SupportVibrationEffect
            ? VibrationEffect.VibrateOneShot(milliseconds, VibrationEffect.DEFAULT_AMPLITUDE)
            : LegacyVibration.VibrateInternal(milliseconds);
    }

    // A value that is not a number counts as 0.
    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private static int Amplitude(float intensity01) => (int)(intensity01 * MaxAmplitude);

    private static void ForgetDevice()
    {
        HostActivity = null;
        HostContentView = null;
        VibratorService = null;
        VibrationEffectClass = null;
        SDKVersion = null;
        SupportVibrationEffect = false;
        SupportPredefinedEffect = false;
        SupportVibrationCompositionEffect = false;
        SupportOverrideGlobalSetting = false;
        HasAmplitudeControl = false;
    }
}
