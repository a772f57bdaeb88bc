namespace KorvessaGames.PassModule.Schedules;

/// <summary>The kinds of schedule; configuration names a kind by its <see cref="SeasonSchedule.ScheduleType"/> text, not by this number.</summary>
public enum SeasonScheduleType
{
    FixedDate = 0,
    DayOfYear = 1,
    Monthly = 2,
    MonthlyFixed = 3,
    Weekly = 4,
}
