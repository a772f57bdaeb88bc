using Game.UI;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>Selects a level mode exactly as a press of that mode's button.</summary>
public sealed class SwitchToLevelMode : Completion
{
    public LevelType levelType = LevelType.StoryMode;

    public override Task Complete()
    {
        UIManager.Instance.MainMenuController?.SetLevelMode(levelType);
        return Task.CompletedTask;
    }
}
