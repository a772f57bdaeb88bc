/*
 * Checks the home screen's win-streak bar twice: once as drawn for a new player, and once as the
 * payer of a due reward. The second test runs a simulated menu landing through ScriptOrderManager
 * and reads the result from the player data and the gold balance.
 */
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace UI.Tests;

/// <summary>The home screen's win-streak bar: shown with the screen, and the one a menu landing pays through.</summary>
public sealed class HomeWinStreakTests : ShellWorld
{
    private static WinStreakBarController HomeBar => Manager.MainMenuController!.WinStreakBarController!;

    [Fact]
    public void The_home_screen_shows_a_new_players_streak_with_white_reward_counts()
    {
        BuildShell();

        var view = HomeBar.GetComponent<WinStreakBarView>()!;
        Assert.True(HomeBar.gameObject.activeInHierarchy);
        Assert.Equal("4/5", view.winStreakText!.text);
        // The label's 4/5 gives a fill of 4 / 5 = 0.8, compared to four decimals because it is a
        // float.
        Assert.Equal(0.8f, view.progressBarImage!.fillAmount, 4);
        Assert.Equal(Engine.Color.white, view.firstRewardText!.color);
    }

    [Fact]
    public void A_menu_landing_pays_a_due_streak_reward_once_through_the_home_bar()
    {
        PlayerData.IsWinStreakDiscovered = true;
        PlayerData.WinStreakCount = 5;
        BuildShell();
        var gold = Fanwick.GetOwnedQuantity(FanwickItemIds.Gold);

        var landing = new Engine.GameObject("[ScriptOrderManager]").AddComponent<ScriptOrderManager>();
        RunFrames(2);
        landing.SimulateExecuteInOrder(LoadingType.LoadMenu);
        RunFrames(2);

        Assert.Equal(5, PlayerData.LastLevelWinStreakRewardGiven);
        // The exact sum guards against double payment: a second reward of 50 would give gold +
        // 100.
        Assert.Equal(gold + 50, Fanwick.GetOwnedQuantity(FanwickItemIds.Gold));
    }
}
