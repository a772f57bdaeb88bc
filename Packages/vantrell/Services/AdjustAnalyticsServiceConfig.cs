namespace KorvessaGames.VantrellModule;

/// <summary>The attribution provider's settings, from "Config/AdjustAnalyticsServiceConfig".</summary>
public sealed class AdjustAnalyticsServiceConfig
{
    public string androidAppToken = "";
    public string iosAppToken = "";

    /// <summary>Multiplies every purchase price sent as revenue (the store's share taken off).</summary>
    public float iapPriceRevenueFactor = 0.85f;

    public string Environment = "Production";
}
