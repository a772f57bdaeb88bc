using System.Globalization;

namespace KorvessaGames.PassModule.Schedules;

/// <summary>Days counted from 1 January every year; an end day at or before the start day ends in the next year.</summary>
public sealed class DayOfYearSchedule : YearlySchedule
{
    public const string TypeName = "DayOfYear";

    private const int LongestYear = 366;

    public int startDayOfYear;
    public int endDayOfYear;

    public override string ScheduleType => TypeName;

    protected override string? Fault() => startDayOfYear is >= 1 and <= LongestYear && endDayOfYear is >= 1 and <= LongestYear
        ? null
        : string.Format(CultureInfo.InvariantCulture, "its days of the year must be 1 to {0} (start {1}, end {2}).", LongestYear, startDayOfYear,
            endDayOfYear);

    protected override (DateTime start, DateTime end) SeasonOf(int year) =>
        (NewYear(year).AddDays(startDayOfYear - 1), NewYear(startDayOfYear >= endDayOfYear ? year + 1 : year).AddDays(endDayOfYear - 1));
}
