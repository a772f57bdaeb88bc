/*
 * Calls the vibrator service's vibrate method with a duration or a pattern, and turns a missing
 * service or a failing call into an error line and false.
 */
namespace KorvessaGames.VibrationModule.Android;

/// <summary>The vibrator service's own vibrate calls, for systems older than the effect class.</summary>
public static class LegacyVibration
{
    public static bool VibrateInternal(long milliseconds) => Vibrate(milliseconds);

    public static bool VibrateInternal(long[] pattern, int repeat) => Vibrate(pattern, repeat);

    private static bool Vibrate(params object?[] args)
    {
        try
        {
            // The array is handed on as the argument list itself, not nested as one argument.
            AndroidVibratorPlatform.RequiredVibratorService.Call("vibrate", args);
            return true;
        }
        catch (Exception e)
        {
            Vibrator.Log.Error("Error occurred while calling \"vibrate\"", e);
            return false;
        }
    }
}
