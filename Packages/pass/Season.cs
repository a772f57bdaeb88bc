using KorvessaGames.PassModule.Schedules;

namespace KorvessaGames.PassModule;

/// <summary>
/// The season in progress. Its dates and id are taken from the schedule when it is found, because the schedules
/// are computed again at every check and move on to their next period.
/// </summary>
public sealed class Season(SeasonSchedule schedule, SeasonPass pass, SeasonPassLevel levels)
{
    public SeasonSchedule Schedule { get; } = schedule;
    public SeasonPass Pass { get; } = pass;
    public SeasonPassLevel Levels { get; } = levels;
    public string SeasonID { get; } = schedule.SeasonID;
    public DateTime StartDate { get; } = schedule.StartDate;
    public DateTime EndDate { get; } = schedule.EndDate;
}
