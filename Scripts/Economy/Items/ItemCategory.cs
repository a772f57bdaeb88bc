namespace Game;

/// <summary>The shop section of a game item; the values are fixed.</summary>
public enum ItemCategory
{
    None = 0,
    Money = 1,
    Gold = 2,
    Energy = 3,
    Offer = 4,
    Weapon = 5,
    WeaponSkin = 6,
    Booster = 7,
    Chests = 8,
}
