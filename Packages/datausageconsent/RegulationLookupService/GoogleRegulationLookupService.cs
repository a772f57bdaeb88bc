using Newtonsoft.Json;

namespace KorvessaGames.DataUsageConsent.RegulationLookupService;

public sealed class EEAInfo
{
    [JsonProperty("is_request_in_eea_or_unknown")] public bool is_request_in_eea_or_unknown { get; set; }
}

/// <summary>Asks the ad service's publisher-vendor configuration whether the request comes from the EEA.</summary>
public sealed class GoogleRegulationLookupService : RegulationLookupServiceBase<EEAInfo>
{
    public const string TypeName = nameof(GoogleRegulationLookupService);
    public const string Path = "/getconfig/pubvendors";

    public GoogleRegulationLookupService() => Host = "https://adservice.google.com";

    public override string URL => UrlOf(Path);

    public override Area EvaluateData() => ParsedData is { is_request_in_eea_or_unknown: true } ? Area.EuropeEconomicArea : Area.Safe;

    // The service tells the EEA apart only; California reads as outside.
    protected override EEAInfo AnswerFor(Area area) => new() { is_request_in_eea_or_unknown = area == Area.EuropeEconomicArea };
}
