using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// Base of the per-frame benchmarks: a fresh world on a fake clock, filled by <see cref="Populate"/>,
/// warmed into steady state, then one 60 fps frame per operation.
/// </summary>
[MemoryDiagnoser]
public abstract class SteadyFrameBenchmark
{
    private EngineLoop _loop = null!;
    private FakeClock _clock = null!;

    /// <summary>Frames run after populating, past starts and first-frame work.</summary>
    protected virtual int WarmUpFrames => 10;

    protected abstract void Populate();

    [GlobalSetup]
    public void Setup()
    {
        Domain.Reset();
        _clock = new FakeClock();
        _loop = new EngineLoop(_clock);
        Populate();
        for (var i = 0; i < WarmUpFrames; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _clock.Advance(1.0 / 60.0);
        _loop.Tick();
    }

    [GlobalCleanup]
    public void Cleanup() => Domain.Reset();
}
