using Engine;
using GameTestSupport;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.TamberloModule;
using KorvessaGames.TamberloModule.Services.Applovin;
using Platform.MaxSdk;

namespace Ads.Tests;

/// <summary>A world whose ads module runs on the test network, with the caps each test sets.</summary>
public abstract class AdsWorld : FlowWorld
{
    private DateTime _wallClock = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    protected Action<TamberloConfig>? Configure { get; set; }

    /// <summary>Changes the mediation service's asset before the service reads it.</summary>
    protected Action<ApplovinMediationServiceConfig>? ConfigureService { get; set; }

    /// <summary>The wall clock follows the fake clock, so stored times age as the run goes on.</summary>
    protected override void PrepareRun()
    {
        base.PrepareRun();
        DateTimeUtility.UtcNowOverride = _wallClock;
    }

    /// <summary>Starts the ads module, after <see cref="Configure"/> has changed its asset.</summary>
    protected void StartAds(TestRewardedAnswer answer = TestRewardedAnswer.Player)
    {
        StartInventory();
        // Its quit and pause events save the module's store, as in the game.
        _ = GlobalEventsManager.Instance;
        Configure?.Invoke(Tamberlo.Config!);
        ConfigureService?.Invoke(ApplovinMediationService.Instance.ServiceConfig);
        TestAds.Start(answer, RunFrames, WithBanners);
    }

    /// <summary>Whether the banner loads at start, as in the game; off for the tests of the full-screen formats.</summary>
    protected bool WithBanners { get; set; }

    /// <summary>Quits and starts the next run of the game with its ads.</summary>
    protected void RestartAds(TestRewardedAnswer answer = TestRewardedAnswer.Player)
    {
        Restart();
        StartAds(answer);
    }

    protected void AdvanceRealTime(float seconds)
    {
        Loop.RunFor(seconds, 0.25f);
        _wallClock = _wallClock.AddSeconds(seconds);
        DateTimeUtility.UtcNowOverride = _wallClock;
    }

    /// <summary>The request's answer, or null while it waits.</summary>
    protected static bool? AnswerOf(Task<bool> request) => request.IsCompletedSuccessfully ? request.Result : null;

    protected static MaxAdScreen Card => MaxAdScreen.Current ?? throw new InvalidOperationException("No ad card is up.");

    protected string[] TamberloLines() => TakeLines(static l => l.line.Contains("Tamberlo", StringComparison.Ordinal))
        .Select(static l => l.line).ToArray();
}
