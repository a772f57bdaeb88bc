using Engine;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The popup of an offer: its title, price and reward rows; the action button buys the offer's shop item, and the
/// close and miss-out buttons report a dismissal before the popup closes.
/// </summary>
public class OfferPopupController : PopupController<OfferPopupView, OfferPopupModel>
{
    public const string OfferPurchasedEvent = "OfferPurchased";
    private const string PurchaseUI = "Popup";

    private PaymentBase? _listened;
    private bool _unmountWhenClosed;

    public OfferContext? Context { get; protected set; }

    /// <summary>Raised when the player dismisses the popup, before it closes.</summary>
    public event Action? OnMissOut;

    /// <summary>Raised when the offer was bought from this popup.</summary>
    public event Action? OnPurchased;

    public override PopupType PopupType => PopupType.Offer;

    protected string OfferId => Context?.id ?? "";

    protected override void AddHandlers()
    {
        base.AddHandlers();
        OnTap(view.missOutButton, OnMissOutClicked);
        OnTap(view.closeButton, OnMissOutClicked);
        OnTap(view.actionButton, OnActionButtonClicked);
    }

    public virtual void Initialize(OfferContext context)
    {
        Context = context;
        if (context.Data.Payment is { } payment)
        {
            if (view.isTitleDynamic && view.titleText is { } title && context.Data.Item is { } item) title.text = Texts.Name(item.title);
            ListenTo(payment);
            ShowPrice(payment, context);
        }
        else ShowPrice(null, context);
        FillRewardRows(context);
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
    }

    public override void Close()
    {
        StopListening();
        base.Close();
    }

    protected virtual void OnActionButtonClicked()
    {
        AnalyticsManager.SendFirebaseUIEvent("button_click", "offer_action_" + OfferId);
        if (Context?.Data is not { Item: { } item, Payment: { } payment }) return;
        ShopManager.Instance.BuyItem(item, payment, PurchaseUI);
    }

    protected virtual void OnPaymentSuccess()
    {
        if (Context is not { } context) return;
        OfferManager.Instance.OnReceiveOfferPurchase(context);
        InLevelEvents.OfferPurchased.Raise();
        if (context.id == OfferPackageIds.Subscription && context.Data.Item is { } item) InLevelEvents.OnItemSoldOut.Raise(item);
        Close();
        OnPurchased?.Invoke();
    }

    protected void RaisePurchased() => OnPurchased?.Invoke();

    /// <summary>Unmounts the popup now, or once its closing has ended so the close plays out.</summary>
    public void UnmountWhenClosed()
    {
        if (view.IsClosing) _unmountWhenClosed = true;
        else this.Unmount();
    }

    protected override void OnCloseEnd()
    {
        base.OnCloseEnd();
        if (!_unmountWhenClosed) return;
        _unmountWhenClosed = false;
        this.Unmount();
    }

    protected override void SendOpenedEvent() => AnalyticsManager.SendFirebaseUIEvent(PopupOpenedAction, "Offer_" + OfferId);

    protected override void SendClosedEvent() => AnalyticsManager.SendFirebaseUIEvent(PopupClosedAction, "Offer_" + OfferId);

    /// <summary>Each row shows the amount of the offer's first reward of its category, or hides.</summary>
    protected void FillRewardRows(OfferContext context)
    {
        foreach (var row in view.rewardContainers)
        {
            var reward = Array.Find(context.rewards, r => r.itemType == row.itemType);
            row.container?.SetActive(reward is not null);
            if (reward is not null && row.rewardAmount is { } amount) amount.text = Texts.Amount(reward.amount);
            if (reward is not null && row.itemType == ItemCategory.Booster) NameBullets(row);
        }
    }

    // "Bullets" alone does not say which: the row names and shows the kind the product grants.
    private void NameBullets(OfferReward row)
    {
        if (OfferGrants.BoosterOf(OfferId) is not { } booster) return;
        if (row.rewardName is { } name) name.text = Texts.Name(booster.title);
        if (row.rewardIcon is { } icon && IconSprites.Find(booster.icon) is { } sprite) icon.sprite = sprite;
    }

    protected void ListenTo(PaymentBase payment)
    {
        StopListening();
        _listened = payment;
        payment.PaymentSuccessful += OnPaymentSuccess;
    }

    private void StopListening()
    {
        if (_listened is null) return;
        _listened.PaymentSuccessful -= OnPaymentSuccess;
        _listened = null;
    }

    private void ShowPrice(PaymentBase? payment, OfferContext context)
    {
        if (view.discountedPriceText is { } discounted)
        {
            discounted.text = payment?.PriceText ?? "";
            // A struck-through full price shows only for a real discount.
            var full = payment is not null && context.hasDiscount ? payment.GetCustomPriceText(context.discount) : "";
            if (view.priceText is { } price)
            {
                price.text = full;
                price.gameObject.SetActive(full.Length > 0);
            }
        }
        else if (view.priceText is { } price) price.text = payment?.PriceText ?? "";
    }

    private void OnMissOutClicked()
    {
        AnalyticsManager.SendFirebaseUIEvent("button_click", "offer_missout_" + OfferId);
        OnMissOut?.Invoke();
        if (view.IsOpen && !view.IsClosing) Close();
    }
}
