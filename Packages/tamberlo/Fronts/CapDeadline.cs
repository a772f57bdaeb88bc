using Engine;
using KorvessaGames.Orlisk.Utilities;

namespace KorvessaGames.TamberloModule;

/// <summary>
/// A next-show time kept in the module's store as wall time, so it holds across runs, and counted within
/// a run on the monotonic clock, so a changed device clock neither lifts nor stretches a cap.
/// </summary>
internal sealed class CapDeadline(string key, Func<double> longestCapSeconds)
{
    private double? _deadline;

    /// <summary>Seconds until the next show is allowed; 0 or negative when not capped.</summary>
    public double Remaining => Deadline - Time.realtimeSinceStartupAsDouble;

    public DateTime NextShowTime
    {
        get => DateTimeUtility.UtcNow.AddSeconds(Remaining);
        set
        {
            var utc = value.ToUniversalTime();
            Tamberlo.Store.Set(key, utc);
            _deadline = Time.realtimeSinceStartupAsDouble + (utc - DateTimeUtility.UtcNow).TotalSeconds;
        }
    }

    private double Deadline => _deadline ??= LoadDeadline();

    private double LoadDeadline()
    {
        var now = DateTimeUtility.UtcNow;
        var remaining = (Tamberlo.Store.Get(key, now) - now).TotalSeconds;
        // A stored time far ahead comes from a clock set forward: it never holds longer than a cap could.
        var longest = Math.Max(0d, longestCapSeconds());
        if (remaining > longest) remaining = longest;
        return Time.realtimeSinceStartupAsDouble + remaining;
    }
}
