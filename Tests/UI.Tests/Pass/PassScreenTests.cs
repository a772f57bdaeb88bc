/*
 * Runs the pass screen through a season: opening it, scrolling, claiming, levelling up, the
 * rewards past the last row, and the change to the next season. The constructor fixes the clock
 * and starts PassManager, tests add points, and OpenFromHome then builds the shell and presses the
 * home button. Helpers read row and slot state from the screen's models, while Fanwick shows what
 * was paid. Moving UtcNowOverride and running time forward ends the season.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.PassModule;
using KorvessaGames.PassModule.Examples;

namespace UI.Tests;

/// <summary>
/// The pass screen over the shipped seasons (thirty rows, a loop of 500 money or 25 gold per level past them), opened from the
/// home screen's pass button on 14 March, in the March season.
/// </summary>
public sealed class PassScreenTests : ShellWorld
{
    private const string PremiumPass = "premiumpass";
    /// <summary>
    /// The first moment past the March season.
    /// </summary>
    private static readonly DateTime April = new(2031, 4, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The clock is overridden before the module initializes, so the season is picked for 14 March
    /// and not for the real date.
    /// </summary>
    public PassScreenTests()
    {
        DateTimeUtility.UtcNowOverride = new DateTime(2031, 3, 14, 9, 0, 0, DateTimeKind.Utc);
        PlayerData.IsPassDiscovered = true;
        PassManager.InitializeModule();
    }

    private static PassScreenController Screen => Manager.PassScreenController!;
    private static PassScreenView ScreenView => Screen.GetComponent<PassScreenView>()!;

    /// <summary>
    /// Goes through the real button after checking that it is visible, so the discovered flag set
    /// in the constructor matters. Screen can be used only after the shell is built here.
    /// </summary>
    private void OpenFromHome()
    {
        BuildShell();
        var home = Manager.MainMenuController!.OfferPlacementsController!.GetComponent<OfferPlacementsView>()!;
        Assert.True(home.passButton!.gameObject.activeInHierarchy);
        home.passButton.onClick.Invoke();
        RunFrames(2);
        Assert.True(Screen.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// Levels count from 0, and track 0 is free while track 1 is premium. Rows holds just the rows
    /// now in view, so a level scrolled away can't be looked up.
    /// </summary>
    private static PassRewardSlotController Slot(int level, int track) => Screen.Rows[level].rewardSlots[track];

    private static RewardStatus Status(int level, int track) => Slot(level, track).Model.Get<RewardStatus>(PassRewardSlotModel.StatusKey);

    private static Button ClaimButton(int level, int track) => Slot(level, track).GetComponent<PassRewardSlotView>()!.claimButton!;

    private static bool IsActiveRow(int level) => Screen.Rows[level].Model.Get<bool>(PassLevelModel.IsActiveLevelKey);

    [Fact]
    public void The_pass_button_opens_the_season_with_the_rows_in_view_and_rows_come_from_the_pool_as_the_list_scrolls()
    {
        OpenFromHome();

        Assert.Equal("SPRING THAW", ScreenView.passNameText!.text);
        // From 14 March 09:00, 17 days lead to 31 March 09:00 and 15 hours more to midnight on 1
        // April.
        Assert.Equal("17d 15h", ScreenView.remainingTimeText!.text);
        Assert.True(ScreenView.premiumBuyContainer!.activeSelf);
        // The rows from the top of the list to one partly shown past its bottom edge.
        var height = ScreenView.ScrollRectTransform!.rect.height;
        // Rounding up gives the index of the last row at least touched by the bottom edge. A view
        // 2.5 rows high gives 3, so rows 0 to 3 are mounted.
        var lastInView = (int)MathF.Ceiling(height / PassScreenView.PassLevelHeight);
        Assert.Equal(Enumerable.Range(0, lastInView + 1), Screen.Rows.Keys.Order());
        var firstRow = Screen.Rows[0];

        ScreenView.ScrollContent!.anchoredPosition = new Vector2(0f, PassScreenView.PassLevelHeight);
        RunFrames(1);

        // After scrolling down one row, the same view gives 1 + 2.5 = 3.5, rounded up to 4, so
        // rows 1 to 4 are mounted.
        lastInView = (int)MathF.Ceiling((PassScreenView.PassLevelHeight + height) / PassScreenView.PassLevelHeight);
        Assert.Equal(Enumerable.Range(1, lastInView), Screen.Rows.Keys.Order());
        // Row 0 left the view as row 4 entered it, so the same object must now serve row 4, with
        // its label and position renewed.
        Assert.Same(firstRow, Screen.Rows[4]);
        Assert.Equal("5", Screen.Rows[4].GetComponent<PassLevelView>()!.levelText!.text);
        Assert.Equal(new Vector2(0f, -4 * PassScreenView.PassLevelHeight), ((RectTransform)firstRow.transform).anchoredPosition);
    }

    [Fact]
    public void A_reached_slot_pays_once_the_premium_track_opens_after_its_pass_and_every_tap_is_reported()
    {
        // The first three levels cost 30 + 32 + 35 = 97 points and the fourth 38, so 100 points
        // reach three levels.
        PassManager.AddPassPoints(100);
        OpenFromHome();
        var money = Fanwick.GetOwnedQuantity(FanwickItemIds.Money);
        // Takes the lines logged while opening, so the count below covers the claim taps.
        TakeLines();

        Assert.Equal((RewardStatus.Reached, RewardStatus.Reached, RewardStatus.Reached, RewardStatus.Unlocked), (Status(0, 0), Status(1, 0), Status(2, 0), Status(3, 0)));
        Assert.Equal(RewardStatus.Locked, Status(0, 1));
        ClaimButton(0, 0).onClick.Invoke();
        // The repeated tap must pay nothing more, and the next one hits the locked premium slot.
        // All three are still reported, though only the first pays.
        ClaimButton(0, 0).onClick.Invoke();
        ClaimButton(0, 1).onClick.Invoke();

        Assert.Equal(RewardStatus.Claimed, Status(0, 0));
        Assert.Equal(money + 300, Fanwick.GetOwnedQuantity(FanwickItemIds.Money));
        Assert.Equal(RewardStatus.Locked, Status(0, 1));
        var claims = LinesOf(LogType.Log).Where(static l => l.Contains("action_name=" + PassRewardSlotController.ClaimAction, StringComparison.Ordinal)).ToArray();
        Assert.Equal(3, claims.Length);
        Assert.Contains("Track=1 Reward=0", claims[2]);

        Fanwick.AddItem(PremiumPass, 1);
        // The item is added before the screen is told of the payment, so the premium track finds
        // the pass owned when it refreshes.
        Screen.OnPaymentSuccessful(ItemDatabase.Find<GameItem>(PremiumPass)!);

        // Opening the premium track applies the levels already reached: rows 0 and 2 can be
        // claimed at once, and row 3 still waits for points.
        Assert.Equal((RewardStatus.Reached, RewardStatus.Reached, RewardStatus.Unlocked), (Status(0, 1), Status(2, 1), Status(3, 1)));
        Assert.False(ScreenView.premiumBuyContainer!.activeSelf);
    }

    [Fact]
    public void Reaching_level_3_from_level_1_marks_the_rows_reached_and_moves_the_active_row()
    {
        PassManager.AddPassPoints(30);
        OpenFromHome();
        Assert.True(IsActiveRow(0));

        // Both levels are gained in a single call, so the screen has to update every row in
        // between and not just the next one.
        PassManager.AddPassPoints(32 + 35);

        Assert.Equal(3, PassManager.SeasonLevel);
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(static level => Screen.Rows[level].Level.IsReached));
        // The active row is the last one reached, at index level - 1: level 3 makes row 2 active.
        Assert.Equal([false, false, true, false], Enumerable.Range(0, 4).Select(IsActiveRow));
        Assert.Equal("4", ScreenView.currentLevelText!.text);
        Assert.Equal("0/38", ScreenView.levelProgressText!.text);
    }

    [Fact]
    public void The_end_panel_holds_the_copies_past_the_last_row_and_pays_only_an_activated_track()
    {
        // These points come to level 33, three past the thirty rows, so the panel holds 3 x 500 =
        // 1,500 money and 3 x 25 = 75 gold.
        PassManager.AddPassPoints(1987 + 300);
        Assert.Equal(33, PassManager.SeasonLevel);
        OpenFromHome();
        var panel = Screen.GetComponentInChildren<PassSingleRewardLoopController>()!;
        var (free, premium) = (panel.rewardSlots[0], panel.rewardSlots[1]);
        var (freeView, premiumView) = (free.GetComponent<PassSingleRewardEndSlotView>()!, premium.GetComponent<PassSingleRewardEndSlotView>()!);
        var money = Fanwick.GetOwnedQuantity(FanwickItemIds.Money);

        Assert.Equal(("1,500", true), (freeView.countText!.text, freeView.claimButton!.interactable));
        // Premium copies are counted before the pass is bought, but their button stays off until
        // then.
        Assert.Equal(("75", false), (premiumView.countText!.text, premiumView.claimButton!.interactable));
        freeView.claimButton.onClick.Invoke();

        Assert.Equal(money + 1500, Fanwick.GetOwnedQuantity(FanwickItemIds.Money));
        Assert.Equal(("0", false), (freeView.countText.text, freeView.claimButton.interactable));

        Fanwick.AddItem(PremiumPass, 1);
        Screen.OnPaymentSuccessful(ItemDatabase.Find<GameItem>(PremiumPass)!);
        Assert.True(premiumView.claimButton.interactable);
    }

    [Fact]
    public void A_season_ending_on_the_screen_shows_the_expired_popup_once_and_the_next_season_with_its_own_rows()
    {
        PassManager.AddPassPoints(100);
        OpenFromHome();
        var money = Fanwick.GetOwnedQuantity(FanwickItemIds.Money);

        // The clock jumps past the season's end with the screen open, and the run gives the screen
        // time to notice.
        DateTimeUtility.UtcNowOverride = April;
        RunFor(2f);

        var popup = Popups.ExpiredPassPopupController!;
        Assert.True(popup.GetComponent<ExpiredPassPopupView>()!.IsOpen);
        Assert.False(PassManager.HasExpiredSeason);
        // The three reached free slots: 300 money, a booster and 10 gold.
        Assert.Equal(money + 300, Fanwick.GetOwnedQuantity(FanwickItemIds.Money));
        Assert.Equal("GREEN ZONE", ScreenView.passNameText!.text);
        // Points don't carry over: row 0 was reached in March and is merely unlocked in the new
        // season.
        Assert.Equal(RewardStatus.Unlocked, Status(0, 0));

        popup.GetComponent<ExpiredPassPopupView>()!.okButton!.onClick.Invoke();
        RunFor(1f);
        // A landing after the popup was closed must not bring it back, since the expired season is
        // already dealt with.
        var landing = new GameObject("[ScriptOrderManager]").AddComponent<ScriptOrderManager>();
        RunFrames(2);
        landing.SimulateExecuteInOrder(LoadingType.LoadMenu);
        RunFrames(2);
        Assert.False(popup.GetComponent<ExpiredPassPopupView>()!.IsOpen);
    }

    [Fact]
    public void The_landing_shows_the_expired_popup_of_a_season_that_ended_off_the_screen_and_waits_for_its_close()
    {
        // Only the shell is built and the pass screen stays closed, so the expired season is kept
        // for the landing to show.
        BuildShell();
        DateTimeUtility.UtcNowOverride = April;
        RunFor(1.1f);
        Assert.True(PassManager.HasExpiredSeason);
        var popup = Popups.ExpiredPassPopupController!;
        var view = popup.GetComponent<ExpiredPassPopupView>()!;

        var closed = popup.OpenAsync();
        RunFor(1f);
        Assert.False(PassManager.HasExpiredSeason);
        view.okButton!.onClick.Invoke();
        RunFrames(1);
        // Pressing OK isn't the end of the wait: the task is still open one frame later and
        // completes once the popup has had time to close.
        Assert.False(closed.IsCompleted);
        RunFor(1f);
        Assert.True(closed.IsCompletedSuccessfully);
    }

    /// <summary>
    /// A month counts as 30 days, so 45 days are 1mo 15d and the 3 hours are dropped. The second
    /// unit must directly follow the first: 2 days and 5 minutes give 2d, because the hours between
    /// are 0.
    /// </summary>
    [Theory]
    [InlineData(45, 3, 0, 0, "1mo 15d")]
    [InlineData(30, 0, 0, 0, "1mo")]
    [InlineData(2, 0, 5, 0, "2d")]
    [InlineData(0, 5, 7, 0, "5h 7m")]
    [InlineData(0, 0, 0, 42, "0m 42s")]
    [InlineData(0, 0, 0, 0, "0m")]
    public void The_time_left_shows_its_two_largest_units(int days, int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, PassScreenView.FormatRemainingTimeShort(new TimeSpan(days, hours, minutes, seconds)));

    /// <summary>
    /// Without the half start, level 2 with 15 of 30 points gives 2 + 0.5 = 2.5. With it, level 2
    /// and no points give 2 - 0.5 = 1.5, while at level 0 the share is halved instead: 0.5 x 0.5 =
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(15, 0, true, 0.25f)]
    [InlineData(0, 2, true, 1.5f)]
    [InlineData(15, 2, false, 2.5f)]
    public void The_whole_pass_bar_stands_at_the_level_plus_its_share_shifted_half_a_row_when_it_starts_mid_row(int points, int level, bool half, float target) =>
        Assert.Equal(target, PassScreenView.PassBarTarget(new PassProgress(points, level), 30, half), 4);
}
