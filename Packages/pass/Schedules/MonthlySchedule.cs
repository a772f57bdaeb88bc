namespace KorvessaGames.PassModule.Schedules;

/// <summary>A season a month that ends <see cref="monthEndOffset"/> days before the month's last day.</summary>
public sealed class MonthlySchedule : MonthlyRotation
{
    public const string TypeName = "Monthly";

    public int monthEndOffset;

    public override string ScheduleType => TypeName;

    protected override int EndDay(int daysInMonth) => daysInMonth - monthEndOffset;
}
