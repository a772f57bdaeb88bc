using TestSupport;

namespace Utilities.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UtilityWorldCollection
{
    public const string Name = "Utility world";
}

/// <summary>A fresh world per test with no configuration assets.</summary>
[Collection(UtilityWorldCollection.Name)]
public abstract class UtilityTest : EngineWorldTest
{
    protected override void PrepareRun() => UseEmptyAssets();
}
