using System.Collections;
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.Utilities;
using KorvessaGames.VibrationModule.Android;

namespace KorvessaGames.VibrationModule;

/// <summary>
/// The haptics module: taps, timed vibrations, impact types, notification presets and sequences, all
/// behind one switch. The work is done by the platform, made the first time the module is used; where
/// it cannot be made (the desktop) there is none, and every vibration logs at Debug and answers false.
/// The operations work whatever the module's initialisation state.
/// </summary>
public sealed class Vibrator : Module<Vibrator, VibratorConfig, VibratorDebugger>
{
    public const string LoggerName = "Vibrator";

    // Stands in for a missing configuration asset, so haptics keep their defaults.
    private static readonly VibratorConfig DefaultConfig = new();

    private static bool? _enabled;
    private static IVibratorPlatform? _platform;
    private static bool _platformMade;

    [AddToLoggerConfig(LoggerName, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(LoggerName);

    static Vibrator() => Domain.RegisterReset(static () =>
    {
        _enabled = null;
        _platform = null;
        _platformMade = false;
    });

    protected override ILog Logger => _log;

    internal static ILog Log => Instance.Logger;

    /// <summary>The configuration asset, or the defaults when it is missing.</summary>
    internal static VibratorConfig Settings => Config ?? DefaultConfig;

    /// <summary>The device side; none where there is no vibrator platform.</summary>
    public static IVibratorPlatform? Platform
    {
        get
        {
            if (!_platformMade)
            {
                _platformMade = true;
                _platform = CreatePlatform();
            }
            return _platform;
        }
    }

    /// <summary>The switch for every haptic; until it is written it follows the configuration's value, read once.</summary>
    public static bool Enabled
    {
        get => _enabled ??= Settings.Enabled;
        set => _enabled = value;
    }

    /// <summary>The device has a vibrator; the switch plays no part.</summary>
    public static bool CanVibrate => Platform?.CanVibrate ?? false;

    /// <summary>A short tap.</summary>
    public static bool Vibrate(float intensity, float sharpness)
    {
        if (!Enabled) return false;
        if (Platform is { } platform) return platform.VibrateTransient(intensity, sharpness);
        Log.DebugFormat("Vibrated with intensity {0}, sharpness {1}", intensity, sharpness);
        return false;
    }

    /// <summary>A vibration of <paramref name="duration"/> seconds.</summary>
    public static bool Vibrate(float duration, float intensity, float sharpness)
    {
        if (!Enabled) return false;
        if (Platform is { } platform) return platform.VibrateContinuous(intensity, sharpness, duration);
        Log.DebugFormat("Vibrated: {0} seconds, with intensity {1} and sharpness {2}", duration, intensity, sharpness);
        return false;
    }

    public static bool Vibrate(UIVibrationType type)
    {
        if (!Enabled) return false;
        if (Platform is { } platform) return platform.VibrateImpactFeedback(type);
        Log.Debug("Vibrated: " + type);
        return false;
    }

    public static bool Vibrate(UIVibrationPreset preset)
    {
        if (!Enabled) return false;
        if (Platform is { } platform) return platform.VibrateNotificationFeedback(preset);
        Log.Debug("Vibration preset: " + preset);
        return false;
    }

    /// <summary>
    /// Plays the steps in the background on real time, each after its delay (to the millisecond) counted
    /// from the previous step. Every step checks the switch again; the rest is dropped when the routine host goes.
    /// </summary>
    public static void Vibrate(params UIVibrationSequence[] sequence)
    {
        if (!Enabled || sequence is not { Length: > 0 }) return;
        // No host while the application shuts down: nothing to play.
        CoroutineManager.Instance?.StartCoroutine(PlaySequence(sequence));
    }

    /// <summary>Stops the vibration in progress; a running sequence goes on with its next step.</summary>
    public static void Cancel()
    {
        if (!Enabled) return;
        Log.Debug("Vibrations are cancelled");
        Platform?.StopVibration();
    }

    [LoadHook(LoadWave.BeforeFirstScene)]
    private static void Inject()
    {
        Instance.InitializeDebugger();
        Instance.InitializeIfAutomatic();
    }

    // Nothing to start: the platform is made on first use.
    protected override void Initialize(Action<InitializationResult> setResult) => setResult(InitializationResult.Initialized);

    /// <summary>Longer than any step of a haptic pattern; a longer delay is taken for a broken value.</summary>
    private const float MaxStepDelay = 5f;

    private static IEnumerator PlaySequence(UIVibrationSequence[] sequence)
    {
        foreach (var step in sequence)
        {
            var delay = ConfigRange<VibratorConfig>.InRange(step.Delay, 0f, MaxStepDelay, 0f, nameof(VibratorConfig.AndroidUIVibrationPresetFallbacks) + ".Delay");
            var seconds = (float)(Math.Round(delay * 1000.0, MidpointRounding.AwayFromZero) / 1000.0);
            if (seconds > 0f) yield return new WaitForSecondsRealtime(seconds);
            Vibrate(step.Type);
        }
    }

    // A platform that cannot be made leaves the module without one; it never stops the module's set-up.
    private static IVibratorPlatform? CreatePlatform()
    {
        try
        {
            return new AndroidVibratorPlatform();
        }
        catch (PlatformNotSupportedException e)
        {
            Log.Debug(e.Message);
        }
        catch (Exception e)
        {
            Log.Error("The vibrator platform could not be made; haptics are off.", e);
        }
        return null;
    }
}
