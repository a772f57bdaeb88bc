using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The city whose weapon the need-city-weapon popup asks for.</summary>
public sealed class NeedCityWeaponPopupModel : PopupModel
{
    public static readonly ModelKey<int> RequiredCityKey = new("RequiredCity");

    protected override void Initialize()
    {
        base.Initialize();
        Set(RequiredCityKey, 0);
    }
}
