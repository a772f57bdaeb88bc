using KorvessaGames.Utilities;

namespace KorvessaGames.Localization;

/// <summary>
/// Reads a language file: one "key = value" line per text. The key ends one character before the first "=",
/// the value starts two after it, so a value may hold "=" itself. Lines without "=", or starting with it, are
/// skipped; a key with nothing after "= " is an empty translation; a repeated key keeps its first text.
/// </summary>
public static class LanguageFile
{
    public static Dictionary<string, string> Parse(string text, string fileName, ILog log)
    {
        var translations = new Dictionary<string, string>(StringComparer.Ordinal);
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
        {
            var i = line.IndexOf('=');
            if (i <= 0) continue;
            if (line.Length <= i + 2)
            {
                log.Warn("Empty translation: " + line);
                continue;
            }
            var key = line[..(i - 1)];
            if (!translations.TryAdd(key, line[(i + 2)..]))
                log.Warn("Repeated key " + key + " in " + fileName + "; its first text is kept.");
        }
        return translations;
    }
}
