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
        if (!string.IsNullOrEmpty(fromEnvironment)) return fromEnvironment;
        if (_persistentFolder is null)
        {
            throw new InvalidOperationException(
                $"The Tessik pass phrase is not configured: set {EnvironmentVariable} or call {nameof(TessikPassPhrase)}.{nameof(Configure)} first.");
        }
        return TessikKeyFile.ReadOrCreate(_persistentFolder);
    }
}
