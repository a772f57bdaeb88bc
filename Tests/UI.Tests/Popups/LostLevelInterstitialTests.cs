/*
 * Loses a level, closes the interstitial that follows, restarts and loses again within the show
 * cap. The second loss must go to the lose popup with no ad on screen, leaving the impression
 * count at 1.
 */
using Engine;
using Game;
using Game.UI;
using KorvessaGames.GameUtilities;
using KorvessaGames.TamberloModule;
using Platform.MaxSdk;

namespace UI.Tests;

/// <summary>The interstitial after a lost level, from the mediation SDK's stand-in, under the show cap.</summary>
public sealed class LostLevelInterstitialTests : GameWorld
{
    private readonly DebugOptions _debug = new();

    private static LoseView LoseView => PopupsManager.Instance.LoseController!.GetComponent<LoseView>()!;

    [Fact]
    public void A_lost_level_shows_the_sdks_interstitial_and_the_next_loss_within_the_cap_shows_none()
    {
        // The cap must still hold when the second loss comes, a few seconds of run time later.
        Tamberlo.Config!.InterstitialShowCap = 60;
        PlayerData.ShowInterstitialAd = true;
        PlayerData.Level = 9;
        // With no streak to lose, the restart below needs no confirmation.
        PlayerData.WinStreakCount = 0;
        TestAds.Start(TestRewardedAnswer.Player, RunFrames);
        UIShell.Build();
        RunFrames(2);
        LoadSelectedLevel();

        _debug.Lose();
        RunFor(1f);
        var first = MaxAdScreen.Current;
        Assert.NotNull(first);
        Assert.Equal("inter-fast", first.AdUnitId);
        Assert.False(first.CloseButton.gameObject.activeSelf);
        // The close button is hidden at first, so time has to pass before it is tapped.
        Loop.RunFor(2.5f, 0.25f);
        first.CloseButton.onClick.Invoke();
        RunFrames(4);

        LoseView.RestartButton!.onClick.Invoke();
        Assert.True(Loop.RunUntil(() => LevelLoader.IsLoading, 2f));
        RunUntilLoaded();
        _debug.Lose();
        RunFor(1f);

        Assert.Null(MaxAdScreen.Current);
        Assert.True(PopupsManager.Instance.LoseController!.gameObject.activeSelf);
        Assert.Equal(1, Tamberlo.InterstitialImpressionCount);
    }
}
