using System.Text.Json;
using Engine;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.Orlisk;
using KorvessaGames.VantrellModule;
using TestSupport;

namespace Analytics.Tests;

/// <summary>A world with the analytics providers registered as the load hooks register them, and their call logs readable.</summary>
public abstract class AnalyticsWorld : EngineWorldTest
{
    protected static void RegisterProviders()
    {
        FirebaseAnalyticsService.Inject();
        AdjustAnalyticsService.Inject();
        AdmostAnalyticsService.Inject();
        NullEngineAnalyticsService.Inject();
        NullGameAnalyticsService.Inject();
        NullPellacorAnalyticsService.Inject();
        NullFacebookAnalyticsService.Inject();
    }

    /// <summary>Consent settled, both SDK bridges up over their stand-ins, then the module started.</summary>
    protected void StartAnalytics()
    {
        SettleConsent();
        StartBridges();
        Vantrell.Instance.Initialize();
        RunFrames(2);
    }

    protected void StartBridges()
    {
        GameTestSupport.TestAnalytics.StartFirebaseBridge(RunFrame);
        GameTestSupport.TestAnalytics.StartAdmostBridge(RunFrame);
    }

    protected void RunFrame() => RunFrames(1);

    protected void SettleConsent()
    {
        KorvessaGames.PrivacyPolicyPopup.PrivacyPolicy.Instance.Initialize();
        DataUsageConsentManager.Instance.Initialize();
        // The area lookup answers from a worker thread.
        Assert.True(RunFramesUntilAnswered(static () => DataUsageConsentManager.Instance.State.Value.IsFinal()), "consent never settled");
    }

    /// <summary>The JSON lines one stand-in wrote, oldest first.</summary>
    protected JsonElement[] Calls(string provider) => GameTestSupport.TestAnalytics.Calls(DataFolder, provider);

    /// <summary>The events the analytics stand-in logged, by name, with their parameters as text.</summary>
    protected (string name, Dictionary<string, string> parameters)[] FirebaseEvents() =>
        Calls("firebase").Where(static c => c.GetProperty("call").GetString() == "LogEvent")
            .Select(static c => (c.GetProperty("name").GetString()!,
                c.GetProperty("parameters").EnumerateObject().ToDictionary(static p => p.Name, static p => p.Value.ToString())))
            .ToArray();

    protected string[] AdjustTokens() =>
        Calls("adjust").Where(static c => c.GetProperty("call").GetString() == "TrackEvent").Select(static c => c.GetProperty("token").GetString()!).ToArray();
}
