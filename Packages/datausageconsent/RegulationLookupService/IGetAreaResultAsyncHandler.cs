using Newtonsoft.Json;

namespace KorvessaGames.DataUsageConsent.RegulationLookupService;

/// <summary>A regulation lookup; answers <see cref="Area.Safe"/> for every error and when cancelled.</summary>
[JsonConverter(typeof(RegulationLookupConverter))]
public interface IGetAreaResultAsyncHandler
{
    Task<Area> GetResultAsync(CancellationToken cancellationToken = default);
}
