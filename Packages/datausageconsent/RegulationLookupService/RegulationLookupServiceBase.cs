using Newtonsoft.Json;

namespace KorvessaGames.DataUsageConsent.RegulationLookupService;

/// <summary>
/// Downloads a small JSON answer once, reads it as <typeparamref name="T"/> and maps it to an area, cached for the
/// launch. With no host set the answer comes from the data folder instead (<see cref="LocalAnswer"/>).
/// </summary>
public abstract class RegulationLookupServiceBase<T> : IGetAreaResultAsyncHandler, ILocalAnswerLookup where T : class
{
    /// <summary>Scheme and host the path is asked of; set in the configuration asset, empty for the data folder's answer.</summary>
    public string Host { get; set; } = "";

    [JsonIgnore] public string RawData { get; private set; } = "";

    [JsonIgnore] public T? ParsedData { get; private set; }

    [JsonIgnore] public Area? Result { get; private set; }

    [JsonIgnore] public abstract string URL { get; }

    [JsonIgnore] public string LocalAnswerPath => LocalAnswer.PathOf(URL);

    public virtual async Task<Area> GetResultAsync(CancellationToken cancellationToken = default)
    {
        if (Result is { } cached) return cached;
        try
        {
            await DownloadRawData(cancellationToken).ConfigureAwait(false);
            ParsedData = JsonConvert.DeserializeObject<T>(RawData);
            Result = EvaluateData();
        }
        catch (Exception e)
        {
            // The lookup never fails: whatever breaks the read (a cut-short body included) counts as outside.
            DataUsageConsentManager.Log.Error("Error while fetching data regulation", e);
            Result = Area.Safe;
        }

        return Result.Value;
    }

    public abstract Area EvaluateData();

    public async Task DownloadRawData(CancellationToken cancellationToken = default)
    {
        if (RawData.Length > 0) return;
        RawData = string.IsNullOrWhiteSpace(Host)
            ? await LocalAnswer.ReadAsync(LocalAnswerPath, cancellationToken).ConfigureAwait(false)
            : await HttpGet.TextAsync(URL, cancellationToken).ConfigureAwait(false);
    }

    public void KeepLocalAnswer(Area area) => LocalAnswer.Write(LocalAnswerPath, JsonConvert.SerializeObject(AnswerFor(area)));

    /// <summary>The answer the service gives a player in the area.</summary>
    protected abstract T AnswerFor(Area area);

    protected string UrlOf(string path) => Host.TrimEnd('/') + path;
}
