using System.Diagnostics;

namespace Engine;

/// <summary>
/// Whole-file writes that never leave a half-written file: temp file in the same folder, flush, rename.
/// The first write in a folder each run removes the temp files that earlier runs left there when they were killed mid-write.
/// </summary>
public static class AtomicFile
{
    /// <summary>Readable and writable by the file's user only, where the platform has file modes.</summary>
    public const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Appended to a file's name, before the time, to name a kept copy of damaged data.</summary>
    public const string KeptCopySuffix = ".corrupt";

    private const string TempExtension = ".tmp";
    private const int TempIdLength = 32;

    private static readonly DateTime RunStartedUtc = ProcessStartUtc();
    private static readonly HashSet<string> SweptFolders = new(StringComparer.Ordinal);

    /// <summary>Test seam: runs after the temp file is flushed and before the rename.</summary>
    internal static Action<string>? BeforeRename;

    /// <summary>
    /// Creates or replaces the file; <paramref name="mode"/> (ignored on Windows) is the new file's mode, user-only when not given.
    /// Inside an open <see cref="StorageTransaction"/> a file of the persistent data folder is written when it ends.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, UnixFileMode? mode = null)
    {
        if (!StorageTransaction.Holds(path, bytes, mode)) Write(path, bytes, mode, replace: true);
    }

    public static void WriteAllText(string path, string text, UnixFileMode? mode = null) =>
        WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text), mode);

    /// <summary>Creates or replaces the file now, inside a transaction too.</summary>
    internal static void WriteNow(string path, ReadOnlySpan<byte> bytes, UnixFileMode? mode) => Write(path, bytes, mode, replace: true);

    internal static void WriteNow(string path, string text, UnixFileMode? mode) => WriteNow(path, System.Text.Encoding.UTF8.GetBytes(text), mode);

    /// <summary>Writes the file only where nothing has its name yet: false, and nothing written, when something does.</summary>
    public static bool TryCreate(string path, ReadOnlySpan<byte> bytes, UnixFileMode? mode = null) =>
        Write(path, bytes, mode, replace: false);

    /// <summary>
    /// Copies a damaged file, user-only, to a name of its own (see <see cref="KeptCopyName"/>) that nothing
    /// overwrites later; the copy's path, or null when there is no file.
    /// </summary>
    /// <exception cref="IOException">The copy could not be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The copy could not be made.</exception>
    public static string? KeepAside(string path, string suffix = KeptCopySuffix)
    {
        if (!File.Exists(path)) return null;
        var bytes = File.ReadAllBytes(path);
        while (true)
        {
            var aside = KeptCopyName.Next(path + suffix, static name => File.Exists(name) || Directory.Exists(name));
            // Another writer may take the name first; the next name is then free.
            if (TryCreate(aside, bytes, UserOnly)) return aside;
        }
    }

    /// <summary>Moves a folder that stands where a file should be to a name of its own beside it, so the file can be written; the folder's new path.</summary>
    /// <exception cref="IOException">The folder could not be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder could not be moved.</exception>
    public static string SetFolderAside(string path, string suffix = KeptCopySuffix)
    {
        var aside = KeptCopyName.Next(path + suffix, static name => File.Exists(name) || Directory.Exists(name));
        Directory.Move(path, aside);
        return aside;
    }

    /// <summary>As <see cref="KeepAside"/>, for callers that go on either way: the copy's path, or a text saying why there is none.</summary>
    public static string TryKeepAside(string path, string suffix = KeptCopySuffix)
    {
        try
        {
            return KeepAside(path, suffix) ?? "nothing (no file)";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "nothing (" + e.Message + ")";
        }
    }

    private static bool Write(string path, ReadOnlySpan<byte> bytes, UnixFileMode? mode, bool replace)
    {
        var target = Path.GetFullPath(path);
        FolderInTheWay.ThrowIf(target);
        var folder = Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(folder);
        SweepLeftoversOnce(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(target)}.{Guid.NewGuid():N}{TempExtension}");
        try
        {
            using (var stream = new FileStream(temp, CreateNew(mode)))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke(temp);
            if (replace)
            {
                File.Move(temp, target, overwrite: true);
                return true;
            }
            try
            {
                File.Move(temp, target, overwrite: false);
                return true;
            }
            catch (IOException) when (File.Exists(target) || Directory.Exists(target))
            {
                return false;
            }
        }
        finally
        {
            // Gone after a rename; otherwise the write failed or was refused.
            TryDelete(temp);
        }
    }

    private static FileStreamOptions CreateNew(UnixFileMode? mode)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        // Everything written here lives in the player's data folder: nobody else reads it unless asked for.
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = mode ?? UserOnly;
        return options;
    }

    private static void SweepLeftoversOnce(string folder)
    {
        lock (SweptFolders)
        {
            if (!SweptFolders.Add(folder)) return;
        }
        var removed = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, ".*" + TempExtension))
            {
                // Newer ones may belong to a write still going on in another process.
                if (IsTempName(Path.GetFileName(file)) && File.GetLastWriteTimeUtc(file) < RunStartedUtc && TryDelete(file)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"AtomicFile: could not look for leftover temp files in '{folder}': {e.Message}");
        }
        if (removed > 0) Debug.Log($"AtomicFile: removed {removed} temp file(s) that an earlier run left in '{folder}'.");
    }

    /// <summary>Whether the name is one this writer gives its temp files: ".&lt;name&gt;.&lt;32 hex digits&gt;.tmp".</summary>
    private static bool IsTempName(string name)
    {
        if (name.Length < 1 + 1 + 1 + TempIdLength + TempExtension.Length || name[0] != '.' || !name.EndsWith(TempExtension, StringComparison.Ordinal))
        {
            return false;
        }
        var idStart = name.Length - TempExtension.Length - TempIdLength;
        if (name[idStart - 1] != '.') return false;
        foreach (var c in name.AsSpan(idStart, TempIdLength))
        {
            if (!char.IsAsciiHexDigitLower(c)) return false;
        }
        return true;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            if (!File.Exists(path)) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temp name is unique; a leftover is removed by a later run.
            return false;
        }
    }

    private static DateTime ProcessStartUtc()
    {
        using var process = Process.GetCurrentProcess();
        return process.StartTime.ToUniversalTime();
    }

    internal static void Reset()
    {
        BeforeRename = null;
        lock (SweptFolders) SweptFolders.Clear();
    }
}
