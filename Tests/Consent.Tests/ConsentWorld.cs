using Engine;
using TestSupport;

namespace Consent.Tests;

[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;

/// <summary>A fresh world per test: statics reset, console lines captured, a loop on a fake clock.</summary>
[Collection("World")]
public abstract class ConsentWorld : EngineWorldTest
{
    // Loopback servers answer the network tests; the machine's own network plays no part.
    protected override void PrepareRun() => Application.ReachabilityProbe = static () => NetworkReachability.ReachableViaLocalAreaNetwork;

    protected static void UseConfig<T>(T config) where T : class => Resources.Register("Config/" + typeof(T).Name, () => config);
}
