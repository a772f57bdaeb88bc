using KorvessaGames.GameUtilities;

namespace Game.UI;

/// <summary>Tells the player that the selected city needs its own weapon, and offers the way to it in the armory.</summary>
public sealed class NeedCityWeaponPopupController : CityWeaponPopupController<NeedCityWeaponPopupView, NeedCityWeaponPopupModel>
{
    public override PopupType PopupType => PopupType.NeedCityWeapon;

    protected override string GoArmoryAction => "needcityweaponpopup_goarmory";
    protected override string CloseAction => "needcityweaponpopup_close";
    protected override int CityIndex => Model.Get<int>(NeedCityWeaponPopupModel.RequiredCityKey);

    public override void Open()
    {
        base.Open();
        Model.Set(NeedCityWeaponPopupModel.RequiredCityKey, PlayerData.City);
    }
}
