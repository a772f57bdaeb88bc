using System.Diagnostics;
using System.Globalization;

namespace App.Host;

/// <summary>
/// The average wall and processor time of the last frames of a run, the time to the first frame and the resident
/// memory at the end, so the window's figures on one level can be set beside another's (and beside a bare window).
/// The frame-rate cap is lifted while it measures, so the number is what the frame costs.
/// </summary>
public sealed class FrameTimeProbe(int measuredFrames, int totalFrames)
{
    private long _start;
    private TimeSpan _processorStart;

    /// <summary>Call once the window's very first frame has been presented.</summary>
    public static void FirstFramePresented()
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "first frame: {0:0} ms after the process started", sinceStart.TotalMilliseconds));
    }

    /// <summary>Call once a counted frame has been presented; <paramref name="frame"/> counts from 1.</summary>
    public void FramePresented(int frame)
    {
        if (frame == totalFrames - measuredFrames)
        {
            _start = Stopwatch.GetTimestamp();
            _processorStart = Process.GetCurrentProcess().TotalProcessorTime;
        }
        if (frame != totalFrames) return;
        var milliseconds = Stopwatch.GetElapsedTime(_start).TotalMilliseconds / measuredFrames;
        var processor = (Process.GetCurrentProcess().TotalProcessorTime - _processorStart).TotalMilliseconds / measuredFrames;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "frame time: {0:0.00} ms average over the last {1} frames ({2:0} fps), processor {3:0.00} ms a frame",
            milliseconds, measuredFrames, 1000.0 / milliseconds, processor));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "resident memory: {0:0} MB", Environment.WorkingSet / (1024.0 * 1024.0)));
    }
}
