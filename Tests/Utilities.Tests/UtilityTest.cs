using Engine;

namespace Utilities.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UtilityWorldCollection
{
    public const string Name = "Utility world";
}

/// <summary>A fresh world per test: statics reset, its own persistent folder, no configuration assets, the console captured, a loop on a fake clock.</summary>
[Collection(UtilityWorldCollection.Name)]
public abstract class UtilityTest : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("utilities-tests-");
    private readonly List<(LogType Type, string Line)> _logged = [];

    protected UtilityTest()
    {
        Domain.Reset();
        Application.persistentDataPath = Path.Combine(_folder.FullName, "data");
        Application.dataPath = Path.Combine(_folder.FullName, "Assets");
        Debug.WriteToConsole = false;
        Debug.LineLogged += (type, line) =>
        {
            lock (_logged) _logged.Add((type, line));
        };
        Loop = new EngineLoop(Clock);
    }

    protected FakeClock Clock { get; } = new();

    protected EngineLoop Loop { get; }

    protected (LogType Type, string Line)[] TakeLines()
    {
        lock (_logged)
        {
            var lines = _logged.ToArray();
            _logged.Clear();
            return lines;
        }
    }

    public void Dispose()
    {
        Domain.Reset();
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }
}
