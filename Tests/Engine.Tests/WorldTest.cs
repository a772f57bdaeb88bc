using Engine;

namespace Engine.Tests;

[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;

/// <summary>
/// A fresh world per test: statics reset, preferences in a temp folder, console lines captured,
/// and a loop on a fake clock.
/// </summary>
[Collection("World")]
public abstract class WorldTest : IDisposable
{
    protected readonly string TempFolder;
    protected readonly List<(LogType type, string line)> Logged = new();
    protected EngineLoop Loop;

    protected WorldTest()
    {
        Domain.Reset();
        Probe.Journal.Clear();
        TempFolder = Directory.CreateTempSubdirectory("engine-tests-").FullName;
        Loop = FreshWorldParts();
    }

    /// <summary>Points the folders and the log at this test and makes a new loop; call again after a mid-test <see cref="Domain.Reset"/>.</summary>
    protected EngineLoop FreshWorldParts()
    {
        Application.persistentDataPath = Path.Combine(TempFolder, "data");
        Application.dataPath = Path.Combine(TempFolder, "Assets");
        Debug.WriteToConsole = false;
        Debug.LineLogged += (type, line) => { lock (Logged) Logged.Add((type, line)); };
        return new EngineLoop(new FakeClock());
    }

    protected IEnumerable<string> Errors
    {
        get { lock (Logged) return Logged.Where(l => l.type is LogType.Error or LogType.Exception).Select(l => l.line).ToArray(); }
    }

    public void Dispose()
    {
        Domain.Reset();
        try { Directory.Delete(TempFolder, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
        GC.SuppressFinalize(this);
    }
}

/// <summary>Writes every lifecycle call as "name.Call" into a shared journal.</summary>
public class Probe : MonoBehaviour
{
    public static readonly List<string> Journal = new();

    private void Note(string call) => Journal.Add($"{name}.{call}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    /// <summary>The journal since the last call, then emptied.</summary>
    public static string[] Take()
    {
        var lines = Journal.ToArray();
        Journal.Clear();
        return lines;
    }
}

/// <summary>A behaviour with no calls of its own, to host routines and tasks.</summary>
public sealed class Host : MonoBehaviour;
