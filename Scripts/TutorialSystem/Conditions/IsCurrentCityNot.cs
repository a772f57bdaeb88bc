/*
 * Holds while any city but the authored one is selected.
 */
using KorvessaGames.GameUtilities;

namespace Game;

public sealed class IsCurrentCityNot : Condition
{
    public int cityNumber;

    public override bool IsConditionMet() => PlayerData.City != cityNumber;
}
