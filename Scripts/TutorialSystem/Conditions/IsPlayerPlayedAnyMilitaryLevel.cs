/*
 * Reads the stored flag that MarkMilitaryTutorialsAsComplete sets; no levels are counted.
 */
using KorvessaGames.GameUtilities;

namespace Game;

public sealed class IsPlayerPlayedAnyMilitaryLevel : Condition
{
    public override bool IsConditionMet() => PlayerData.IsPlayerPlayedAnyMilitaryLevel;
}
