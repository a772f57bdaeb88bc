using System.Reflection;
using Engine;

namespace Orlisk.Tests;

[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;

/// <summary>
/// A fresh world per test: statics reset, console lines captured, a fixed application identifier,
/// reachability from <see cref="Reachability"/>, and a loop on a fake clock.
/// </summary>
[Collection("World")]
public abstract class WorldTest : IDisposable
{
    protected const string Identifier = "com.korvessa.tests";

    private readonly List<(LogType type, string line)> _logged = new();
    private readonly string _tempFolder;
    protected readonly EngineLoop Loop;

    protected NetworkReachability Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;

    protected WorldTest()
    {
        Domain.Reset();
        _tempFolder = Directory.CreateTempSubdirectory("orlisk-tests-").FullName;
        Application.persistentDataPath = Path.Combine(_tempFolder, "data");
        Application.identifier = Identifier;
        Application.ReachabilityProbe = () => Reachability;
        Debug.WriteToConsole = false;
        Debug.LineLogged += (type, line) => { lock (_logged) _logged.Add((type, line)); };
        Loop = new EngineLoop(new FakeClock());
    }

    /// <summary>Every captured line, then forgets them.</summary>
    protected (LogType type, string line)[] TakeLines()
    {
        lock (_logged)
        {
            var lines = _logged.ToArray();
            _logged.Clear();
            return lines;
        }
    }

    /// <summary>Points the resources at an empty folder, so no configuration asset exists.</summary>
    protected void UseEmptyAssets() => Application.dataPath = Path.Combine(_tempFolder, "Assets");

    /// <summary>A console line of a message written by the logger <paramref name="logger"/>.</summary>
    protected static string Line(string logger, string text) => $"{logger}: {text}\n[{Identifier}]";

    /// <summary>A console line of a formatted message; those end with a blank after the identifier.</summary>
    protected static string FormatLine(string logger, string text) => $"{logger}: {text}\n[{Identifier}] ";

    /// <summary>Runs the start-up hooks of the framework and of <paramref name="more"/>, wave by wave, as the engine does when it loads the game.</summary>
    protected static void RunLoadHooks(params Assembly[] more)
    {
        LoadHooks.Discover(more.Prepend(typeof(KorvessaGames.Orlisk.Managers.TimeoutManager).Assembly));
        LoadHooks.Run(LoadWave.First);
        LoadHooks.Run(LoadWave.BeforeFirstScene);
        LoadHooks.Run(LoadWave.AfterFirstScene);
    }

    public void Dispose()
    {
        Domain.Reset();
        try { Directory.Delete(_tempFolder, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
        GC.SuppressFinalize(this);
    }
}
