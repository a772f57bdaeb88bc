/*
 * Shows which city's weapon is needed next to the weapon the player has equipped, and leads on to
 * the armory. Opening the controller writes both values into the model, and the view's bound
 * callbacks turn them into texts and a picture. A tap on the button reads the city back from the
 * model, so the armory opens for the city shown since the last Open, even if PlayerData.City has
 * moved on.
 */
using System.Globalization;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>A panel that shows the equipped weapon beside the city whose weapon is needed, with the way to it in the armory.</summary>
public sealed class NeedCityWeaponPanelController : Controller<NeedCityWeaponPanelView, NeedCityWeaponPanelModel>
{
    public const string GoArmoryAction = "needcityweaponpanel_goarmory";

    protected override void AddHandlers() => BindTap(view.goArmoryButton, OnGoArmoryClicked);

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
        Model.Set(NeedCityWeaponPanelModel.CurrentWeaponKey, WeaponManager.Instance.CurrentWeapon);
        Model.Set(NeedCityWeaponPanelModel.RequiredCityKey, PlayerData.City);
    }

    private void OnGoArmoryClicked()
    {
        ArmoryRoute.OpenWithCityWeapon(Model.Get<int>(NeedCityWeaponPanelModel.RequiredCityKey));
        AnalyticsManager.SendFirebaseUIEvent(ArmoryScreenController.ButtonClick, GoArmoryAction);
    }
}

/// <summary>The need-city-weapon panel's look: the needed city's code, and the equipped weapon's name, city and picture.</summary>
public sealed class NeedCityWeaponPanelView : EmptyView<NeedCityWeaponPanelModel>
{
    public Text? requiredCityText;
    public Text? weaponNameText;
    public Text? weaponCityText;
    public Image? weaponImage;
    public Button? goArmoryButton;

    protected override void AddHandlers()
    {
        Bind(NeedCityWeaponPanelModel.CurrentWeaponKey, OnCurrentWeaponChanged);
        Bind(NeedCityWeaponPanelModel.RequiredCityKey, OnRequiredCityChanged);
    }

    private void OnCurrentWeaponChanged(bool init, Weapon? value)
    {
        // The model starts this key at null; without a weapon the texts and picture keep what they
        // showed before.
        if (value is not Weapon weapon) return;
        if (weaponNameText is not null) weaponNameText.text = weapon.title;
        if (weaponCityText is not null) weaponCityText.text = CityCode(weapon.city);
        if (weaponImage is not null && WeaponIcons.OfEquipped(weapon) is { } icon) LoseUpgradeView.ShowSprite(weaponImage, icon);
    }

    private void OnRequiredCityChanged(bool init, int value)
    {
        if (requiredCityText is not null) requiredCityText.text = CityCode(value);
    }

    /// <summary>
    /// City numbers count from zero but are shown one higher, so city 0 is formatted with 1. The
    /// invariant culture keeps the format independent of the device's locale.
    /// </summary>
    private static string CityCode(int city) => string.Format(CultureInfo.InvariantCulture, ArmoryScreenView.CityBoxFormat, city + 1);
}
