/*
 * Prepares, sells and settles a discounted weapon offer with money on top. Initialize must run
 * before Open, since it copies the offer, works out the prize and the reduced price, and mounts
 * the buy button that Open and Close then drive. That button reports back through two events:
 * success grants the money and turns to the armory, failure closes the popup and opens the shop.
 * The prize amount is held in a field between Initialize and the purchase, so the sum shown is the
 * sum granted.
 */
using System.Globalization;
using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The city weapon offer: the Uncommon weapon of the player's city at the segment's price, bought through its own
/// buy button, with a money prize; a bought weapon is shown in the armory, a failed purchase leads to the shop.
/// </summary>
public sealed class CityNWeaponPopupController : OfferPopupController
{
    public const string PurchaseUI = "CityNWeaponPopupController";

    private int _moneyPrizeAmount;

    public BuyItemButtonController? BuyItemButtonController { get; private set; }

    private WeaponOfferPopupView WeaponView => (WeaponOfferPopupView)view;

    public override void Initialize(OfferContext context)
    {
        // A context of its own: the shared offer and its payment are never changed.
        var own = new OfferContext { id = "", weapon = context.weapon, hasWeaponReward = context.hasWeaponReward };
        // The payment is cloned because its price is overwritten below. Scaling the shared one
        // would compound each time the offer is initialized: at factor 0.5, 1000 would become 500,
        // then 250.
        own.Data.Item = context.weapon;
        own.Data.Payment = context.Data.Payment?.Clone();
        Context = own;
        var segment = PlayerData.Segmentation;
        _moneyPrizeAmount = WeaponOfferPrizes.CityNMoneyPrize(segment);
        // The cast drops the fraction, so the price rounds down: 999 at Free1's factor 0.6 is
        // 599.4 and becomes 599.
        if (own.Data.Payment is { } payment) payment.Price = (int)(payment.Price * WeaponOfferPrizes.CityNPriceFactor(segment));
        if (WeaponView.prizeText is { } prize) prize.text = "+" + Texts.Amount(_moneyPrizeAmount);
        if (own.weapon is not { } weapon)
        {
            Debug.LogError($"[CityNWeaponPopupController]::Initialize Weapon not found for {PlayerData.City} : {Rarity.Uncommon}");
            Close();
            return;
        }
        if (WeaponView.weaponName is { } name) name.text = weapon.title;
        if (WeaponView.weaponImage is { } image) image.sprite = Style.WeaponIcons.Of(weapon, null);
        if (WeaponView.cityNoText is { } city) city.text = string.Format(CultureInfo.InvariantCulture, "C{0}", PlayerData.UnlockedCity + 1);
        // The payment here is the clone with its price already scaled. Without it, or without a
        // container, no buy button is mounted.
        if (own.Data.Payment is not { } price || WeaponView.buttonContainer is not { } container) return;
        // A repeated Initialize detaches the earlier button before mounting another, so a late
        // result from the old one can't grant the prize a second time.
        if (BuyItemButtonController is { } previous)
        {
            previous.OnPaymentSuccessful -= OnReceivePaymentResultAsSucceed;
            previous.OnPaymentFailed -= OnReceivePaymentResultAsFailed;
            previous.Close();
        }
        BuyItemButtonController = container.Mount<BuyItemButtonController>();
        if (BuyItemButtonController is not { } button) return;
        button.OnPaymentSuccessful += OnReceivePaymentResultAsSucceed;
        button.OnPaymentFailed += OnReceivePaymentResultAsFailed;
        button.Setup(weapon, price, PurchaseUI, own.discount);
    }

    public override void Open()
    {
        base.Open();
        BuyItemButtonController?.Open();
        view.SetBackgroundBlockerVisibility(true);
    }

    public override void Close()
    {
        base.Close();
        BuyItemButtonController?.Close();
    }

    protected override void OnCloseEnd()
    {
        view.SetBackgroundBlockerVisibility(false);
        base.OnCloseEnd();
    }

    // The buy button does the buying.
    protected override void OnActionButtonClicked() { }

    private void OnReceivePaymentResultAsSucceed(GameItem item)
    {
        // The prize is granted before any screen changes, so an exception while opening the armory
        // can't cost the player the money. The catch below logs it and still lets OnPaymentSuccess
        // run.
        Fanwick.AddItem(FanwickItemIds.Money, _moneyPrizeAmount);
        try
        {
            UIManager.Instance.OpenArmory();
            if (Context?.weapon is { } weapon) UIManager.Instance.TabsController?.GetArmoryScreenController()?.SelectWeapon(weapon, true);
        }
        catch (Exception e)
        {
            Debug.LogError("[CityNWeaponPopupController]::OnReceivePaymentResultAsSucceed " + e.Message);
        }
        OnPaymentSuccess();
    }

    private void OnReceivePaymentResultAsFailed(GameItem item)
    {
        Close();
        UIManager.Instance.OpenShop();
    }
}
