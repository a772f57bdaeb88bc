using System.Security.Cryptography;
using System.Text;
using Engine;

namespace KorvessaGames.TessikModule;

/// <summary>The key file that keeps an installation's generated pass phrase, readable by its user only.</summary>
internal static class TessikKeyFile
{
    public const string FileName = "tessik.key";
    public const int PhraseLength = 100;
    private const string PhraseAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private const UnixFileMode OthersAccess =
        UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute |
        UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>The folder's key phrase; <paramref name="made"/> tells whether this call had to make a new key.</summary>
    public static string ReadOrCreate(string folder, out bool made)
    {
        made = false;
        var path = PathIn(folder);
        if (File.Exists(path)) return Read(path);

        var storesBefore = StoreFilesIn(folder);
        var phrase = RandomNumberGenerator.GetString(PhraseAlphabet, PhraseLength);
        // Created whole and never over another key: a half or replaced key would lock every store.
        if (!AtomicFile.TryCreate(path, Encoding.UTF8.GetBytes(phrase), AtomicFile.UserOnly))
        {
            // Another process made it first; its phrase is the one in force.
            return Read(path);
        }
        made = true;
        if (storesBefore.Length > 0)
        {
            Debug.LogWarning(
                $"Tessik> The key file {path} was missing while stores exist ({string.Join(", ", storesBefore)}): a new key was made. " +
                "Those stores were written with another key and are kept untouched: each is set aside under its own name before the new key writes that store. " +
                $"With the old {FileName} back in place, the kept copies read again.");
        }
        return phrase;
    }

    /// <summary>The phrase of the folder's key file, or null when it has none.</summary>
    public static string? ReadExisting(string folder)
    {
        var path = PathIn(folder);
        return File.Exists(path) ? Read(path) : null;
    }

    private static string[] StoreFilesIn(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        var names = new List<string>();
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*" + TessikUtils.FileExtension))
        {
            if (file.Length > 0) names.Add(file.Name);
        }
        names.Sort(StringComparer.Ordinal);
        return names.ToArray();
    }

    private static string Read(string path)
    {
        if (!OperatingSystem.IsWindows()) KeepToUser(path);
        // A line end added by a text editor is not part of the phrase.
        var phrase = File.ReadAllText(path, Encoding.UTF8).TrimEnd('\r', '\n');
        if (phrase.Length == 0) throw new InvalidDataException($"The Tessik key file {path} is empty.");
        return phrase;
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void KeepToUser(string path)
    {
        var mode = File.GetUnixFileMode(path);
        if ((mode & OthersAccess) == 0) return;
        var shown = Convert.ToString((int)mode, 8).PadLeft(3, '0');
        try
        {
            File.SetUnixFileMode(path, mode & ~OthersAccess);
            Debug.LogWarning($"Tessik> The key file {path} was open to other users (mode {shown}); it is now readable by its user only.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Tessik> The key file {path} is open to other users (mode {shown}) and could not be kept to its user: {e.Message}");
        }
    }
}
