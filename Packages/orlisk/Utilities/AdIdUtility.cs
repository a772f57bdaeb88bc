using Engine;
using KorvessaGames.Utilities;

namespace KorvessaGames.Orlisk.Utilities;

/// <summary>
/// The device's advertising id, fetched once on the main thread and then answered from the cache.
/// A desktop has no advertising-id service: its id is a random one, made on first use and kept in the
/// engine's preferences, so the same machine keeps the same id.
/// </summary>
public static class AdIdUtility
{
    /// <summary>The preferences entry that keeps this machine's id.</summary>
    public const string PreferencesKey = "AdvertisingId";

    private const string LoggerName = "AdIdUtility";

    [AddToLoggerConfig(LoggerName, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private static ILog? _logger;

    private static string? _value;

    static AdIdUtility() => Domain.RegisterReset(static () =>
    {
        _value = null;
        _logger = null;
    });

    private static ILog Logger => _logger ??= LogManager.GetLogger(LoggerName);

    /// <summary>
    /// Calls back at once with the cached id; otherwise fetches it during the next main-thread drain and calls
    /// back there, with null when the fetch failed. Each call with nothing cached fetches again.
    /// </summary>
    public static void FetchAndDo(Action<string?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!string.IsNullOrEmpty(_value))
        {
            callback(_value);
            return;
        }
        MainThreadDispatcher.Instance.Enqueue(() =>
        {
            try
            {
                _value = ReadDeviceId();
            }
            catch (Exception e)
            {
                Logger.Error("Error while fetching Ad ID", e);
                _value = null;
            }
            callback(_value);
        });
    }

    private static string ReadDeviceId()
    {
        var kept = PlayerPrefs.GetString(PreferencesKey);
        if (kept.Length > 0) return kept;
        var made = Guid.NewGuid().ToString("D");
        PlayerPrefs.SetString(PreferencesKey, made);
        PlayerPrefs.Save();
        return made;
    }
}
