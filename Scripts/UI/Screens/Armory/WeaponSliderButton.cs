/*
 * Shows one weapon in the slider and reports taps on it. Setup stores the weapon in the model and
 * keeps the callback; the view redraws the picture, texts and colours from the weapon key, and the
 * frame from the selected and equipped flags. A tap only calls the callback, so the owner must
 * answer with SetSelected for the frame to change.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>One weapon of the armory's slider; a tap selects it.</summary>
public sealed class WeaponSliderButtonController : Controller<WeaponSliderButtonView, WeaponSliderButtonModel>
{
    /// <summary>The width of a slider button in layout units.</summary>
    public const float ButtonWidth = 460f;

    private Action<Weapon>? m_onSelect;

    public Weapon? Weapon => Model.Get(WeaponSliderButtonModel.WeaponKey);

    protected override void AddHandlers() => BindTap(view.button, OnClick);

    /// <summary>
    /// Resets the selection but leaves the equipped flag alone, which is set only through
    /// SetEquipped.
    /// </summary>
    public void Setup(Weapon weapon, Action<Weapon> onSelect)
    {
        SetSelected(false);
        Model.Set(WeaponSliderButtonModel.WeaponKey, weapon);
        m_onSelect = onSelect;
    }

    public void SetSelected(bool selected) => Model.Set(WeaponSliderButtonModel.IsSelectedKey, selected);

    public void SetEquipped(bool equipped) => Model.Set(WeaponSliderButtonModel.IsEquippedKey, equipped);

    /// <summary>Moves the mark under this button's tick place.</summary>
    public void SetTicked(RectTransform tick)
    {
        if (view.TickContainer is not { } container) return;
        // Reparenting takes the mark away from its former button, so one mark can serve a whole
        // slider. Passing false keeps its local layout values instead of its world position, and
        // the zero below then puts it on its anchor.
        tick.SetParent(container, false);
        tick.anchoredPosition = System.Numerics.Vector2.Zero;
        tick.gameObject.SetActive(true);
    }

    /// <summary>
    /// Needed after a skin change, because the weapon in the model stays the same object and its
    /// binding has nothing new to report.
    /// </summary>
    public void UpdateWeaponSkin() => view.UpdateWeaponSkin();

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
    }

    private void OnClick()
    {
        // Before Setup there is no weapon, and a tap does nothing.
        if (Weapon is not { } weapon) return;
        AnalyticsManager.SendFirebaseUIEvent(ArmoryScreenController.ButtonClick, "weaponsliderbutton_" + weapon.id);
        m_onSelect?.Invoke(weapon);
    }
}

/// <summary>A slider button's look: the weapon in its skin, its name and city on its rarity's colours, and the frame.</summary>
public sealed class WeaponSliderButtonView : EmptyView<WeaponSliderButtonModel>
{
    public Image? weaponImage;
    public Image? frameImage;
    public Image? bgImage;
    public Image? cityBoxImage;
    public Text? nameT;
    public Text? cityT;
    public Button? button;
    public RectTransform? tickContainer;

    public RectTransform? TickContainer => tickContainer;

    protected override void AddHandlers()
    {
        Bind(WeaponSliderButtonModel.WeaponKey, OnWeaponChanged);
        Bind(WeaponSliderButtonModel.IsSelectedKey, OnFrameChanged);
        Bind(WeaponSliderButtonModel.IsEquippedKey, OnFrameChanged);
    }

    private void OnWeaponChanged(bool init, Weapon? value)
    {
        if (value is not Weapon weapon) return;
        UpdateWeaponSkin();
        if (nameT is not null) nameT.text = weapon.title;
        // The city index counts from zero, so city 0 is shown as 1.
        if (cityT is not null) cityT.text = string.Format(CultureInfo.InvariantCulture, ArmoryScreenView.CityBoxFormat, weapon.city + 1);
        var look = UIManager.Instance.Config.GetRarityConfig(weapon.rarity);
        if (cityBoxImage is not null)
        {
            cityBoxImage.sprite = look.CityBox;
            cityBoxImage.color = look.FrameColor;
        }
        // The background reuses the rarity's frame colour at 22% opacity, so it stays a faint tint
        // behind the picture.
        if (bgImage is not null) bgImage.color = look.FrameColor.WithAlpha(0.22f);
    }

    /// <summary>The weapon in its recorded skin; a recorded skin it lacks leaves the picture as it was.</summary>
    public void UpdateWeaponSkin()
    {
        if (Model.Get(WeaponSliderButtonModel.WeaponKey) is not Weapon weapon || weaponImage is null) return;
        if (WeaponIcons.OfEquipped(weapon) is { } icon) LoseUpgradeView.ShowSprite(weaponImage, icon);
    }

    /// <summary>
    /// Bound to both flags, so the passed value could be either one; it is ignored and both are
    /// read from the model.
    /// </summary>
    private void OnFrameChanged(bool init, bool value)
    {
        if (frameImage is not null)
            frameImage.color = ArmoryScreenView.FrameColorOf(Model.Get<bool>(WeaponSliderButtonModel.IsSelectedKey), Model.Get<bool>(WeaponSliderButtonModel.IsEquippedKey));
    }
}
