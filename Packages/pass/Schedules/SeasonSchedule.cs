using Engine;
using KorvessaGames.Orlisk.Utilities;

namespace KorvessaGames.PassModule.Schedules;

/// <summary>
/// When a season runs and which season it runs. All dates are UTC days at 00:00; a season runs from its start
/// inclusive to its end exclusive. A schedule whose configuration holds an impossible date is refused: it logs
/// the fault once and is never active.
/// </summary>
public abstract class SeasonSchedule
{
    protected string CurrentSeasonID = "";
    private DateTime startDate = DateTime.MinValue;
    private DateTime endDate = DateTime.MinValue;
    private bool _refusalLogged;

    public string SeasonID => CurrentSeasonID;
    public DateTime StartDate => startDate;
    public DateTime EndDate => endDate;

    public abstract string ScheduleType { get; }

    public virtual bool IsActive()
    {
        var now = DateTimeUtility.UtcNow;
        return StartDate <= now && now < EndDate;
    }

    /// <summary>Computes the dates and the season id from the current time.</summary>
    public abstract void InitSchedule();

    /// <summary>Sets what <see cref="InitSchedule"/> computed.</summary>
    protected void SetSeason(DateTime start, DateTime end, string seasonId)
    {
        startDate = start;
        endDate = end;
        CurrentSeasonID = seasonId;
    }

    /// <summary>Clears the dates and id, so the schedule is not active.</summary>
    protected void ClearSeason() => SetSeason(DateTime.MinValue, DateTime.MinValue, "");

    /// <summary>Clears the season and logs why, once per schedule, since the schedules are computed again at every check.</summary>
    protected void Refuse(string fault)
    {
        ClearSeason();
        if (_refusalLogged) return;
        _refusalLogged = true;
        Debug.LogError("Season schedule " + ScheduleType + " is skipped: " + fault);
    }

    /// <summary>A month is 1 to 12; there is nothing to clamp it to.</summary>
    protected static bool IsMonth(int month) => month is >= 1 and <= 12;

    /// <summary>The day <paramref name="day"/> of a month at 00:00 UTC, the day clamped into the month.</summary>
    protected static DateTime Day(int year, int month, int day) =>
        new(year, month, Math.Clamp(day, 1, DateTime.DaysInMonth(year, month)), 0, 0, 0, DateTimeKind.Utc);

    /// <summary>1 January of <paramref name="year"/> at 00:00 UTC.</summary>
    protected static DateTime NewYear(int year) => new(year, 1, 1, 0, 0, 0, DateTimeKind.Utc);
}
