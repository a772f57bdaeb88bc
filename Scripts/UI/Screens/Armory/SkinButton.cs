/*
 * Drives one skin row through a shared model: the controller writes the skin, its payments and the
 * selected and equipped flags, and the view redraws from the keys it binds. Taps change the model
 * or call Armory, and a flag turning true is what raises the controller's events to its listener.
 * Setup must run before taps have any effect on a weapon, since buying and equipping both return
 * early without a weapon and a skin. A successful purchase clears the payments and then takes the
 * same path as an equip tap.
 */
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.Localization;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkCore.Widgets;
using KorvessaGames.Utilities;

namespace Game.UI;

/// <summary>
/// One skin row of the skins panel: select previews it, buy pays its first price through the shop and equips it,
/// equip records it on its weapon. The row tells the panel whenever it is, or opens as, the selected or equipped one.
/// </summary>
public sealed class SkinButtonController : Controller<SkinButtonView, SkinButtonModel>
{
    private Weapon? m_weapon;
    private bool _buying;

    public event Action<WeaponSkin>? OnSelectedEvent;
    public event Action<WeaponSkin>? OnEquipEvent;

    public WeaponSkin? Skin => Model.Get(SkinButtonModel.SkinKey);

    protected override void AddHandlers()
    {
        BindTap(view.selectButton, OnSelectClicked);
        BindTap(view.buyButton, OnBuyClicked);
        BindTap(view.equipButton, OnEquipClicked);
        Bind(SkinButtonModel.SelectedKey, OnSelectedChanged);
        Bind(SkinButtonModel.EquippedKey, OnEquippedChanged);
    }

    /// <summary>
    /// The order matters to handlers that read other keys: payments go in before the equipped flag
    /// because the view's HasPrice reads them, and the skin goes in before both flags because the
    /// events are dropped while Skin is null. An equipped skin starts out selected as well.
    /// </summary>
    public void Setup(Weapon weapon, WeaponSkin skin)
    {
        m_weapon = weapon;
        var equipped = Armory.IsSkinEquipped(skin);
        Model.Set(SkinButtonModel.PaymentsKey, Armory.SkinPayments(skin));
        Model.Set(SkinButtonModel.SkinKey, skin);
        Model.Set(SkinButtonModel.EquippedKey, equipped);
        Model.Set(SkinButtonModel.SelectedKey, equipped);
    }

    /// <summary>
    /// Clearing a flag raises no event, as the change handlers pass on only true, so a listener can
    /// call this from within its own selection handling without being called back.
    /// </summary>
    public void UnSelect() => Model.Set(SkinButtonModel.SelectedKey, false);

    public void UnEquip() => Model.Set(SkinButtonModel.EquippedKey, false);

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
    }

    private void OnSelectedChanged(bool init, bool value)
    {
        if (value && Skin is { } skin) OnSelectedEvent?.Invoke(skin);
    }

    private void OnEquippedChanged(bool init, bool value)
    {
        if (value && Skin is { } skin) OnEquipEvent?.Invoke(skin);
    }

    private void OnSelectClicked()
    {
        Model.Set(SkinButtonModel.SelectedKey, true);
        AnalyticsManager.SendFirebaseUIEvent(ArmoryScreenController.ButtonClick, "selectskin");
    }

    private void OnEquipClicked()
    {
        EquipSkin();
        AnalyticsManager.SendFirebaseUIEvent(ArmoryScreenController.ButtonClick, "equipskin");
    }

    /// <summary>
    /// Shared by the equip tap and a finished purchase. The skin is recorded through Armory before
    /// the flags change, so listeners to the events find it already equipped there.
    /// </summary>
    private void EquipSkin()
    {
        if (m_weapon is null || Skin is not { } skin) return;
        Armory.EquipSkin(m_weapon, skin);
        Model.Set(SkinButtonModel.EquippedKey, true);
        Model.Set(SkinButtonModel.SelectedKey, true);
    }

    private void OnBuyClicked()
    {
        // A second tap while the shop has not answered would pay twice.
        if (_buying) return;
        AnalyticsManager.SendFirebaseUIEventWithSnapshot(ArmoryScreenController.ButtonClick, "buyskin");
        // A null or an empty payment list both mean there is nothing to buy, so the tap ends here
        // without setting the busy flag.
        if (m_weapon is not { } weapon || Skin is not { } skin || Model.Get(SkinButtonModel.PaymentsKey) is not { Count: > 0 }) return;
        _buying = true;
        Armory.BuySkin(weapon, skin, bought =>
        {
            // Cleared before the checks below, so a declined purchase leaves the row ready for
            // another try.
            _buying = false;
            // The answer may come after the row is destroyed, and then the model and view must not
            // be touched.
            if (!this.IsAlive() || !bought) return;
            // Dropping the price first makes HasPrice false and hides the buy button; equipping
            // then hides the equip button and shows the mark.
            Model.Set(SkinButtonModel.PaymentsKey, null);
            EquipSkin();
        });
    }
}

/// <summary>A skin row's look: the skin's picture and name, its price or equip button, the equipped mark and the frame.</summary>
public sealed class SkinButtonView : EmptyView<SkinButtonModel>
{
    public Button? selectButton;
    public Button? buyButton;
    public Button? equipButton;
    public Image? frame;
    public Image? skinImage;
    public Text? buyButtonT;
    public Text? skinNameT;
    public GameObject? equipped;

    protected override void AddHandlers()
    {
        Bind(SkinButtonModel.SkinKey, OnSkinChanged);
        Bind(SkinButtonModel.SelectedKey, OnFrameChanged);
        Bind(SkinButtonModel.EquippedKey, OnEquippedChanged);
        Bind(SkinButtonModel.PaymentsKey, OnPaymentsChanged);
    }

    private void OnSkinChanged(bool init, WeaponSkin? value)
    {
        if (value is not WeaponSkin skin) return;
        if (skinNameT is not null) skinNameT.text = skin.title;
        if (skinImage is not null && OwnerOf(skin) is { } owner) LoseUpgradeView.ShowSprite(skinImage, WeaponIcons.Of(owner, skin));
    }

    /// <summary>
    /// The model holds the skin without its weapon, so the owner is found by searching the weapon
    /// list; the first match wins, and null leaves the picture unchanged.
    /// </summary>
    private static Weapon? OwnerOf(WeaponSkin skin)
    {
        foreach (var weapon in WeaponManager.Instance.Weapons)
            if (weapon.skins.Contains(skin)) return weapon;
        return null;
    }

    private void OnFrameChanged(bool init, bool value)
    {
        if (frame is not null) frame.color = ArmoryScreenView.FrameColorOf(value, Model.Get<bool>(SkinButtonModel.EquippedKey));
    }

    /// <summary>
    /// The equip button needs both conditions: not equipped and no price left. The frame is redrawn
    /// too, because its colour depends on both flags.
    /// </summary>
    private void OnEquippedChanged(bool init, bool isEquipped)
    {
        equipButton?.gameObject.SetActive(!isEquipped && !HasPrice);
        equipped?.SetActive(isEquipped);
        OnFrameChanged(init, Model.Get(SkinButtonModel.SelectedKey));
    }

    private bool HasPrice => Model.Get(SkinButtonModel.PaymentsKey) is { Count: > 0 };

    /// <summary>
    /// Buy and equip exclude each other. With one payment and the skin not equipped, buy shows and
    /// equip hides; once payments are null, buy hides and equip shows until the skin is equipped.
    /// </summary>
    private void OnPaymentsChanged(bool init, List<PaymentBase>? value)
    {
        if (value is { Count: > 0 } payments)
        {
            buyButton?.gameObject.SetActive(true);
            equipButton?.gameObject.SetActive(false);
            // Only the first payment is priced, matching a purchase that pays the first price; an
            // unknown kind gives null and keeps the old text.
            if (buyButtonT is not null && PriceTextOf(payments[0]) is { } text) buyButtonT.text = text;
            return;
        }
        buyButton?.gameObject.SetActive(false);
        equipButton?.gameObject.SetActive(!Model.Get<bool>(SkinButtonModel.EquippedKey));
    }

    /// <summary>The price by its kind: currencies with their icon in the short form, real money as the store prices it.</summary>
    public static string? PriceTextOf(PaymentBase payment) => payment.PaymentType switch
    {
        MoneyPayment.TypeName => "<sprite name=money>" + StringUtility.FormatNumber(payment.Price, LanguageCulture.Active),
        GoldPayment.TypeName => "<sprite name=gold>" + StringUtility.FormatNumber(payment.Price, LanguageCulture.Active),
        RealPayment.TypeName => payment.PriceText,
        _ => null,
    };
}
