/*
 * Turns the service's `identifier` into an area and, for the data folder, an area back into an
 * answer. The base class fetches and parses the text, then calls EvaluateData and keeps the
 * result. Both switches must stay inverse, or a kept answer would read back as another area.
 */
using Newtonsoft.Json;

namespace KorvessaGames.DataUsageConsent.RegulationLookupService;

public sealed class PlatformGDPRInfo
{
    [JsonProperty("identifier")] public string? identifier { get; set; }
    [JsonProperty("country")] public string? country { get; set; }
    [JsonProperty("region")] public string? region { get; set; }
    [JsonProperty("ageGateLimit")] public long ageGateLimit { get; set; }
}

/// <summary>Asks a privacy user-lookup service which rules apply to the player.</summary>
public sealed class PlatformRegulationLookupService : RegulationLookupServiceBase<PlatformGDPRInfo>
{
    public const string TypeName = nameof(PlatformRegulationLookupService);
    public const string Path = "/api/v1/user-lookup";

    public override string URL => UrlOf(Path);

    /// <summary>
    /// The match is exact: "gdpr" gives EuropeEconomicArea, while a null answer, a missing
    /// identifier or "GDPR" in capitals gives Safe.
    /// </summary>
    public override Area EvaluateData() => ParsedData?.identifier switch
    {
        "gdpr" => Area.EuropeEconomicArea,
        "ccpa" => Area.California,
        _ => Area.Safe,
    };

    protected override PlatformGDPRInfo AnswerFor(Area area) => new()
    {
        identifier = area switch
        {
            Area.EuropeEconomicArea => "gdpr",
            Area.California => "ccpa",
            _ => "",
        },
    };
}
