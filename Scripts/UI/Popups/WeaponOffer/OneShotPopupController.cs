/*
 * Fills a weapon offer popup from the context it is given and adds gold when the purchase
 * succeeds. Initialize sets the texts and picture, keeps the prize in a field and listens to the
 * payment; OnPaymentSuccess later pays out that same field. The background blocker goes up in Open
 * and comes down only in OnCloseEnd.
 */
using System.Globalization;
using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace Game.UI;

/// <summary>The one-shot weapon bundle: the offer's weapon at the offer's price, with a gold prize by segment.</summary>
public sealed class OneShotPopupController : OfferPopupController
{
    private int _goldPrizeAmount;

    private WeaponOfferPopupView WeaponView => (WeaponOfferPopupView)view;

    public override void Initialize(OfferContext context)
    {
        // The context is kept as it is, not copied, so this popup only reads its payment's price
        // and must not change it.
        Context = context;
        _goldPrizeAmount = WeaponOfferPrizes.OneShotGoldPrize(PlayerData.Segmentation);
        if (WeaponView.prizeText is { } prize) prize.text = "+" + Texts.Amount(_goldPrizeAmount);
        if (context.weapon is not { } weapon)
        {
            Debug.LogError($"[OneShotPopupController]::Initialize Weapon not found for {PlayerData.City} : {Rarity.Uncommon}");
            Close();
            return;
        }
        if (WeaponView.weaponName is { } name) name.text = weapon.title;
        if (WeaponView.weaponImage is { } image) image.sprite = Style.WeaponIcons.Of(weapon, null);
        if (WeaponView.cityNoText is { } city) city.text = string.Format(CultureInfo.InvariantCulture, "C{0}", PlayerData.City + 1);
        FillRewardRows(context);
        // Without a payment nothing is listened to and the price text keeps what it had.
        if (context.Data.Payment is not { } payment) return;
        ListenTo(payment);
        if (view.priceText is { } price) price.text = payment.PriceText;
    }

    public override void Open()
    {
        base.Open();
        view.SetBackgroundBlockerVisibility(true);
    }

    protected override void OnCloseEnd()
    {
        view.SetBackgroundBlockerVisibility(false);
        base.OnCloseEnd();
    }

    protected override void OnPaymentSuccess()
    {
        // The gold comes from the amount stored in Initialize, not from a new look at the segment,
        // so it matches the prize text even if the segment has changed since.
        Fanwick.AddItem(FanwickItemIds.Gold, _goldPrizeAmount);
        base.OnPaymentSuccess();
    }
}
