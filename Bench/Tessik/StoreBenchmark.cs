/*
 * Measures writing and reading a small persistent store in a temporary folder. Setup points the
 * data path and pass phrase at benchmark values and writes the store once; the two benchmarks then
 * work on that same id, one refilling and saving it, the other opening it and looking up a key.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using KorvessaGames.TessikModule;

namespace Bench.TessikBench;

/// <summary>A file store of 100 keys: opened, filled and saved once, then loaded back; each pays one key derivation.</summary>
[MemoryDiagnoser]
public class StoreBenchmark
{
    private const string Id = "benchStore";
    private string _folder = null!;

    [Params(100)]
    public int Keys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Domain.Reset();
        _folder = Directory.CreateTempSubdirectory("tessik-bench-").FullName;
        Application.persistentDataPath = _folder;
        TessikPassPhrase.Set("BenchPhrase0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789abcdefghijklmnopqr");
        Debug.WriteToConsole = false;
        // Load can be run without the other benchmark, so the store it opens has to be saved here,
        // after the path and pass phrase are set.
        OpenSetAndSave();
    }

    [Benchmark]
    public void OpenSetAndSave()
    {
        var store = Tessik.PersistentPath(Id, onError: null, autosave: false);
        for (var i = 0; i < Keys; i++)
        {
            // A mix of what player data holds: flags, counters and texts.
            switch (i % 3)
            {
                // With 100 keys this gives 34 flags, 33 counters and 33 texts; i = 0 writes Flag0,
                // the key that Load looks up.
                case 0: store.Set("Flag" + i, true); break;
                case 1: store.Set("Count" + i, i); break;
                default: store.Set("Text" + i, "value " + i); break;
            }
        }
        store.Save();
    }

    [Benchmark]
    public bool Load() => Tessik.PersistentPath(Id, onError: null, autosave: false).Has("Flag0");

    [GlobalCleanup]
    public void Cleanup()
    {
        Domain.Reset();
        Directory.Delete(_folder, recursive: true);
    }
}
