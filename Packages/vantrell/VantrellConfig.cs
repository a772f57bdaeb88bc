/*
 * Holds the analytics module's settings: the event catalogue, and the tags and number patterns
 * from which VantrellUtility builds event names.
 */
using KorvessaGames.Orlisk;

namespace KorvessaGames.VantrellModule;

public sealed class VantrellConfig : ModuleConfig
{
    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => true;

    /// <summary>The event catalogue: what each provider sends for an event name.</summary>
    public Dictionary<string, AnalyticsEvent> events = new(StringComparer.Ordinal);

    public string DefaultECPMEventTag = "ecpmGreaterThan";
    /// <summary>
    /// A .NET numeric format string, applied with the invariant culture: "D3" would turn an eCPM of
    /// 7 into "ecpmGreaterThan007".
    /// </summary>
    public string DefaultECPMEventFormatter = "";
    public string DefaultCumulativeRevenueEventTag = "cumulativeRevenueGreaterThan";
    public string DefaultCumulativeRevenueEventFormatter = "";
    public string DefaultCumulativeRevenueCountEventTag = "cumulativeRevenueCountGreaterThan";
    public string DefaultCumulativeRevenueCountEventFormatter = "";
    public string DefaultIAPEventTag = "iap_";
    public string DefaultLevelEventTag = "level";
    public string DefaultLevelEventFormatter = "";
    /// <summary>
    /// Has no pattern beside it, as the impression threshold is appended as a plain number.
    /// </summary>
    public string DefaultAdImpressionEventTag = "adimpsx";
}
