using Newtonsoft.Json;

namespace Engine;

/// <summary>A text asset (a .txt, .json or .bytes file under Resources).</summary>
public sealed class TextAsset
{
    public string text { get; }
    public byte[] bytes { get; }
    public TextAsset(byte[] bytes)
    {
        this.bytes = bytes;
        text = System.Text.Encoding.UTF8.GetString(bytes);
    }
}

/// <summary>
/// Assets by path. A path names either an asset registered by code (object templates, sprites) or a file under
/// <c>Assets/Resources/</c>: <c>Config/&lt;Type&gt;</c> reads <c>Config/&lt;Type&gt;.json</c> into a config object.
/// Loads are cached, so every reader of a path shares one instance. A missing or unreadable asset is null
/// and a logged error naming the file.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, object> Cache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<object>> Factories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Task<object?>> ReadingAhead = new(StringComparer.Ordinal);
    private static readonly object Gate = new();
    private static readonly string[] TextExtensions = [".txt", ".json", ".bytes", ""];

    /// <summary>Far beyond the largest asset the game ships (a level layout of well under 1 MB).</summary>
    private const long MaxAssetBytes = 32L * 1024 * 1024;

    /// <summary>Settings for config files: unknown fields are ignored and lists replace their defaults.</summary>
    public static readonly JsonSerializerSettings JsonSettings = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
    };

    public static string ResourcesFolder => Path.Combine(Application.dataPath, "Resources");

    /// <summary>Makes <paramref name="path"/> load an object built by code (made on first load, then cached).</summary>
    public static void Register(string path, Func<object> factory)
    {
        lock (Gate)
        {
            Factories[path] = factory;
            Cache.Remove(path);
            ReadingAhead.Remove(path);
        }
    }

    /// <summary>Whether <paramref name="path"/> names a registered asset or a file under the resources folder, without loading it.</summary>
    public static bool Exists(string path)
    {
        lock (Gate)
        {
            if (Cache.ContainsKey(path) || Factories.ContainsKey(path) || ReadingAhead.ContainsKey(path)) return true;
        }
        if (AssetPath.Inside(ResourcesFolder, path, nameof(Resources)) is not { } file) return false;
        foreach (var extension in TextExtensions)
            if (File.Exists(file + extension)) return true;
        return false;
    }

    public static T? Load<T>(string path) where T : class
    {
        Task<object?>? reading;
        lock (Gate)
        {
            if (Cache.TryGetValue(path, out var cached))
                return cached as T ?? Mismatch<T>(path, cached);
            if (!ReadingAhead.TryGetValue(path, out reading))
            {
                var loaded = LoadUncached(path, typeof(T));
                if (loaded is null) return null;
                Cache[path] = loaded;
                return loaded as T ?? Mismatch<T>(path, loaded);
            }
        }
        // Waited for outside the lock, so other paths load meanwhile.
        object? read;
        try
        {
            read = reading.GetAwaiter().GetResult();
        }
        finally
        {
            lock (Gate)
            {
                if (ReadingAhead.TryGetValue(path, out var still) && still == reading) ReadingAhead.Remove(path);
            }
        }
        if (read is null) return null;
        lock (Gate)
        {
            // A registration meanwhile wins over what was read.
            if (Cache.TryGetValue(path, out var cached)) return cached as T ?? Mismatch<T>(path, cached);
            if (Factories.ContainsKey(path)) return Load<T>(path);
            Cache[path] = read;
        }
        return read as T ?? Mismatch<T>(path, read);
    }

    /// <summary>
    /// Starts reading the files at these paths into their types on worker threads, all at once; the task ends (never
    /// faulted) when every one is read. The first load of a path takes what was read (waiting for it if need be), failure and
    /// its logged error included, so nothing is read or reported twice. Paths with a registered asset are left out.
    /// Their readers must not touch objects of the world; list first what the others read.
    /// </summary>
    public static Task ReadAhead(IEnumerable<(string Path, Type Type)> assets)
    {
        var readings = new List<Task<object?>>();
        // Every path is taken before any reader can look (they wait for the lock), so a reader that loads another
        // of them waits for its reading instead of reading it again.
        lock (Gate)
        {
            foreach (var (path, type) in assets)
            {
                if (Cache.ContainsKey(path) || Factories.ContainsKey(path) || ReadingAhead.ContainsKey(path)) continue;
                var reading = Task.Run(() => LoadUncached(path, type));
                ReadingAhead[path] = reading;
                readings.Add(reading);
            }
        }
        return Task.WhenAll(readings).ContinueWith(static _ => { }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static T? Mismatch<T>(string path, object found) where T : class
    {
        Debug.LogError($"Resources: asset '{path}' is a {found.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    private static object? LoadUncached(string path, Type type)
    {
        Func<object>? factory;
        lock (Gate) Factories.TryGetValue(path, out factory);
        if (factory is not null) return factory();
        if (AssetPath.Inside(ResourcesFolder, path, nameof(Resources)) is not { } asset) return null;

        if (type == typeof(TextAsset))
        {
            foreach (var extension in TextExtensions)
            {
                var candidate = asset + extension;
                if (File.Exists(candidate)) return TooLarge(candidate) ? null : new TextAsset(File.ReadAllBytes(candidate));
            }
            Debug.LogError($"Resources: no text asset at '{path}' under '{ResourcesFolder}'.");
            return null;
        }

        var file = asset + ".json";
        if (!File.Exists(file))
        {
            Debug.LogError($"Resources: no asset at '{path}' (missing file '{file}').");
            return null;
        }
        if (TooLarge(file)) return null;
        try
        {
            var value = JsonConvert.DeserializeObject(File.ReadAllText(file), type, JsonSettings);
            if (value is null) Debug.LogError($"Resources: '{file}' holds no {type.Name}.");
            return value;
        }
        catch (Exception e) when (e is JsonException or IOException or ArgumentException or InvalidCastException or FormatException)
        {
            Debug.LogError($"Resources: '{file}' could not be read as {type.Name}: {e.Message}");
            return null;
        }
    }

    /// <summary>Whether the file is larger than any asset of the game, so it is not read into memory (logged).</summary>
    internal static bool TooLarge(string file)
    {
        var length = new FileInfo(file).Length;
        if (length <= MaxAssetBytes) return false;
        Debug.LogError($"Resources: '{file}' is {length} bytes long, more than the {MaxAssetBytes} an asset may have; it is not read.");
        return true;
    }

    /// <summary>Drops every cached asset; registrations stay.</summary>
    public static void UnloadAll()
    {
        lock (Gate)
        {
            Cache.Clear();
            ReadingAhead.Clear();
        }
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            Cache.Clear();
            Factories.Clear();
            ReadingAhead.Clear();
        }
    }
}
