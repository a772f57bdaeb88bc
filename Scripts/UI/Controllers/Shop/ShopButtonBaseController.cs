using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// A shop item's button: it buys its item through the shop manager and tells its section the outcome. A pack of a
/// currency flies the bought amount into the top bar's counter, which counts up as the icons arrive.
/// </summary>
public abstract class ShopButtonBaseController<TView, TModel> : PaymentButtonController<TView, TModel>, IShopButton
    where TView : ShopButtonBaseView<TModel>
    where TModel : ShopButtonBaseModel, new()
{
    /// <summary>Icons flown for a bought currency pack.</summary>
    public const int FlyIconCount = 30;

    private ShopPurchaseWait? _wait;
    private Currency? _flying;

    public new Action<GameItem>? OnPaymentSuccessful { get; set; }
    public new Action<GameItem>? OnPaymentFailed { get; set; }

    public GameItem? Item => Model.Get(ShopButtonBaseModel.ItemKey);

    public virtual void Setup(GameItem item, PaymentBase payment, string bondedUI)
    {
        Model.Set(ShopButtonBaseModel.ItemKey, item);
        Setup(payment, bondedUI, item.title, item.id);
    }

    public virtual void UnMount() => this.Unmount();

    public override void OnClick()
    {
        SendOnClickEvent();
        RaiseClicked();
        if (Item is not { } item || Payment is not { } payment) return;
        _wait?.Cancel();
        _wait = ShopPurchaseWait.Start(item, OnBought, OnNotBought);
        HoldCounter(item.MainItem as Currency);
        ShopManager.Instance.BuyItem(item, payment, BondedUI);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
        _wait?.Cancel();
        ReleaseCounter();
    }

    private void OnBought(GameItem item)
    {
        _wait = null;
        FlyBoughtCurrency();
        OnPaymentSuccessful?.Invoke(item);
    }

    private void OnNotBought(GameItem item)
    {
        _wait = null;
        ReleaseCounter();
        OnPaymentFailed?.Invoke(item);
    }

    // The counter waits for the icons instead of jumping to the new total when the pack is granted.
    private void HoldCounter(Currency? currency)
    {
        ReleaseCounter();
        if (currency is null) return;
        _flying = currency;
        UIManager.Instance.SetCurrencyPanelUpdateMode(currency, true);
    }

    private void FlyBoughtCurrency()
    {
        if (_flying is not { } currency) return;
        var start = ((Engine.RectTransform)transform).CanvasPoint();
        UIManager.Instance.FlyCurrency(currency, FlyIconCount, new System.Numerics.Vector3(start, 0f), true, true, null, ReleaseCounter);
    }

    private void ReleaseCounter()
    {
        if (_flying is not { } currency) return;
        _flying = null;
        UIManager.Instance.SetCurrencyPanelUpdateMode(currency, false);
    }
}

public sealed class ShopButtonController : ShopButtonBaseController<ShopButtonView, ShopButtonBaseModel>
{
    public override string ButtonName => "ShopButton";
}

public sealed class SubscriptionButtonController : ShopButtonBaseController<SubscriptionButtonView, ShopButtonBaseModel>
{
    public override string ButtonName => "SubscriptionButton";
}
