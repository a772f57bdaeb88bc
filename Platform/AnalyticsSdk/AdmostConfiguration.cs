namespace Platform.AnalyticsSdk;

/// <summary>The ad-network SDK's start configuration; the consent texts are "1", "0" or unset.</summary>
public sealed class AdmostConfiguration
{
    public string? AndroidAppId { get; set; }
    public string? UserChild { get; set; }
    public bool IsHuaweiApp { get; set; }
    public bool IsApiHttps { get; set; }
    public string? UserConsent { get; set; }
    public string? SubjectToGdpr { get; set; }
    public string? SubjectToCcpa { get; set; }
}
