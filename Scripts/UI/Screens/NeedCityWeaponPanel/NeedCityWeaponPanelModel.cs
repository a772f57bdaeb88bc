using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The weapon the player has and the city whose weapon the panel asks for.</summary>
public sealed class NeedCityWeaponPanelModel : BaseModel
{
    public static readonly ModelKey<Weapon?> CurrentWeaponKey = new("CurrentWeapon");
    public static readonly ModelKey<int> RequiredCityKey = new("RequiredCity");

    protected override void Initialize()
    {
        Set(CurrentWeaponKey, null);
        Set(RequiredCityKey, 0);
    }
}
