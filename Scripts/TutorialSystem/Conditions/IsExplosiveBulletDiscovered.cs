/*
 * Holds while the player's data marks the explosive bullet as discovered.
 */
using KorvessaGames.GameUtilities;

namespace Game;

public sealed class IsExplosiveBulletDiscovered : Condition
{
    public override bool IsConditionMet() => PlayerData.IsExplosiveBulletDiscovered;
}
