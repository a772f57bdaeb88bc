using System.Net;
using System.Text;
using Engine;

namespace KorvessaGames.DataUsageConsent.RegulationLookupService;

/// <summary>
/// One plain HTTP GET of a small text answer. It fails at once when the network is gone, and fails for a status
/// other than 200, for an answer over <see cref="MaxAnswerBytes"/> and after <see cref="Timeout"/>.
/// </summary>
public static class HttpGet
{
    public const int MaxAnswerBytes = 64 * 1024;

    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(10);

    public static async Task<string> TextAsync(string url, CancellationToken cancellationToken)
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            throw new HttpRequestException("No network: " + url + " was not asked.");
        }

        using var client = new HttpClient { Timeout = Timeout, MaxResponseContentBufferSize = MaxAnswerBytes };
        using var response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancellationToken).ConfigureAwait(false);
        if (response.StatusCode != HttpStatusCode.OK)
        {
            throw new HttpRequestException("GET " + url + " answered " + (int)response.StatusCode + ".", null, response.StatusCode);
        }

        if (response.Content.Headers.ContentLength > MaxAnswerBytes)
        {
            throw new HttpRequestException("GET " + url + " answer is over " + MaxAnswerBytes + " bytes.");
        }

        await using var body = await response.Content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false);
        var buffer = new byte[MaxAnswerBytes + 1];
        var length = 0;
        int read;
        while ((read = await body.ReadAsync(buffer.AsMemory(length), cancellationToken).ConfigureAwait(false)) > 0)
        {
            length += read;
            if (length > MaxAnswerBytes)
            {
                throw new HttpRequestException("GET " + url + " answer is over " + MaxAnswerBytes + " bytes.");
            }
        }

        return Encoding.UTF8.GetString(buffer, 0, length);
    }
}
