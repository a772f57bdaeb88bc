/*
 * Holds only with story mode and city 0 selected, at level 1 or lower.
 */
using KorvessaGames.GameUtilities;

namespace Game;

public sealed class IsPlayerNotPlayedAnyStoryLevel : Condition
{
    public override bool IsConditionMet() => PlayerData.City == 0 && PlayerData.Level <= 1 && PlayerData.LevelMode == LevelType.StoryMode;
}
