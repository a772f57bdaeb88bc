using App.Host;
using Engine;
using Game;

namespace UI.Tests;

/// <summary>The --level tour: it loads the level from the home screen and presses the real Play button with the pointer.</summary>
public sealed class LevelTourTests : RoadWorld
{
    [Fact]
    public void The_tour_loads_its_level_and_presses_Play_with_the_pointer_so_the_level_is_in_play()
    {
        BuildShell();
        var tour = new LevelTour(LevelChoice.Parse("StoryMode:T1")!);

        // The host's part: the tour's pointer is fed in place of the mouse at each frame's input, the tour runs after the frame.
        Loop.InputPhase += () =>
        {
            if (tour.Pointer is { } pointer) Input.FeedPointer(pointer.position, pointer.down);
        };
        var played = Loop.RunUntil(() =>
        {
            tour.Update();
            return tour.InPlay;
        }, 30f);

        Assert.True(played, $"in play: state {GameStateManager.Instance.UserInGameState}, actions {string.Join("; ", UIActions())}");
        // A new player's first level goes on with the controls tutorial.
        Assert.Equal((1f, UserInGameState.Tutorial), (Time.timeScale, GameStateManager.Instance.UserInGameState));
        Assert.Contains("button_click levelstart_play", UIActions());
        Assert.Null(tour.Pointer);
    }
}
