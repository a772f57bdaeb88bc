using Newtonsoft.Json;

namespace KorvessaGames.DataUsageConsent.RegulationLookupService;

/// <summary>Downloads a small JSON answer once, reads it as <typeparamref name="T"/> and maps it to an area, cached for the launch.</summary>
public abstract class RegulationLookupServiceBase<T> : IGetAreaResultAsyncHandler where T : class
{
    /// <summary>Scheme and host the path is asked of; set in the configuration asset.</summary>
    public string Host { get; set; } = "";

    [JsonIgnore] public string RawData { get; private set; } = "";

    [JsonIgnore] public T? ParsedData { get; private set; }

    [JsonIgnore] public Area? Result { get; private set; }

    [JsonIgnore] public abstract string URL { get; }

    public virtual async Task<Area> GetResultAsync(CancellationToken cancellationToken = default)
    {
        if (Result is { } cached) return cached;
        try
        {
            await DownloadRawData(cancellationToken).ConfigureAwait(false);
            ParsedData = JsonConvert.DeserializeObject<T>(RawData);
            Result = EvaluateData();
        }
        catch (Exception e) when (e is HttpRequestException or JsonException or OperationCanceledException or InvalidOperationException or UriFormatException)
        {
            DataUsageConsentManager.Log.Error("Error while fetching data regulation", e);
            Result = Area.Safe;
        }

        return Result.Value;
    }

    public abstract Area EvaluateData();

    public async Task DownloadRawData(CancellationToken cancellationToken = default)
    {
        if (RawData.Length > 0) return;
        RawData = await HttpGet.TextAsync(URL, cancellationToken).ConfigureAwait(false);
    }

    protected string UrlOf(string path) => Host.TrimEnd('/') + path;
}
