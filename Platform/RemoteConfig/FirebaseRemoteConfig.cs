using Engine;
using Newtonsoft.Json.Linq;

namespace Platform.RemoteConfig;

public sealed class ConfigSettings
{
    public ulong FetchTimeoutInMilliseconds { get; set; } = 60_000;
    public ulong MinimumFetchIntervalInMilliseconds { get; set; } = 12 * 60 * 60 * 1000;
}

/// <summary>A failed remote-configuration call, with the SDK's error code.</summary>
public sealed class RemoteConfigException(string errorCode, string message) : Exception(message)
{
    public string ErrorCode { get; } = errorCode;
}

/// <summary>
/// The remote-configuration SDK stand-in: defaults, a fetch of the document into a fetched set kept for the
/// cache expiration, and activation that makes the fetched set the one values are read from. Its tasks
/// complete on worker threads.
/// </summary>
public sealed class FirebaseRemoteConfig
{
    private static FirebaseRemoteConfig? _default;
    private readonly object _gate = new();
    private IReadOnlyDictionary<string, JToken>? _fetched;
    private IReadOnlyDictionary<string, JToken> _active = new Dictionary<string, JToken>();
    private Dictionary<string, object?> _defaults = new(StringComparer.Ordinal);
    private DateTime _fetchedAt;

    static FirebaseRemoteConfig() => Domain.RegisterReset(static () => _default = null);

    public static FirebaseRemoteConfig DefaultInstance => _default ??= new FirebaseRemoteConfig();

    public ConfigSettings ConfigSettings { get; private set; } = new();

    /// <summary>How many times the document was requested; fetches served from the fetch cache do not count.</summary>
    public int Requests { get; private set; }

    public Task SetConfigSettingsAsync(ConfigSettings settings)
    {
        ConfigSettings = settings;
        return Task.CompletedTask;
    }

    public Task SetDefaultsAsync(IDictionary<string, object?> defaults)
    {
        lock (_gate) _defaults = new Dictionary<string, object?>(defaults, StringComparer.Ordinal);
        return Task.CompletedTask;
    }

    /// <summary>Fetches unless a fetch is younger than the minimum fetch interval.</summary>
    public Task FetchAsync() => FetchAsync(TimeSpan.FromMilliseconds(ConfigSettings.MinimumFetchIntervalInMilliseconds));

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        lock (_gate)
        {
            if (_fetched is not null && DateTime.UtcNow - _fetchedAt < cacheExpiration) return;
            Requests++;
        }
        try
        {
            var values = await RemoteDocument.FetchAsync(RemoteConfigSources.Current.firebaseUrl,
                TimeSpan.FromMilliseconds(Math.Max(1, ConfigSettings.FetchTimeoutInMilliseconds))).ConfigureAwait(false);
            lock (_gate)
            {
                _fetched = values;
                _fetchedAt = DateTime.UtcNow;
            }
        }
        catch (RemoteDocumentException e)
        {
            throw new RemoteConfigException(e.Code, e.Message);
        }
    }

    /// <summary>Makes the last fetched values current; false when there was nothing new to activate.</summary>
    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            if (_fetched is null || ReferenceEquals(_fetched, _active)) return Task.FromResult(false);
            _active = _fetched;
            return Task.FromResult(true);
        }
    }

    /// <summary>The active value of the key, else its default, else an empty value.</summary>
    public ConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out var token)) return new ConfigValue(token);
            return _defaults.TryGetValue(key, out var fallback) ? ConfigValue.Of(fallback) : new ConfigValue(null);
        }
    }
}
