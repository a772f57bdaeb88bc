using System.Text.RegularExpressions;
using Engine;
using TestSupport;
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
/// A fresh engine world per test with the test pass phrase; <see cref="Restart"/> starts the world again
/// over the same folder, as a new run would.
/// </summary>
[Collection(StoreWorldCollection.Name)]
public abstract class StoreTest : EngineWorldTest
{
    protected const string Id = "playerData";

    protected StoreTest()
    {
        TestTypes.EnsureRegistered();
    }

    protected int MainThread { get; } = Environment.CurrentManagedThreadId;

    protected string Folder => DataFolder;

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

    /// <summary>The kept copy a store's warning names: a file path or a preferences entry.</summary>
    protected static string KeptCopyNamedIn(string warning)
    {
        var match = Regex.Match(warning, "is kept in (?:the preferences entry \"(?<name>[^\"]+)\"|(?<name>.+))\\.$");
        Assert.True(match.Success, $"No kept copy is named in: {warning}");
        return match.Groups["name"].Value;
    }

    /// <summary>The one warning since the last take that names a kept copy, and that copy's name.</summary>
    protected string TakeKeptCopyName() =>
        KeptCopyNamedIn(Assert.Single(TakeLines(), l => l.type == LogType.Warning && l.line.Contains("is kept in", StringComparison.Ordinal)).line);

    /// <summary>A kept copy's data as Base64 text, which is how the preferences hold it.</summary>
    protected static string ReadKeptCopy(BackEnd backEnd, string name) =>
        backEnd == BackEnd.File ? Convert.ToBase64String(File.ReadAllBytes(name)) : EnginePreferences.GetString(name);

    protected static void Keep(BackEnd backEnd, byte[] blob, string id = Id)
    {
        if (backEnd == BackEnd.File) File.WriteAllBytes(FilePath(id), blob);
        else EnginePreferences.SetString(id, Convert.ToBase64String(blob));
    }

    /// <summary>Ends this run and starts the next over the same persistent folder.</summary>
    protected void Restart()
    {
        EnginePreferences.Save();
        StartRun();
    }

    /// <summary>Runs frames until the task has completed, giving its worker real time to get there; then its result.</summary>
    protected T RunUntilDone<T>(Task<T> task)
    {
        Assert.True(RunFramesUntilAnswered(() => task.IsCompleted), "The task did not complete.");
        return task.Result;
    }

    /// <summary>Whether the task completes within <paramref name="patience"/> while no frame runs.</summary>
    protected static bool CompletesWithoutFrames(Task task, TimeSpan patience) => task.Wait(patience);

    protected override void PrepareRun() => TessikPassPhrase.Set(PassPhraseCollection.TestPhrase);
}
