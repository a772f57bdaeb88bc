namespace Platform.Tcf;

/// <summary>An additional-consent string: its version, the consented provider ids and the disclosed ones.</summary>
public sealed record AdditionalConsent(string Version, IReadOnlyList<string> Consented, IReadOnlyList<string> Disclosed)
{
    /// <summary>The distinct consented ids that are unsigned 64-bit numbers, in their order.</summary>
    public List<ulong> ConsentedIds()
    {
        var ids = new List<ulong>();
        foreach (var text in Consented)
        {
            if (ulong.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id) && !ids.Contains(id))
            {
                ids.Add(id);
            }
        }

        return ids;
    }
}
