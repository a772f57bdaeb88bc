/*
 * Holds while the player's data marks military ops as discovered.
 */
using KorvessaGames.GameUtilities;

namespace Game;

public sealed class IsMilitaryOpsDiscovered : Condition
{
    public override bool IsConditionMet() => PlayerData.IsMilitaryOpsDiscovered;
}
