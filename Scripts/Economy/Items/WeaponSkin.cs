using KorvessaGames.FanwickModule;

namespace Game;

public class WeaponSkin : GameItem
{
    /// <summary>The player character's item type that the skin equips.</summary>
    public string? skinItemType;

    /// <summary>The template of the skin's model in the armory showcase.</summary>
    public string? weaponShowcaseModel;

    public Rarity skinRarity;
}
