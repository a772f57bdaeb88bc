/*
 * Converts loosely typed event parameters into the analytics SDK's Parameter objects, built here
 * from a long, a double or a string. AddTo walks the map, drops pairs whose key fails IsValidName,
 * then picks a conversion by the value's runtime type. A refused pair costs only itself: it is
 * logged and the rest still goes through.
 */
using KorvessaGames.Utilities;
using Platform.AnalyticsSdk;

namespace KorvessaGames.VantrellModule;

/// <summary>Turns parameter maps into SDK parameters and checks names against the analytics SDK's rules.</summary>
public static class ParameterConversion
{
    /// <summary>
    /// Inclusive: a name of 40 characters passes and one of 41 fails.
    /// </summary>
    public const int MaxNameLength = 40;

    /// <summary>
    /// The underscore belongs to the prefix, so ga_score is refused while game_over passes.
    /// </summary>
    private static readonly string[] ReservedPrefixes = ["firebase_", "google_", "ga_"];

    /// <summary>Up to 40 letters, digits and underscores, starting with a letter, with no reserved prefix.</summary>
    public static bool IsValidName(string? name)
    {
        // The empty test has to come first, because name[0] would throw on an empty name.
        if (string.IsNullOrEmpty(name) || name.Length > MaxNameLength || !char.IsAsciiLetter(name[0])) return false;
        foreach (var c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_') return false;
        // Case is ignored, so GA_score is refused as well.
        foreach (var prefix in ReservedPrefixes)
            if (name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) return false;
        return true;
    }

    /// <summary>Appends the convertible pairs of <paramref name="map"/>; other pairs are logged and left out.</summary>
    public static void AddTo(List<Parameter> parameters, Dictionary<string, object>? map, ILog log)
    {
        if (map is null) return;
        foreach (var (key, value) in map)
        {
            if (!IsValidName(key))
            {
                log.Error("Parameter name " + key + " is refused by the analytics SDK. Thus it won't be sent");
                continue;
            }
            // The patterns match the boxed type exactly, without widening, so a short or a bool
            // falls to default, and so does a null value.
            switch (value)
            {
                case int number: parameters.Add(new Parameter(key, (long)number)); break;
                case float number: parameters.Add(new Parameter(key, (double)number)); break;
                case long number: parameters.Add(new Parameter(key, number)); break;
                case string text: parameters.Add(new Parameter(key, text)); break;
                case double number: parameters.Add(new Parameter(key, number)); break;
                case ulong number:
                    log.Warn("Parameter " + key + " is ulong. Casted to long");
                    // Keeps the bit pattern, so values above long.MaxValue turn negative:
                    // ulong.MaxValue arrives as -1.
                    parameters.Add(new Parameter(key, unchecked((long)number)));
                    break;
                case uint number:
                    log.Warn("Parameter " + key + " is uint. Casted to int");
                    // Passes through int before widening, so 3000000000 arrives as -1294967296.
                    parameters.Add(new Parameter(key, (long)unchecked((int)number)));
                    break;
                default:
                    log.Error("Parameter " + key + " isn't int, float, long, double or string. Thus it won't be sent");
                    break;
            }
        }
    }
}
