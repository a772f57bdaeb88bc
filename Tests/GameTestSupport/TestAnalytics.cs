using System.Text.Json;
using KorvessaGames.AdmostBridge;
using KorvessaGames.FirebaseBridge;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.VantrellModule;
using Platform.Firebase;

namespace GameTestSupport;

/// <summary>The analytics and attribution providers started without the consent flow, and the calls their SDK stand-ins recorded.</summary>
public static class TestAnalytics
{
    /// <summary>The Firebase bridge up over its stand-in, then the two providers started.</summary>
    public static void StartProviders(Action runFrame)
    {
        StartFirebaseBridge(runFrame);
        FirebaseAnalyticsService.Inject();
        FirebaseAnalyticsService.Instance.Initialize();
        AdjustAnalyticsService.Inject();
        AdjustAnalyticsService.Instance.Initialize();
    }

    /// <summary>
    /// Starts the Firebase bridge as its load hook does and runs frames until it has reported; a status other
    /// than Available fails it on purpose.
    /// </summary>
    public static void StartFirebaseBridge(Action runFrame, DependencyStatus status = DependencyStatus.Available)
    {
        FirebaseApp.Status = status;
        _ = InternetConnectionManager.Instance;
        // Its check resumes on the main thread, which the loop's first frame sets up.
        runFrame();
        KRFirebaseBridge.Init();
        RunUntilReported(KRFirebaseBridge.Instance, runFrame);
    }

    /// <summary>Starts the AdMost bridge as its load hook does (it waits for consent) and runs frames until it has reported.</summary>
    public static void StartAdmostBridge(Action runFrame)
    {
        _ = InternetConnectionManager.Instance;
        KRAdmostBridge.Inject();
        RunUntilReported(KRAdmostBridge.Instance, runFrame);
    }

    // Both SDK stand-ins answer from worker threads.
    private static void RunUntilReported(IInitializeHandler bridge, Action runFrame)
    {
        if (!TestSupport.WorkerAnswers.RunFramesUntil(() => bridge.State.Value.IsFinal(), runFrame)) throw new TimeoutException(bridge.GetType().Name + " never reported");
        runFrame();
    }

    /// <summary>The catalogue name an attribution token stands for; a token the catalogue does not hold is the name itself.</summary>
    public static string NameOfAdjustToken(string token)
    {
        foreach (var (name, entry) in Vantrell.Config?.events ?? [])
            if (entry._adjustToken == token) return name;
        return token;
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
