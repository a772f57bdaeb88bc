namespace Platform.Tcf;

/// <summary>The four id sets of a version 2 TC string's core segment.</summary>
public sealed class TcString
{
    public int Version { get; init; }
    public IReadOnlySet<int> VendorConsents { get; init; } = new SortedSet<int>();
    public IReadOnlySet<int> VendorLegitimateInterests { get; init; } = new SortedSet<int>();
    public IReadOnlySet<int> PurposeConsents { get; init; } = new SortedSet<int>();
    public IReadOnlySet<int> PurposeLegitimateInterests { get; init; } = new SortedSet<int>();

    public static TcString Empty { get; } = new();
}
