/*
 * Moves the Firebase and Admost bridges through failed, late, missing and early starts, and checks
 * the provider's state, its failure reason and the fate of sends made meanwhile. Tests choose when
 * consent is settled, when a bridge starts and how much time RunFor lets pass. Sends made before a
 * provider is ready are held by it, and the SDK call logs show whether and how often they finally
 * went out.
 */
using Engine;
using KorvessaGames.AdmostBridge;
using KorvessaGames.Orlisk;
using KorvessaGames.VantrellModule;
using Platform.Firebase;

namespace Analytics.Tests;

/// <summary>The providers that need an SDK wait for its start-up bridge, bounded by the shared start time-out.</summary>
public sealed class ProviderStartTests : AnalyticsWorld
{
    private static readonly AdmostIapEventArgs Purchase = new("gold1", "receipt-1", "T-1", "USD", 1.99f, ["Test"]);

    /// <summary>
    /// Counted afresh from the call log on each read, so it can be compared before and after a
    /// bridge starts.
    /// </summary>
    private int AdmostPurchases => Calls("admost").Count(static c => c.GetProperty("call").GetString() == "TrackIap");

    [Fact]
    public void AFailedDependencyCheckFailsTheFirebaseProviderAndNothingReachesTheSdk()
    {
        RegisterProviders();
        SettleConsent();
        // The bridge has already failed when the module starts, so the provider fails with
        // ThirdParty. Running 12 seconds, past the time-out, shows that the reason is not later
        // replaced by Timeout.
        GameTestSupport.TestAnalytics.StartFirebaseBridge(RunFrame, DependencyStatus.UnavailableMissing);
        var firebase = Vantrell.Service<IFirebaseAnalyticsService>()!;
        firebase.SendCustom("before_start", null);
        Vantrell.Instance.Initialize();
        firebase.SetUserProperty("device_info", "desktop");
        firebase.SendLevelStart("city0_storymode_level1", null);
        RunFor(12f);

        Assert.Equal(InitializationResult.FailedToInitialize, FirebaseAnalyticsService.Instance.State.Value);
        Assert.Equal(FailureReason.ThirdParty, FirebaseAnalyticsService.Instance.FailureReason);
        Assert.False(File.Exists(Path.Combine(DataFolder, "analytics", "firebase.jsonl")));
        // The custom event, the user property and the level start are all still held, whether sent
        // before or after the failed start.
        Assert.Equal(3, FirebaseAnalyticsService.Instance.HeldCount);
    }

    [Fact]
    public void AFirebaseBridgeLaterThanTheTimeOutStillMakesTheProviderReadyAndRefusedSendsGoOutOnce()
    {
        RegisterProviders();
        SettleConsent();
        var firebase = Vantrell.Service<IFirebaseAnalyticsService>()!;
        firebase.SendCustom("early", null);
        Vantrell.Instance.Initialize();
        // Eleven seconds is past the time-out. The provider has failed by then, yet the module as
        // a whole is ready, so one slow SDK does not hold up the rest.
        RunFor(11f);
        Assert.Equal(FailureReason.Timeout, FirebaseAnalyticsService.Instance.FailureReason);
        Assert.True(Vantrell.Instance.Ready);
        var held = TakeLines().Select(static l => l.line).ToArray();
        Assert.Contains(held, static l => l.Contains("SendCustom (early) produced an exception, sending WhenInitialized"));
        Assert.Contains(held, static l => l.Contains("SendCustom will be invoked after successful initialization"));

        // The bridge comes up after the provider has already failed; this must still turn it ready
        // and release what it held.
        GameTestSupport.TestAnalytics.StartFirebaseBridge(RunFrame);

        Assert.True(FirebaseAnalyticsService.Instance.Ready);
        Assert.Equal(["early"], FirebaseEvents().Select(static e => e.name));
        Assert.Contains(TakeLines(), static l => l.line.Contains("SendCustom invoked after successful initialization"));
        // Once ready, a send goes straight out, and the list shows that the held one is not
        // repeated.
        firebase.SendCustom("later", null);
        Assert.Equal(["early", "later"], FirebaseEvents().Select(static e => e.name));
    }

    [Fact]
    public void WithTheAdmostBridgeHeldTheProviderWaitsUntilItsTimeOutAndRecoversWhenTheBridgeComesUp()
    {
        RegisterProviders();
        Vantrell.Service<IAdmostAnalyticsService>()!.SendIapEvent(Purchase);
        // Consent is held too, so the bridge, which waits for it, stays down.
        AdmostAnalyticsService.Instance.Initialize();
        // Still waiting at 9 seconds and timed out at 11, which brackets the limit from both
        // sides.
        RunFor(9f);
        Assert.Equal(InitializationResult.Initializing, AdmostAnalyticsService.Instance.State.Value);
        RunFor(2f);
        Assert.Equal(InitializationResult.FailedToInitialize, AdmostAnalyticsService.Instance.State.Value);
        Assert.Equal(FailureReason.Timeout, AdmostAnalyticsService.Instance.FailureReason);
        Assert.Equal(0, AdmostPurchases);
        Assert.Contains(TakeLines(), static l => l.line.Contains("SendIapEvent will be invoked after successful initialization"));

        // Consent has to be settled before the bridge is started, since the bridge waits for it.
        SettleConsent();
        GameTestSupport.TestAnalytics.StartAdmostBridge(RunFrame);
        // The bridge's report is handed to the main thread from the SDK's.
        RunFramesUntilAnswered(static () => AdmostAnalyticsService.Instance.Ready);

        Assert.True(AdmostAnalyticsService.Instance.Ready);
        Assert.Equal(1, AdmostPurchases);
        Assert.Contains(TakeLines(), static l => l.line.Contains("SendIapEvent invoked after successful initialization"));
    }

    [Fact]
    public void AFailedAdmostBridgeLeavesTheProviderWaitingForItsStartUntilTheTimeOut()
    {
        // With this default config the bridge ends in FailedToInitialize. The registration comes
        // before the bridge starts, so that the bridge finds it.
        Resources.Register("Config/AdmostConfig", static () => new AdmostConfig());
        RegisterProviders();
        SettleConsent();
        AdmostAnalyticsService.Instance.Initialize();
        GameTestSupport.TestAnalytics.StartAdmostBridge(RunFrame);
        Assert.Equal(InitializationResult.FailedToInitialize, KRAdmostBridge.Instance.State.Value);
        // Unlike Firebase, the Admost provider does not take over the bridge's failure: it stays
        // Initializing and ends with Timeout, not ThirdParty.
        Assert.Equal(InitializationResult.Initializing, AdmostAnalyticsService.Instance.State.Value);

        RunFor(11f);
        Assert.Equal(InitializationResult.FailedToInitialize, AdmostAnalyticsService.Instance.State.Value);
        Assert.Equal(FailureReason.Timeout, AdmostAnalyticsService.Instance.FailureReason);
    }

    [Fact]
    public void WithTheAdmostBridgeAlreadyUpTheProviderIsReadyInsideItsStart()
    {
        SettleConsent();
        GameTestSupport.TestAnalytics.StartAdmostBridge(RunFrame);
        // No frame runs between this call and the check, so readiness has to be reached within
        // Initialize itself.
        AdmostAnalyticsService.Instance.Initialize();
        Assert.True(AdmostAnalyticsService.Instance.Ready);
    }

    [Fact]
    public void AdmostRefusesBlankReceiptsAndUnknownFormats()
    {
        SettleConsent();
        GameTestSupport.TestAnalytics.StartAdmostBridge(RunFrame);
        var admost = AdmostAnalyticsService.Instance;
        admost.Initialize();
        // The with expression works on a copy, so the shared Purchase keeps its valid receipt for
        // the other tests.
        admost.SendIapEvent(Purchase with { receipt = "   " });
        // Format names are case-sensitive: MREC is accepted and recorded as BANNER, while mrec is
        // refused with an error and leaves no revenue call.
        admost.TrackAdmobRevenue("MREC", 0.01, "placement", "unit");
        admost.TrackAdmobRevenue("mrec", 0.01, "placement", "unit");

        Assert.Equal(0, AdmostPurchases);
        var revenue = Calls("admost").Where(static c => c.GetProperty("call").GetString() == "TrackAdmobRevenue").ToArray();
        Assert.Equal("BANNER", revenue.Single().GetProperty("adFormat").GetString());
        var errors = LinesOf(LogType.Error, LogType.Exception);
        Assert.Contains(errors, static l => l.Contains("receipt is invalid"));
        Assert.Contains(errors, static l => l.Contains("mrec is not recognized. Failed to send admob mediation revenue."));
    }
}
