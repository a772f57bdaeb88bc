/*
 * Holds while the player's data marks weapon upgrading as discovered.
 */
using KorvessaGames.GameUtilities;

namespace Game;

public sealed class IsWeaponUpgradeDiscovered : Condition
{
    public override bool IsConditionMet() => PlayerData.IsWeaponUpgradeDiscovered;
}
