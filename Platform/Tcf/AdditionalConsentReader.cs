namespace Platform.Tcf;

/// <summary>Reads "version~consented ids~dv.disclosed ids" (ids joined by '.'); the consented part may be left out.</summary>
public static class AdditionalConsentReader
{
    private const string DisclosedPrefix = "dv.";

    /// <summary>False for a string that is not two or three parts, or whose disclosed part is shorter than its prefix.</summary>
    public static bool TryParse(string? text, out AdditionalConsent? result)
    {
        result = null;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var parts = text.Split('~');
        if (parts.Length is < 2 or > 3)
        {
            return false;
        }

        if (parts.Length == 2)
        {
            var disclosed = parts[1].StartsWith(DisclosedPrefix, StringComparison.Ordinal) ? Ids(parts[1][DisclosedPrefix.Length..]) : [];
            result = new AdditionalConsent(parts[0], [], disclosed);
            return true;
        }

        if (parts[2].Length < DisclosedPrefix.Length)
        {
            return false;
        }

        result = new AdditionalConsent(parts[0], Ids(parts[1]), Ids(parts[2][DisclosedPrefix.Length..]));
        return true;
    }

    private static string[] Ids(string joined) =>
        joined.Length == 0 ? [] : joined.Split('.');
}
