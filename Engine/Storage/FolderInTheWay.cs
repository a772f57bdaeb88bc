namespace Engine;

/// <summary>
/// A folder where a file should be makes the platform report "access denied" or "already exists";
/// this names the real cause instead.
/// </summary>
public static class FolderInTheWay
{
    /// <exception cref="IOException">A folder has the file's name.</exception>
    public static void ThrowIf(string path)
    {
        if (Directory.Exists(path)) throw new IOException(Describe(path));
    }

    public static string Describe(string path) => $"'{path}' is a folder, where a file should be.";
}
