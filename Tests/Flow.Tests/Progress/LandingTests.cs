/*
 * Runs ScriptOrderManager with recording steps in place of the real ones and compares the recorded
 * order with the expected one. StartLanding creates the manager and hands it the steps; running
 * frames then lets the first landing happen, and later landings come from Manager.LoadMenu,
 * Manager.LoadLevel or SimulateExecuteInOrder. The shared _order list is cleared between landings
 * so that each comparison covers one landing.
 */
using Engine;
using Game;
using KorvessaGames.GameUtilities;
using KorvessaGames.PassModule;

namespace Flow.Tests;

/// <summary>The landing: which steps run after the first start, a menu load and a level load, in order, and a failing step.</summary>
public sealed class LandingTests : LevelWorld
{
    private sealed class RecordingSteps(List<string> order, string? failing) : ILandingSteps
    {
        public Task ExecuteStreakAnimationIfNeeded() => Run("streak");
        public Task OpenExpiredPassPopupAsync() => Run("pass");
        public Task DisplayOfferIfNeeded(LoadingType loadingType, bool isFirstTimeToLandMainMenu) => Run($"offer {loadingType} {isFirstTimeToLandMainMenu}");
        public void DisplayTutorialIfNeeded(LoadingType loadingType)
        {
            var step = $"tutorial {loadingType}";
            // The step is recorded before the throw, so the failure test can still find the
            // tutorial in the list when the tutorial itself is the failing step.
            order.Add(step);
            if (failing == "tutorial") throw new InvalidOperationException("broken " + step);
        }
        public Task DisplayArmoryScreenRelatedOfferIfNeeded() => Run("armory");

        private async Task Run(string step)
        {
            // Each step takes a frame, so a step that starts before the last has ended shows.
            order.Add(step + " begins");
            // Thrown inside an async method, so the failure reaches the manager through the
            // returned task, with "begins" recorded and "ends" missing.
            if (failing is not null && step.StartsWith(failing, StringComparison.Ordinal)) throw new InvalidOperationException("broken " + step);
            await Task.Yield();
            order.Add(step + " ends");
        }
    }

    private readonly List<string> _order = [];

    private ScriptOrderManager StartLanding(string? failing = null)
    {
        // Both flags open optional steps: the streak animation and the expired pass popup. The
        // steps are assigned before any frame runs, so the first landing already uses them.
        PlayerData.IsWinStreakDiscovered = true;
        PassManager.HasExpiredSeason = true;
        var landing = new GameObject("[ScriptOrderManager]").AddComponent<ScriptOrderManager>();
        landing.Steps = new RecordingSteps(_order, failing);
        return landing;
    }

    [Fact]
    public void The_first_start_then_each_load_run_their_steps_one_after_another()
    {
        StartLanding();
        RunFrames(10);
        Assert.Equal(
        [
            "streak begins", "streak ends", "pass begins", "pass ends", "offer LoadMenu True begins", "offer LoadMenu True ends",
            "tutorial LoadMenu",
        ], _order);

        _order.Clear();
        Manager.LoadLevel();
        // The count moves on menu landings only: a level load still passes the first-landing flag, which only a menu load uses.
        RunUntilLoaded();
        RunFrames(10);
        // A level load leaves out the streak step. The tutorial step receives LoadMenu here too,
        // although the offer step receives LoadLevel.
        Assert.Equal(["pass begins", "pass ends", "offer LoadLevel True begins", "offer LoadLevel True ends", "tutorial LoadMenu"], _order);

        _order.Clear();
        Manager.LoadMenu();
        RunUntilLoaded();
        RunFrames(10);
        Assert.Equal(["streak begins", "streak ends", "pass begins", "pass ends", "offer LoadMenu False begins", "offer LoadMenu False ends", "tutorial LoadMenu"], _order);
        // One log line for each landing: the first start, the level load and the menu load.
        Assert.Equal(3, LinesOf(LogType.Log).Count(l => l == "ScriptOrderManager::ExecuteInOrder"));
    }

    [Theory]
    [InlineData("streak", "[ScriptOrderManager::ExecuteInOrder] WinStreakBarController Error -> broken streak")]
    [InlineData("offer", "[ScriptOrderManager::ExecuteInOrder] DisplayOfferIfNeeded Error -> broken offer LoadMenu True")]
    [InlineData("tutorial", "[ScriptOrderManager::ExecuteInOrder] DisplayTutorialIfNeeded Error -> broken tutorial LoadMenu")]
    public void A_failing_step_is_logged_and_the_next_one_still_runs(string failing, string error)
    {
        StartLanding(failing);
        RunFrames(10);

        Assert.Equal([error], Errors);
        Assert.Contains("tutorial LoadMenu", _order);
        if (failing == "streak") Assert.Contains("pass ends", _order);
    }

    [Fact]
    public void Without_an_expired_season_or_a_discovered_streak_only_the_offer_and_tutorial_checks_run()
    {
        // StartLanding switches both flags on, so they are switched off again before the first
        // frame. The first landing then runs and is cleared away, which is why the simulated one
        // is no longer the first and passes False.
        var landing = StartLanding();
        PlayerData.IsWinStreakDiscovered = false;
        PassManager.HasExpiredSeason = false;
        _order.Clear();
        RunFrames(10);
        _order.Clear();

        landing.SimulateExecuteInOrder(LoadingType.LoadMenu);
        RunFrames(10);

        Assert.Equal(["offer LoadMenu False begins", "offer LoadMenu False ends", "tutorial LoadMenu"], _order);
    }
}
