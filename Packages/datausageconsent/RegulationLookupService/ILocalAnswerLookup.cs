namespace KorvessaGames.DataUsageConsent.RegulationLookupService;

/// <summary>A lookup that, with no host set, reads its answer from the data folder.</summary>
public interface ILocalAnswerLookup
{
    /// <summary>Keeps the answer the service gives a player in the area, for the next lookups without a host.</summary>
    void KeepLocalAnswer(Area area);
}
