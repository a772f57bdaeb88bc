using System.Text.Json;
using KorvessaGames.VantrellModule;

namespace GameTestSupport;

/// <summary>The analytics and attribution providers started without the consent flow, and the calls their SDK stand-ins recorded.</summary>
public static class TestAnalytics
{
    public static void StartProviders()
    {
        FirebaseAnalyticsService.Inject();
        FirebaseAnalyticsService.Instance.Initialize();
        AdjustAnalyticsService.Inject();
        AdjustAnalyticsService.Instance.Initialize();
    }

    /// <summary>The JSON lines one stand-in wrote in the data folder, oldest first.</summary>
    public static JsonElement[] Calls(string dataFolder, string provider)
    {
        var path = Path.Combine(dataFolder, "analytics", provider + ".jsonl");
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(static line => JsonDocument.Parse(line).RootElement).ToArray();
    }

    /// <summary>The calls of one kind, e.g. "LogEvent".</summary>
    public static JsonElement[] Calls(string dataFolder, string provider, string call) =>
        Calls(dataFolder, provider).Where(c => c.GetProperty("call").GetString() == call).ToArray();

    /// <summary>The analytics events, each as "name key=value ..." in the order sent.</summary>
    public static string[] EventLines(string dataFolder) =>
        Calls(dataFolder, "firebase", "LogEvent")
            .Select(static c => string.Join(" ", c.GetProperty("parameters").EnumerateObject().Select(static p => p.Name + "=" + p.Value)
                .Prepend(c.GetProperty("name").GetString())))
            .ToArray();
}
