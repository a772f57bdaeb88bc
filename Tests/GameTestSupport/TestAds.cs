using Engine;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.DataUsageConsent.RegulationLookupService;
using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk;
using KorvessaGames.PrivacyPolicyPopup;
using KorvessaGames.TamberloModule;
using KorvessaGames.TamberloModule.Services.Applovin;
using KorvessaGames.Utilities;
using KorvessaGames.ZarnothModule;
using Platform.MaxSdk;

namespace GameTestSupport;

/// <summary>
/// The ads module started on the shipped mediation service over the SDK stand-in, with loads that answer at once,
/// callbacks on the main thread and a scripted rewarded answer. Consent is settled first (outside the regulated
/// areas, answered yes), as the service waits for it.
/// </summary>
public static class TestAds
{
    /// <summary>Banners stay off unless asked for, so a test of the full-screen formats sees only their loads and impressions.</summary>
    public static void Start(TestRewardedAnswer answer, Action<int> runFrames, bool withBanners = false)
    {
        if (!withBanners && Tamberlo.Config is { } config) config.AutoLoadBannerAfterInit = false;
        TestAdNetwork.RewardedAnswer = answer;
        TestAdNetwork.LoadSeconds = 0f;
        MaxSdk.CallbackThread = MaxCallbackThread.MainThread;
        SettleConsent(runFrames);
        if (Tamberlo.Service is null) Tamberlo.RegisterService(ApplovinMediationService.Instance);
        StartIfIdle(Zarnoth.Instance);
        StartIfIdle(Fanwick.Instance);
        StartIfIdle(Tamberlo.Instance);
        runFrames(4);
    }

    /// <summary>Finishes the consent module's start in the area, with the player's yes to the game's own question already given.</summary>
    public static void SettleConsent(Action<int> runFrames, Area area = Area.Safe)
    {
        var consent = DataUsageConsentManager.Instance;
        if (consent.State.Value == InitializationResult.NotInitialized)
        {
            // The lookup's answer is kept in the data folder, as the consent platform's debug page keeps it.
            var lookup = new PlatformRegulationLookupService();
            lookup.KeepLocalAnswer(area);
            Resources.Register("Config/" + nameof(DataUsageConsentConfig), () => new DataUsageConsentConfig { DataRegulationLookupService = lookup });
            DataUsageConsentManager.SetUserConsent(UserResponse.Yes);
            DataUsageConsentManager.PreInitialize();
            StartIfIdle(PrivacyPolicy.Instance);
            consent.Initialize();
        }
        // The flow hands its answer over from a background task.
        TestSupport.WorkerAnswers.RunFramesUntil(() => consent.State.Value.IsFinal(), () => runFrames(1));
    }

    private static void StartIfIdle(InitializeHandler module)
    {
        if (module.State.Value == InitializationResult.NotInitialized) module.Initialize();
    }
}
