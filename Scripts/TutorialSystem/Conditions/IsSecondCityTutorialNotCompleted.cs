/*
 * Holds until the flag that SecondCityUnlocked sets is on.
 */
using KorvessaGames.GameUtilities;

namespace Game;

public sealed class IsSecondCityTutorialNotCompleted : Condition
{
    public override bool IsConditionMet() => !PlayerData.IsSecondCityUnlocked;
}
