using System.Diagnostics;
using System.Globalization;

namespace App.Host;

/// <summary>
/// The average wall time of the last frames of a run, so the window's frame rate on one level can be set beside
/// another's. The frame-rate cap is lifted while it measures, so the number is what the frame costs.
/// </summary>
public sealed class FrameTimeProbe(int measuredFrames, int totalFrames)
{
    private long _start;

    /// <summary>Call once a frame has been presented; <paramref name="frame"/> counts from 1.</summary>
    public void FramePresented(int frame)
    {
        if (frame == totalFrames - measuredFrames) _start = Stopwatch.GetTimestamp();
        if (frame != totalFrames) return;
        var milliseconds = Stopwatch.GetElapsedTime(_start).TotalMilliseconds / measuredFrames;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "frame time: {0:0.00} ms average over the last {1} frames ({2:0} fps)",
            milliseconds, measuredFrames, 1000.0 / milliseconds));
    }
}
