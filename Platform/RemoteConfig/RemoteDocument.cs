using System.Text;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Platform.RemoteConfig;

/// <summary>Reading one JSON document of keys and values from an HTTP server or, in development, from a file in the data folder.</summary>
public static class RemoteDocument
{
    /// <summary>The development stand-in for the server, under the persistent data folder.</summary>
    public const string LocalFile = "remote/values.json";

    /// <summary>Far above any real document; a larger answer is refused whole.</summary>
    public const int MaxDocumentBytes = 4 * 1024 * 1024;

    public static string LocalPath => Path.Combine(Application.persistentDataPath, "remote", "values.json");

    /// <summary>The document's top-level keys with their values.</summary>
    /// <exception cref="RemoteDocumentException">No network, no source, a failed or timed-out request, or a document that is not a JSON object.</exception>
    public static async Task<IReadOnlyDictionary<string, JToken>> FetchAsync(string? url, TimeSpan timeout)
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
            throw new RemoteDocumentException("NoNetwork", "The network is not reachable.");
        return Parse(string.IsNullOrWhiteSpace(url) ? await ReadLocalAsync().ConfigureAwait(false) : await DownloadAsync(url, timeout).ConfigureAwait(false));
    }

    private static async Task<string> DownloadAsync(string url, TimeSpan timeout)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new RemoteDocumentException("InvalidUrl", "'" + url + "' is not an HTTP address.");
        try
        {
            return await HttpText.GetAsync(uri.AbsoluteUri, MaxDocumentBytes, timeout, CancellationToken.None).ConfigureAwait(false);
        }
        catch (TaskCanceledException)
        {
            throw new RemoteDocumentException("Timeout", "No answer from " + uri.Host + " within " + timeout.TotalMilliseconds + " ms.");
        }
        catch (HttpRequestException e)
        {
            throw new RemoteDocumentException("Network", e.Message);
        }
    }

    private static async Task<string> ReadLocalAsync()
    {
        var path = LocalPath;
        if (!File.Exists(path)) throw new RemoteDocumentException("NoNetwork", "No server is set and there is no " + LocalFile + ".");
        if (new FileInfo(path).Length > MaxDocumentBytes) throw new RemoteDocumentException("TooLarge", LocalFile + " is too large.");
        try
        {
            return await File.ReadAllTextAsync(path, Utf8Text.Strict).ConfigureAwait(false);
        }
        catch (DecoderFallbackException e)
        {
            throw new RemoteDocumentException("Malformed", LocalFile + " is not UTF-8 text: " + e.Message);
        }
    }

    private static Dictionary<string, JToken> Parse(string text)
    {
        try
        {
            // Texts that look like dates stay texts: a table handed on as JSON must read as it was written.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            if (JToken.ReadFrom(reader) is not JObject document) throw new RemoteDocumentException("Malformed", "The document is not a JSON object.");
            if (reader.Read()) throw new RemoteDocumentException("Malformed", "There is more after the document.");
            var values = new Dictionary<string, JToken>(StringComparer.Ordinal);
            foreach (var property in document.Properties()) values[property.Name] = property.Value;
            return values;
        }
        catch (JsonException e)
        {
            throw new RemoteDocumentException("Malformed", e.Message);
        }
    }
}

public sealed class RemoteDocumentException(string code, string message) : Exception(message)
{
    public string Code { get; } = code;
}
