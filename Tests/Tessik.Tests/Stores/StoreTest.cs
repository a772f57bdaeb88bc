using Engine;
using EnginePreferences = Engine.PlayerPrefs;

namespace Tessik.Tests.Stores;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StoreWorldCollection
{
    public const string Name = "Store world";
}

public enum BackEnd
{
    Preferences,
    File,
}

/// <summary>
/// A fresh engine world per test with its own persistent folder, the test pass phrase and the console
/// captured; <see cref="Restart"/> starts the world again over the same folder, as a new run would.
/// </summary>
[Collection(StoreWorldCollection.Name)]
public abstract class StoreTest : IDisposable
{
    protected const string Id = "playerData";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tessik-stores-");
    private readonly List<(LogType Type, string Line, int Thread)> _logged = [];

    protected StoreTest()
    {
        TestTypes.EnsureRegistered();
        StartWorld();
    }

    protected EngineLoop Loop { get; private set; } = null!;

    protected int MainThread { get; } = Environment.CurrentManagedThreadId;

    protected string Folder => _folder.FullName;

    protected static string FilePath(string id = Id) => TessikUtils.GetPersistentPath(id);

    /// <summary>The errors the stores opened with <see cref="Handler"/> reported, with the thread of each report.</summary>
    protected List<(TessikError Error, int Thread)> Reported { get; } = [];

    protected TessikErrorHandler Handler => error =>
    {
        lock (Reported) Reported.Add((error, Environment.CurrentManagedThreadId));
    };

    protected static TessikStore Open(BackEnd backEnd, TessikErrorHandler? onError, bool autosave = true, string id = Id) =>
        backEnd == BackEnd.File
            ? TessikStore.PersistentPath(id, onError, autosave)
            : TessikStore.Preferences(id, onError, autosave);

    /// <summary>The blob as the back end keeps it: the file's bytes, or the preferences text as bytes; null when there is none.</summary>
    protected static byte[]? ReadKept(BackEnd backEnd, string id = Id) => backEnd == BackEnd.File
        ? File.Exists(FilePath(id)) ? File.ReadAllBytes(FilePath(id)) : null
        : EnginePreferences.HasKey(id) ? Convert.FromBase64String(EnginePreferences.GetString(id)) : null;

    protected static void Keep(BackEnd backEnd, byte[] blob, string id = Id)
    {
        if (backEnd == BackEnd.File) File.WriteAllBytes(FilePath(id), blob);
        else EnginePreferences.SetString(id, Convert.ToBase64String(blob));
    }

    /// <summary>Lines logged so far, then forgets them.</summary>
    protected (LogType Type, string Line, int Thread)[] TakeLines()
    {
        lock (_logged)
        {
            var lines = _logged.ToArray();
            _logged.Clear();
            return lines;
        }
    }

    /// <summary>Ends this run and starts the next over the same persistent folder.</summary>
    protected void Restart()
    {
        EnginePreferences.Save();
        Domain.Reset();
        StartWorld();
    }

    /// <summary>Runs frames until the task has completed, giving its worker real time to get there; then its result.</summary>
    protected T RunUntilDone<T>(Task<T> task)
    {
        Assert.True(Loop.RunUntil(() => task.Wait(millisecondsTimeout: 5), timeoutSeconds: 60f), "The task did not complete.");
        return task.Result;
    }

    /// <summary>Whether the task completes within <paramref name="patience"/> while no frame runs.</summary>
    protected static bool CompletesWithoutFrames(Task task, TimeSpan patience) => task.Wait(patience);

    private void StartWorld()
    {
        Domain.Reset();
        Application.persistentDataPath = Folder;
        TessikPassPhrase.Set(PassPhraseCollection.TestPhrase);
        Debug.WriteToConsole = false;
        Debug.LineLogged += (type, line) =>
        {
            lock (_logged) _logged.Add((type, line, Environment.CurrentManagedThreadId));
        };
        Loop = new EngineLoop(new FakeClock());
    }

    public void Dispose()
    {
        Domain.Reset();
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }
}
