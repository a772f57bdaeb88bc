using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>
/// Typed key-value preferences (int, float, string) in one file in the persistent data folder,
/// loaded once and written atomically, user-only, by <see cref="Save"/>. A damaged file is kept aside under
/// a name of its own and the preferences start empty; one that cannot be kept aside is not overwritten that run.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "prefs.json";

    private static readonly object Gate = new();
    private static Dictionary<string, object>? _values;
    private static bool _dirty;
    private static bool _saveBlocked;
    private static readonly WriteFailureNotice WriteFailure = new();

    private static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    public static bool HasKey(string key) { lock (Gate) return Values.ContainsKey(key); }

    public static int GetInt(string key, int defaultValue = 0)
    {
        lock (Gate) return Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        lock (Gate) return Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        lock (Gate) return Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    }

    public static void SetInt(string key, int value) => Set(key, value);
    public static void SetFloat(string key, float value) => Set(key, value);
    public static void SetString(string key, string value) => Set(key, value ?? "");

    public static void DeleteKey(string key)
    {
        lock (Gate) _dirty |= Values.Remove(key);
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            Values.Clear();
            _dirty = true;
        }
    }

    /// <summary>Writes the preferences file if anything changed since the last save.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            if (!_dirty || _values is null) return;
            if (_saveBlocked)
            {
                Debug.LogError($"PlayerPrefs: not saving, '{FilePath}' could not be read, or kept aside, at start.");
                return;
            }
            var root = new JObject();
            foreach (var (key, value) in _values)
                root[key] = value switch
                {
                    int i => new JObject { ["int"] = i },
                    float f => new JObject { ["float"] = f.ToString("R", CultureInfo.InvariantCulture) },
                    _ => new JObject { ["string"] = (string)value },
                };
            try
            {
                AtomicFile.WriteAllText(FilePath, root.ToString(Formatting.Indented), AtomicFile.UserOnly);
                _dirty = false;
                WriteFailure.Succeeded();
            }
            catch (Exception e)
            {
                // The values stay in memory for the run; a later save tries again without saying it again.
                if (WriteFailure.IsFirst()) Debug.LogError($"PlayerPrefs: could not write '{FilePath}': {e.Message}");
            }
        }
    }

    private static void Set(string key, object value)
    {
        lock (Gate)
        {
            Values[key] = value;
            _dirty = true;
        }
    }

    private static Dictionary<string, object> Values => _values ??= Load();

    private static Dictionary<string, object> Load()
    {
        // A change a killed run was saving may hold this file's last contents.
        StorageTransaction.ApplyLeftJournal();
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        var path = FilePath;
        if (Directory.Exists(path))
        {
            _saveBlocked = true;
            Debug.LogError($"PlayerPrefs: {FolderInTheWay.Describe(path)} Running on defaults and not saving, so the folder is left as it is.");
            return values;
        }
        if (!File.Exists(path)) return values;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file may be fine and only unreadable right now: never overwrite it this run.
            _saveBlocked = true;
            Debug.LogError($"PlayerPrefs: '{path}' could not be read ({e.Message}); running on defaults and not saving, so the file is left as it is.");
            return values;
        }
        try
        {
            // Strings stay strings: a date-looking value must come back exactly as it was written.
            var root = JObject.Load(new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None });
            foreach (var (key, token) in root)
            {
                if (token is not JObject entry || entry.Count != 1) throw new FormatException($"entry '{key}' is not a typed value");
                var (type, raw) = entry.Properties().Select(p => (p.Name, p.Value)).First();
                values[key] = type switch
                {
                    "int" => raw.Value<int>(),
                    "float" => float.Parse(raw.Value<string>()!, CultureInfo.InvariantCulture),
                    "string" => raw.Value<string>() ?? "",
                    _ => throw new FormatException($"entry '{key}' has unknown type '{type}'"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            values.Clear();
            KeepDamagedFileAside(path, e.Message);
        }
        return values;
    }

    private static void KeepDamagedFileAside(string path, string damage)
    {
        try
        {
            var kept = AtomicFile.KeepAside(path) is { } aside ? $", the old file is kept as '{aside}'" : "";
            Debug.LogError($"PlayerPrefs: '{path}' is damaged ({damage}); starting empty{kept}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a copy, the damaged file is all that is left of the old preferences.
            _saveBlocked = true;
            Debug.LogError($"PlayerPrefs: '{path}' is damaged ({damage}) and could not be kept aside ({e.Message}); running on defaults and not saving, so the file is left as it is.");
        }
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            _values = null;
            _dirty = false;
            _saveBlocked = false;
        }
        WriteFailure.Succeeded();
    }
}
