using System.Security.Cryptography;
using System.Text;

namespace KorvessaGames.TessikModule;

/// <summary>The key file that keeps an installation's generated pass phrase, readable by its user only.</summary>
internal static class TessikKeyFile
{
    public const string FileName = "tessik.key";
    public const int PhraseLength = 100;
    private const string PhraseAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public static string ReadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path)) return Read(path);

        Directory.CreateDirectory(folder);
        var phrase = RandomNumberGenerator.GetString(PhraseAlphabet, PhraseLength);
        // Written aside and moved in whole, so a crash never leaves a half key that would lock every store.
        var pending = Path.Combine(folder, $".{FileName}.{Path.GetRandomFileName()}.tmp");
        try
        {
            WriteUserOnly(pending, phrase);
            File.Move(pending, path, overwrite: false);
            return phrase;
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another process created it first; its phrase is the one in force.
            return Read(path);
        }
        finally
        {
            File.Delete(pending);
        }
    }

    private static void WriteUserOnly(string path, string phrase)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var stream = new FileStream(path, options);
        stream.Write(Encoding.UTF8.GetBytes(phrase));
        stream.Flush(flushToDisk: true);
    }

    private static string Read(string path)
    {
        // A line end added by a text editor is not part of the phrase.
        var phrase = File.ReadAllText(path, Encoding.UTF8).TrimEnd('\r', '\n');
        if (phrase.Length == 0) throw new InvalidDataException($"The Tessik key file {path} is empty.");
        return phrase;
    }
}
