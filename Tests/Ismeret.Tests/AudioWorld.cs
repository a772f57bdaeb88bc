using Engine;
using KorvessaGames.TessikModule;
using KorvessaGames.Utilities;
using TestSupport;

namespace KorvessaGames.IsmeretModule.Tests;

[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;

/// <summary>
/// A fresh world per test with the test pass phrase and every device call recorded. <see cref="Restart"/>
/// starts the world again over the same folder, as the next run of the game would.
/// </summary>
[Collection("World")]
public abstract class AudioWorld : EngineWorldTest
{
    protected const string Identifier = "com.korvessa.tests";
    private const string PassPhrase = "ismeret tests";

    protected RecordingAudioDevice Device { get; private set; } = null!;

    protected string Folder => DataFolder;

    protected static Ismeret Module => Ismeret.Instance;

    protected void Restart() => StartRun();

    /// <summary>The captured console lines of the audio module's logger, then forgets every line.</summary>
    protected (LogType type, string line)[] TakeModuleLines() => TakeLoggerLines(Ismeret.LoggerName);

    protected string[] TakeModuleErrors() =>
        TakeModuleLines().Where(l => l.type == LogType.Error).Select(l => l.line).ToArray();

    protected static string Line(string text) => $"Ismeret: {text}\n[{Identifier}]";

    /// <summary>The module's debug lines pass; the shipped logger configuration keeps them out.</summary>
    protected static void LetDebugLinesThrough() =>
        Resources.Register(LogManager.ConfigPath, () => new LoggerConfig { Loggers = { [Ismeret.LoggerName] = LogLevel.Debug } });

    protected static void UseConfig(IsmeretConfig config) => Resources.Register("Config/IsmeretConfig", () => config);

    /// <summary>The volume store as the next run will open it.</summary>
    protected static TessikPreferences ReopenStore() => TessikModule.Tessik.Preferences(Ismeret.StoreId, null, false);

    protected override void PrepareRun()
    {
        Application.identifier = Identifier;
        TessikPassPhrase.Set(PassPhrase);
        Device = new RecordingAudioDevice();
        AudioOutput.Device = Device;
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
