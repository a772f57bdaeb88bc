using System.Numerics;
using Engine;
using Game;
using Game.UI;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace UI.Tests;

/// <summary>The first level's controls tutorial, driven through the level's real slider, safety switch and track pad.</summary>
public sealed class ControlsTutorialTests : InLevelWorld
{
    private GameplayTutorialController OpenTutorial()
    {
        ShellTemplates.Register();
        var canvas = FlowLayout.Canvas("Tutorial Canvas");
        var tutorial = Quenmark.Instance.Mount<GameplayTutorialController>(canvas)!;
        tutorial.Open();
        return tutorial;
    }

    private static TutorialView Hints(GameplayTutorialController tutorial) => tutorial.GetComponent<TutorialView>()!;

    private static string? ShownHint(TutorialView view) =>
        new[] { view.zoomToSearch, view.pressToAim, view.dragToAim, view.releaseToShoot }.SingleOrDefault(h => h!.activeInHierarchy)?.name;

    /// <summary>A finger pressed on the middle of the pad and dragged to the side, still down.</summary>
    private void PressAndDrag()
    {
        for (var i = 0; i < 2; i++)
        {
            Input.FeedPointer(new Vector2(270f, 480f), true);
            RunFrames(1);
        }
        for (var x = 280f; x <= 330f; x += 10f)
        {
            Input.FeedPointer(new Vector2(x, 480f), true);
            RunFrames(1);
        }
    }

    private void Release()
    {
        Input.FeedPointer(new Vector2(330f, 480f), false);
        RunFrames(2);
    }

    [Fact]
    public void The_hints_go_zoom_press_drag_release_each_after_the_one_before_and_the_shot_ends_the_tutorial()
    {
        var (hud, _, _) = BuildLevelWithHud();
        var tutorial = OpenTutorial();
        var view = Hints(tutorial);
        Assert.Equal(("Zoom To Search", UserInGameState.Tutorial), (ShownHint(view), State.UserInGameState));

        // Nothing of the later hints counts before its turn.
        hud.unlockToggleButton!.SetState(true);
        hud.unlockToggleButton.SetState(false);
        Assert.Equal("Zoom To Search", ShownHint(view));

        hud._weaponZoomSlider!.m_inputSlider!.value = 1f;
        RunFor(0.5f);
        Assert.Equal("Press To Aim", ShownHint(view));

        // A drag before the drag hint, and the safety turned off, show nothing new.
        PressAndDrag();
        Release();
        hud.unlockToggleButton.SetState(false);
        Assert.Equal("Press To Aim", ShownHint(view));

        hud.unlockToggleButton.SetState(true);
        Assert.Equal("Drag To Aim", ShownHint(view));

        // The drag brings up the release hint while the finger is still down, and the release it asks for is the shot.
        var shots = 0;
        Platform.TouchControls.TouchTrackPad.BulletFired += () => shots++;
        PressAndDrag();
        Assert.Equal((0, "Release To Shoot"), (shots, ShownHint(view)));
        Assert.False(PlayerData.IsGameBasicsTutorialShowed);
        Release();
        RunFrames(1);
        Assert.Equal(1, shots);
        Assert.True(PlayerData.IsGameBasicsTutorialShowed);
        Assert.False(tutorial);
        Assert.Equal(UserInGameState.Default, State.UserInGameState);
        Assert.Equal(
            ["Tutorial : ZoomToSearch False", "Tutorial : DragToAim False", "Tutorial : DragToAim False", "Tutorial : PressToAim False"],
            LinesOf(LogType.Log).Select(l => l.Split('\n')[^1]).Where(l => l.StartsWith("Tutorial : ", StringComparison.Ordinal)).Take(4));
    }

    [Fact]
    public void A_shot_before_the_zoom_slider_was_touched_ends_the_tutorial_at_once()
    {
        var (hud, _, _) = BuildLevelWithHud();
        var tutorial = OpenTutorial();

        // The camera's own zoom opens the scope without the slider.
        Manager.ChangeCameraZoom(true);
        RunFor(0.5f);
        hud.unlockToggleButton!.SetState(true);
        PressAndDrag();
        Assert.Equal("Zoom To Search", ShownHint(Hints(tutorial)));
        Release();
        RunFrames(1);

        Assert.True(PlayerData.IsGameBasicsTutorialShowed);
        Assert.False(tutorial);
    }
}
