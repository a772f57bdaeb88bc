/*
 * Logs the interstitials and rewarded videos that the fronts report as obtained or shown, and
 * keeps no state but the flag that it has subscribed. Initialize attaches the handlers, and from
 * then on the fronts' events drive everything. Obtained ads are written out in full by LogAdData,
 * while shown ads get a single debug line.
 */
using System.Globalization;
using System.Text;
using KorvessaGames.Utilities;

namespace KorvessaGames.TamberloModule;

/// <summary>Follows the loaded and shown interstitials and rewarded videos and writes each one's data to its log.</summary>
public static class TamberloFullscreenAdWrapper
{
    public const string LoggerName = "Tamberlo-FullscreenAdWrapper";

    /// <summary>
    /// Guards against a second subscription, which would log each event twice.
    /// </summary>
    private static bool _initialized;

    /// <summary>
    /// Lets Initialize subscribe again after a domain reset.
    /// </summary>
    static TamberloFullscreenAdWrapper() => Engine.Domain.RegisterReset(static () => _initialized = false);

    private static ILog Logger => LogManager.GetLogger(LoggerName);

    /// <summary>Subscribes to both fronts once, when the configuration switches the wrapper on.</summary>
    public static void Initialize()
    {
        // Tested before the flag is set, so a call made while the switch is off leaves a later
        // call free to subscribe.
        if (!Tamberlo.Settings.FullscreenAdWrapperEnabled)
        {
            Logger.Info("Not initializing TamberloFullscreenAdWrapper because it is disabled in the config. Requests will fallback to rewarded video...");
            return;
        }
        if (_initialized) return;
        _initialized = true;
        Tamberlo.Interstitial.AdDataObtained += InterstitialOnAdDataObtained;
        Tamberlo.RewardedVideo.AdDataObtained += RewardedVideoOnAdDataObtained;
        Tamberlo.Interstitial.Shown += InterstitialOnShown;
        Tamberlo.RewardedVideo.Shown += RewardedVideoOnShown;
    }

    private static void InterstitialOnAdDataObtained(AdDTO ad) => LogAdData(ad);

    private static void RewardedVideoOnAdDataObtained(AdDTO ad) => LogAdData(ad);

    private static void InterstitialOnShown(AdDTO ad) =>
        Logger.Debug("Interstitial " + ad.UID + " was shown by Tamberlo. Removing from dictionary.");

    private static void RewardedVideoOnShown(AdDTO ad) =>
        Logger.Debug("Rewarded Video " + ad.UID + " was shown by Tamberlo. Removing from dictionary.");

    private static void LogAdData(AdDTO ad)
    {
        var logger = Logger;
        // Avoids building the text when debug output is off.
        if (!logger.IsDebugEnabled) return;
        var text = new StringBuilder()
            .Append("Ad Data - ").Append(ad.UID).Append(':').Append('\n')
            .Append("  Creative ID: ").Append(ad.CreativeId).Append('\n')
            .Append("  Ecpm: ").Append(ad.Ecpm.ToString(CultureInfo.InvariantCulture)).Append('\n')
            .Append(CultureInfo.InvariantCulture, $"  Start Loading Time: {ad.StartLoadingTime}").Append('\n')
            .Append(CultureInfo.InvariantCulture, $"  End Loading Time: {ad.EndLoadingTime}").Append('\n')
            .Append("  Ad Format: ").Append(ad.Format).Append('\n');
        logger.Debug(text.ToString());
    }
}
