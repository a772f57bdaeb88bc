using KorvessaGames.Orlisk.Utilities;

namespace KorvessaGames.PassModule.Schedules;

/// <summary>
/// A season that comes back every year. A season that reaches into the next year is still running early in that
/// year: the cycle that began last year is taken while it has not ended, else this year's.
/// </summary>
public abstract class YearlySchedule : SeasonSchedule
{
    /// <summary>The season id of every year's season.</summary>
    public string seasonId = "";

    public override void InitSchedule()
    {
        if (Fault() is { } fault)
        {
            Refuse(fault);
            return;
        }
        var now = DateTimeUtility.UtcNow;
        var (start, end) = SeasonOf(now.Year - 1);
        if (now >= end) (start, end) = SeasonOf(now.Year);
        SetSeason(start, end, seasonId);
    }

    /// <summary>What makes the configured dates impossible, or null when they are fine.</summary>
    protected abstract string? Fault();

    /// <summary>The season of the cycle that begins in <paramref name="year"/>.</summary>
    protected abstract (DateTime start, DateTime end) SeasonOf(int year);
}
