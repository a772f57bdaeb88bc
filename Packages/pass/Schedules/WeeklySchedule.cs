namespace KorvessaGames.PassModule.Schedules;

/// <summary>
/// A season a week, weeks counted from the first start date and its time of day; a duration under seven days
/// leaves a gap without a season before the next week.
/// </summary>
public sealed class WeeklySchedule : RotationSchedule
{
    public const string TypeName = "Weekly";

    private const int DaysInWeek = 7;

    public int durationInDays = DaysInWeek;

    public override string ScheduleType => TypeName;

    protected override string? Fault() => durationInDays is >= 1 and <= DaysInWeek
        ? null
        : "its duration must be 1 to 7 days, not " + durationInDays.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".";

    /// <summary>Without ids the rotation has nothing to run and is quietly never active.</summary>
    protected override void NoSeasonIds() => ClearSeason();

    protected override (DateTime start, long period) PeriodOf(DateTime first, DateTime now)
    {
        var weeks = (long)((now - first).TotalDays / DaysInWeek);
        return (first.AddDays(DaysInWeek * weeks), weeks);
    }

    protected override DateTime EndOf(DateTime start) => start.AddDays(durationInDays);
}
