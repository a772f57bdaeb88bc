namespace KorvessaGames.PassModule.Schedules;

/// <summary>A season a month, starting each month on the day of the month of the first start.</summary>
public abstract class MonthlyRotation : RotationSchedule
{
    protected override (DateTime start, long period) PeriodOf(DateTime first, DateTime now) =>
        (Day(now.Year, now.Month, first.Day), (now.Year - first.Year) * 12L + now.Month - first.Month);

    protected override DateTime EndOf(DateTime start)
    {
        var days = DateTime.DaysInMonth(start.Year, start.Month);
        return Day(start.Year, start.Month, Math.Clamp(EndDay(days), 1, days));
    }

    /// <summary>The end day in a month of <paramref name="daysInMonth"/> days, before clamping into the month.</summary>
    protected abstract int EndDay(int daysInMonth);
}
