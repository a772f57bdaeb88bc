using Engine;

namespace KorvessaGames.TessikModule;

/// <summary>
/// The one pass phrase every store of the installation is encrypted with. It is resolved once:
/// the environment variable first, else the user-only key file in the configured folder, created on first use.
/// Changing it makes every existing store unreadable, so nothing here ever replaces a key file.
/// </summary>
public static class TessikPassPhrase
{
    public const string EnvironmentVariable = "TESSIK_PASSPHRASE";

    private static readonly object Gate = new();
    private static string? _persistentFolder;
    private static string? _current;
    private static bool _keyMadeThisRun;

    static TessikPassPhrase() => Domain.RegisterReset(Reset);

    /// <summary>Gives the folder that holds the key file; takes effect if the phrase is not resolved yet.</summary>
    public static void Configure(string persistentFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(persistentFolder);
        lock (Gate) _persistentFolder = persistentFolder;
    }

    /// <summary>Uses the given phrase from now on, in place of the environment and the key file.</summary>
    public static void Set(string passPhrase)
    {
        ArgumentException.ThrowIfNullOrEmpty(passPhrase);
        lock (Gate) _current = passPhrase;
    }

    /// <summary>Forgets the resolved phrase and the folder, so the next use resolves anew.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            _current = null;
            _persistentFolder = null;
            _keyMadeThisRun = false;
        }
    }

    /// <summary>Whether the phrase in force comes from a key file made this run, so older stores were written with another.</summary>
    internal static bool KeyMadeThisRun
    {
        get
        {
            lock (Gate) return _keyMadeThisRun;
        }
    }

    public static string Current
    {
        get
        {
            lock (Gate) return _current ??= Resolve();
        }
    }

    private static string Resolve()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            if (_persistentFolder is not null) WarnIfKeyFileDiffers(fromEnvironment, _persistentFolder);
            return fromEnvironment;
        }
        if (_persistentFolder is null)
        {
            throw new InvalidOperationException(
                $"The Tessik pass phrase is not configured: set {EnvironmentVariable} or call {nameof(TessikPassPhrase)}.{nameof(Configure)} first.");
        }
        var phrase = TessikKeyFile.ReadOrCreate(_persistentFolder, out var made);
        _keyMadeThisRun = made;
        return phrase;
    }

    // A changed setting must not pass for lost progress; neither phrase is ever logged.
    private static void WarnIfKeyFileDiffers(string fromEnvironment, string folder)
    {
        string? fromKeyFile;
        try
        {
            fromKeyFile = TessikKeyFile.ReadExisting(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // The variable is in force either way; an unreadable key file has nothing to compare.
            return;
        }
        if (fromKeyFile is null || fromKeyFile == fromEnvironment) return;
        Debug.LogWarning(
            $"Tessik> {EnvironmentVariable} is set and holds another pass phrase than the key file {TessikKeyFile.PathIn(folder)}. " +
            $"The stores use {EnvironmentVariable}: those written with the key file read as unreadable and are kept aside, not lost, " +
            $"until {EnvironmentVariable} matches the key file again or is removed.");
    }
}
