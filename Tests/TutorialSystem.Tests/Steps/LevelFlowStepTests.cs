/*
 * Takes steps across real level and menu loads, where a step can begin in one place and complete
 * in another. The first test plays a whole Tutorial and reads LastStep to see how far it got; the
 * second plays a lone step and counts its completions. RunUntilLoaded must follow each LoadMenu
 * before the result is read.
 */
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace TutorialSystem.Tests;

/// <summary>The steps that start the tutorial level, carry a tutorial into it and bring the story mode back on the next landing.</summary>
public sealed class LevelFlowStepTests : TutorialGameWorld
{
    private static int Energy => Fanwick.GetOwnedQuantity(FanwickItemIds.Energy);

    [Fact]
    public void The_tutorial_level_loads_behind_its_step_and_leaving_it_midway_lands_home_with_the_tutorial_not_done()
    {
        BuildShell();
        // The energy manager is brought up and given a frame before the baseline is read, so the
        // later energy - 1 measures just the level start.
        _ = EnergyManager.Instance;
        RunFrames(1);
        var energy = Energy;
        var tutorial = new Tutorial
        {
            tutorialType = TutorialType.FirstTutorialStage2,
            tutorialSteps = [new FirstTutorialStep3(), new StepBridgerForLoadLevel()],
            // Done once the first level is won.
            completionConditions = [new IsPlayerPlayedLevels { level = 2, levelCompressionType = CompressionType.GreaterOrEqual }],
        };
        tutorial.Initialize();

        tutorial.Play();
        // The first step has completed inside Play and the energy is spent, but the level is not
        // in yet, so the bridging step still waits. LastStep becomes 2 once loading ends.
        Assert.Equal((1, energy - 1, false), (tutorial.LastStep, Energy, Game.IsUserInGame));

        RunUntilLoaded();
        Assert.True(Game.IsUserInGame);
        Assert.Equal(2, tutorial.LastStep);
        Assert.True(LevelManager.Instance.CurrentLevel!.playTutorial);

        Manager.LoadMenu();
        RunUntilLoaded();
        Assert.False(Game.IsUserInGame);
        Assert.True(Shell.MainMenuController!.gameObject.activeInHierarchy);
        // Both steps have run, yet the tutorial is not completed: its condition asks for level 2,
        // and leaving midway does not advance the level.
        Assert.False(tutorial.IsCompleted);
        Assert.False(PlayerData.FirstTutorialStage2);
    }

    [Fact]
    public void The_story_mode_comes_back_on_the_next_landing_in_the_menu_not_on_a_level_load()
    {
        PlayerData.IsSpecialOpsDiscovered = true;
        BuildShell();
        Shell.MainMenuController!.SetLevelMode(LevelType.SpecialOps);
        var step = new ForceSwitchToStoryMode();
        var completed = 0;
        step.OnCompleted += () => completed++;

        step.PlayStep();
        LoadSelectedLevel();
        // Loading a level is also a landing, but it must neither switch the mode nor complete the
        // step.
        Assert.Equal((LevelType.SpecialOps, 0), (PlayerData.LevelMode, completed));

        Manager.LoadMenu();
        RunUntilLoaded();
        Assert.Equal((LevelType.StoryMode, 1), (PlayerData.LevelMode, completed));

        // Done means done: a later landing leaves the player's choice alone.
        Shell.MainMenuController.SetLevelMode(LevelType.SpecialOps);
        LoadSelectedLevel();
        Manager.LoadMenu();
        RunUntilLoaded();
        Assert.Equal((LevelType.SpecialOps, 1), (PlayerData.LevelMode, completed));
    }
}
