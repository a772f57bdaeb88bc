using Engine;
using Newtonsoft.Json;

namespace Platform.ConsentPlatform;

/// <summary>
/// The platform's files under "consent-platform" in the data folder, written atomically and readable by the user
/// only. An unreadable file is kept aside under a timed name and read as absent, so the platform starts afresh.
/// </summary>
internal static class ConsentPlatformFiles
{
    public const string Folder = "consent-platform";

    private static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        MaxDepth = 16,
    };

    private static string PathOf(string name) => Path.Combine(Application.persistentDataPath, Folder, name);

    public static T? Read<T>(string name) where T : class
    {
        var path = PathOf(name);
        try
        {
            if (!File.Exists(path)) return null;
            // An empty file is a write that never finished, not an answer nobody gave.
            return JsonConvert.DeserializeObject<T>(File.ReadAllText(path), Settings) ?? throw new JsonSerializationException("it holds no value");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            var kept = AtomicFile.TryKeepAside(path);
            Debug.LogError("[ConsentPlatform] " + path + " is unreadable (" + e.Message + "); it was kept as " + kept + " and the platform starts afresh.");
            return null;
        }
    }

    public static void Write<T>(string name, T value)
    {
        var path = PathOf(name);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteAllText(path, JsonConvert.SerializeObject(value, Formatting.Indented, Settings), AtomicFile.UserOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("[ConsentPlatform] " + path + " could not be written: " + e.Message);
        }
    }
}
