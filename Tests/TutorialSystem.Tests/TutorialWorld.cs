using KorvessaGames.GameUtilities;

// The tutorial tests over the bare player data and those over the game's level world share the process-wide engine: none run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace TutorialSystem.Tests;

/// <summary>The tests that use the world run one at a time: the engine and its singletons are process-wide.</summary>
[CollectionDefinition("Tutorials", DisableParallelization = true)]
public sealed class TutorialsCollection;

/// <summary>A fresh world with the player data loaded.</summary>
[Collection("Tutorials")]
public abstract class TutorialWorld : FlowWorld
{
    protected TutorialWorld() => PlayerDataManager.Instance.Initialize();
}
