using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.TessikModule;

namespace Flow.Tests;

[CollectionDefinition("Flow", DisableParallelization = true)]
public sealed class FlowCollection;

/// <summary>
/// A fresh world per test over its own data folder, with the test pass phrase, the console captured and a
/// loop on a fake clock. <see cref="Restart"/> quits and starts again over the same folder, as the next
/// run of the game would; <see cref="Crash"/> does the same without the quit.
/// </summary>
[Collection("Flow")]
public abstract class FlowWorld : IDisposable
{
    protected const string Identifier = "com.korvessa.flow.tests";
    protected const string PlayerDataEntry = Identifier + PlayerDataManager.PreferencesStoreSuffix;
    private const string PassPhrase = "FlowTests0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("flow-tests-");
    private readonly List<(LogType type, string line)> _logged = new();

    protected FlowWorld() => StartWorld();

    protected EngineLoop Loop { get; private set; } = null!;

    protected string DataFolder => Path.Combine(_folder.FullName, "data");

    protected void Restart()
    {
        Application.RunQuit();
        StartWorld();
    }

    protected void Crash() => StartWorld();

    protected static void UseGameConfig(GameConfig config) => Resources.Register("Config/GameConfig", () => config);

    /// <summary>Points the resources at a folder that holds the commit text alone (none for null), and no configuration asset.</summary>
    protected void UseAssetsWithCommitText(string? commit)
    {
        var resources = Directory.CreateDirectory(Path.Combine(DataFolder, "Assets", "Resources"));
        if (commit is not null) File.WriteAllText(Path.Combine(resources.FullName, CommitHash.ResourcePath + ".txt"), commit);
        Application.dataPath = resources.Parent!.FullName;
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

    /// <summary>The texts written by the named logger, without the identifier line.</summary>
    protected string[] TakeLoggerTexts(string logger, LogType? type = null) =>
        TakeLines()
            .Where(l => l.line.StartsWith(logger + ": ", StringComparison.Ordinal) && (type is null || l.type == type))
            .Select(l => l.line[(logger.Length + 2)..].Split("\n[" + Identifier + "]")[0])
            .ToArray();

    private void StartWorld()
    {
        Domain.Reset();
        Application.identifier = Identifier;
        Application.persistentDataPath = DataFolder;
        Application.ReachabilityProbe = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
        TessikPassPhrase.Set(PassPhrase);
        Debug.WriteToConsole = false;
        lock (_logged) _logged.Clear();
        Debug.LineLogged += (type, line) =>
        {
            lock (_logged) _logged.Add((type, line));
        };
        Loop = new EngineLoop(new FakeClock());
    }

    public void Dispose()
    {
        Domain.Reset();
        try
        {
            _folder.Delete(recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
        GC.SuppressFinalize(this);
    }
}
