global using Xunit;
using Engine;
using TestSupport;

namespace KorvessaGames.ObjectPoolUtility.Tests;

[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;

/// <summary>A fresh world per test with a loop on a fake clock and the console captured.</summary>
[Collection("World")]
public abstract class PoolWorld : EngineWorldTest
{
    protected IReadOnlyList<string> Warnings => LinesOf(LogType.Warning);
}
