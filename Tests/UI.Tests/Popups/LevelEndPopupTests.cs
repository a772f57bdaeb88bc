/*
 * Checks what the win and lose popups offer, pay and spend once a level has ended. Three theories
 * call the pure rules directly: the rewarded offer, the multiplier marker and the streak bar. The
 * other tests set the player's data first, let EndLevel mount the shell and finish a level, then
 * tap buttons through their click events. Results are read from the owned items, the streak count,
 * the logged energy spends and whether the next load has begun.
 */
using Platform.MaxSdk;
using Engine;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;
using TestSupport;

namespace UI.Tests;

/// <summary>The win and lose popups over a level ended by the testers' options, with the shell mounted.</summary>
public sealed class LevelEndPopupTests : GameWorld
{
    private readonly DebugOptions _debug = new();

    /// <summary>
    /// Looked up again at each access, so it can be used only once the shell is mounted.
    /// </summary>
    private static WinView WinView => PopupsManager.Instance.WinController!.GetComponent<WinView>()!;
    private static LoseView LoseView => PopupsManager.Instance.LoseController!.GetComponent<LoseView>()!;

    /// <summary>
    /// Player data that shapes the popup has to be set before this call, because the popup opens
    /// within its last second of run time.
    /// </summary>
    private void EndLevel(bool won)
    {
        UIShell.Build();
        RunFrames(2);
        LoadSelectedLevel();
        if (won) _debug.Win();
        else _debug.Lose();
        RunFor(1f);
    }

    // The energy shown may refill at once in this world; what was spent is in the analytics.
    private string[] EnergySpends() =>
        TakeLines(l => l.line.StartsWith("AnalyticsManager: " + EnergyManager.EnergySpendEvent, StringComparison.Ordinal)).Select(l => l.line).ToArray();

    /// <summary>
    /// The level is no simple threshold: Free1 gets the button and the multiplier at 12, the button
    /// alone at 8 and neither at 9.
    /// </summary>
    [Theory]
    [InlineData(SegmentationType.Free1, 12UL, true, true)]
    [InlineData(SegmentationType.Free1, 8UL, true, false)]
    [InlineData(SegmentationType.Free1, 9UL, false, false)]
    [InlineData(SegmentationType.Free3, 3UL, true, false)]
    [InlineData(SegmentationType.Purchaser2, 6UL, false, false)]
    [InlineData(SegmentationType.Purchaser1, 6UL, true, false)]
    [InlineData(SegmentationType.None, 7UL, true, false)]
    public void The_rewarded_button_and_the_multiplier_follow_the_segment_and_level(SegmentationType segment, ulong level, bool button, bool indicator) =>
        Assert.Equal((button, indicator), WinView.RewardedOffer(segment, level));

    /// <summary>
    /// The edge of a band belongs to the outer value: 145 reads 3 and 144.9 already reads 4.
    /// Positions far outside, and even NaN, must still give a multiplier, here 2.
    /// </summary>
    [Theory]
    [InlineData(-49.9f, 5)]
    [InlineData(145f, 3)]
    [InlineData(144.9f, 4)]
    [InlineData(-300f, 2)]
    [InlineData(float.NaN, 2)]
    public void The_multiplier_marker_reads_higher_towards_the_middle(float x, int value) =>
        Assert.Equal(value, RewardMultiplierBehaviour.ValueAt(x));

    /// <summary>
    /// The fifth win shows a full bar and the sixth starts a new one at 0.2, so a plain remainder
    /// by five would wrongly empty the bar at 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.2f)]
    [InlineData(4, 0.8f)]
    [InlineData(5, 1f)]
    [InlineData(6, 0.2f)]
    public void The_streak_bar_fills_a_fifth_per_win(int count, float fill) => Assert.Equal(fill, WinStreakBarController.StepFill(count), 4);

    [Theory]
    [InlineData(TestRewardedAnswer.Watched, 200)]
    [InlineData(TestRewardedAnswer.ClosedEarly, 100)]
    public void A_watched_video_doubles_the_win_and_an_aborted_one_pays_the_base(TestRewardedAnswer answer, int paid)
    {
        PlayerData.ShowRewardedButton = true;
        TestAds.Start(answer, RunFrames);
        var before = Owned(FanwickItemIds.Money);
        EndLevel(won: true);
        Assert.Equal(5, PlayerData.WinStreakCount);
        Assert.True(WinView.adWatchButton!.gameObject.activeSelf);

        WinView.adWatchButton.onClick.Invoke();
        // A few frames for the ad to answer and the reward to be paid.
        RunFrames(3);

        Assert.Equal(before + paid, Owned(FanwickItemIds.Money));
        // Only a watched video leaves for the menu; after an aborted one both buttons work again.
        Assert.Equal(answer == TestRewardedAnswer.ClosedEarly, WinView.group!.interactable);
    }

    [Fact]
    public void Continue_waits_for_the_rewarded_button_and_pays_only_the_base()
    {
        PlayerData.ShowRewardedButton = true;
        var before = Owned(FanwickItemIds.Money);
        EndLevel(won: true);
        // While the rewarded button is offered, Continue is held back and turns up within the next
        // three seconds.
        Assert.False(WinView.continueButton!.gameObject.activeSelf);
        RunFor(3f);
        Assert.True(WinView.continueButton.gameObject.activeSelf);

        // With every worker busy, as on a loaded machine: the landed coins must get back to the loop without one.
        using (new BusyWorkers())
        {
            WinView.continueButton.onClick.Invoke();
            // The second tap must change nothing: a payment for each would end at 200 more instead
            // of 100.
            WinView.continueButton.onClick.Invoke();
            Assert.True(Loop.RunUntil(() => LevelLoader.IsLoading, 12f));
        }
        Assert.Equal(before + 100, Owned(FanwickItemIds.Money));
    }

    [Fact]
    public void A_restart_without_a_streak_spends_the_energy_once_and_a_restart_with_one_asks_first()
    {
        // Without a streak there is nothing to lose, so the restart goes ahead without a question.
        PlayerData.WinStreakCount = 0;
        EndLevel(won: false);
        // Takes away the lines logged so far, so that the count below covers only the two taps.
        TakeLines();
        LoseView.RestartButton!.onClick.Invoke();
        LoseView.RestartButton.onClick.Invoke();
        Assert.Single(EnergySpends());
        Assert.Equal(0, PlayerData.WinStreakCount);
        // The load has to be under way before the wait for its end makes sense.
        Assert.True(Loop.RunUntil(() => LevelLoader.IsLoading, 2f));
        RunUntilLoaded();

        // With three wins at stake the same button now only opens the question: no energy is spent
        // and the streak stays until the player answers.
        PlayerData.WinStreakCount = 3;
        _debug.Lose();
        RunFor(1f);
        TakeLines();
        LoseView.RestartButton.onClick.Invoke();
        Assert.Empty(EnergySpends());
        Assert.Equal(3, PlayerData.WinStreakCount);
        Assert.True(PopupsManager.Instance.AreYouSureWinStreakPopupController!.gameObject.activeSelf);
    }

    [Fact]
    public void Protecting_the_streak_takes_the_gold_and_spends_no_energy_and_quitting_ends_the_streak()
    {
        PlayerData.WinStreakCount = 3;
        // Protection costs 100 gold, so 200 is enough to pay for it without reaching the shop.
        KorvessaGames.FanwickModule.Fanwick.AddItem(FanwickItemIds.Gold, 200);
        EndLevel(won: false);
        // Read after the level has ended, so the difference below comes from the protect tap
        // alone.
        var gold = Owned(FanwickItemIds.Gold);
        TakeLines();
        LoseView.ProtectWinStreakButton!.onClick.Invoke();
        Assert.Equal(gold - 100, Owned(FanwickItemIds.Gold));
        Assert.Empty(EnergySpends());
        Assert.Equal(3, PlayerData.WinStreakCount);
        Assert.True(Loop.RunUntil(() => LevelLoader.IsLoading, 2f));
        RunUntilLoaded();

        // The protected streak is still 3 at this second loss, which makes the drop to 0 the work
        // of the quit button.
        _debug.Lose();
        RunFor(1f);
        LoseView.QuitButton!.onClick.Invoke();
        Assert.Equal(0, PlayerData.WinStreakCount);
        Assert.True(Loop.RunUntil(() => LevelLoader.IsLoading, 2f));
    }

    private static MiniShopPopupView MiniShopView => PopupsManager.Instance.MiniShopPopupController!.GetComponent<MiniShopPopupView>()!;
    private static AreYouSureWinStreakPopupView AreYouSureView =>
        PopupsManager.Instance.AreYouSureWinStreakPopupController!.GetComponent<AreYouSureWinStreakPopupView>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Keeping_a_streak_without_the_gold_goes_to_the_mini_shop_and_closing_it_brings_back_the_asking_popup(bool fromAreYouSure)
    {
        // A purchaser has no video road: short of gold, the mini shop is the only way on.
        PlayerData.Segmentation = SegmentationType.Purchaser1;
        PlayerData.WinStreakCount = 3;
        Fanwick.SetOwnedQuantity(FanwickItemIds.Gold, 0);
        EndLevel(won: false);
        // The popup that has to step aside for the shop and come back afterwards: the question or
        // the lose popup itself.
        var asking = fromAreYouSure ? (Controller)PopupsManager.Instance.AreYouSureWinStreakPopupController! : PopupsManager.Instance.LoseController!;
        if (fromAreYouSure)
        {
            // With a streak of 3 the restart tap leads to the question, which needs time to open
            // before its own button is tapped.
            LoseView.RestartButton!.onClick.Invoke();
            RunFor(1f);
        }
        var protect = fromAreYouSure ? AreYouSureView.protect! : LoseView.ProtectWinStreakButton!;

        protect.onClick.Invoke();
        RunFor(1f);
        // Sampled while the shop is up, since closing it changes both answers.
        var inTheShop = (Shown(MiniShopView), Shown(asking));
        MiniShopView.closeButton!.onClick.Invoke();
        RunFor(1f);

        Assert.Equal((true, false), inTheShop);
        Assert.True(Shown(asking));
        Assert.Equal(3, PlayerData.WinStreakCount);
        Assert.Equal(0, Owned(FanwickItemIds.Gold));
        // The popup that came back takes taps again: a restart or a quit is always there.
        Assert.True((fromAreYouSure ? AreYouSureView.group : LoseView.group)?.interactable ?? true);
    }

    /// <summary>
    /// Asks the view and not the game object, because a popup's object can stay active after it has
    /// closed.
    /// </summary>
    private static bool Shown(Component popup) => popup.GetComponent<View>()!.IsOpen;
}
