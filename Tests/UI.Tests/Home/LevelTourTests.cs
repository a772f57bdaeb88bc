using App.Host;
using Engine;
using Game;
using Game.UI;
using KorvessaGames.QuenmarkCore;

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
            return tour.Arrived;
        }, 30f);

        Assert.True(played, $"in play: state {GameStateManager.Instance.UserInGameState}, actions {string.Join("; ", UIActions())}");
        // A new player's first level goes on with the controls tutorial.
        Assert.Equal((1f, UserInGameState.Tutorial), (Time.timeScale, GameStateManager.Instance.UserInGameState));
        Assert.Contains("button_click levelstart_play", UIActions());
        Assert.Null(tour.Pointer);
    }

    [Fact]
    public void The_home_tour_turns_a_dialogue_s_pages_and_closes_it_with_the_pointer_before_it_arrives()
    {
        BuildShell();
        var dialogue = Shell.PopupSafeContainer!.Mount<DialogueController>()!;
        dialogue.Model.Set(DialogueModel.Title, "WELCOME");
        dialogue.Model.Set(DialogueModel.Dialogues, new List<string> { "First page.", "Second page." });
        dialogue.Model.Set(DialogueModel.Character, DialogueCharacters.Commander.Data);
        var closed = false;
        dialogue.OnDialogueClosed += () => closed = true;
        dialogue.Open();
        var tour = new LevelTour(null);
        Loop.InputPhase += () =>
        {
            if (tour.Pointer is { } pointer) Input.FeedPointer(pointer.position, pointer.down);
        };

        var arrived = Loop.RunUntil(() =>
        {
            tour.Update();
            return tour.Arrived;
        }, 30f);

        Assert.True(arrived);
        Assert.True(closed, $"page {dialogue.CurrentPageIndex}");
    }
}
