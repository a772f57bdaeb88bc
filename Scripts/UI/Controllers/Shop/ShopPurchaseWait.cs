namespace Game.UI;

/// <summary>
/// A button's wait for the shop's answer about its own item: results for other items leave it waiting, so two
/// buttons can wait at once. It hears the shop from the tap until its own item's result, or until cancelled.
/// </summary>
internal sealed class ShopPurchaseWait
{
    private readonly GameItem _item;
    private readonly Action<GameItem> _bought;
    private readonly Action<GameItem> _notBought;

    private ShopPurchaseWait(GameItem item, Action<GameItem> bought, Action<GameItem> notBought)
    {
        _item = item;
        _bought = bought;
        _notBought = notBought;
    }

    public static ShopPurchaseWait Start(GameItem item, Action<GameItem> bought, Action<GameItem> notBought)
    {
        var wait = new ShopPurchaseWait(item, bought, notBought);
        var shop = ShopManager.Instance;
        shop.PurchaseSuccessful += wait.OnSuccessful;
        shop.PurchaseFailed += wait.OnFailed;
        return wait;
    }

    public void Cancel()
    {
        if (ShopManager.Instance is not { } shop) return;
        shop.PurchaseSuccessful -= OnSuccessful;
        shop.PurchaseFailed -= OnFailed;
    }

    private void OnSuccessful(GameItem item)
    {
        if (item.id != _item.id) return;
        Cancel();
        _bought(item);
    }

    private void OnFailed(GameItem item)
    {
        if (item.id != _item.id) return;
        Cancel();
        _notBought(item);
    }
}
