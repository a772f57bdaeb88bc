/*
 * Turns the upgrade state held in an UpgradeFeaturesModel into what the home panel shows. Bindings
 * made in AddHandlers send a changed weapon to its picture and a changed upgrade flag to the
 * status box, while the level-info callback chooses between the upgrade buttons and the armory
 * button. CheckVisibility is bound to no key here: a caller has to invoke it for the panel to
 * fade, and it compares the model's answer with _visibility, which Initialize seeds.
 * UpgradeFeaturesWeaponStat is a separate component for one pair of numbers, and the view does not
 * refer to it.
 */
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.GameUtilities;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// The home upgrade panel's look: the weapon's picture, its five requirement rows, the status box (pulsing while an
/// upgrade is needed) and the upgrade buttons or the way to the armory. The whole panel fades in only while needed.
/// </summary>
public sealed class UpgradeFeaturesView : UpgradeBaseView<UpgradeFeaturesModel>
{
    /// <summary>
    /// The three status texts are handed to Texts.Get and its result is what appears, so editing
    /// one changes what is looked up.
    /// </summary>
    public const string UpgradeNeededText = "Upgrade Needed";
    public const string WeaponMaxedText = "Weapon Maxed";
    public const string WeaponReadyText = "Weapon Ready";
    private const float FadeDuration = 0.5f;

    public Image? weaponImage;
    public GameObject? visibilityContainer;
    public RectTransform? statsContainer;
    public StatRequirementController? damage;
    public StatRequirementController? zoom;
    public StatRequirementController? stability;
    public StatRequirementController? reloadSpeed;
    public StatRequirementController? ammo;
    public Image? upgradeStatusBox;
    public Text? upgradeStatusT;
    public Color upgradeRequiredColor = UIStyle.Colors.Danger;
    public Color weaponReadyColor = UIStyle.Colors.Buy;
    public Color goArmoryColor = UIStyle.Colors.Accent;
    public float upgradeStatusEndScale = 1.1f;
    /// <summary>
    /// Seconds for one leg of the pulse: at the defaults the box grows to 1.1 in 0.5 s and shrinks
    /// back in the next 0.5 s.
    /// </summary>
    public float upgradeStatusAnimationDuration = 0.5f;
    public Ease upgradeStatusAnimationEase = Ease.InOutSine;
    public CanvasGroup? canvasGroup;
    public CanvasGroup? upgradeButtonCanvasGroup;
    public RectTransform? weapon;
    public Image? weaponEffect;
    public Button? goArmoryButton;

    private bool _visibility;
    private Tween? m_upgradeStatusTween;
    private Tween? _fade;

    /// <summary>
    /// The state the panel is heading for, so it is already true while the fade-in is still
    /// running.
    /// </summary>
    public bool Visibility => _visibility;

    public override void Initialize()
    {
        base.Initialize();
        // A missing or inactive container counts as hidden. The canvas group is not touched here,
        // and CheckVisibility acts only on a difference, so the group's starting alpha has to
        // agree with the container's active flag.
        _visibility = visibilityContainer is { activeSelf: true };
    }

    protected override void AddHandlers()
    {
        base.AddHandlers();
        Bind(UpgradeBaseModel.WeaponKey, OnWeaponChanged);
        Bind(UpgradeFeaturesModel.UpgradeRequiredKey, OnUpgradeNeededChanged);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
    }

    protected override void OnWeaponLevelInfoChange(bool init, WeaponLevelInfo? value)
    {
        base.OnWeaponLevelInfoChange(init, value);
        // Without level info both objects keep the active state they had.
        if (value is not WeaponLevelInfo info) return;
        var maxed = info.y < info.x;
        goArmoryButton?.gameObject.SetActive(maxed);
        // The prices of a level that is gone would still show otherwise.
        upgradeButtonCanvasGroup?.gameObject.SetActive(!maxed);
    }

    private void OnWeaponChanged(bool init, Weapon? value) => UpdateWeaponSkin();

    /// <summary>The weapon in its recorded skin; a recorded skin the weapon lacks leaves the picture as it was.</summary>
    public void UpdateWeaponSkin()
    {
        if (Model.Get(UpgradeBaseModel.WeaponKey) is not Weapon shown || weaponImage is null) return;
        if (WeaponIcons.OfEquipped(shown) is { } icon) LoseUpgradeView.ShowSprite(weaponImage, icon);
    }

    private void OnUpgradeNeededChanged(bool init, bool needed)
    {
        // Read at the moment the flag changes. x = 2 and y = 5 leaves a next level; missing info
        // counts as having none.
        var hasNext = Model.Get(UpgradeBaseModel.WeaponLevelInfoKey) is WeaponLevelInfo info && info.x < info.y;
        if (needed && hasNext)
        {
            SetStatus(upgradeRequiredColor, Texts.Get(UpgradeNeededText));
            // Colour and text are refreshed on each call, but a pulse already running is kept,
            // since a second one would fight it over the same scale.
            if (m_upgradeStatusTween is null && upgradeStatusBox is not null)
                m_upgradeStatusTween = upgradeStatusBox.transform.ScaleTo(upgradeStatusEndScale, upgradeStatusAnimationDuration)
                    .SetEase(upgradeStatusAnimationEase).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
            return;
        }
        if (needed) SetStatus(goArmoryColor, Texts.Get(WeaponMaxedText));
        else SetStatus(weaponReadyColor, Texts.Get(WeaponReadyText));
        // Killing the tween leaves the box at whatever size it had reached, so the scale is put
        // back by hand below. Clearing the field lets the next need start a new pulse.
        m_upgradeStatusTween?.Kill();
        m_upgradeStatusTween = null;
        if (upgradeStatusBox is not null) upgradeStatusBox.transform.localScale = System.Numerics.Vector3.One;
    }

    private void SetStatus(Color color, string text)
    {
        if (upgradeStatusBox is not null) upgradeStatusBox.color = color;
        if (upgradeStatusT is not null) upgradeStatusT.text = text;
    }

    public void SetUpgradeButtonInteraction(bool on)
    {
        // Dims and locks the buttons without hiding them; whether their object is active at all is
        // decided in OnWeaponLevelInfoChange.
        if (upgradeButtonCanvasGroup is not { } group) return;
        group.alpha = on ? 1f : 0.25f;
        group.interactable = on;
        group.blocksRaycasts = on;
    }

    /// <summary>Fades the panel in while the weapon falls short of the level, and out otherwise or in Military Ops.</summary>
    public void CheckVisibility()
    {
        var visible = GameManager.Instance.CurrentGameMode != LevelType.MilitaryOps && Model.Get<bool>(UpgradeFeaturesModel.UpgradeRequiredKey);
        // Done before the early return, so a panel that is already showing still picks up a
        // changed skin.
        if (visible) UpdateWeaponSkin();
        // An unchanged answer must not restart the fade, which makes repeated calls harmless to
        // one in progress.
        if (visible == _visibility) return;
        _visibility = visible;
        if (canvasGroup is not { } group) return;
        // A fade still running the other way would keep writing the same alpha. Input is switched
        // at once rather than at the end, so a panel fading out no longer takes taps.
        _fade?.Kill();
        group.interactable = visible;
        group.blocksRaycasts = visible;
        _fade = group.FadeTo(visible ? 1f : 0f, FadeDuration).SetEase(Ease.OutExpo).SetUpdate(true);
    }
}

/// <summary>A stat row of the upgrade panel's family: "current/required" and the badge of whether it falls short.</summary>
public sealed class UpgradeFeaturesWeaponStat : MonoBehaviour
{
    public Image? badge;
    public Text? statT;
    public bool reverse;

    private float _currentValue;
    private float _requiredValue;
    private bool _upgradeRequired;

    public float CurrentValue
    {
        get => _currentValue;
        set
        {
            // Each setter redraws both numbers, so until RequiredValue is set too, the text pairs
            // the new current value with the old requirement.
            _currentValue = value;
            ShowValues();
        }
    }

    public float RequiredValue
    {
        get => _requiredValue;
        set
        {
            _requiredValue = value;
            ShowValues();
        }
    }

    public bool UpgradeRequired
    {
        get => _upgradeRequired;
        set
        {
            // The badge is written only on a change. The field starts false, so setting false on a
            // fresh row leaves the sprite the badge came with.
            if (_upgradeRequired == value) return;
            _upgradeRequired = value;
            var config = UIManager.Instance.Config;
            if (badge is not null) badge.sprite = value ? config.badgeNegativeIcon : config.badgePositiveIcon;
        }
    }

    private void ShowValues()
    {
        // Formatted in the current culture without rounding: 3.5 and 5 give "3.5/5" where the
        // decimal sign is a point.
        if (statT is not null) statT.text = string.Format("{0}/{1}", _currentValue, _requiredValue);
    }
}
