using System.Net;
using System.Text;

namespace Engine;

/// <summary>
/// One plain HTTP GET of a small UTF-8 text answer. It fails at once when the network is gone, and fails for a
/// status other than 200, for an answer over the given size, for one that breaks off or is not UTF-8, and when
/// the whole answer has not come within the given time.
/// </summary>
public static class HttpText
{
    /// <exception cref="HttpRequestException">No network, another status, too large, broken off or not UTF-8.</exception>
    /// <exception cref="TaskCanceledException">No whole answer within <paramref name="timeout"/>, or cancelled.</exception>
    public static async Task<string> GetAsync(string url, int maxAnswerBytes, TimeSpan timeout, CancellationToken cancellationToken)
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            throw new HttpRequestException("No network: " + url + " was not asked.");
        }

        // The client's own time-out ends at the headers; a body that stalls after them must end too.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        deadline.CancelAfter(timeout);
        try
        {
            return await ReadAsync(url, maxAnswerBytes, deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            throw new TaskCanceledException("GET " + url + " gave no whole answer within " + timeout.TotalMilliseconds + " ms.", new TimeoutException(), deadline.Token);
        }
        catch (IOException e)
        {
            throw new HttpRequestException("GET " + url + " answer broke off: " + e.Message, e);
        }
    }

    private static async Task<string> ReadAsync(string url, int maxAnswerBytes, CancellationToken cancellationToken)
    {
        using var client = new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = maxAnswerBytes };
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

        try
        {
            // Replacement characters would pass on text nobody sent.
            return Utf8Text.Strict.GetString(buffer, 0, length);
        }
        catch (DecoderFallbackException e)
        {
            throw new HttpRequestException("GET " + url + " answer is not UTF-8 text: " + e.Message, e);
        }
    }
}
