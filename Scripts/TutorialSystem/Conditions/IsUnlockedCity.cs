/*
 * Holds only at exactly this unlocked city; unlocking a further one ends it.
 */
using KorvessaGames.GameUtilities;

namespace Game;

public sealed class IsUnlockedCity : Condition
{
    public int cityNumber;

    public override bool IsConditionMet() => PlayerData.UnlockedCity == cityNumber;
}
