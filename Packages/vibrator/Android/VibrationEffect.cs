namespace KorvessaGames.VibrationModule.Android;

/// <summary>Vibrations made from android.os.VibrationEffect (API level 26 and up) and played by the vibrator service.</summary>
public static class VibrationEffect
{
    /// <summary>The system's default strength.</summary>
    public const int DEFAULT_AMPLITUDE = -1;

    private const int MaxAmplitude = 255;

    public static bool VibratePredefined(VibrationEffectConstants effectID) => VibrateInternal("createPredefined", (int)effectID);

    /// <exception cref="ArgumentOutOfRangeException">The amplitude is below -1 or above 255.</exception>
    public static bool VibrateOneShot(long milliseconds, int amplitude = DEFAULT_AMPLITUDE)
    {
        CheckAmplitude(amplitude);
        return VibrateInternal("createOneShot", milliseconds, amplitude);
    }

    public static bool VibrateWaveform(long[] timings, int repeat) => VibrateInternal("createWaveform", timings, repeat);

    /// <summary>Without amplitude control the amplitudes are dropped, and the old pattern call stands in when that fails too.</summary>
    /// <exception cref="ArgumentOutOfRangeException">With amplitude control, an amplitude is below -1 or above 255.</exception>
    public static bool VibrateWaveform(long[] timings, int[] amplitudes, int repeat)
    {
        if (!AndroidVibratorPlatform.HasAmplitudeControl)
            return VibrateWaveform(timings, repeat) || LegacyVibration.VibrateInternal(timings, repeat);
        foreach (var amplitude in amplitudes) CheckAmplitude(amplitude);
        return VibrateInternal("createWaveform", timings, amplitudes, repeat);
    }

    /// <summary>Makes an effect with the static factory <paramref name="function"/> and plays it; false (and an error line) when any call fails.</summary>
    public static bool VibrateInternal(string function, params object?[] args)
    {
        try
        {
            using var effect = AndroidVibratorPlatform.RequiredEffectClass.CallStatic<IAndroidObject>(function, args)
                ?? throw new InvalidOperationException(function + " made no effect.");
            AndroidVibratorPlatform.RequiredVibratorService.Call("vibrate", effect);
            return true;
        }
        catch (Exception e)
        {
            Vibrator.Log.Error("Error occured while calling " + function + ".", e);
            return false;
        }
    }

    public static void Cancel()
    {
        try
        {
            AndroidVibratorPlatform.RequiredVibratorService.Call("cancel");
        }
        catch (Exception e)
        {
            Vibrator.Log.Error("Error occured while calling cancel.", e);
        }
    }

    private static void CheckAmplitude(int amplitude)
    {
        if (amplitude is < DEFAULT_AMPLITUDE or > MaxAmplitude)
            throw new ArgumentOutOfRangeException(nameof(amplitude), "amplitude must be between -1 and 255");
    }
}
