namespace KorvessaGames.AdmostBridge;

/// <summary>The AdMost application ids and switches, at "Config/AdmostConfig".</summary>
public sealed class AdmostConfig
{
    public string IosAppId = "";
    public string AndroidAppId = "";
    public bool IsHuaweiApp;
    public bool IsApiHttps = true;
}
