/*
 * Plays a SlowMotionTutorial in a loaded level against a HUD built by hand. StartLevelWithHud must
 * come first, since it loads the level, wires the booster menu and hooks the completion counter
 * before a test plays the step. The tests then move the player between scope and default states,
 * press the booster button or go home, and compare the slow-motion count, the unlock flag and the
 * stage flag.
 */
using Engine;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace TutorialSystem.Tests;

/// <summary>The slow-motion lesson in a level: the grant waits for the scope, and only a slow motion in the scope or the way home ends it.</summary>
public sealed class SlowMotionTutorialTests : TutorialGameWorld
{
    private readonly SlowMotionTutorial _step = new();
    private int _completed;

    private BoosterMenuController StartLevelWithHud()
    {
        BuildShell();
        LoadSelectedLevel();
        var hudObject = new GameObject("HUD", typeof(RectTransform));
        // Kept inactive while the slot and template are assigned, so that the input controller's
        // start-up runs with both set when the object is activated. The booster menu returned
        // below exists only after that.
        hudObject.SetActive(false);
        var slot = new GameObject("Booster Menu", typeof(RectTransform));
        slot.transform.SetParent(hudObject.transform, false);
        var hud = hudObject.AddComponent<InputController>();
        hud._boosterMenuSlot = (RectTransform)slot.transform;
        hud.boosterMenuTemplate = nameof(BoosterMenuController);
        hudObject.SetActive(true);
        new GameObject("[InputManager]").AddComponent<InputManager>().SetSceneReferences(null, hud, null, null, null);
        _step.OnCompleted += () => _completed++;
        return hud.boosterMenuController!;
    }

    private static void SetState(UserInGameState state) => GameStateManager.Instance.SetUserInGameState(state);

    private static int SlowMotions => Fanwick.GetOwnedQuantity(FanwickItemIds.Slow_Motion);

    private static void PressSlowMotion(BoosterMenuController menu) => menu.GetComponent<BoosterMenuView>()!.slowMotionButton!.onClick.Invoke();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_boosters_come_in_the_scope_and_a_slow_motion_there_or_the_way_home_ends_the_lesson(bool usesSlowMotion)
    {
        var menu = StartLevelWithHud();
        var hand = menu.GetComponent<BoosterMenuView>()!.tutorialHand!;

        _step.PlayStep();
        RunFrames(3);
        // Playing the step grants nothing by itself; the boosters arrive when the state turns to
        // Scope.
        Assert.Equal((0, false), (SlowMotions, PlayerData.IsSlowMotionUnlocked));

        SetState(UserInGameState.Scope);
        RunFrames(2);
        Assert.Equal((3, true, true), (SlowMotions, PlayerData.IsSlowMotionUnlocked, hand.activeSelf));

        // Outside the scope the button does not count.
        SetState(UserInGameState.Default);
        // The button is pressed with the boosters already granted, so it is the state, not a lack
        // of stock, that keeps the lesson open.
        PressSlowMotion(menu);
        Assert.Equal(0, _completed);

        if (usesSlowMotion)
        {
            SetState(UserInGameState.Scope);
            PressSlowMotion(menu);
        }
        else
        {
            // Going home after the grant ends the lesson as a use would, including the stage flag.
            // Going home before the grant, as the next test does, completes the step but leaves
            // that flag false.
            Manager.LoadMenu();
            RunUntilLoaded();
        }
        Assert.Equal(1, _completed);
        Assert.True(PlayerData.SlowMotionTutorialStage1);
        if (usesSlowMotion) Assert.False(hand.activeSelf);
        // A log entry can run over several lines, so only its first line is compared.
        Assert.Contains("[SlowMotionTutorial]::CompleteStep!", LinesOf(LogType.Log).Select(l => l.Split('\n')[0]));
    }

    [Fact]
    public void Leaving_the_level_before_the_scope_grants_nothing_and_lets_the_tutorial_go_on()
    {
        StartLevelWithHud();
        _step.PlayStep();
        RunFrames(3);

        Manager.LoadMenu();
        RunUntilLoaded();

        Assert.Equal((1, 0, false, false), (_completed, SlowMotions, PlayerData.IsSlowMotionUnlocked, PlayerData.SlowMotionTutorialStage1));
        Assert.Contains(LinesOf(LogType.Warning), l => l.Contains("[SlowMotionTutorial]::PlayStep Warning - Step not completed!", StringComparison.Ordinal));
    }
}
