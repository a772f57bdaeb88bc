/*
 * Reads the stored tutorial-weapon flag, not the weapon currently in use.
 */
using KorvessaGames.GameUtilities;

namespace Game;

public sealed class IsWeaponEquipped : Condition
{
    public override bool IsConditionMet() => PlayerData.IsTutorialWeaponEquipped;
}
