using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.EngineBench;

/// <summary>One engine frame with 1,000 live components doing trivial work; steady state must allocate nothing.</summary>
public class FrameBenchmark : SteadyFrameBenchmark
{
    [Params(1000)]
    public int Components { get; set; }

    protected override void Populate()
    {
        for (var i = 0; i < Components; i++)
            new GameObject($"Counter {i}").AddComponent<Counter>();
    }

    private sealed class Counter : Behaviour
    {
        private float _elapsed;
        protected override void Update() => _elapsed += Time.deltaTime;
        protected override void LateUpdate() => _elapsed *= 0.5f;
    }
}
