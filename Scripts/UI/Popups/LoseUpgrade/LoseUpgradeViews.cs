using System.Globalization;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.GameUtilities;
using KorvessaGames.Localization;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>The popup that tells the player the weapon is too weak for the level, with No and Upgrade.</summary>
public sealed class LoseUpgradeInformationView : PopupView<PopupModel>
{
    public Button? noButton;
    public Button? upgradeButton;
}

/// <summary>The popup around the upgrade panel, with its close button.</summary>
public sealed class LoseUpgradePopupView : PopupView<LoseUpgradePopupModel>
{
    public Button? closeButton;
}

/// <summary>The upgrade panel: the weapon's picture, name and city, the level it needs, five stat rows and the price buttons.</summary>
public sealed class LoseUpgradeView : UpgradeBaseView<LoseUpgradeModel>
{
    public const string RequiredLevelFormat = "You need level {0}";

    public Image? weaponImage;
    public Text? weaponNameText;
    public Text? cityIdText;
    public Text? requiredLevelText;
    /// <summary>The rectangle that shakes when an upgrade lands.</summary>
    public RectTransform? weapon;
    /// <summary>The flash over the weapon's picture when an upgrade lands.</summary>
    public Image? weaponEffect;
    public CanvasGroup? upgradeButtonCanvasGroup;
    public LoseUpgradeStatController? damage;
    public LoseUpgradeStatController? zoom;
    public LoseUpgradeStatController? stability;
    public LoseUpgradeStatController? reloadTime;
    public LoseUpgradeStatController? ammo;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        Bind(UpgradeBaseModel.WeaponKey, OnWeaponChanged);
        Bind(LoseUpgradeModel.RequiredLevel, OnRequiredLevelChanged);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
    }

    public void SetUpgradeButtonsUsable(bool usable)
    {
        if (upgradeButtonCanvasGroup is not { } group) return;
        group.alpha = usable ? 1f : 0.25f;
        group.interactable = usable;
        group.blocksRaycasts = usable;
    }

    private void OnWeaponChanged(bool init, Weapon? value)
    {
        if (value is not Weapon shown) return;
        if (weaponImage is not null && IconOf(shown) is { } icon) ShowSprite(weaponImage, IconSprites.Find(icon));
        if (weaponNameText is not null) weaponNameText.text = shown.title ?? "";
        if (cityIdText is not null) cityIdText.text = "C" + (shown.city + 1).ToString(CultureInfo.InvariantCulture);
    }

    // The equipped skin's picture; a recorded skin the weapon does not have leaves the picture as it was.
    private static string? IconOf(Weapon shown)
    {
        if (PlayerData.EquippedWeaponSkin.TryGetValue(shown.id, out var skinId))
            return shown.skins.Find(skin => skin.id == skinId)?.icon;
        return shown.skins.Count > 0 ? shown.skins[0].icon : shown.icon;
    }

    /// <summary>An image without a picture is hidden rather than drawn as a blank square.</summary>
    public static void ShowSprite(Image image, Sprite? sprite)
    {
        image.sprite = sprite;
        image.enabled = sprite is not null;
    }

    private void OnRequiredLevelChanged(bool init, int level)
    {
        if (level < 0 || requiredLevelText is null) return;
        requiredLevelText.text = Texts.Format(RequiredLevelFormat, level + 1);
    }
}

/// <summary>One stat row: icon, name, value, the increment of the next level, the level's target and a tick when met.</summary>
public sealed class LoseUpgradeStatView : StatView<LoseUpgradeStatModel>
{
    public Text? statNameText;
    public Text? incrementValueText;
    public Text? targetValueText;
    public Image? tick;
    private bool reverse;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        Bind(LoseUpgradeStatModel.TargetValue, OnTargetChanged);
        Bind(LoseUpgradeStatModel.Completed, OnCompletedChanged);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
    }

    /// <summary>Next minus current, turned round for a stat where lower is better.</summary>
    public static float Increment(float current, float next, bool reversed) => reversed ? current - next : next - current;

    protected override void OnStatIdentifierChanged(bool init, StatIdentifier? value)
    {
        if (value is not StatIdentifier identifier) return;
        if (statIcon is not null) LoseUpgradeView.ShowSprite(statIcon, identifier.Icon);
        if (statNameText is not null) statNameText.text = Texts.Get(identifier.statName);
        reverse = identifier.reverse;
        ShowValues();
    }

    // The value alone, with the next level's increment beside it in place of the base's "value/next".
    protected override void OnStatValueChanged(bool init, float value) => ShowValues();

    protected override void OnNextValueChanged(bool init, float value) => ShowValues();

    private void ShowValues()
    {
        var current = Model.Get<float>(StatModel.StatValueKey);
        if (statText is not null) statText.text = StringUtility.FormatFloatNumber(current, LanguageCulture.Active);
        if (incrementValueText is null) return;
        var increment = Increment(current, Model.Get<float>(StatModel.NextValueKey), reverse);
        var shown = MathF.Abs(increment) > 0.001f;
        incrementValueText.gameObject.SetActive(shown);
        if (shown) incrementValueText.text = StringUtility.FormatFloatNumberWithSign(increment, LanguageCulture.Active);
    }

    private void OnTargetChanged(bool init, float value)
    {
        if (targetValueText is not null) targetValueText.text = StringUtility.FormatFloatNumber(value, LanguageCulture.Active);
    }

    private void OnCompletedChanged(bool init, bool completed)
    {
        if (tick is null) return;
        var config = UIManager.Instance.Config;
        tick.sprite = completed ? config.badgePositiveIcon : config.badgeNegativeIcon;
        tick.color = completed ? UIStyle.Colors.Buy : UIStyle.Colors.Danger;
    }
}
