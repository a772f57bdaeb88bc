/*
 * Gives back the area it was built with, or, built with null, waits until its token is cancelled
 * and then returns EuropeEconomicArea, which a test can tell from the Safe fallback.
 */
using KorvessaGames.DataUsageConsent;
using KorvessaGames.DataUsageConsent.RegulationLookupService;

namespace Consent.Tests;

/// <summary>A lookup that answers the given area, or never when it has none.</summary>
internal sealed class ManualLookup(Area? answer) : IGetAreaResultAsyncHandler
{
    public bool Started { get; private set; }

    public bool Cancelled { get; private set; }

    public async Task<Area> GetResultAsync(CancellationToken cancellationToken = default)
    {
        Started = true;
        if (answer is { } area) return area;
        try
        {
            await Task.Delay(Timeout.Infinite, cancellationToken);
        }
        catch (OperationCanceledException)
        {
            // Swallowed on purpose of the return below: the task ends normally, with a late
            // answer.
            Cancelled = true;
        }

        return Area.EuropeEconomicArea;
    }
}
