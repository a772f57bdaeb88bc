/*
 * Turns tab-separated sheets into a lookup of key, then language code, then text, which
 * BasicLocalizeHelper reads. Import starts from an empty table and adds the sheets in the listed
 * order, so for a key found twice the first row wins. Titles are matched to locales by English
 * name, so the config has to know a language before its column is imported.
 */
using Engine;

namespace KorvessaGames.Localization;

/// <summary>A data asset of texts: key -> language code -> text.</summary>
public class BaseDataStore
{
    public Dictionary<string, Dictionary<string, string>> Data = new(StringComparer.Ordinal);
}

/// <summary>A data store filled from tab-separated sheets: a title row of language names, then one row per key.</summary>
public sealed class RawDataStore : BaseDataStore
{
    /// <summary>Sheet files under the assets folder, separated by commas.</summary>
    public string importPaths = "";

    public void Import()
    {
        var paths = importPaths.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // With no path listed the texts already held are kept; otherwise the table is replaced
        // even if every file then fails.
        if (paths.Length == 0) return;
        Data = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (var path in paths)
        {
            if (AssetPath.Inside(Application.dataPath, path, nameof(RawDataStore)) is not { } file) continue;
            string text;
            try
            {
                text = File.ReadAllText(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError("Could not read the sheet '" + path + "': " + e.Message);
                continue;
            }
            ReadSheet(text);
        }
    }

    public void Delete() => Data = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);

    private void ReadSheet(string text)
    {
        var config = Elsmarra.Config;
        string?[]? columns = null;
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
        {
            var fields = line.Split('\t');
            // Each line is tried as the title row until one names a known language; earlier lines
            // add no texts.
            if (columns is null)
            {
                columns = ReadTitles(fields, config);
                continue;
            }
            var key = fields[0];
            if (Data.ContainsKey(key))
            {
                Debug.LogError(key + " key not unique.");
                continue;
            }
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            // Column 0 is the key. With columns null, en, null, de a row of three fields gives
            // only en: field 2 has no code and the row ends before de.
            for (var i = 1; i < fields.Length && i < columns.Length; i++)
                if (columns[i] is { } code) texts[code] = fields[i];
            Data[key] = texts;
        }
    }

    /// <summary>The language code each column holds; null while the line is not yet a title that names one.</summary>
    private static string?[]? ReadTitles(string[] fields, LanguageConfig? config)
    {
        var columns = new string?[fields.Length];
        var accepted = false;
        for (var i = 1; i < fields.Length; i++)
        {
            var title = fields[i];
            if (config?.GetLocaleByName(title) is not { } locale)
            {
                Debug.LogError(title + " title is not a valid language.");
                continue;
            }
            var code = locale.Identifier.Code;
            // The first column of a language is kept; a second one stays null and its texts are
            // skipped.
            if (Array.IndexOf(columns, code) >= 0)
            {
                Debug.LogError(title + " title not unique.");
                continue;
            }
            columns[i] = code;
            accepted = true;
        }
        return accepted ? columns : null;
    }
}
