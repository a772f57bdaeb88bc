/*
 * Registers a test mediation service with Tamberlo before the first scene and gives it two
 * full-screen ads, each over its own unit. Initialize finishes within the call: it moves the state
 * to Initialized and releases the callbacks that WhenReady collected until then. Later WhenReady
 * calls are answered at once.
 */
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;
using Platform.AdMediation;

namespace KorvessaGames.TamberloModule;

public sealed class TestMediationServiceConfig : IMediationServiceConfig
{
    public string ApplicationID => "test-application";
    public string BannerID => "";
    public string InterstitialID => "test-interstitial";
    public string RewardedVideoID => "test-rewarded";
    public bool IsChildApp => false;
}

/// <summary>The mediation service of the test ad network, registered until a real one is; it has no banner.</summary>
public sealed class TestMediationService : IMediationService<TestMediationServiceConfig>
{
    public const string MediationName = "TestMediation";

    private static readonly ILog SharedLog = LogManager.GetLogger(Tamberlo.Name);

    private InitializationResult _state = InitializationResult.NotInitialized;
    /// <summary>
    /// Callbacks registered before Initialize, run in the order they were added; a callback added
    /// twice runs twice.
    /// </summary>
    private Action<InitializationResult>? _waiting;

    public TestMediationService()
    {
        // The property initializer has already run when the constructor body starts, so the
        // configuration can be read here.
        var config = ServiceConfig;
        Interstitial = new TestFullScreenAd(new TestAdUnit(config.InterstitialID, TestAdFormat.Interstitial), "INTER");
        RewardedVideo = new TestFullScreenAd(new TestAdUnit(config.RewardedVideoID, TestAdFormat.Rewarded), "REWARDED");
    }

    internal static ILog Log => SharedLog;

    public bool Ready => _state == InitializationResult.Initialized;
    public string SDKVersion => "1.0";
    public TestMediationServiceConfig ServiceConfig { get; } = new();
    public IAdPartialScreen? Banner => null;
    public IAdFullScreen Interstitial { get; }
    public IAdFullScreen RewardedVideo { get; }

    [LoadHook(LoadWave.BeforeFirstScene)]
    private static void Register() => Tamberlo.RegisterService(new TestMediationService());

    public void Initialize()
    {
        // A repeated call does nothing, so waiting callbacks are not run again.
        if (_state != InitializationResult.NotInitialized) return;
        _state = InitializationResult.Initialized;
        // The list is detached and the state set before anything is invoked, so a callback that
        // calls WhenReady again gets its answer at once instead of joining a list nobody will run.
        var waiting = _waiting;
        _waiting = null;
        waiting?.Invoke(_state);
    }

    public void WhenReady(Action<InitializationResult>? callback)
    {
        if (callback is null) return;
        // Both final states answer immediately, although this class itself only ever moves to
        // Initialized.
        if (_state is InitializationResult.Initialized or InitializationResult.FailedToInitialize) callback(_state);
        else _waiting += callback;
    }

    public void OpenDebugMenu()
    {
    }
}
