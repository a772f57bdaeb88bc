namespace Engine;

/// <summary>Whole-file writes that never leave a half-written file: temp file in the same folder, flush, rename.</summary>
public static class AtomicFile
{
    /// <summary>Test seam: runs after the temp file is flushed and before the rename.</summary>
    internal static Action<string>? BeforeRename;

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Copies a damaged file aside (name + suffix) so it is never lost to the next write.</summary>
    public static string? KeepAside(string path, string suffix = ".corrupt")
    {
        try
        {
            if (!File.Exists(path)) return null;
            var aside = path + suffix;
            File.Copy(path, aside, overwrite: true);
            return aside;
        }
        catch (Exception e)
        {
            Debug.LogError($"Could not keep a copy of '{path}': {e.Message}");
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch { /* the temp name is unique; a leftover is harmless */ }
    }
}
