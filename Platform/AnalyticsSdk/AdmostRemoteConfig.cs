/*
 * Answers typed lookups from a key-to-token map that Use swaps in whole; until the first swap the
 * map is empty and each getter returns its caller's default.
 */
using Engine;
using Newtonsoft.Json.Linq;
using Platform.RemoteConfig;

namespace Platform.AnalyticsSdk;

/// <summary>The remote values the ad-network SDK fetched at its start; every getter answers the given default when it has none.</summary>
public sealed class AdmostRemoteConfig
{
    private IReadOnlyDictionary<string, JToken> _values = new Dictionary<string, JToken>();

    /// <summary>
    /// Replaces the map instead of merging into it, so a key absent from the new one falls back to
    /// the default again.
    /// </summary>
    public void Use(IReadOnlyDictionary<string, JToken> values) => _values = values;

    public bool GetBoolean(string key, bool defaultValue) => Read(key, defaultValue, static v => v.BooleanValue);
    public long GetLong(string key, long defaultValue) => Read(key, defaultValue, static v => v.LongValue);
    public double GetDouble(string key, double defaultValue) => Read(key, defaultValue, static v => v.DoubleValue);
    public string GetString(string key, string defaultValue) => Read(key, defaultValue, static v => v.StringValue);

    private T Read<T>(string key, T defaultValue, Func<ConfigValue, T> reading)
    {
        if (!_values.TryGetValue(key, out var token)) return defaultValue;
        try
        {
            // Only a FormatException turns into the default, with a warning that names the key;
            // other exceptions reach the caller.
            return reading(new ConfigValue(token));
        }
        catch (FormatException e)
        {
            Debug.LogWarning("AdMost remote config: " + key + ": " + e.Message + " The default is used.");
            return defaultValue;
        }
    }
}
