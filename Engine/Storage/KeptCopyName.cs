using System.Globalization;

namespace Engine;

/// <summary>
/// Names for kept copies of damaged data: each copy gets a name of its own with the time it was set aside,
/// so a later copy never replaces an earlier one.
/// </summary>
public static class KeptCopyName
{
    /// <summary>"&lt;baseName&gt;-20261229T010203Z" for now, with "-2", "-3"… added while that name is taken.</summary>
    public static string Next(string baseName, Func<string, bool> isTaken) => Next(baseName, DateTime.UtcNow, isTaken);

    internal static string Next(string baseName, DateTime setAsideUtc, Func<string, bool> isTaken)
    {
        ArgumentException.ThrowIfNullOrEmpty(baseName);
        ArgumentNullException.ThrowIfNull(isTaken);
        var stamped = baseName + "-" + setAsideUtc.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        if (!isTaken(stamped)) return stamped;
        // Two copies within one second still keep both.
        for (var count = 2; ; count++)
        {
            var numbered = stamped + "-" + count.ToString(CultureInfo.InvariantCulture);
            if (!isTaken(numbered)) return numbered;
        }
    }
}
