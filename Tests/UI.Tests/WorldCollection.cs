// The shell tests and the screen tests over the game's level world share the process-wide engine: none run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace UI.Tests;

/// <summary>The collection the level worlds put their tests in.</summary>
[CollectionDefinition("Flow", DisableParallelization = true)]
public sealed class FlowCollection;
