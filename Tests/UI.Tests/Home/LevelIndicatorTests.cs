/*
 * Mounts the tester's level indicator in the shell's screen container. One test checks that its
 * label is refreshed by a level load, the other that its mode and city switches change the player
 * data and raise the event that moves the game on.
 */
using Game;
using Game.UI;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace UI.Tests;

/// <summary>The tester's level indicator: the city and its wins, refreshed on a level load, and its mode and city switches.</summary>
public sealed class LevelIndicatorTests : RoadWorld
{
    [Fact]
    public void The_indicator_shows_the_city_and_its_wins_again_after_each_level_load()
    {
        BuildShell();
        PlayerData.CityLevel = 3;
        var indicator = Shell.GetScreenContainer()!.Mount<LevelController>()!;
        indicator.Open();
        var text = indicator.GetComponent<LevelView>()!.text!;
        var opened = text.text;

        // Changed while the indicator is open, so the new number can reach the label only by a
        // later refresh, here the level load.
        PlayerData.CityLevel = 4;
        Click(Mission.playButton);
        RunUntilLoaded();

        Assert.Equal("0 / LEVEL 3", opened);
        Assert.Equal("0 / LEVEL 4", text.text);
    }

    [Theory]
    [InlineData(LevelType.StoryMode, LevelType.SpecialOps)]
    [InlineData(LevelType.MilitaryOps, LevelType.StoryMode)]
    public void Changing_the_mode_flips_story_and_special_ops_and_moves_on(LevelType mode, LevelType next)
    {
        BuildShell();
        var moves = 0;
        PopupsManager.GameOverPopupClosed += () => moves++;
        var indicator = Shell.GetScreenContainer()!.Mount<LevelController>()!;
        PlayerData.LevelMode = mode;

        indicator.ChangeLevelType();
        indicator.ChangeCity();

        // Two calls give two moves, so the mode switch and the city switch each have to move the
        // game on.
        Assert.Equal((next, 1, 2), (PlayerData.LevelMode, PlayerData.City, moves));
    }
}
