using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.PassModule.Utility;

namespace KorvessaGames.PassModule.Schedules;

/// <summary>Seasons that take turns, counted in periods from a first start date.</summary>
public abstract class RotationSchedule : SeasonSchedule
{
    /// <summary>The season ids in turn; the period counted from the first start picks one.</summary>
    public string[]? seasonIds;

    public SerializableDateTime? firstStartDate;

    public override void InitSchedule()
    {
        if (seasonIds is not { Length: > 0 } ids)
        {
            NoSeasonIds();
            return;
        }
        if (firstStartDate is not { HasDate: true } first)
        {
            Refuse("it has no readable first start date.");
            return;
        }
        if (Fault() is { } fault)
        {
            Refuse(fault);
            return;
        }
        var now = DateTimeUtility.UtcNow;
        var (start, period) = now <= first.DateTime ? (first.DateTime, 0L) : PeriodOf(first.DateTime, now);
        SetSeason(start, EndOf(start), ids[(int)(period % ids.Length)]);
    }

    /// <summary>What else makes the configuration impossible, or null when it is fine.</summary>
    protected virtual string? Fault() => null;

    /// <summary>What a schedule without season ids does.</summary>
    protected virtual void NoSeasonIds() => Refuse("it has no season ids.");

    /// <summary>The start of the period that holds <paramref name="now"/>, which is after <paramref name="first"/>, and that period's number.</summary>
    protected abstract (DateTime start, long period) PeriodOf(DateTime first, DateTime now);

    protected abstract DateTime EndOf(DateTime start);
}
