/*
 * Makes the Selvane configuration throw while it loads, then runs the start-up chain from the
 * first scene until the Target scene is active. The failure must stay with Selvane, as a state, a
 * reason and a logged line, while the manager still ends as initialized.
 */
using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk;
using KorvessaGames.SelvaneModule;
using KorvessaGames.TamberloModule;

namespace Flow.Tests;

/// <summary>The chain when a module's start throws instead of reporting.</summary>
public sealed class StartupThrowingStepTests : FlowWorld
{
    /// <summary>
    /// An eighth of a second is exact in binary, so the 5 second limit below is 40 frames without
    /// rounding drift.
    /// </summary>
    private const float Frame = 0.125f;

    [Fact]
    public void A_module_whose_start_throws_counts_as_failed_and_start_up_goes_on()
    {
        UseGameConfig(new GameConfig());
        Resources.Register("Config/" + nameof(SelvaneConfig), static () => throw new InvalidOperationException("config asset broken"));
        SceneManager.Register("Start", static _ => { });
        SceneManager.Register("Target", static _ => { });
        SceneManager.LoadScene(0);
        var manager = new GameObject("Game Initialize Manager").AddComponent<GameInitializeManager>();

        Assert.True(Loop.RunUntil(() => SceneManager.GetActiveScene().name == "Target", 5f, Frame));

        // The failed step counts towards progress too, so the total is still reached.
        Assert.Equal(GameInitializeManager.ModuleSteps, GameInitializeManager.InitializationProgress);
        Assert.Equal(InitializationResult.Initialized, manager.State.Value);
        Assert.Equal((InitializationResult.FailedToInitialize, FailureReason.InvalidConfig), (Selvane.Instance.State.Value, Selvane.Instance.FailureReason));
        // Only shows that the chain got to Tamberlo; whether it succeeded is left open.
        Assert.NotEqual(InitializationResult.NotInitialized, Tamberlo.Instance.State.Value);
        Assert.Contains(Errors, line => line.Contains("'Config/SelvaneConfig' could not be loaded: config asset broken", StringComparison.Ordinal));
    }
}
