using Engine;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using TestSupport;

namespace UI.Tests;

/// <summary>What the menu plays around a landing: the armory tab's offer, and the completions that animate the home screen.</summary>
public sealed class LandingAndCompletionTests : ShellWorld
{
    /// <summary>
    /// Records armory asks in a list shared with the test. The other steps finish at once, so
    /// nothing else delays the landing or adds to the list.
    /// </summary>
    private sealed class ArmoryAsks(List<string> asks, bool failing) : ILandingSteps
    {
        public Task ExecuteStreakAnimationIfNeeded() => Task.CompletedTask;
        public Task OpenExpiredPassPopupAsync() => Task.CompletedTask;
        public Task DisplayOfferIfNeeded(LoadingType loadingType, bool isFirstTimeToLandMainMenu) => Task.CompletedTask;
        public void DisplayTutorialIfNeeded(LoadingType loadingType) { }

        public Task DisplayArmoryScreenRelatedOfferIfNeeded()
        {
            asks.Add("armory");
            // The ask is recorded before this throws, so failing asks are counted too. The
            // exception leaves the call directly instead of arriving in a failed task.
            return failing ? throw new InvalidOperationException("no armory offer") : Task.CompletedTask;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_armory_tab_asks_for_the_armory_offer_and_it_asks_each_time(bool failing)
    {
        PlayerData.IsStoreDiscovered = PlayerData.IsArmoryDiscovered = true;
        BuildShell();
        var asks = new List<string>();
        var landing = new GameObject("[ScriptOrderManager]").AddComponent<ScriptOrderManager>();
        landing.Steps = new ArmoryAsks(asks, failing);
        RunFrames(2);

        // Armory comes up twice with other tabs between, so asking only on the first visit would
        // give one entry, and asking on every tab would give five.
        foreach (var tab in new[] { TabTypes.Store, TabTypes.Home, TabTypes.Armory, TabTypes.Home, TabTypes.Armory })
        {
            TabBar.SelectTab((int)tab);
            RunFrames(2);
        }

        Assert.Equal(["armory", "armory"], asks);
        // One error per armory visit shows that the exception is caught and logged each time, and
        // that the first failure does not stop the second ask.
        Assert.Equal(failing ? 2 : 0, LinesOf(LogType.Error).Count(l => l == "[ScriptOrderManager::ExecuteOfferSystemIfNeeded] Error -> no armory offer"));
    }

    [Fact]
    public void The_win_streak_completion_finishes_only_after_the_bars_animation_and_then_discovers_the_streak()
    {
        PlayerData.WinStreakCount = 5;
        BuildShell();

        // With every worker busy, as on a loaded machine: the animation must get back to the loop without one.
        using var busy = new BusyWorkers();
        var completion = new TriggerWinStreakAnimation().Complete();
        RunFrames(2);
        // Read while the animation is still running: the streak must not count as discovered until
        // the task is done.
        var whileAnimating = (completion.IsCompleted, PlayerData.IsWinStreakDiscovered);
        RunUntil(() => completion.IsCompleted);

        Assert.Equal((false, false), whileAnimating);
        Assert.True(PlayerData.IsWinStreakDiscovered);
        Assert.Equal(5, PlayerData.LastLevelWinStreakRewardGiven);
    }

    [Fact]
    public void A_failing_win_streak_animation_is_logged_and_leaves_the_streak_undiscovered()
    {
        PlayerData.WinStreakCount = 5;
        BuildShell();
        // Without the game manager the bar has no streak table to animate.
        EngineObject.Destroy(GameManager.Instance.gameObject);
        RunFrames(1);

        var completion = new TriggerWinStreakAnimation().Complete();
        RunFrames(2);

        // The failure ends in the log and not in the task, so a caller awaiting the completion
        // carries on; only the undiscovered flag tells that it failed.
        Assert.True(completion.IsCompletedSuccessfully);
        Assert.False(PlayerData.IsWinStreakDiscovered);
        Assert.Contains(LinesOf(LogType.Error), l => l.StartsWith("[TriggerWinStreakAnimation]::Complete ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_energy_fill_returns_before_any_icon_lands_and_fills_the_energy_as_they_arrive()
    {
        BuildShell();
        Fanwick.SetOwnedQuantity(FanwickItemIds.Energy, 0);

        var completion = new FillEnergyBoost { energyCurrency = EnergyItem }.Complete();
        // Read before any frame has run, so it shows what Complete itself granted: nothing. The
        // energy comes with the icons during the four seconds that follow.
        var atReturn = Fanwick.GetOwnedQuantity(FanwickItemIds.Energy);
        RunFor(4f);

        Assert.True(completion.IsCompleted);
        Assert.Equal(0, atReturn);
        Assert.True(Fanwick.GetOwnedQuantity(FanwickItemIds.Energy) >= 30);
    }
}
