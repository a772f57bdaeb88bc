using Newtonsoft.Json;

namespace Engine;

/// <summary>
/// Saves that land together or not at all. While one is open, whole-file writes into the persistent data folder
/// (<see cref="AtomicFile.WriteAllBytes"/>, so the preferences and every store) are held; the outermost
/// <see cref="Dispose"/> writes them as one change. One file is one atomic write. Several are first written
/// whole into one journal, then each file, then the journal is removed; a journal left by a killed run is
/// applied before the first of its files is read (see <see cref="ApplyLeftJournal"/>), so the disk always holds
/// every write of the change or none of them. Open it on the main thread and do not await inside it. A store that
/// writes only when asked (the player data) must be saved inside the change for its part to land with it.
/// </summary>
public sealed class StorageTransaction : IDisposable
{
    public const string JournalFileName = "saves.journal";

    /// <summary>A journal longer than this is not one this build wrote.</summary>
    private const long MaxJournalBytes = 64L * 1024 * 1024;

    private static readonly object Gate = new();
    private static StorageTransaction? _open;
    private static int _depth;

    /// <summary>The writes of a change whose journal is on disk but whose files are not all written yet.</summary>
    private static List<PendingWrite>? _unfinished;

    private static bool _journalChecked;

    private readonly List<PendingWrite> _writes = [];

    private StorageTransaction()
    {
    }

    /// <summary>Opens a change, or joins the one already open: only the outermost one writes.</summary>
    public static StorageTransaction Begin()
    {
        lock (Gate)
        {
            _open ??= new StorageTransaction();
            _depth++;
            return _open;
        }
    }

    /// <summary>Ends this level of the change; the outermost end writes everything held, as one change.</summary>
    public void Dispose()
    {
        List<PendingWrite> writes;
        lock (Gate)
        {
            if (_open != this || _depth == 0) return;
            if (--_depth > 0) return;
            _open = null;
            writes = _writes;
        }
        Commit(writes);
    }

    /// <summary>
    /// Applies the journal a killed run left in the persistent data folder, once per run: every file it holds is
    /// written, then it is removed. A journal that cannot be read or applied is kept aside under a name of its own and never applied later.
    /// </summary>
    public static void ApplyLeftJournal()
    {
        string path;
        lock (Gate)
        {
            if (_journalChecked) return;
            _journalChecked = true;
            try
            {
                path = JournalPath(Application.persistentDataPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return;
            }
        }
        if (Directory.Exists(path))
        {
            Debug.LogError($"StorageTransaction: {FolderInTheWay.Describe(path)} It is left as it is; no change of an earlier run is applied from it.");
            return;
        }
        if (!File.Exists(path)) return;
        var folder = Path.GetDirectoryName(path)!;
        List<PendingWrite> writes;
        try
        {
            writes = ReadJournal(path, folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidDataException)
        {
            SetJournalAside(path, "cannot be read (" + e.Message + ")");
            return;
        }
        try
        {
            foreach (var write in writes) AtomicFile.WriteNow(write.Path, write.Bytes, AtomicFile.UserOnly);
            File.Delete(path);
            Debug.Log($"StorageTransaction: the change the last run was saving when it stopped is written ({writes.Count} files).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Applied later, it could overwrite what this run saves after it.
            SetJournalAside(path, "could not be applied (" + e.Message + ")");
        }
    }

    /// <summary>Holds the write when a change is open (or an unfinished one must be written first); false when it should be written now.</summary>
    internal static bool Holds(string path, ReadOnlySpan<byte> bytes, UnixFileMode? mode)
    {
        List<PendingWrite> retry;
        lock (Gate)
        {
            if (_open is null && _unfinished is null) return false;
            var target = Path.GetFullPath(path);
            if (!IsInDataFolder(target)) return false;
            var write = new PendingWrite(target, bytes.ToArray(), mode);
            if (_open is not null)
            {
                Put(_open._writes, write);
                return true;
            }
            // The unfinished change is written again with this write in it, so its journal never holds older data than the files.
            retry = _unfinished!;
            Put(retry, write);
        }
        Commit(retry);
        return true;
    }

    private static void Commit(List<PendingWrite> writes)
    {
        if (writes.Count == 0) return;
        lock (Gate) _unfinished = null;
        if (writes.Count == 1)
        {
            TryWrite(writes[0]);
            return;
        }
        var journal = JournalPath(Path.GetDirectoryName(writes[0].Path)!);
        try
        {
            AtomicFile.WriteNow(journal, JsonConvert.SerializeObject(Journal.Of(writes)), AtomicFile.UserOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"StorageTransaction: the change of {writes.Count} files could not be saved ({e.Message}); nothing of it is written.");
            return;
        }
        foreach (var write in writes)
        {
            if (TryWrite(write)) continue;
            lock (Gate) _unfinished = writes;
            Debug.LogError("StorageTransaction: the change is in its journal and is written again at the next save, or at the next start.");
            return;
        }
        try
        {
            File.Delete(journal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Applied again at the next start, it writes the same files over themselves.
            Debug.LogWarning($"StorageTransaction: '{journal}' could not be removed ({e.Message}).");
        }
    }

    private static bool TryWrite(PendingWrite write)
    {
        try
        {
            AtomicFile.WriteNow(write.Path, write.Bytes, write.Mode);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"StorageTransaction: could not write '{write.Path}': {e.Message}");
            return false;
        }
    }

    private static List<PendingWrite> ReadJournal(string path, string folder)
    {
        if (new FileInfo(path).Length > MaxJournalBytes) throw new InvalidDataException($"it is longer than {MaxJournalBytes} bytes");
        var journal = JsonConvert.DeserializeObject<Journal>(File.ReadAllText(path)) ?? throw new InvalidDataException("it is empty");
        if (journal.files is not { Count: > 0 } files) throw new InvalidDataException("it names no file");
        var writes = new List<PendingWrite>(files.Count);
        foreach (var file in files)
        {
            // Only plain names: a journal never writes outside its own folder.
            if (file?.name is not { Length: > 0 } name || name != Path.GetFileName(name) || name is "." or ".." || name == JournalFileName)
            {
                throw new InvalidDataException($"it names the file '{Cut(file?.name)}'");
            }
            writes.Add(new PendingWrite(Path.Combine(folder, name), Convert.FromBase64String(file.data ?? throw new InvalidDataException($"'{name}' has no data")), null));
        }
        return writes;
    }

    private static void SetJournalAside(string path, string why)
    {
        var kept = AtomicFile.TryKeepAside(path);
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"StorageTransaction: '{path}' could not be removed ({e.Message}).");
        }
        Debug.LogError($"StorageTransaction: the journal '{path}' {why}; it is kept as {kept} and not applied.");
    }

    private static void Put(List<PendingWrite> writes, PendingWrite write)
    {
        var index = writes.FindIndex(w => w.Path == write.Path);
        if (index >= 0) writes[index] = write;
        else writes.Add(write);
    }

    private static bool IsInDataFolder(string fullPath)
    {
        try
        {
            return Path.GetDirectoryName(fullPath) == Path.GetFullPath(Application.persistentDataPath).TrimEnd(Path.DirectorySeparatorChar);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string JournalPath(string folder) => Path.Combine(folder, JournalFileName);

    private static string Cut(string? text) => text is null ? "" : text.Length <= 80 ? text : text[..80] + "…";

    internal static void Reset()
    {
        lock (Gate)
        {
            _open = null;
            _depth = 0;
            _unfinished = null;
            _journalChecked = false;
        }
    }

    private sealed record PendingWrite(string Path, byte[] Bytes, UnixFileMode? Mode);

    private sealed class Journal
    {
        public List<JournalFile?>? files;

        public static Journal Of(List<PendingWrite> writes) => new()
        {
            files = writes.ConvertAll(w => (JournalFile?)new JournalFile { name = System.IO.Path.GetFileName(w.Path), data = Convert.ToBase64String(w.Bytes) }),
        };
    }

    private sealed class JournalFile
    {
        public string? name;
        public string? data;
    }
}
