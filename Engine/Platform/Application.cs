namespace Engine;

public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}

public enum RuntimePlatform { LinuxPlayer, WindowsPlayer, OSXPlayer, Android }

/// <summary>The running application: identity, folders, focus, pause, quit and network reachability.</summary>
public static class Application
{
    public const string DefaultIdentifier = "com.rereru.wolvane.ridiridi";

    private static string? _persistentDataPath;
    private static string? _unmakeableDataPath;
    private static string? _dataPath;

    public static string identifier { get; set; } = DefaultIdentifier;
    public static string version { get; set; } = "1.0.0";
    public static string productName { get; set; } = "Wolvane Sniper";
    public static string companyName { get; set; } = "Rereru";
    public static bool isEditor => false;
    public static bool isMobilePlatform => platform == RuntimePlatform.Android;
    public static RuntimePlatform platform { get; set; } = DetectPlatform();
    public static string deviceModel { get; set; } = Environment.MachineName;
    public static string operatingSystem => Environment.OSVersion.VersionString;

    public static bool isFocused { get; private set; } = true;
    public static bool isPaused { get; private set; }
    public static bool isQuitting { get; private set; }

    /// <summary>Treat the network as gone, whatever the machine says (command-line option and debug switch).</summary>
    public static bool forceOffline { get; set; }

    /// <summary>Where the machine's reachability comes from; tests replace it.</summary>
    public static Func<NetworkReachability> ReachabilityProbe { get; set; } = ProbeMachine;

    public static NetworkReachability internetReachability => forceOffline ? NetworkReachability.NotReachable : ReachabilityProbe();

    public static event Action<bool>? focusChanged;
    public static event Action? quitting;

    /// <summary>Raised by <see cref="Quit"/>; the host ends the loop and then calls <see cref="RunQuit"/>.</summary>
    public static event Action? quitRequested;

    /// <summary>
    /// Writable per-application folder (created on first use); settable for tests. A folder that cannot be made is
    /// logged once and its path still answered, so each reader and writer meets the failure it already handles.
    /// </summary>
    public static string persistentDataPath
    {
        get
        {
            var path = _persistentDataPath ??= Environment.GetEnvironmentVariable("ORLISK_DATA_DIR") is { Length: > 0 } fromEnv
                ? fromEnv
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), identifier);
            try
            {
                Directory.CreateDirectory(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (_unmakeableDataPath != path)
                    Debug.LogError($"Application: the data folder '{path}' cannot be made ({e.Message}); nothing of this run is kept.");
                _unmakeableDataPath = path;
            }
            return path;
        }
        set => _persistentDataPath = value;
    }

    /// <summary>The read-only game assets folder (<c>Assets/</c> beside the binaries).</summary>
    public static string dataPath
    {
        get => _dataPath ??= FindAssets();
        set => _dataPath = value;
    }

    /// <summary>The read-only files the game reads as they are (<c>StreamingAssets/</c> in the assets folder).</summary>
    public static string streamingAssetsPath => Path.Combine(dataPath, "StreamingAssets");

    public static void Quit()
    {
        if (isQuitting) return;
        quitRequested?.Invoke();
    }

    /// <summary>The host's quit sequence: every live behaviour's OnApplicationQuit, the quitting event, then the preferences are written.</summary>
    public static void RunQuit()
    {
        if (isQuitting) return;
        isQuitting = true;
        World.Broadcast(static b => b.RunQuit());
        try { quitting?.Invoke(); }
        catch (Exception e) { Debug.LogException(e); }
        PlayerPrefs.Save();
    }

    /// <summary>Window focus changes; losing focus or minimising also pauses.</summary>
    public static void SetFocus(bool focused)
    {
        if (isFocused == focused) return;
        isFocused = focused;
        World.Broadcast(focused ? static b => b.RunFocus(true) : static b => b.RunFocus(false));
        focusChanged?.Invoke(focused);
        SetPaused(!focused);
    }

    public static void SetPaused(bool paused)
    {
        if (isPaused == paused) return;
        isPaused = paused;
        World.Broadcast(paused ? static b => b.RunPause(true) : static b => b.RunPause(false));
    }

    // Kept across world resets: it mirrors the machine, not the game, and holds the system's subscription.
    private static CachedReachability? _machineReachability;

    private static NetworkReachability ProbeMachine() => (_machineReachability ??= CachedReachability.ForMachine()).Value;

    private static RuntimePlatform DetectPlatform() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    private static string FindAssets()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "Assets");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "Assets");
            if (Directory.Exists(Path.Combine(candidate, "Resources"))) return candidate;
        }
        return beside;
    }

    internal static void Reset()
    {
        _persistentDataPath = null;
        _unmakeableDataPath = null;
        _dataPath = null;
        identifier = DefaultIdentifier;
        version = "1.0.0";
        platform = DetectPlatform();
        isFocused = true;
        isPaused = false;
        isQuitting = false;
        forceOffline = false;
        ReachabilityProbe = ProbeMachine;
        focusChanged = null;
        quitting = null;
        quitRequested = null;
    }
}
