/*
 * Runs the armory tab from slider tap to purchase. Initialize mounts a slider button per weapon
 * and the skins panel, Open measures the scroll range before it selects a weapon, and Close stops
 * the animations and reports the drag counts. SelectWeapon stores the weapon, puts it in the model
 * and the showcase, scrolls to its button and ends in UpdateSelectedWeaponUI. That method reads
 * level, status and prices afresh and writes them to the model, whose bindings drive the view and
 * the upgrade buttons, so a purchase, upgrade or equip only has to call it again.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using KorvessaGames.PexmoorModule;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkCore.Helpers;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// The Armory tab: a slider of every weapon, the selected one turning in the showcase with its stats, and the action
/// its status calls for (buy, equip, upgrade, the subscription, or the city that sells it), with the skins panel
/// behind the customise button. It refreshes after any purchase, so a weapon bought elsewhere shows as owned at once.
/// </summary>
public sealed class ArmoryScreenController : UpgradeBaseController<ArmoryScreenView, ArmoryScreenModel>
{
    public const string ButtonClick = "button_click";
    public const string WeaponDragEvent = "armory_weapon_drag";
    private const float BottomFadeDuration = 0.4f;
    private const float PulseScale = 1.15f;
    private const float PulseDuration = 0.75f;

    public RectTransform? buyButtonsContainer;
    public ShowcaseTrigger? trigger;

    /// <summary>
    /// Keyed by weapon id and filled in Initialize. A weapon whose button could not be mounted has
    /// no entry, so SliderButtonOf gives null for it and its callers must allow for that.
    /// </summary>
    private Dictionary<string, WeaponSliderButtonController> m_buttons = new(StringComparer.Ordinal);
    /// <summary>
    /// A pool that only grows: a mounted button stays here and is closed, not removed, when a
    /// weapon has fewer prices. The button at index i shows payment i.
    /// </summary>
    private List<BuyItemButtonController> m_buyButtons = new();
    private ArmorySkinController? m_skinController;
    private Weapon? m_selectedWeapon;
    /// <summary>
    /// Turns true only after a full measurement in CalculateScrollLimits, so an Open that finds no
    /// screen or slider group leaves the work to the next one.
    /// </summary>
    private bool m_isCalculationCompleted;
    /// <summary>
    /// The slider's furthest position to the left, zero or negative; at zero the row fits the
    /// screen and does not scroll.
    /// </summary>
    private float m_minX;
    private float m_screenCenter;
    /// <summary>
    /// Id of the weapon whose button was last marked as equipped, so Equip can clear that mark
    /// without searching the slider.
    /// </summary>
    private string? m_prevEquippedWeapon;
    /// <summary>
    /// One press counts as one drag however many move events it sends: the first counted event
    /// clears this, and a release or a new Open sets it.
    /// </summary>
    private bool m_canCountDrag;
    private Dictionary<string, int> m_weaponDragCounts = new(StringComparer.Ordinal);
    private RenderTexture _showcaseTexture = new("Armory Showcase");

    private Tween? _weaponTween;
    private Tween? _buyButtonTween;
    private Tween? _equipButtonTween;
    private WeaponFlash _weaponFlash = new();
    private Tween? _scrollTween;
    private Tween? _bottomFade;

    public override string ControllerName => Armory.ScreenName;

    public Weapon? SelectedWeapon => m_selectedWeapon;

    public ArmorySkinController? SkinController => m_skinController;

    public IReadOnlyList<BuyItemButtonController> BuyButtons => m_buyButtons;

    public WeaponSliderButtonController? SliderButtonOf(Weapon weapon) => m_buttons.GetValueOrDefault(weapon.id);

    // A copy of the template gets objects of its own; the copy would otherwise share the template's.
    protected override void OnCloned()
    {
        base.OnCloned();
        m_buttons = new(StringComparer.Ordinal);
        m_weaponDragCounts = new(StringComparer.Ordinal);
        _showcaseTexture = new("Armory Showcase");
        _weaponFlash = new();
    }

    protected override void Initialize()
    {
        base.Initialize();
        m_buyButtons = new List<BuyItemButtonController>();
        if (view.armoryScreen is { } screen)
        {
            // The panel reads the selected weapon through this back reference. Without it, opening
            // the panel builds no rows and closing it does not bring the bottom content back.
            m_skinController = screen.Mount<ArmorySkinController>();
            if (m_skinController is not null) m_skinController.ArmoryScreen = this;
        }
        if (view.weaponButtonContainer is { } container)
            foreach (var weapon in WeaponManager.Instance.Weapons)
            {
                // A repeated weapon id keeps its first button, and a failed mount skips only that
                // weapon. The id is tested first so that a repeat mounts nothing.
                if (m_buttons.ContainsKey(weapon.id) || container.Mount<WeaponSliderButtonController>() is not { } button) continue;
                button.Setup(weapon, SelectWeaponButtonClick);
                m_buttons[weapon.id] = button;
            }
        if (trigger is { } showcase)
        {
            Listen<Action<PointerEventData>>(h => showcase.Dragged += h, h => showcase.Dragged -= h, OnDrag);
            Listen<Action<PointerEventData>>(h => showcase.Released += h, h => showcase.Released -= h, OnPointerUp);
        }
        // These spreads are common to all the weapons, so they are set once here; the limits that
        // depend on the selected weapon are set by the view when the weapon changes.
        SetSpread(view.damageStat, WeaponManager.MinDamage, WeaponManager.MaxDamage);
        SetSpread(view.zoomStat, WeaponManager.MinZoom, WeaponManager.MaxZoom);
        SetSpread(view.stabilityStat, WeaponManager.MinStability, WeaponManager.MaxStability);
        SetSpread(view.reloadTimeStat, WeaponManager.MinReloadTime, WeaponManager.MaxReloadTime);
        SetSpread(view.ammoStat, WeaponManager.MinAmmo, WeaponManager.MaxAmmo);
        if (view.weaponImage is { } image) image.texture = _showcaseTexture;
    }

    private static void SetSpread(StatBarController? bar, float min, float max)
    {
        if (bar is null) return;
        bar.Model.Set(StatBarModel.GlobalMinValueKey, min);
        bar.Model.Set(StatBarModel.GlobalMaxValueKey, max);
    }

    protected override void AddHandlers()
    {
        base.AddHandlers();
        BindTap(view.equipButton, OnEquipClick);
        BindTap(view.skinButton, OnSkinClick);
        BindTap(view.vipButton, OnVipClick);
        Listen<PurchaseSuccessDelegate>(h => Pexmoor.Purchased += h, h => Pexmoor.Purchased -= h, PexmoorOnPurchased);
        var shop = ShopManager.Instance;
        // Purchases are announced by two sources, Pexmoor and the shop manager. Both end in the
        // same refresh, which rereads the state, so a second run for one purchase just writes the
        // current values again.
        Listen<Action<GameItem>>(h => shop.PurchaseSuccessful += h, h => shop.PurchaseSuccessful -= h, OnAnyPurchase);
    }

    public override void Open()
    {
        // Activation comes first because UpdateSelectedWeaponUI returns early while the object is
        // not active in the hierarchy.
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
        foreach (var button in m_buttons.Values) button.Open();
        // Must run before SetShowcaseView, whose scroll uses the limit and the screen centre
        // measured here.
        if (!m_isCalculationCompleted) CalculateScrollLimits();
        ResetBottomContent();
        m_canCountDrag = true;
        m_weaponDragCounts.Clear();
        foreach (var bar in view.StatBars) bar?.Open();
        SetShowcaseView();
    }

    public override void Close()
    {
        foreach (var button in m_buttons.Values) button.Close();
        if (m_skinController is not null)
        {
            // Dropped here as well as before each subscription in OnSkinClick, so the panel does
            // not call back into a closed armory.
            m_skinController.OnSkinEquip -= OnSkinEquipped;
            // The panel's Close calls OpenBottomContent, so a fade may have just started when this
            // screen goes; ResetBottomContent kills it at the next Open.
            m_skinController.Close();
        }
        foreach (var bar in view.StatBars) bar?.Close();
        if (WeaponManager.Instance.Showcase is { } showcase)
        {
            showcase.CloseShowcase();
            // The showcase is shared, so its target is cleared only while it still points at this
            // screen's texture.
            if (showcase.targetTexture == _showcaseTexture) showcase.targetTexture = null;
        }
        KillAnimations();
        SendDragCounts();
        base.Close();
        // The tab's screen goes out of the hierarchy with its tab, as every tab screen does.
        gameObject.SetActive(false);
    }

    private void CalculateScrollLimits()
    {
        if (view.armoryScreen is not { } screen || view.weaponSliderGroup is not { } group) return;
        var padding = group.padding;
        var count = m_buttons.Count;
        var width = screen.rect.width;
        // The row's width is buttons, padding and the gaps between buttons, one fewer than the
        // buttons. If ten buttons were 300 wide with gaps of 24 and padding of 40 on each side,
        // the row would be 3000 + 80 + 216 = 3296, and a screen 1080 wide would give -2216. A row
        // narrower than the screen gives a positive number, which Min turns into 0.
        m_minX = Math.Min(0f, width - (count * WeaponSliderButtonController.ButtonWidth + padding.left + padding.right + group.spacing * (count - 1)));
        m_screenCenter = width * 0.5f;
        LayoutRebuilder.ForceRebuildLayoutImmediate(group.rectTransform);
        m_isCalculationCompleted = true;
    }

    private void SetShowcaseView()
    {
        var weapons = WeaponManager.Instance;
        if (weapons.Showcase is { } showcase)
        {
            showcase.targetTexture = _showcaseTexture;
            showcase.OpenShowcase();
        }
        // With no current weapon the fallback is only shown, not equipped: Equip below runs for
        // the current weapon alone and restores the mark on its button.
        var shown = weapons.CurrentWeapon ?? weapons.GetWeaponById(Armory.FallbackWeaponId);
        if (weapons.CurrentWeapon is { } equipped) Equip(equipped);
        if (shown is null) return;
        // SelectWeapon answers false when this weapon was still selected from the last visit, and
        // then it has only scrolled. Level, status and prices may have changed since, so they are
        // refreshed here.
        if (!SelectWeapon(shown, false)) UpdateSelectedWeaponUI();
    }

    /// <summary>Selects the weapon and shows it; false, with only a scroll to its button, when it is selected already.</summary>
    public bool SelectWeapon(Weapon weapon, bool animate)
    {
        if (m_selectedWeapon is not null && m_selectedWeapon.id == weapon.id)
        {
            ScrollTo(weapon, animate);
            return false;
        }
        // The old button is cleared while m_selectedWeapon still names it.
        if (m_selectedWeapon is not null) SliderButtonOf(m_selectedWeapon)?.SetSelected(false);
        SliderButtonOf(weapon)?.SetSelected(true);
        m_selectedWeapon = weapon;
        // The weapon enters the model before UpdateSelectedWeaponUI sets the status, because the
        // view reads the weapon back to name the city in the locked message.
        Model.Set(UpgradeBaseModel.WeaponKey, weapon);
        WeaponManager.Instance.Showcase?.ShowWeapon(weapon);
        ScrollTo(weapon, animate);
        UpdateSelectedWeaponUI();
        return true;
    }

    private void SelectWeaponButtonClick(Weapon weapon) => SelectWeapon(weapon, true);

    private void ScrollTo(Weapon weapon, bool animate)
    {
        if (view.weaponButtonContainer is not { } content || SliderButtonOf(weapon) is not { } button) return;
        // Centres the button, then keeps the row's ends at the screen's edges. With a screen
        // centre of 540, a button centred at 190 asks for 350 and gets 0, while one at 2000 gets
        // -1460 if the limit allows it. Math.Clamp throws when its minimum is above its maximum,
        // so m_minX must never be positive.
        var x = Math.Clamp(m_screenCenter - CentreOf(button), m_minX, 0f);
        _scrollTween?.Kill();
        if (!animate)
        {
            content.anchoredPosition = new Vector2(x, content.anchoredPosition.Y);
            return;
        }
        SetScrollInput(false);
        _scrollTween = content.AnchorPosXTo(x, view.scrollTweenDuration).SetEase(view.scrollTweenEase).SetUpdate(true).OnComplete(() => SetScrollInput(true));
    }

    // The button's centre along the slider, from the layout's own rule, so it holds before the layout ran.
    private float CentreOf(WeaponSliderButtonController button)
    {
        var group = view.weaponSliderGroup;
        // The place among siblings stands for the place in the row, so the container must hold
        // nothing but slider buttons. If they were 300 wide with a gap of 24 and a left padding of
        // 40, index 2 would be centred at 40 + 2 * 324 + 150 = 838.
        var index = button.transform.GetSiblingIndex();
        return (group?.padding.left ?? 0) + index * (WeaponSliderButtonController.ButtonWidth + (group?.spacing ?? 0f)) + WeaponSliderButtonController.ButtonWidth * 0.5f;
    }

    private void SetScrollInput(bool on)
    {
        if (view.scrollGroup is not { } group) return;
        group.interactable = on;
        group.blocksRaycasts = on;
    }

    /// <summary>Shows the action area for the selected weapon's status; nothing while the screen is not shown.</summary>
    public void UpdateSelectedWeaponUI()
    {
        if (!gameObject.activeInHierarchy || m_selectedWeapon is not { } weapon) return;
        var weapons = WeaponManager.Instance;
        var level = weapons.GetWeaponLevel(weapon);
        var next = Armory.NextLevel(weapon);
        var status = Armory.GetStatus(weapon);
        Model.Set(UpgradeBaseModel.WeaponLevelInfoKey, new WeaponLevelInfo(level, next));
        // Status is written before the payments, because OnPaymentsChanged looks at it to decide
        // whether the base gets to handle them.
        Model.Set(ArmoryScreenModel.StatusKey, status);
        if (!weapons.HasWeapon(weapon))
        {
            if (ShopManager.Instance.TryGetPayment(weapon, out var payments))
            {
                var prices = payments.ToArray();
                Model.Set(UpgradeBaseModel.PaymentsKey, prices);
                // A weapon the player lacks may also wait for its city or the subscription; its
                // prices then still go to the model, but no buy buttons are made.
                if (status == ArmoryWeaponStatus.NotBought) GenerateBuyButtons(weapon, prices);
            }
        }
        else Model.Set(UpgradeBaseModel.PaymentsKey, Armory.UpgradePayments(weapon));
    }

    // The base makes upgrade buttons only for a weapon the player has.
    protected override void OnPaymentsChanged(bool init, PaymentBase[]? value)
    {
        if (Model.Get(ArmoryScreenModel.StatusKey) is not ArmoryWeaponStatus.NotBought) base.OnPaymentsChanged(init, value);
    }

    private void GenerateBuyButtons(Weapon weapon, PaymentBase[] payments)
    {
        var count = m_buyButtons.Count;
        // Going from two prices to one closes the button at index 1 and keeps it for later; going
        // from one to two mounts just the missing one. A mount that gives null ends the loop
        // instead of repeating for ever.
        if (payments.Length < count)
            for (var i = payments.Length; i < count; i++) m_buyButtons[i].Close();
        else
            while (m_buyButtons.Count < payments.Length && buyButtonsContainer?.Mount<BuyItemButtonController>() is { } button)
            {
                // The container already holds the "Or" label, so the first button is moved in
                // front of it and the second, mounted after it, gives the order button, Or,
                // button.
                if (m_buyButtons.Count == 0) button.transform.SetAsFirstSibling();
                button.gameObject.SetActive(true);
                // Subscribed only when the button is mounted, so a reused button does not report
                // one purchase twice.
                button.OnPaymentSuccessful += OnBuySuccess;
                button.OnPaymentFailed += OnBuyFailed;
                m_buyButtons.Add(button);
            }
        view.buyButtonOrText?.SetActive(payments.Length > 1);
        // Bounded by both counts, since a failed mount can leave fewer buttons than payments.
        for (var i = 0; i < payments.Length && i < m_buyButtons.Count; i++)
        {
            m_buyButtons[i].Open();
            m_buyButtons[i].Setup(weapon, payments[i], ControllerName, Armory.DiscountOf(weapon, payments[i]));
        }
    }

    private void OnBuySuccess(GameItem item)
    {
        // The selection may have moved on by the time a purchase ends, so a result for another
        // item is ignored here.
        if (m_selectedWeapon is not { } weapon || item.id != weapon.id) return;
        Armory.CompletePurchase(weapon);
        UpdateSelectedWeaponUI();
    }

    private void OnBuyFailed(GameItem item)
    {
        // A failed purchase of the selected weapon leads to the shop.
        if (m_selectedWeapon is { } weapon && item.id == weapon.id) UIManager.Instance.OpenShop();
    }

    /// <summary>Marks the weapon's button as the equipped one and equips it.</summary>
    public void Equip(Weapon? weapon)
    {
        // A weapon without a slider button is not equipped at all: the return comes before
        // Armory.Equip. A null weapon, as when nothing is selected, is ignored the same way.
        if (weapon is null || SliderButtonOf(weapon) is not { } button) return;
        if (view.equippedTick is { } tick) button.SetTicked(tick);
        // Equipping the same weapon again, as each Open does, must not clear the mark that the
        // next line sets.
        if (m_prevEquippedWeapon is { } previous && previous != weapon.id) m_buttons.GetValueOrDefault(previous)?.SetEquipped(false);
        button.SetEquipped(true);
        m_prevEquippedWeapon = weapon.id;
        Armory.Equip(weapon);
    }

    private void OnEquipClick()
    {
        AnalyticsManager.SendFirebaseUIEvent(ButtonClick, "armoryScreen_equip");
        Equip(m_selectedWeapon);
        UpdateSelectedWeaponUI();
    }

    protected override void OnUpgradeSuccessful(Weapon weapon)
    {
        base.OnUpgradeSuccessful(weapon);
        UpdateSelectedWeaponUI();
    }

    private void OnVipClick()
    {
        AnalyticsManager.SendFirebaseUIEvent(ButtonClick, "armoryScreen_vip");
        OfferManager.Instance.DisplayOffer(OfferType.Subscription);
    }

    private void OnSkinClick()
    {
        AnalyticsManager.SendFirebaseUIEvent(ButtonClick, "armoryScreen_customize");
        if (m_skinController is null) return;
        // Removing a handler that is not there does nothing, so this pair leaves exactly one
        // subscription however often the panel is opened.
        m_skinController.OnSkinEquip -= OnSkinEquipped;
        m_skinController.OnSkinEquip += OnSkinEquipped;
        m_skinController.Open();
        FadeBottomContent(false);
    }

    private void OnSkinEquipped()
    {
        if (m_selectedWeapon is { } weapon) SliderButtonOf(weapon)?.UpdateWeaponSkin();
    }

    /// <summary>The bottom content comes back when the skins panel closes.</summary>
    public void OpenBottomContent() => FadeBottomContent(true);

    private void FadeBottomContent(bool visible)
    {
        if (view.bottomContainer is not { } group) return;
        _bottomFade?.Kill();
        // Input changes at once, not at the end of the fade, so buttons that are fading out no
        // longer take taps.
        group.interactable = visible;
        group.blocksRaycasts = visible;
        _bottomFade = group.FadeTo(visible ? 1f : 0f, BottomFadeDuration).SetEase(visible ? Ease.InQuart : Ease.OutQuart).SetUpdate(true);
    }

    private void ResetBottomContent()
    {
        if (view.bottomContainer is not { } group) return;
        // The running fade is killed first, or it would go on changing the alpha set below.
        _bottomFade?.Kill();
        group.interactable = true;
        group.blocksRaycasts = true;
        group.alpha = 1f;
    }

    private void OnDrag(PointerEventData data)
    {
        InLevelEvents.OnShowcaseSlideInput.Raise(data.delta);
        // The showcase turns on each event, but only the first event of a press is counted: thirty
        // moves, a release and ten more moves make 2. Without a selected weapon the flag stays
        // set, so the press can still be counted.
        if (!m_canCountDrag || m_selectedWeapon is not { } weapon) return;
        // Keyed by id: titles hold spaces, which the analytics SDK refuses in parameter names.
        m_weaponDragCounts[weapon.id] = m_weaponDragCounts.GetValueOrDefault(weapon.id) + 1;
        m_canCountDrag = false;
    }

    private void OnPointerUp(PointerEventData data) => m_canCountDrag = true;

    private void SendDragCounts()
    {
        // A visit without drags sends no event. The counts are cleared after sending, so a second
        // Close reports nothing.
        if (m_weaponDragCounts.Count == 0) return;
        var parameters = new Dictionary<string, object>(m_weaponDragCounts.Count);
        foreach (var (id, count) in m_weaponDragCounts) parameters[id] = count;
        AnalyticsManager.SendFirebaseCustomEvent(WeaponDragEvent, parameters);
        m_weaponDragCounts.Clear();
    }

    private void PexmoorOnPurchased(PurchaseInfo info, bool isUserAction, bool isRenewal) => UpdateSelectedWeaponUI();

    private void OnAnyPurchase(GameItem item) => UpdateSelectedWeaponUI();

    // Tutorial hooks.

    public void AnimateBuyButton()
    {
        KillAnimations();
        if (m_buyButtons.Count > 0 && m_buyButtons[0] is { } first && first.gameObject.activeInHierarchy)
            _buyButtonTween = Pulse(first.transform);
    }

    public void AnimateEquipButton()
    {
        KillAnimations();
        if (view.equipButton is { } button && button.gameObject.activeInHierarchy) _equipButtonTween = Pulse(button.transform);
    }

    /// <summary>
    /// Loops without end, so the pulse stops only through KillAnimations, which each tutorial hook
    /// and Close call.
    /// </summary>
    private static Tween Pulse(Transform target) =>
        target.ScaleTo(target.localScale * PulseScale, PulseDuration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);

    public void AnimateWeapon(Action? onComplete)
    {
        KillAnimations();
        if (view.weaponImage is not { } image)
        {
            // The caller is still told when there is no picture to animate, so a step waiting for
            // the callback can go on.
            onComplete?.Invoke();
            return;
        }
        var target = image.transform;
        var scale = target.localScale;
        // Grows to 1.4 times the size in 0.35 s and returns in 0.15 s; the flash starts as the
        // return ends, together with the shake. The callback comes after a further pause of 0.4 s.
        _weaponTween = Tweens.Sequence()
            .Append(target.ScaleTo(scale * 1.4f, 0.35f))
            .Append(target.ScaleTo(scale, 0.15f).OnComplete(AnimateWeaponEffect))
            .Append(target.ShakePosition(0.25f, 30f, 10, 90f, false, true))
            .AppendInterval(0.4f)
            .OnComplete(() => onComplete?.Invoke())
            .SetUpdate(true);
    }

    private void AnimateWeaponEffect() => _weaponFlash.Play(view.weaponEffect);

    private void KillAnimations()
    {
        _weaponTween?.Kill();
        _buyButtonTween?.Kill();
        _equipButtonTween?.Kill();
        _weaponFlash.Kill();
    }
}
