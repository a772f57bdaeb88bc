using System.Globalization;

namespace KorvessaGames.PassModule.Schedules;

/// <summary>The same calendar dates every year; an end month before the start month (or the same month, earlier day) ends in the next year.</summary>
public sealed class FixedDateSchedule : YearlySchedule
{
    public const string TypeName = "FixedDate";

    public int startDay;
    public int startMonth;
    public int endDay;
    public int endMonth;

    public override string ScheduleType => TypeName;

    private bool EndsNextYear => endMonth < startMonth || (endMonth == startMonth && endDay < startDay);

    protected override string? Fault() => IsMonth(startMonth) && IsMonth(endMonth)
        ? null
        : string.Format(CultureInfo.InvariantCulture, "its months must be 1 to 12 (start month {0}, end month {1}).", startMonth, endMonth);

    protected override (DateTime start, DateTime end) SeasonOf(int year) =>
        (Day(year, startMonth, startDay), Day(EndsNextYear ? year + 1 : year, endMonth, endDay));
}
