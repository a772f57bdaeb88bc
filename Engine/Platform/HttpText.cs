using System.Net;
using System.Text;

namespace Engine;

/// <summary>
/// One plain HTTP GET of a small text answer. It fails at once when the network is gone, and fails for a status
/// other than 200, for an answer over the given size and after the given time.
/// </summary>
public static class HttpText
{
    public static async Task<string> GetAsync(string url, int maxAnswerBytes, TimeSpan timeout, CancellationToken cancellationToken)
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            throw new HttpRequestException("No network: " + url + " was not asked.");
        }

        using var client = new HttpClient { Timeout = timeout, MaxResponseContentBufferSize = maxAnswerBytes };
        using var response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancellationToken).ConfigureAwait(false);
        if (response.StatusCode != HttpStatusCode.OK)
        {
            throw new HttpRequestException("GET " + url + " answered " + (int)response.StatusCode + ".", null, response.StatusCode);
        }

        if (response.Content.Headers.ContentLength > maxAnswerBytes)
        {
            throw new HttpRequestException("GET " + url + " answer is over " + maxAnswerBytes + " bytes.");
        }

        await using var body = await response.Content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false);
        var buffer = new byte[maxAnswerBytes + 1];
        var length = 0;
        int read;
        while ((read = await body.ReadAsync(buffer.AsMemory(length), cancellationToken).ConfigureAwait(false)) > 0)
        {
            length += read;
            if (length > maxAnswerBytes)
            {
                throw new HttpRequestException("GET " + url + " answer is over " + maxAnswerBytes + " bytes.");
            }
        }

        return Encoding.UTF8.GetString(buffer, 0, length);
    }
}
