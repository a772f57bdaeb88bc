using System.Globalization;

namespace KorvessaGames.ZarnothModule;

/// <summary>
/// The bounds the application gives its numeric remote keys. A provider's or the cache's number outside its
/// key's bounds is refused with the key, before it reaches the cache or the field. Declared once per process,
/// from a load hook, before any value is applied.
/// </summary>
public static class RemoteValueRanges
{
    private static readonly Dictionary<string, (double Min, double Max)> Ranges = new(StringComparer.Ordinal);

    public static void Declare(string key, double min, double max)
    {
        lock (Ranges) Ranges[key] = (min, max);
    }

    /// <summary>Why the number cannot stand for the key, or null when it may (or is no number, or the key has no bounds).</summary>
    public static string? Refusal(string key, object? value)
    {
        if (value is not (int or long or float or double)) return null;
        (double Min, double Max) range;
        lock (Ranges)
        {
            if (!Ranges.TryGetValue(key, out range)) return null;
        }
        var number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
        return number >= range.Min && number <= range.Max
            ? null
            : string.Format(CultureInfo.InvariantCulture, "it is {0}, outside {1} to {2}", value, range.Min, range.Max);
    }
}
