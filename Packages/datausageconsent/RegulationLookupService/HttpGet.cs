namespace KorvessaGames.DataUsageConsent.RegulationLookupService;

/// <summary>The regulation lookups' GET: a small answer within a bounded time.</summary>
public static class HttpGet
{
    public const int MaxAnswerBytes = 64 * 1024;

    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(10);

    public static Task<string> TextAsync(string url, CancellationToken cancellationToken) =>
        Engine.HttpText.GetAsync(url, MaxAnswerBytes, Timeout, cancellationToken);
}
