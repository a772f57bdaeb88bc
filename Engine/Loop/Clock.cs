using System.Diagnostics;

namespace Engine;

/// <summary>Where the loop reads the time from: the real monotonic clock in the app, a fake one in tests.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary fixed start.</summary>
    double Now { get; }
}

public sealed class RealClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    public double Now => _watch.Elapsed.TotalSeconds;
}

/// <summary>A clock that moves only when told to.</summary>
public sealed class FakeClock : IClock
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        Now += seconds;
    }
}
