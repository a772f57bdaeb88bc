namespace KorvessaGames.GameUtilities;

/// <summary>The timing record of one level: start, end and the pauses in between.</summary>
public sealed class LevelTimeStat
{
    public DateTime? StartTime { get; set; }
    public DateTime? EndTime { get; set; }
    public List<(DateTime start, DateTime end)> PauseIntervals { get; } = new();

    /// <summary>Seconds from start to end without the pauses; 0 until both ends are set.</summary>
    public double Duration
    {
        get
        {
            if (StartTime is not { } start || EndTime is not { } end) return 0d;
            var seconds = (end - start).TotalSeconds;
            foreach (var (pauseStart, pauseEnd) in PauseIntervals) seconds -= (pauseEnd - pauseStart).TotalSeconds;
            return seconds;
        }
    }
}
