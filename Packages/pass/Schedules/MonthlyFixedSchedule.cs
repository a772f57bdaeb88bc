namespace KorvessaGames.PassModule.Schedules;

/// <summary>A season a month that ends on a fixed day of the month.</summary>
public sealed class MonthlyFixedSchedule : MonthlyRotation
{
    public const string TypeName = "MonthlyFixedDate";

    public int endDayOfMonth;

    public override string ScheduleType => TypeName;

    protected override int EndDay(int daysInMonth) => endDayOfMonth;
}
