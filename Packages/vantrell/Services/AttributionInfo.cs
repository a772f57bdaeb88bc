/*
 * Describes where an install came from, behind one interface with two forms: a wrapper around the
 * SDK's report and a null object used until a report arrives. The attribution provider starts with
 * the null object and swaps in a wrapper, so readers always have an instance.
 */
using Platform.AnalyticsSdk;

namespace KorvessaGames.VantrellModule;

/// <summary>Where the install came from.</summary>
public interface IAttributionInfo
{
    string network { get; }
    string adgroup { get; }
    string campaign { get; }
    string creative { get; }
    string clickLabel { get; }
    string trackerName { get; }
    string trackerToken { get; }
    string costType { get; }
    double? costAmount { get; }
    string costCurrency { get; }
    string fbInstallReferrer { get; }
}

/// <summary>One attribution the SDK reported.</summary>
public sealed class AttributionInfo(AdjustAttribution attribution) : IAttributionInfo
{
    /// <summary>
    /// Missing texts become empty, here and in the properties below, so callers can store or
    /// forward them without a null check.
    /// </summary>
    public string network => attribution.Network ?? "";
    public string adgroup => attribution.Adgroup ?? "";
    public string campaign => attribution.Campaign ?? "";
    public string creative => attribution.Creative ?? "";
    public string clickLabel => attribution.ClickLabel ?? "";
    public string trackerName => attribution.TrackerName ?? "";
    public string trackerToken => attribution.TrackerToken ?? "";
    public string costType => attribution.CostType ?? "";
    /// <summary>
    /// Stays nullable, so a cost the SDK did not report can be told from a cost of zero.
    /// </summary>
    public double? costAmount => attribution.CostAmount;
    public string costCurrency => attribution.CostCurrency ?? "";
    public string fbInstallReferrer => attribution.FbInstallReferrer ?? "";
}

/// <summary>No attribution yet.</summary>
public sealed class NullAttribution : IAttributionInfo
{
    /// <summary>
    /// The one instance, since the constructor is private; GetAttribution recognises the waiting
    /// state by this type.
    /// </summary>
    public static NullAttribution Instance { get; } = new();

    private NullAttribution() { }

    public string network => "";
    public string adgroup => "";
    public string campaign => "";
    public string creative => "";
    public string clickLabel => "";
    public string trackerName => "";
    public string trackerToken => "";
    public string costType => "";
    public double? costAmount => 0;
    public string costCurrency => "";
    public string fbInstallReferrer => "";
}
