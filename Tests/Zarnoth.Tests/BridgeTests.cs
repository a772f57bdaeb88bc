/*
 * Tests how the AdMost and Firebase bridges start inside the engine world that ZarnothWorld sets
 * up. The first test calls the configuration builder directly, while the other two write the
 * consent manager's state themselves, start a bridge and wait for SDK answers that come outside
 * the frame being run. Results are read from static members of the SDK classes and from the
 * captured log, so what a bridge did is judged by what reached the SDK.
 */
using KorvessaGames.AdmostBridge;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.FirebaseBridge;
using KorvessaGames.Orlisk;
using Platform.AnalyticsSdk;
using Platform.Firebase;

namespace ZarnothTests;

public sealed class BridgeTests : ZarnothWorld
{
    /// <summary>
    /// Unknown consent must come out as null, not as "0", which would tell the SDK that the user
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(UserResponse.Yes, Area.EuropeEconomicArea, "1", "1", "0")]
    [InlineData(UserResponse.No, Area.California, "0", "0", "1")]
    [InlineData(UserResponse.Unknown, Area.Safe, null, "0", "0")]
    public void The_AdMost_start_carries_the_consent_and_the_area(UserResponse consent, Area area, string? userConsent, string gdpr, string ccpa)
    {
        var configuration = KRAdmostBridge.BuildConfiguration(new AdmostConfig { AndroidAppId = "app" }, consent, area);
        Assert.Equal((userConsent, gdpr, ccpa, "0", "app"), (configuration.UserConsent, configuration.SubjectToGdpr, configuration.SubjectToCcpa, configuration.UserChild, configuration.AndroidAppId));
    }

    [Fact]
    public void The_AdMost_bridge_waits_for_consent_then_starts_once_and_hands_over_the_device_id()
    {
        _ = KorvessaGames.Orlisk.Managers.InternetConnectionManager.Instance;
        // Consent has no final state yet, so this call may leave nothing but a warning behind.
        KRAdmostBridge.Inject();
        Assert.Null(AdmostSdk.StartedWith);
        Assert.Contains(LinesOf(Engine.LogType.Warning), l => l.Contains("DataUsageConsentManager is required for KRAdmostBridge", StringComparison.Ordinal));

        StartRun();
        _ = KorvessaGames.Orlisk.Managers.InternetConnectionManager.Instance;
        DataUsageConsentManager.Instance.State.Value = InitializationResult.Initialized;
        KRAdmostBridge.Inject();
        // SpinUntil returns false on time-out instead of throwing, so a missing id shows up in the
        // asserts below.
        SpinWait.SpinUntil(static () => AdmostSdk.AdjustUserId is not null, TestSupport.WorkerAnswers.Patience);

        Assert.True(KRAdmostBridge.Instance.Ready);
        Assert.Equal("desktop-development", AdmostSdk.StartedWith?.AndroidAppId);
        Assert.Equal(32, AdmostSdk.AdjustUserId?.Length);
        KRAdmostBridge.Inject();
        Assert.Contains(Errors, l => l.Contains("Initialization already started or done!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_dependency_check_fails_the_bridge_yet_crash_reporting_is_set_up()
    {
        FirebaseApp.Status = DependencyStatus.UnavailableMissing;
        _ = KorvessaGames.Orlisk.Managers.InternetConnectionManager.Instance;
        // The bridge starts from a load hook, on the main thread the loop runs.
        RunFrames(1);
        DataUsageConsentManager.Instance.State.Value = InitializationResult.Initialized;
        KRFirebaseBridge.Init();
        // Both conditions are awaited because the asserts read both, and neither implies the
        // other.
        RunFramesUntilAnswered(static () => Crashlytics.UserId is not null && KRFirebaseBridge.Instance.State.Value.IsFinal());

        Assert.Equal(FailureReason.ThirdParty, KRFirebaseBridge.Instance.FailureReason);
        Assert.Contains(Errors, l => l.Contains("Firebase app init result: UnavailableMissing", StringComparison.Ordinal));
        Assert.Equal(32, Crashlytics.UserId?.Length);
        // Without a consent platform no consent is required here, so collection is on.
        Assert.True(Crashlytics.IsCrashlyticsCollectionEnabled);
    }
}
