/*
 * Feeds PerformanceTracker hand-made frames and checks the sampling rhythm, the report's figures
 * and the limit on stored samples. Sample takes the elapsed time first and the frame time second,
 * so tests control time exactly without running frames. A single two-second call gets past the
 * warm-up without leaving a sample.
 */
using Game.PerformanceSystem;
using TestSupport;

namespace Analytics.Tests;

public sealed class PerformanceTrackerTests : EngineWorldTest
{
    private static PerformanceTracker NewTracker()
    {
        var tracker = new Engine.GameObject("tracker").AddComponent<PerformanceTracker>();
        tracker.Initialize();
        return tracker;
    }

    [Fact]
    public void ATrackerMadeBeforeTheGameSceneMakesNoLevelManagerOfItsOwn()
    {
        // Merely reading Instance must not bring a LevelManager into being as a side effect.
        _ = PerformanceTracker.Instance;
        Assert.Null(Engine.EngineObject.FindObjectOfType<Game.LevelManager>());
    }

    [Fact]
    public void TheTenthSampleComesAfterFourAndAHalfSeconds()
    {
        var tracker = NewTracker();
        // The first eight calls use up the two-second warm-up and the next nine each store a
        // sample. Nine are too few for a report, and asking for one leaves tracking on.
        for (var i = 0; i < 17; i++) tracker.Sample(0.25f, 1f / 60f);
        Assert.Equal(9, tracker.SampleCount);
        Assert.Null(tracker.GenerateReport());
        Assert.True(tracker.IsTracking);
        tracker.Sample(0.25f, 1f / 60f);
        Assert.Equal(10, tracker.SampleCount);
    }

    [Fact]
    public void ReportOfKnownSamples()
    {
        var tracker = NewTracker();
        // Powers of two, so each frame time and its rate are exact.
        float[] rates = [64, 4, 2048, 128, 32, 16, 1024, 8, 512, 256];
        tracker.Sample(2.0f, 1f);
        foreach (var rate in rates) tracker.Sample(0.25f, 1f / rate);
        // Sorted, the rates run 4, 8, 16 up to 2048. The median is (64 + 128) / 2 = 96 and the
        // mean 4092 / 10 = 409.2, given as 409. Percentiles are actual samples: P25 is the third,
        // P75 the eighth. A successful report also stops tracking and clears the samples.
        var report = tracker.GenerateReport()!;
        Assert.Equal(10, report.Samples);
        Assert.Equal(4, report.MinFPS);
        Assert.Equal(2048, report.MaxFPS);
        Assert.Equal(96, report.MedianFPS);
        Assert.Equal(409, report.AverageFPS);
        Assert.Equal(4, report.P10);
        Assert.Equal(16, report.P25);
        Assert.Equal(512, report.P75);
        Assert.Equal(1024, report.P90);
        Assert.False(tracker.IsTracking);
        Assert.Equal(0, tracker.SampleCount);
    }

    /// <summary>
    /// The means are 2.5 and 3.5; rounding halves upward would give 3 for the first row.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 2)]
    [InlineData(3, 4, 4)]
    public void AveragesHalfwayGoToTheEvenNeighbour(float low, float high, double expected)
    {
        var tracker = NewTracker();
        tracker.Sample(2.0f, 1f);
        for (var i = 0; i < 10; i++) tracker.Sample(0.25f, 1f / (i % 2 == 0 ? low : high));
        Assert.Equal(expected, tracker.GenerateReport()!.AverageFPS);
    }

    [Fact]
    public void TheFiveHundredAndFirstSampleReplacesTheFirst()
    {
        var tracker = NewTracker();
        tracker.Sample(2.0f, 1f);
        // The one slow frame, at 5 FPS. If it survived the 500 that follow, MinFPS would be 5
        // instead of 60.
        tracker.Sample(0.25f, 1f / 5f);
        for (var i = 0; i < 500; i++) tracker.Sample(0.25f, 1f / 60f);
        Assert.Equal(500, tracker.SampleCount);
        Assert.Equal(60, tracker.GenerateReport()!.MinFPS);
    }
}
