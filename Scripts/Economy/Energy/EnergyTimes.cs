using System.Globalization;
using Engine;
using KorvessaGames.Orlisk.Utilities;

namespace Game;

/// <summary>
/// The energy timers kept in the engine's preferences, in the invariant culture. A text that does not
/// parse counts as missing; a recharge start that lies ahead (the clock was set back) is taken as now.
/// </summary>
internal static class EnergyTimes
{
    private const string UnlimitedTimeStartTimeKey = "UnlimitedTimeStartTime";
    private const string UnlimitedEnergyTimeInSecondsKey = "UnlimitedEnergyTimeInSeconds";
    private const string RoundTripFormat = "O";
    private const DateTimeStyles Utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    /// <summary>Before any window could have started, so a missing start opens none.</summary>
    private static readonly DateTime NoUnlimitedStart = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The stored start of the recharge period; now when there is none.</summary>
    public static DateTime ReadRechargeStart()
    {
        var now = DateTimeUtility.UtcNow;
        if (!DateTime.TryParseExact(PlayerPrefs.GetString(EnergyManager.RechargeStartTimeKey), EnergyManager.Format, CultureInfo.InvariantCulture, Utc, out var start)) return now;
        if (start <= now) return start;
        // Kept as now, so the period the player is in survives a restart.
        StoreRechargeStart(now);
        return now;
    }

    public static void StoreRechargeStart(DateTime start) =>
        PlayerPrefs.SetString(EnergyManager.RechargeStartTimeKey, start.ToUniversalTime().ToString(EnergyManager.Format, CultureInfo.InvariantCulture));

    public static int UnlimitedEnergyTimeInSeconds => PlayerPrefs.GetInt(UnlimitedEnergyTimeInSecondsKey);

    /// <summary>
    /// Seconds left of the unlimited window, 0 when none runs. A clock set back before the window's start never
    /// makes it longer than it is.
    /// </summary>
    public static double UnlimitedTimeLeft()
    {
        var text = PlayerPrefs.GetString(UnlimitedTimeStartTimeKey);
        var start = DateTime.TryParseExact(text, RoundTripFormat, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var stored)
            ? stored.ToUniversalTime()
            : NoUnlimitedStart;
        var length = Math.Max(0, UnlimitedEnergyTimeInSeconds);
        return Math.Clamp((start - DateTimeUtility.UtcNow).TotalSeconds + length, 0, length);
    }

    public static void StartUnlimitedWindow(int seconds)
    {
        PlayerPrefs.SetString(UnlimitedTimeStartTimeKey, DateTimeUtility.UtcNow.ToString(RoundTripFormat, CultureInfo.InvariantCulture));
        PlayerPrefs.SetInt(UnlimitedEnergyTimeInSecondsKey, seconds);
    }

    public static void ExtendUnlimitedWindow(int seconds) =>
        PlayerPrefs.SetInt(UnlimitedEnergyTimeInSecondsKey, UnlimitedEnergyTimeInSeconds + seconds);
}
