using System.Globalization;
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.TessikModule;
using KorvessaGames.Utilities;

namespace KorvessaGames.GameUtilities;

/// <summary>
/// Owns the one encrypted store of the player's persisted values, opened as a step of the start-up chain,
/// and decides once per run whether this is the install's first session and whether the application was
/// updated. Game code goes through <see cref="PlayerData"/>; until the store is open every read gives its
/// default and every write is dropped, each with an error.
/// </summary>
public sealed class PlayerDataManager : AsyncSingleton<PlayerDataManager>
{
    public const string FileStoreId = "playerData";
    public const string PreferencesStoreSuffix = "_playerData";
    public const string AppVersionKey = "AppVersion";
    public const string FirstSessionKey = "FirstSession";

    [AddToLoggerConfig(LoggerName, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    public const string LoggerName = "PlayerDataManager";

    private static Tessik? _tessik;

    static PlayerDataManager() => Domain.RegisterReset(static () =>
    {
        _tessik = null;
        InitEvent = null;
    });

    /// <summary>Called with each report of the outcome: the singleton's result setter and any subscriber.</summary>
    public static event Action<InitializationResult>? InitEvent;

    public static GameConfig Config => GameConfig.Current;

    private static ILog Logger => LogManager.GetLogger(LoggerName);

    /// <summary>The stored value under the key, else <paramref name="defaultValue"/>; a stored value of another type also gives the default.</summary>
    public static T Get<T>(string key, T defaultValue)
    {
        if (_tessik is null)
        {
            Logger.Error("Tessik is null, returning defaultValue for " + key);
            return defaultValue;
        }
        try
        {
            return _tessik.Get(key, defaultValue);
        }
        catch (InvalidCastException e)
        {
            // The stored value stays as it is until this key is written again.
            Logger.Error("The stored " + key + " is not a " + typeof(T).Name + ", returning defaultValue.", e);
            return defaultValue;
        }
    }

    /// <summary>Writes the key; with automatic saving on, the whole store is written at once.</summary>
    public static void Set<T>(string key, T value)
    {
        if (_tessik is null)
        {
            Logger.Error("Tessik is null, couldn't save " + key);
            return;
        }
        try
        {
            _tessik.Set(key, value);
        }
        catch (NotSupportedException e)
        {
            Logger.Error("Couldn't save " + key + ": its value cannot be stored.", e);
        }
    }

    public static bool Has(string key)
    {
        if (_tessik is not null) return _tessik.Has(key);
        Logger.Error("Tessik is null, returning false for " + key);
        return false;
    }

    /// <summary>Removes the key from memory; the store file changes at the next save.</summary>
    public static void Remove(string key)
    {
        if (_tessik is null)
        {
            Logger.Error("Tessik is null, returning false for " + key);
            return;
        }
        _tessik.Remove(key);
    }

    /// <summary>Encrypts and writes the whole store.</summary>
    public static void Save()
    {
        if (_tessik is null)
        {
            Logger.Error("Tessik is null, couldn't save tessik");
            return;
        }
        _tessik.Save();
    }

    /// <summary>Opens the store and reports at once: FailedToInitialize when its data could not be read.</summary>
    protected override void Initialize(Action<InitializationResult> setResult)
    {
        // Added beside the subscribers rather than in their place, so they hear the outcome too; once, however often this runs.
        InitEvent -= setResult;
        InitEvent += setResult;
        if (_tessik is not null)
        {
            InitEvent?.Invoke(InitializationResult.Initialized);
            return;
        }
        var config = Config;
        var loadFailed = false;
        var opening = true;
        try
        {
            PlayerDataRecords.EnsureRegistered();
            // One handler serves the store's whole life: while it opens a failure is the load's, afterwards a save's.
            _tessik = Open(config, error =>
            {
                if (!opening)
                {
                    Logger.ErrorFormat("Error saving tessik: {0}", error);
                    return;
                }
                loadFailed = true;
                Logger.ErrorFormat("Error loading tessik: {0}", error);
            });
            opening = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Logger.Error("The player data store could not be opened; progress of this run is not kept.", e);
            InitEvent?.Invoke(InitializationResult.FailedToInitialize);
            return;
        }
        if (!config.AutoSave) GlobalEventsManager.Save.Subscribe(Save);
        if (loadFailed)
        {
            Logger.Error("The saved player data could not be read: the game starts fresh, and the unreadable data is kept aside at the next save.");
        }
        else
        {
            if (PlayerDataRecords.UpgradeRowForms(_tessik)) Logger.Info("Player data saved as rows by an earlier build is read; the next save writes its maps and lists.");
            CheckIfNewVersionIsInstalled();
        }
        InitEvent?.Invoke(loadFailed ? InitializationResult.FailedToInitialize : InitializationResult.Initialized);
    }

    private static Tessik Open(GameConfig config, TessikErrorHandler onError) => config.DataType == DataType.PersistentData
        ? Tessik.PersistentPath(FileStoreId, onError, config.AutoSave)
        : Tessik.Preferences(Application.identifier + PreferencesStoreSuffix, onError, config.AutoSave);

    /// <summary>Rewrites the stored version and settles the first-session and update values; versions that are not numbers settle nothing.</summary>
    private static void CheckIfNewVersionIsInstalled()
    {
        var running = Application.version;
        if (!TryParseVersion(Get(AppVersionKey, running), out var stored) || !TryParseVersion(running, out var current)) return;
        var updated = current > stored;
        Set(AppVersionKey, running);
        var firstSession = Get(FirstSessionKey, true);
        PlayerData.FirstSession = firstSession;
        if (!updated && !firstSession) return;
        Set(FirstSessionKey, false);
        PlayerData.IsGameUpdated = updated;
        PlayerData.PreviousVersion = updated ? stored.ToString() : null;
    }

    /// <summary>Two to four dot-separated non-negative integers, nothing else.</summary>
    private static bool TryParseVersion(string text, out Version version)
    {
        version = new Version();
        var parts = text.Split('.');
        if (parts.Length is < 2 or > 4) return false;
        var numbers = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i].Length == 0 || !parts[i].All(char.IsAsciiDigit)) return false;
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i])) return false;
        }
        version = numbers.Length switch
        {
            2 => new Version(numbers[0], numbers[1]),
            3 => new Version(numbers[0], numbers[1], numbers[2]),
            _ => new Version(numbers[0], numbers[1], numbers[2], numbers[3]),
        };
        return true;
    }
}
