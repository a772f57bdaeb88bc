global using Xunit;
using Engine;

namespace KorvessaGames.ObjectPoolUtility.Tests;

[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;

/// <summary>A fresh world per test with a loop on a fake clock and the console captured.</summary>
[Collection("World")]
public abstract class PoolWorld : IDisposable
{
    protected readonly EngineLoop Loop;
    protected readonly List<string> Warnings = new();

    protected PoolWorld()
    {
        Domain.Reset();
        Debug.WriteToConsole = false;
        Debug.LineLogged += (type, line) => { if (type == LogType.Warning) Warnings.Add(line); };
        Loop = new EngineLoop(new FakeClock());
    }

    public void Dispose()
    {
        Domain.Reset();
        GC.SuppressFinalize(this);
    }
}
