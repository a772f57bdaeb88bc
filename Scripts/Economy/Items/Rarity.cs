/*
 * Grades weapons and skins from 0 to 4; a rarity never set reads as Common.
 */
namespace Game;

public enum Rarity
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
