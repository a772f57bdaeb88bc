/*
 * Turns the armory model's weapon, level and status into what the player sees. Three model changes
 * drive it: a new weapon rewrites the header and the bars' upper limits, a new level pair refills
 * the bars, and a new status switches the action groups. The bars need both weapon and level pair,
 * so RefreshStats is called from either change and waits until both are there. The status handler
 * also reads the weapon from the model, so the weapon has to be set first.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore.Widgets;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// The armory's look: the selected weapon's name, city and level, its five stat bars against every weapon's spread,
/// the showcase picture, and the one action group its status calls for.
/// </summary>
public sealed class ArmoryScreenView : UpgradeBaseView<ArmoryScreenModel>
{
    /// <summary>
    /// Takes the city's number as players count it, from 1, while the weapon's own city index
    /// starts at 0.
    /// </summary>
    public const string CityFormat = "City {0}";
    public const string CityBoxFormat = "C{0}";
    public const string CityLockedFormat = "Unlock City {0} to buy this weapon.";

    // The frame colours the slider and skin buttons share.
    public static readonly Color DefaultFrameColor = new(177 / 255f, 177 / 255f, 177 / 255f);
    /// <summary>
    /// Dividing by 255f turns channels of 0 to 255 into the 0 to 1 that Color takes, so 241 becomes
    /// about 0.945; an integer division would give 0.
    /// </summary>
    public static readonly Color SelectedFrameColor = new(241 / 255f, 141 / 255f, 36 / 255f);
    public static readonly Color EquippedFrameColor = new(99 / 255f, 198 / 255f, 16 / 255f);

    public Text? weaponNameT;
    public Text? weaponCityT;
    public Text? weaponCityBoxT;
    public HorizontalLayoutGroup? weaponSliderGroup;
    public RectTransform? armoryScreen;
    public CanvasGroup? bottomContainer;
    public RectTransform? weaponButtonContainer;
    public RectTransform? equippedTick;
    /// <summary>The showcase's picture: where the 3D weapon is shown, under the screen's own widgets.</summary>
    public RawImage? weaponImage;
    public Image? weaponEffect;
    public Image? weaponCityBox;
    public GameObject? buyButtonOrText;
    public StatBarController? damageStat;
    public StatBarController? zoomStat;
    public StatBarController? stabilityStat;
    public StatBarController? reloadTimeStat;
    public StatBarController? ammoStat;
    public GameObject? upgradeButtons;
    public GameObject? buyButtons;
    public Button? equipButton;
    public Button? skinButton;
    public Button? vipButton;
    public GameObject? cityLockedMessage;
    public Text? cityLockedText;
    public CanvasGroup? scrollGroup;
    public float scrollTweenDuration = 0.35f;
    public Ease scrollTweenEase = Ease.OutQuart;

    /// <summary>
    /// Makes a new array at each call, so it follows the fields as they are wired; an unwired bar
    /// is a null entry, which callers have to skip.
    /// </summary>
    public StatBarController?[] StatBars => [damageStat, zoomStat, stabilityStat, reloadTimeStat, ammoStat];

    protected override void AddHandlers()
    {
        base.AddHandlers();
        Bind(UpgradeBaseModel.WeaponKey, OnWeaponChanged);
        Bind(ArmoryScreenModel.StatusKey, OnStatusChanged);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
    }

    private void OnWeaponChanged(bool init, Weapon? value)
    {
        // No weapon leaves the header and the bars as they were.
        if (value is not Weapon weapon) return;
        // City index 0 reads "City 1" in the header and "C1" in the box. The invariant culture
        // keeps the digits the same in every language.
        var city = (weapon.city + 1).ToString(CultureInfo.InvariantCulture);
        if (weaponNameT is not null) weaponNameT.text = weapon.title;
        if (weaponCityT is not null) weaponCityT.text = Texts.Format(CityFormat, city);
        if (weaponCityBoxT is not null) weaponCityBoxT.text = string.Format(CultureInfo.InvariantCulture, CityBoxFormat, city);
        if (weaponCityBox is not null)
        {
            var look = UIManager.Instance.Config.GetRarityConfig(weapon.rarity);
            weaponCityBox.sprite = look.CityBox;
            weaponCityBox.color = look.FrameColor;
        }
        // Each bar's upper limit is this weapon's value at its top level, so the room left on a
        // bar shows what upgrades can still add.
        if (WeaponManager.Instance.GetWeaponMaxLevel(weapon) is { } top)
        {
            foreach (var bar in StatBars)
                bar?.SetMaxValue(WeaponManager.ValueOf(top, bar.statType));
        }
        RefreshStats();
    }

    protected override void OnWeaponLevelInfoChange(bool init, WeaponLevelInfo? value)
    {
        base.OnWeaponLevelInfoChange(init, value);
        if (value is not null) RefreshStats();
    }

    /// <summary>The bars show the level the pair names and the next one, or that level twice without a next.</summary>
    private void RefreshStats()
    {
        // Whichever of the two values arrives first finds the other missing and returns; the
        // second one fills the bars.
        if (Model.Get(UpgradeBaseModel.WeaponKey) is not Weapon weapon || Model.Get(UpgradeBaseModel.WeaponLevelInfoKey) is not WeaponLevelInfo info) return;
        var weapons = WeaponManager.Instance;
        if (weapons.GetWeaponLevelData(weapon, info.x) is not { } current) return;
        var levels = weapons.GetWeaponLevels(weapon.id)?.Count ?? 0;
        // Levels count from 0, so with five levels the pair (3, 4) compares level 3 with 4, while
        // (4, 5) fails the count test and shows level 4 twice. A next level without data falls
        // back to the current one too.
        var next = info.x < info.y && info.y < levels ? weapons.GetWeaponLevelData(weapon, info.y) ?? current : current;
        foreach (var bar in StatBars)
            bar?.Setup(WeaponManager.ValueOf(current, bar.statType), WeaponManager.ValueOf(next, bar.statType));
    }

    private void OnStatusChanged(bool init, ArmoryWeaponStatus status)
    {
        // Each of these groups answers to one status, so at most one shows in the shared place;
        // with NoUpgrade none does. Only the skins button spans several statuses, those in which
        // the weapon is owned.
        vipButton?.gameObject.SetActive(status == ArmoryWeaponStatus.SubscriptionRequired);
        buyButtons?.SetActive(status == ArmoryWeaponStatus.NotBought);
        equipButton?.gameObject.SetActive(status == ArmoryWeaponStatus.NotEquipped);
        upgradeButtons?.SetActive(status == ArmoryWeaponStatus.HasUpgrade);
        skinButton?.gameObject.SetActive(status is ArmoryWeaponStatus.NotEquipped or ArmoryWeaponStatus.HasUpgrade or ArmoryWeaponStatus.NoUpgrade);
        cityLockedMessage?.SetActive(status == ArmoryWeaponStatus.CityLocked);
        // The required city is an index from 0 as well, so 3 is shown as "City 4".
        if (status == ArmoryWeaponStatus.CityLocked && cityLockedText is not null && Model.Get(UpgradeBaseModel.WeaponKey) is Weapon weapon)
            cityLockedText.text = Texts.Format(CityLockedFormat, Armory.RequiredCity(weapon) + 1);
    }

    /// <summary>The frame colour of a slider or skin button: selected over equipped over the default.</summary>
    public static Color FrameColorOf(bool selected, bool equipped) =>
        selected ? SelectedFrameColor : equipped ? EquippedFrameColor : DefaultFrameColor;
}
