using Engine;

namespace TestSupport;

/// <summary>
/// A fresh engine world per test: statics reset, a temp folder of its own for persistent data, the console
/// captured and a loop on a fake clock. <see cref="StartRun"/> starts the next run over the same folder,
/// as the next launch of the game would.
/// </summary>
public abstract class EngineWorldTest : IDisposable
{
    /// <summary>One frame at sixty frames a second.</summary>
    protected const float SixtiethOfASecond = 1f / 60f;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("engine-world-");
    private readonly List<(LogType type, string line, int thread)> _logged = [];

    protected EngineWorldTest() => StartRun();

    /// <summary>Can be replaced by a test that makes its own loop after a mid-test <see cref="Domain.Reset"/>.</summary>
    protected EngineLoop Loop { get; set; } = null!;

    protected FakeClock Clock { get; private set; } = null!;

    /// <summary>The temp folder of this test; it holds <see cref="DataFolder"/> and the optional assets folder.</summary>
    protected string TempFolder => _folder.FullName;

    /// <summary>Where <see cref="Application.persistentDataPath"/> points, the same in every run of the test.</summary>
    protected string DataFolder => Path.Combine(TempFolder, "data");

    /// <summary>Every captured line so far.</summary>
    protected IReadOnlyList<(LogType type, string line)> Logged
    {
        get { lock (_logged) return _logged.Select(static l => (l.type, l.line)).ToArray(); }
    }

    /// <summary>The errors and exceptions captured so far.</summary>
    protected IEnumerable<string> Errors => LinesOf(LogType.Error, LogType.Exception);

    /// <summary>The captured lines of the given kinds.</summary>
    protected string[] LinesOf(params LogType[] types) =>
        Logged.Where(l => types.Contains(l.type)).Select(l => l.line).ToArray();

    /// <summary>Every captured line, then forgets them.</summary>
    protected (LogType type, string line)[] TakeLines() => TakeLines(static _ => true);

    /// <summary>The captured lines that match, then forgets those and keeps the rest.</summary>
    protected (LogType type, string line)[] TakeLines(Func<(LogType type, string line), bool> match) =>
        TakeLinesWithThreads(l => match((l.type, l.line))).Select(static l => (l.type, l.line)).ToArray();

    /// <summary>Every captured line with the thread that logged it, then forgets them.</summary>
    protected (LogType type, string line, int thread)[] TakeLinesWithThreads() => TakeLinesWithThreads(static _ => true);

    private (LogType type, string line, int thread)[] TakeLinesWithThreads(Func<(LogType type, string line, int thread), bool> match)
    {
        lock (_logged)
        {
            var taken = _logged.Where(match).ToArray();
            _logged.RemoveAll(l => match(l));
            return taken;
        }
    }

    /// <summary>The captured lines written by the named logger, then forgets every line.</summary>
    protected (LogType type, string line)[] TakeLoggerLines(string logger) =>
        TakeLines().Where(l => l.line.StartsWith(logger + ": ", StringComparison.Ordinal)).ToArray();

    /// <summary>Points the resources at an empty folder of this test, so no configuration asset exists.</summary>
    protected void UseEmptyAssets() => Application.dataPath = Path.Combine(TempFolder, "Assets");

    /// <summary>Runs frames of <see cref="SixtiethOfASecond"/>.</summary>
    protected void RunFrames(int frames) => Loop.RunFrames(frames, SixtiethOfASecond);

    /// <summary>Runs frames of <see cref="SixtiethOfASecond"/> for the given game time.</summary>
    protected void RunFor(float seconds) => Loop.RunFor(seconds, SixtiethOfASecond);

    /// <summary>
    /// Runs frames a few milliseconds of real time apart until the condition holds, for answers that come from worker
    /// threads (see <see cref="WorkerAnswers"/>). Answers whether the condition holds.
    /// </summary>
    protected bool RunFramesUntilAnswered(Func<bool> until, TimeSpan? pause = null) => WorkerAnswers.RunFramesUntil(until, () => RunFrames(1), pause);

    /// <summary>Resets every static and starts a new run over the same data folder.</summary>
    protected void StartRun()
    {
        Domain.Reset();
        AttachToWorld();
    }

    /// <summary>Points the world at this test and makes a new loop, for a world that was just reset.</summary>
    protected void AttachToWorld()
    {
        Directory.CreateDirectory(DataFolder);
        Application.persistentDataPath = DataFolder;
        Debug.WriteToConsole = false;
        Debug.LineLogged += (type, line) =>
        {
            lock (_logged) _logged.Add((type, line, Environment.CurrentManagedThreadId));
        };
        PrepareRun();
        Clock = new FakeClock();
        Loop = new EngineLoop(Clock);
    }

    /// <summary>
    /// The project's own set-up of each run, after the reset and before the loop exists. The first run starts
    /// from this class's constructor, so an override may use constants and field initializers only.
    /// </summary>
    protected virtual void PrepareRun()
    {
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
