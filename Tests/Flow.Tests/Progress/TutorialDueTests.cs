/*
 * Asks TutorialManager whether a first-time tutorial is due, for chosen combinations of player
 * progress and level data. The level guide tests need just PlayerData, while the controls tests
 * also load a level built from JSON, because that tutorial depends on a flag in the level itself.
 */
using Game;
using KorvessaGames.GameUtilities;

namespace Flow.Tests;

/// <summary>Which first-time tutorial of a level is due: the controls on the first level that asks for them, the guide on a few early levels.</summary>
public sealed class TutorialDueTests : LevelWorld
{
    /// <summary>
    /// The fourth value counts earlier showings: story level 2 asks at 0 and 1 and stops at 2.
    /// </summary>
    [Theory]
    [InlineData(0, LevelType.StoryMode, 2UL, 0, true)]
    [InlineData(0, LevelType.StoryMode, 2UL, 1, true)]
    [InlineData(0, LevelType.StoryMode, 2UL, 2, false)]
    [InlineData(0, LevelType.StoryMode, 1UL, 0, false)]
    [InlineData(0, LevelType.StoryMode, 3UL, 0, false)]
    [InlineData(0, LevelType.SpecialOps, 1UL, 1, true)]
    [InlineData(0, LevelType.SpecialOps, 2UL, 0, false)]
    [InlineData(0, LevelType.MilitaryOps, 1UL, 0, false)]
    [InlineData(0, LevelType.MilitaryOps, 2UL, 0, false)]
    // The level counts within the selected city: a later city's early levels ask too, while showings are left.
    [InlineData(1, LevelType.StoryMode, 2UL, 1, true)]
    [InlineData(1, LevelType.SpecialOps, 1UL, 2, false)]
    public void The_level_guide_is_due_on_story_level_2_and_special_ops_level_1_until_shown_twice(int city, LevelType mode, ulong level, int shown, bool due)
    {
        PlayerData.City = city;
        PlayerData.LevelMode = mode;
        PlayerData.Level = level;
        PlayerData.IsLevelGuideTutorialShowed = shown;

        Assert.Equal(due, TutorialManager.Instance.ShouldPlayLevelDetailsTutorial());
    }

    /// <summary>
    /// The first row meets all three conditions, and each later row breaks one: the level's flag,
    /// the level number, or the earlier showing.
    /// </summary>
    [Theory]
    [InlineData(true, 1UL, false, true)]
    [InlineData(false, 1UL, false, false)]
    [InlineData(true, 2UL, false, false)]
    [InlineData(true, 1UL, true, false)]
    public void The_controls_tutorial_is_due_on_level_1_when_the_level_asks_for_it_and_it_was_never_shown(bool levelAsks, ulong level, bool shown, bool due)
    {
        // With two dollar signs, single braces are plain JSON and double braces insert a value, so
        // only playTutorial varies between rows.
        var json = $$"""
            { "level": { "levelType": "StoryMode", "scene": "scene_01_daytime", "playTutorial": {{(levelAsks ? "true" : "false")}} },
              "root": { "name": "Lesson", "playerStart": { "position": [0, 10, -40] },
                        "stages": [{ "name": "One", "playerStart": { "position": [0, 10, -40] },
                                     "characters": [{ "kind": "Enemy", "archetype": "Rifleman", "position": [0, 0, 20], "tree": "EnemyGuard" }] }] } }
            """;
        LevelUtility.LoadLevel(LevelTemplates.Read("NewLevels/StoryMode/Level.901", LevelType.StoryMode, json)!.Level!, null, null);
        // Set after the load, so the level number under test does not depend on the template's own
        // number, 901.
        PlayerData.Level = level;
        PlayerData.IsGameBasicsTutorialShowed = shown;

        Assert.Equal(due, TutorialManager.Instance.ShouldPlayGameBasicsTutorial());
        // The loading tutorial stays off in all four rows, even when the controls tutorial is due.
        Assert.False(TutorialManager.Instance.ShouldDisplayLoadingTutorial());
    }
}
