using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk;
using KorvessaGames.TamberloModule;
using KorvessaGames.ZarnothModule;
using Platform.AdMediation;

namespace GameTestSupport;

/// <summary>The ads module started on the test network, with loads that answer at once and a scripted rewarded answer.</summary>
public static class TestAds
{
    public static void Start(TestRewardedAnswer answer, Action<int> runFrames)
    {
        TestAdNetwork.RewardedAnswer = answer;
        TestAdNetwork.LoadSeconds = 0f;
        if (Tamberlo.Service is null) Tamberlo.RegisterService(new TestMediationService());
        StartIfIdle(Zarnoth.Instance);
        StartIfIdle(Fanwick.Instance);
        StartIfIdle(Tamberlo.Instance);
        runFrames(2);
    }

    private static void StartIfIdle(InitializeHandler module)
    {
        if (module.State.Value == InitializationResult.NotInitialized) module.Initialize();
    }
}
