using System.Globalization;
using System.Numerics;
using Engine;

namespace KorvessaGames.Orlisk.Utilities;

/// <summary>
/// The range check of the numeric values of the configuration asset <typeparamref name="TConfig"/>. A value
/// outside what its reader can work with (NaN, negative, huge, one that would overflow further on) is replaced
/// by the default, with an error naming the asset's file and the key. A rejected value is reported once per
/// key however often it is read, and again only when the key holds another rejected value.
/// </summary>
public static class ConfigRange<TConfig> where TConfig : class
{
    private static readonly string File = KRUtility.ConfigPath<TConfig>();
    private static readonly Dictionary<string, object> Reported = new(StringComparer.Ordinal);

    static ConfigRange() => Domain.RegisterReset(static () =>
    {
        lock (Reported) Reported.Clear();
    });

    /// <summary><paramref name="value"/> when it lies in [<paramref name="min"/>, <paramref name="max"/>], else <paramref name="fallback"/>.</summary>
    public static T InRange<T>(T value, T min, T max, T fallback, string key) where T : struct, INumber<T>
    {
        // NaN fails both comparisons.
        if (value >= min && value <= max) return value;
        lock (Reported)
        {
            if (Reported.TryGetValue(key, out var earlier) && earlier is T same && same.Equals(value)) return fallback;
            Reported[key] = value;
        }
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "{0}: {1} = {2} is outside [{3}, {4}]; the default {5} is used.",
            File, key, value, min, max, fallback));
        return fallback;
    }
}
