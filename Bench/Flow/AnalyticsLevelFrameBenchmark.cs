using BenchmarkDotNet.Attributes;
using Engine;
using Game;
using Game.Managers;
using Game.PerformanceSystem;
using KorvessaGames.VantrellModule;

namespace Bench.FlowBench;

/// <summary>
/// A calm frame of the sample level in play with the analytics providers registered but not started, so the
/// level's start and a run of custom events wait in their held queues, with and without the frame-rate
/// tracker sampling. Both allocate nothing per frame: sampling writes into the tracker's reserved list.
/// </summary>
public class AnalyticsLevelFrameBenchmark : SteadyFrameBenchmark
{
    private string _folder = null!;

    [Params(false, true)]
    public bool Sampling { get; set; }

    // Past the first sample's delay, so the sampled frames are measured.
    protected override int WarmUpFrames => 300;

    protected override void Populate()
    {
        _folder = Directory.CreateTempSubdirectory("analytics-bench-").FullName;
        var loop = LevelBenchWorld.Create(_folder, EngineLoop.Current);
        FirebaseAnalyticsService.Inject();
        AdjustAnalyticsService.Inject();
        LevelBenchWorld.PlaySampleLevel(loop);
        AnalyticsManager.SendStartEvent();
        for (var i = 0; i < 100; i++) AnalyticsManager.SendFirebaseUIEvent("button_click", "bench_" + i);
        if (FirebaseAnalyticsService.Instance.HeldCount == 0) throw new InvalidOperationException("The analytics sends were not held.");
        var tracker = PerformanceTracker.Instance;
        if (Sampling) tracker.Initialize();
        else tracker.Clear();
    }
}
