using System.Text.Json;
using Consent.Tests;
using Engine;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.VantrellModule;

namespace Analytics.Tests;

public sealed class ConsentAndAttributionTests : AnalyticsWorld
{
    /// <summary>
    /// These three ids are keys into the platform's ConsentMap and must equal the ones the
    /// providers look up, or the answers given here would not reach the SDKs.
    /// </summary>
    private const string FirebaseCollection = "diWdt4yLB";
    private const string Measurement = "Jy6PlrM3";
    private const string FacebookSharing = "ocv9HNX_g";

    private JsonElement[] CallsNamed(string provider, string call) => GameTestSupport.TestAnalytics.Calls(DataFolder, provider, call);

    [Fact]
    public void RefusedConsentReachesBothSdksAndAGivenOneIsReapplied()
    {
        Resources.Register("Config/" + nameof(DataUsageConsentConfig),
            () => new DataUsageConsentConfig { DataRegulationLookupService = new ManualLookup(Area.EuropeEconomicArea) });
        var platform = new FakeConsentService
        {
            IsConsentRequiredInThisLocation = true,
            CurrentArea = Area.EuropeEconomicArea,
            ConsentMap = new() { [FirebaseCollection] = false, [Measurement] = false, [FacebookSharing] = false },
        };
        // This order matters: the player's answer and the platform are in place before
        // PreInitialize, and StartAnalytics then waits until consent is final.
        DataUsageConsentManager.SetUserConsent(UserResponse.Yes);
        DataUsageConsentManager.RegisterService(platform);
        DataUsageConsentManager.PreInitialize();
        RegisterProviders();
        StartAnalytics();

        // Single also checks that the start sent the collection setting once, with no earlier
        // "enabled" before the refusal.
        Assert.False(CallsNamed("firebase", "SetAnalyticsCollectionEnabled").Single().GetProperty("enabled").GetBoolean());
        Assert.All(CallsNamed("firebase", "SetConsent").Single().GetProperty("consent").EnumerateObject(), static c => Assert.Equal("Denied", c.Value.GetString()));
        Assert.False(CallsNamed("adjust", "TrackMeasurementConsent").Single().GetProperty("consent").GetBoolean());
        // Sharing is reported in several calls: the first carries the area, and one other carries
        // partner settings, found below as the one that is not "{}".
        var sharing = CallsNamed("adjust", "TrackThirdPartySharing");
        // Unanswered purposes leave Google with the area alone; only the partner that was asked about is told.
        Assert.Equal("""{"google_dma.eea":"1"}""", sharing[0].GetProperty("granularOptions").GetRawText());
        Assert.Equal("""{"facebook.install":false,"facebook.events":false,"facebook.sessions":false}""",
            sharing.Single(static s => s.GetProperty("partnerSharingSettings").GetRawText() != "{}").GetProperty("partnerSharingSettings").GetRawText());

        // Changes the answers while the providers run. Nothing is restarted and no frame is run,
        // so they have to pass the new values on within this call.
        platform.Update(new() { [FirebaseCollection] = true, [Measurement] = true, [FacebookSharing] = true }, null, null);

        Assert.True(CallsNamed("firebase", "SetAnalyticsCollectionEnabled")[^1].GetProperty("enabled").GetBoolean());
        Assert.True(CallsNamed("adjust", "TrackMeasurementConsent")[^1].GetProperty("consent").GetBoolean());
        Assert.Contains("\"facebook.install\":true", CallsNamed("adjust", "TrackThirdPartySharing")[^1].GetRawText());
    }

    [Fact]
    public async Task TheAttributionFromTheSdksThreadIsKeptInPreferencesAndUserProperties()
    {
        RegisterProviders();
        StartAnalytics();
        // The attribution comes from the SDK's own thread, so frames run until the tracker name is
        // in the preferences; the user property and the token are checked after that.
        RunFramesUntilAnswered(static () => PlayerPrefs.GetString(AdjustAnalyticsService.TrackerNameKey) == "Organic");

        var properties = CallsNamed("firebase", "SetUserProperty").Select(static c => c.GetProperty("name").GetString() + "=" + c.GetProperty("value").GetString());
        Assert.Contains("trackerName=Organic", properties);
        Assert.Equal("desktop", PlayerPrefs.GetString(AdjustAnalyticsService.TrackerTokenKey));
        // The time limit turns an attribution that does not arrive into a failure instead of a
        // hanging test.
        var attribution = await Vantrell.Service<IAdjustAnalyticsService>()!.GetAttribution().WaitAsync(TestSupport.WorkerAnswers.Patience);
        Assert.Equal("Organic", attribution.trackerName);
    }

    [Fact]
    public void LosingTheNetworkSwitchesTheAttributionSdkOfflineAndBack()
    {
        // Read only for its effect: touching Instance brings the connection manager to life before
        // the providers start, and the value is dropped.
        _ = KorvessaGames.Orlisk.Managers.InternetConnectionManager.Instance;
        RegisterProviders();
        StartAnalytics();
        Application.ReachabilityProbe = static () => NetworkReachability.NotReachable;
        // Three seconds give the connection check time to notice the new state, here and again
        // after the network returns.
        RunFor(3f);
        Application.ReachabilityProbe = static () => NetworkReachability.ReachableViaCarrierDataNetwork;
        RunFor(3f);

        var switches = Calls("adjust").Select(static c => c.GetProperty("call").GetString()).Where(static c => c!.StartsWith("Switch", StringComparison.Ordinal));
        // Exactly one switch each way, so staying offline for several seconds must not repeat the
        // call.
        Assert.Equal(["SwitchToOfflineMode", "SwitchBackToOnlineMode"], switches);
    }
    /// <summary>
    /// Guards the match between two lists of ids: those the providers ask about and those the
    /// platform's record contains. An id missing from the record shows up as a "not found in
    /// ConsentMap" warning and fails the test.
    /// </summary>
    [Fact]
    public void EveryServiceTheProvidersAskAboutIsOneThePlatformAnswersFor()
    {
        Resources.Register("Config/" + nameof(DataUsageConsentConfig),
            () => new DataUsageConsentConfig { DataRegulationLookupService = new ManualLookup(Area.EuropeEconomicArea) });
        // What the platform reports for a player who accepted everything, as the adapter hands it on.
        var answered = new Platform.ConsentPlatform.ConsentRecord().ConsentList().ToDictionary(static c => c.templateId, static _ => true);
        // The map holds the record's ids and nothing more, all accepted, so a gap is not hidden by
        // an answer made up here.
        var platform = new FakeConsentService { IsConsentRequiredInThisLocation = true, CurrentArea = Area.EuropeEconomicArea, ConsentMap = answered };
        DataUsageConsentManager.SetUserConsent(UserResponse.Yes);
        DataUsageConsentManager.RegisterService(platform);
        DataUsageConsentManager.PreInitialize();
        RegisterProviders();
        StartAnalytics();

        Assert.DoesNotContain(LinesOf(LogType.Warning), static l => l.Contains("is not found in ConsentMap", StringComparison.Ordinal));
        var shared = CallsNamed("adjust", "TrackThirdPartySharing").Select(static s => s.GetProperty("partnerSharingSettings").GetRawText()).ToArray();
        // The partners come from the config the game loads, so one added there is covered without
        // changing this test. Each needs a sharing call with its install flag true; for "facebook"
        // that is "facebook.install":true.
        Assert.All(KorvessaGames.Orlisk.Utilities.KRUtility.LoadConfig<AdjustAnalyticsServiceConfig>()!.partnerSharingDictonary.Keys,
            partner => Assert.Contains(shared, s => s.Contains("\"" + partner + ".install\":true", StringComparison.Ordinal)));
    }
}
