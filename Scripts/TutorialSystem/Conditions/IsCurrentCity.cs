/*
 * Holds while the selected city, not the unlocked one, equals the authored number.
 */
using KorvessaGames.GameUtilities;

namespace Game;

public sealed class IsCurrentCity : Condition
{
    public int cityNumber;

    public override bool IsConditionMet() => PlayerData.City == cityNumber;
}
