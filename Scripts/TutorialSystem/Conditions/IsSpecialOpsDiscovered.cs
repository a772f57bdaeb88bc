/*
 * Holds while the player's data marks special ops as discovered.
 */
using KorvessaGames.GameUtilities;

namespace Game;

public sealed class IsSpecialOpsDiscovered : Condition
{
    public override bool IsConditionMet() => PlayerData.IsSpecialOpsDiscovered;
}
