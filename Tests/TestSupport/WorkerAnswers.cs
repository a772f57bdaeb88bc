using System.Diagnostics;

namespace TestSupport;

/// <summary>
/// Waits for answers that come from worker threads (an SDK stand-in's callback, an HTTP answer, a file read): the
/// cut-off is real time, with room for a loaded machine, never a count of frames, which a busy machine outruns.
/// </summary>
public static class WorkerAnswers
{
    /// <summary>How long an answer may take on a machine shared by several builds.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Runs frames <paramref name="pause"/> of real time apart (2 ms unless given) until the condition holds; answers
    /// whether it holds. A longer pause keeps game time near real time where a start time-out runs on the fake clock.
    /// </summary>
    public static bool RunFramesUntil(Func<bool> until, Action runFrame, TimeSpan? pause = null)
    {
        var between = pause ?? TimeSpan.FromMilliseconds(2);
        var clock = Stopwatch.StartNew();
        while (!until() && clock.Elapsed < Patience)
        {
            runFrame();
            Thread.Sleep(between);
        }
        return until();
    }
}
