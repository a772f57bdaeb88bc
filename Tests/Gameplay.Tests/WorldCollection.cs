namespace Gameplay.Tests;

/// <summary>The tests that use the world run one at a time: the engine and its singletons are process-wide.</summary>
[CollectionDefinition("Flow", DisableParallelization = true)]
public sealed class FlowCollection;
