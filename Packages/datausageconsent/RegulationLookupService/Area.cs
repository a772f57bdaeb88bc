namespace KorvessaGames.DataUsageConsent;

/// <summary>The player's data-protection regime; the numbers are stored and compared.</summary>
public enum Area
{
    Safe = 0,
    EuropeEconomicArea = 1,
    California = 2,
}
