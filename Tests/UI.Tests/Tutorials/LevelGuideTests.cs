using Game;
using Game.UI;
using KorvessaGames.GameUtilities;

namespace UI.Tests;

/// <summary>The level guide over the first levels: five seconds of real time between its fades, then one more showing counted.</summary>
public sealed class LevelGuideTests : ShellWorld
{
    [Fact]
    public void The_guide_holds_the_level_for_five_seconds_and_its_fades_and_counts_each_showing()
    {
        BuildShell();
        var guide = Engine.EngineObject.FindObjectOfType<LevelGuideTutorialView>(true)!;
        var state = GameStateManager.Instance;

        for (var showing = 1; showing <= 2; showing++)
        {
            Manager.OpenLevelGuideTutorial();
            RunFor(0.3f);
            Assert.Equal((UserInGameState.Tutorial, 1f, 1f), (state.UserInGameState, guide.content!.alpha, guide.background!.alpha));
            Assert.True(guide.content.blocksRaycasts);

            // Frozen or not, the guide counts real time.
            Engine.Time.timeScale = 0f;
            RunFor(5.1f);
            Assert.Equal((UserInGameState.Tutorial, showing - 1), (state.UserInGameState, PlayerData.IsLevelGuideTutorialShowed));

            RunFor(0.2f);
            Engine.Time.timeScale = 1f;
            Assert.Equal((UserInGameState.Default, showing), (state.UserInGameState, PlayerData.IsLevelGuideTutorialShowed));
            Assert.Equal((0f, 0f, false), (guide.content.alpha, guide.background.alpha, guide.content.blocksRaycasts));
        }
    }
}
