using System.Text;
using Engine;

namespace KorvessaGames.DataUsageConsent.RegulationLookupService;

/// <summary>
/// A lookup's answer kept in the data folder, read where no lookup host is set. The read keeps the download's
/// rules (nothing offline, the size cap, the time limit), and the text then takes the download's path.
/// </summary>
public static class LocalAnswer
{
    public const string Folder = "regulation-lookup";

    /// <summary>The answer file of an endpoint: its last path segment under <see cref="Folder"/>.</summary>
    public static string PathOf(string url) => Path.Combine(Application.persistentDataPath, Folder, Path.GetFileName(url) + ".json");

    public static async Task<string> ReadAsync(string path, CancellationToken cancellationToken)
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
            throw new HttpRequestException("No network: " + path + " was not read.");
        if (!File.Exists(path)) throw new FileNotFoundException("No lookup host is set and no answer is kept at " + path + ".", path);

        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        timeout.CancelAfter(HttpGet.Timeout);
        await using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, useAsync: true);
        if (file.Length > HttpGet.MaxAnswerBytes) throw new HttpRequestException(path + " is over " + HttpGet.MaxAnswerBytes + " bytes.");
        var bytes = new byte[file.Length];
        await file.ReadExactlyAsync(bytes, timeout.Token).ConfigureAwait(false);
        return Encoding.UTF8.GetString(bytes);
    }

    public static void Write(string path, string answer)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteAllText(path, answer, AtomicFile.UserOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DataUsageConsentManager.Log.Error("The lookup answer could not be kept at " + path, e);
        }
    }
}
