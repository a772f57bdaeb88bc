using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Engine;
using KorvessaGames.Utilities;

namespace KorvessaGames.Localization;

/// <summary>
/// The language files: the packaged ones under the streaming assets' "Languages" folder and their working
/// copies under the data folder's. A file is named by an allowed language code only, so no path leaves its folder.
/// A working copy is used only while its MD5 is the packaged one's; otherwise it is copied again, atomically, and
/// the imported hash is stored once the copy is complete.
/// </summary>
public static partial class LanguageFolder
{
    public const string FolderName = "Languages";
    public const string ImportedPrefFormat = "PlayerPrefsLangImported_{0}";

    public static string PackagedFolder => Path.Combine(Application.streamingAssetsPath, FolderName);

    public static string WorkingFolder => Path.Combine(Application.persistentDataPath, FolderName);

    /// <summary>Two or three lowercase letters, then optional script or region parts ("zh-TW", "sr-Latn").</summary>
    public static bool IsAllowedCode(string? code) => code is { Length: <= 16 } && CodeShape().IsMatch(code);

    public static string? PackagedFile(string code) => FileIn(PackagedFolder, code);

    public static string? WorkingFile(string code) => FileIn(WorkingFolder, code);

    public static string ImportedPref(string code) => string.Format(System.Globalization.CultureInfo.InvariantCulture, ImportedPrefFormat, code);

    /// <summary>Lowercase hexadecimal MD5 of the bytes.</summary>
    public static string Md5(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>
    /// The working copy's text, copied again from the package first when it is missing, was imported under another
    /// hash, or no longer has the expected one; null when there is none to read.
    /// </summary>
    public static string? ReadWorkingCopy(string code, string? expectedMd5, ILog log)
    {
        if (WorkingFile(code) is not { } working) return null;
        var stored = PlayerPrefs.GetString(ImportedPref(code), "");
        // A folder in the copy's place is set aside by the import below.
        var bytes = Directory.Exists(working) ? null : TryRead(working, log, quietWhenMissing: true);
        var current = expectedMd5 is { Length: > 0 } && stored == expectedMd5 && bytes is not null && Md5(bytes) == expectedMd5;
        if (!current)
        {
            if (bytes is not null && stored == expectedMd5)
                log.Warn("The working copy of " + code + " does not match its hash; it is copied again.");
            bytes = Import(code, working, expectedMd5, log) ?? bytes;
        }
        return bytes is null ? null : Decode(bytes);
    }

    private static byte[]? Import(string code, string working, string? expectedMd5, ILog log)
    {
        if (PackagedFile(code) is not { } packaged) return null;
        var bytes = TryRead(packaged, log, quietWhenMissing: false);
        if (bytes is null) return null;
        var actual = Md5(bytes);
        if (expectedMd5 is not { Length: > 0 })
            log.Warn("No hash is configured for the language " + code + "; its file is used as packaged.");
        else if (actual != expectedMd5)
            log.Error("The packaged language file " + code + " has the hash " + actual + ", not the configured " + expectedMd5 + "; it is used as packaged.");
        try
        {
            Directory.CreateDirectory(WorkingFolder);
            if (Directory.Exists(working))
                log.Error("The working copy of " + code + " is a folder; it is kept as " + AtomicFile.SetFolderAside(working) + " and the file is copied again.");
            AtomicFile.WriteAllBytes(working, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("Could not copy the language file " + code + ": " + e.Message);
            return bytes;
        }
        // Stored only now, so an interrupted copy is made again at the next start.
        PlayerPrefs.SetString(ImportedPref(code), expectedMd5 is { Length: > 0 } ? expectedMd5 : actual);
        PlayerPrefs.Save();
        return bytes;
    }

    private static byte[]? TryRead(string path, ILog log, bool quietWhenMissing)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException && quietWhenMissing)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("Could not read the language file '" + path + "': " + e.Message);
            return null;
        }
    }

    private static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static string? FileIn(string folder, string code) =>
        IsAllowedCode(code) ? AssetPath.Inside(folder, code + ".txt", nameof(LanguageFolder)) : null;

    [GeneratedRegex("^[a-z]{2,3}(-[A-Za-z0-9]{2,8})*$")]
    private static partial Regex CodeShape();
}
