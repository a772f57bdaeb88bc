using Engine;
using KorvessaGames.TessikModule;

namespace KorvessaGames.IsmeretModule.Tests;

[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;

/// <summary>
/// A fresh world per test with its own persistent folder and the test pass phrase, the console captured,
/// every device call recorded and a loop on a fake clock. <see cref="Restart"/> starts the world again
/// over the same folder, as the next run of the game would.
/// </summary>
[Collection("World")]
public abstract class AudioWorld : IDisposable
{
    protected const string Identifier = "com.korvessa.tests";
    private const string PassPhrase = "ismeret tests";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ismeret-tests-");
    private readonly List<(LogType type, string line)> _logged = new();

    protected AudioWorld() => StartWorld();

    protected EngineLoop Loop { get; private set; } = null!;

    protected RecordingAudioDevice Device { get; private set; } = null!;

    protected string Folder => _folder.FullName;

    protected static Ismeret Module => Ismeret.Instance;

    protected void Restart()
    {
        Domain.Reset();
        StartWorld();
    }

    /// <summary>The captured console lines of the audio module's logger, then forgets every line.</summary>
    protected (LogType type, string line)[] TakeModuleLines()
    {
        var lines = _logged.Where(l => l.line.StartsWith(Ismeret.LoggerName + ": ", StringComparison.Ordinal)).ToArray();
        _logged.Clear();
        return lines;
    }

    protected string[] TakeModuleErrors() =>
        TakeModuleLines().Where(l => l.type == LogType.Error).Select(l => l.line).ToArray();

    protected static string Line(string text) => $"Ismeret: {text}\n[{Identifier}]";

    protected static void UseConfig(IsmeretConfig config) => Resources.Register("Config/IsmeretConfig", () => config);

    /// <summary>The volume store as the next run will open it.</summary>
    protected static TessikPreferences ReopenStore() => TessikModule.Tessik.Preferences(Ismeret.StoreId, null, false);

    private void StartWorld()
    {
        Domain.Reset();
        Application.identifier = Identifier;
        Application.persistentDataPath = Folder;
        TessikPassPhrase.Set(PassPhrase);
        Debug.WriteToConsole = false;
        Debug.LineLogged += (type, line) => _logged.Add((type, line));
        Device = new RecordingAudioDevice();
        AudioOutput.Device = Device;
        Loop = new EngineLoop(new FakeClock());
    }

    public void Dispose()
    {
        Domain.Reset();
        try { _folder.Delete(recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
        GC.SuppressFinalize(this);
    }
}

/// <summary>Writes every device call as "Play name" or "Stop name".</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<string> _calls = new();

    public void Play(AudioSource source) => _calls.Add("Play " + source.name);

    public void Stop(AudioSource source) => _calls.Add("Stop " + source.name);

    public string[] Take()
    {
        var calls = _calls.ToArray();
        _calls.Clear();
        return calls;
    }
}
