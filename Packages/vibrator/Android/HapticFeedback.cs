namespace KorvessaGames.VibrationModule.Android;

/// <summary>Haptic feedback of the engine's view, which works without the vibrator service's effects.</summary>
public static class HapticFeedback
{
    // HapticFeedbackConstants.FLAG_IGNORE_GLOBAL_SETTING
    private const int FlagIgnoreGlobalSetting = 2;

    /// <summary>The system's answer: false when the view refused the feedback or the call failed.</summary>
    public static bool Feedback(HapticFeedbackConstants key = HapticFeedbackConstants.VIRTUAL_KEY, bool overrideGlobalSetting = false)
    {
        try
        {
            var view = AndroidVibratorPlatform.HostContentView ?? throw new InvalidOperationException("There is no content view.");
            return overrideGlobalSetting
                ? view.Call<bool>("performHapticFeedback", (int)key, FlagIgnoreGlobalSetting)
                : view.Call<bool>("performHapticFeedback", (int)key);
        }
        catch (Exception e)
        {
            Vibrator.Log.Error("Error occurred while calling \"performHapticFeedback\"", e);
            return false;
        }
    }
}
