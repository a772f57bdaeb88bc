using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.EngineBench;

/// <summary>One engine frame with 1,000 live components doing trivial work; steady state must allocate nothing.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private EngineLoop _loop = null!;
    private FakeClock _clock = null!;

    [Params(1000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Domain.Reset();
        _clock = new FakeClock();
        _loop = new EngineLoop(_clock);
        for (var i = 0; i < Components; i++)
            new GameObject($"Counter {i}").AddComponent<Counter>();
        // Past Start and the first-frame work, into steady state.
        for (var i = 0; i < 10; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _clock.Advance(1.0 / 60.0);
        _loop.Tick();
    }

    [GlobalCleanup]
    public void Cleanup() => Domain.Reset();

    private sealed class Counter : Behaviour
    {
        private float _elapsed;
        protected override void Update() => _elapsed += Time.deltaTime;
        protected override void LateUpdate() => _elapsed *= 0.5f;
    }
}
