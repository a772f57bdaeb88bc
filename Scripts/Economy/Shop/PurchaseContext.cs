/*
 * Carries one buy from asking for the payment to its outcome. Start subscribes and calls Pay; the
 * answer comes back as an event, and either handler first drops both payment listeners, so the buy
 * acts on one outcome. The sold-out watch is separate: it outlives a successful payment and ends
 * when the item is added.
 */
using KorvessaGames.FanwickModule;

namespace Game;

/// <summary>One buy through the shop manager: the payment it waits for, the item it grants, and the sold-out watch.</summary>
internal sealed class PurchaseContext(ShopManager shop, GameItem gameItem, PaymentBase payment, string purchaseUI)
{
    public const string Success = "success";
    public const string Fail = "fail";
    public const string NoOffer = "none";

    public void Start()
    {
        // Subscribed before Pay, since a payment can answer inside that call, as RealPayment does
        // when TryPurchase returns false.
        if (ShopManager.CanSellOut(gameItem)) Fanwick.ItemAdded += OnItemAdded;
        payment.PaymentSuccessful += OnSuccessful;
        payment.PaymentFailed += OnFailed;
        var main = MainItem;
        payment.Pay(purchaseUI, main.title + " | " + main.id);
    }

    private Item MainItem => gameItem.MainItem ?? gameItem;

    private void OnSuccessful()
    {
        RemovePaymentListeners();
        // The purchase module grants a store product, so adding it here would grant it twice.
        if (payment is RealPayment)
        {
            shop.RaisePurchaseSuccessful(gameItem);
            return;
        }
        Fanwick.AddItem(MainItem.id, gameItem.Amount);
        shop.RaisePurchaseSuccessful(gameItem);
        ShopManager.SendPurchaseAnalyticEvent(payment.PaymentType, MainItem.title, MainItem.id, NoOffer, purchaseUI, Success);
    }

    private void OnFailed()
    {
        RemovePaymentListeners();
        Fanwick.ItemAdded -= OnItemAdded;
        ShopManager.SendPurchaseAnalyticEvent(payment.PaymentType, MainItem.title, MainItem.id, NoOffer, purchaseUI, Fail);
        shop.RaisePurchaseFailed(gameItem);
    }

    private void OnItemAdded(string itemId, int quantity)
    {
        if (itemId != gameItem.id) return;
        Fanwick.ItemAdded -= OnItemAdded;
        shop.MarkSoldOut(gameItem);
    }

    private void RemovePaymentListeners()
    {
        payment.PaymentSuccessful -= OnSuccessful;
        payment.PaymentFailed -= OnFailed;
    }
}
