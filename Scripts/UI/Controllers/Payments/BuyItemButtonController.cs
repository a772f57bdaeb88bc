namespace Game.UI;

/// <summary>
/// A price button that buys a game item through the shop, at a discount when one is given: the discounted price
/// is paid on a clone, so the shared payment keeps its price. It reports the item, not the payment; the shop sends
/// the purchase analytics.
/// </summary>
public sealed class BuyItemButtonController : PaymentButtonController<BuyItemButtonView, BuyItemButtonModel>
{
    private GameItem? m_buyItem;
    private ShopPurchaseWait? _wait;

    public new event Action<GameItem>? OnPaymentSuccessful;
    public new event Action<GameItem>? OnPaymentFailed;

    public override string ButtonName => "BuyItemButton";

    public GameItem? BuyItem => m_buyItem;

    public void Setup(GameItem item, PaymentBase payment, string boundedUI, float discountPercentage)
    {
        m_buyItem = item;
        var paid = payment.WithDiscount(discountPercentage);
        var hasDiscount = !ReferenceEquals(paid, payment);
        Model.Set(BuyItemButtonModel.HasDiscountKey, hasDiscount);
        if (hasDiscount) Model.Set(BuyItemButtonModel.OriginalPriceKey, payment.Price);
        Setup(paid, boundedUI, item.title, item.id);
    }

    public override void OnClick()
    {
        // A second tap while the shop has not answered would pay twice.
        if (_wait is not null) return;
        SendOnClickEvent();
        RaiseClicked();
        if (m_buyItem is null || Payment is not { } payment) return;
        _wait = ShopPurchaseWait.Start(m_buyItem, OnBought, OnNotBought);
        ShopManager.Instance.BuyItem(m_buyItem, payment, BondedUI);
    }

    public override void Close()
    {
        base.Close();
        gameObject.SetActive(false);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
        _wait?.Cancel();
        _wait = null;
    }

    private void OnBought(GameItem item)
    {
        _wait = null;
        OnPaymentSuccessful?.Invoke(item);
    }

    private void OnNotBought(GameItem item)
    {
        _wait = null;
        OnPaymentFailed?.Invoke(item);
    }
}
