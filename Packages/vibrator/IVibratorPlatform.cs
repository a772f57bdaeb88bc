namespace KorvessaGames.VibrationModule;

/// <summary>The device side of the haptics module. Intensity and sharpness run from 0 to 1.</summary>
public interface IVibratorPlatform
{
    /// <summary>The device has a vibrator.</summary>
    bool CanVibrate { get; }

    /// <summary>A short tap; true when it was requested.</summary>
    bool VibrateTransient(float intensity, float sharpness);

    /// <summary>A vibration of <paramref name="duration"/> seconds; true when it was requested.</summary>
    bool VibrateContinuous(float intensity, float sharpness, float duration);

    bool VibrateImpactFeedback(UIVibrationType vibrationType);

    bool VibrateNotificationFeedback(UIVibrationPreset feedback);

    /// <summary>Stops the vibration in progress.</summary>
    void StopVibration();
}
