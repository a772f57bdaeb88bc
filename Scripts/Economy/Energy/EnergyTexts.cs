using System.Globalization;

namespace Game;

/// <summary>The texts the energy events carry.</summary>
internal static class EnergyTexts
{
    public const string Full = "FULL";
    public const string Unlimited = "∞";

    private const int SecondsPerHour = 3600;

    public static string Amount(int energy) => energy.ToString(CultureInfo.InvariantCulture);

    /// <summary>Minutes and seconds of the period left, without hours; both negative while passed periods are credited.</summary>
    public static string RechargeTimeLeft(TimeSpan left) =>
        left.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + left.Seconds.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Hours, minutes and seconds from an hour on, else minutes and seconds.</summary>
    public static string UnlimitedTimeLeft(long seconds) => seconds >= SecondsPerHour
        ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", seconds / SecondsPerHour, seconds % SecondsPerHour / 60, seconds % 60)
        : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);
}
