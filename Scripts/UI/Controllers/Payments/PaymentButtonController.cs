using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// A price button: it shows one payment's price, collects it when tapped and tells its screen the outcome. Every tap
/// and every outcome goes to analytics; the payment's listeners live only from the tap to its outcome, since the
/// payment may be shared with other screens.
/// </summary>
public abstract class PaymentButtonController<TView, TModel> : Controller<TView, TModel>
    where TView : PaymentButtonView<TModel>
    where TModel : PaymentButtonModel, new()
{
    public const string ButtonClickAction = "button_click";
    public const string Success = "success";
    public const string Fail = "fail";

    private PaymentBase? _paying;

    public event Action? OnPaymentButtonClicked;
    public event Action<PaymentBase>? OnPaymentSuccessful;
    public event Action<PaymentBase>? OnPaymentFailed;

    public string ProductName { get; set; } = "";
    public string ProductId { get; set; } = "";
    public string BondedUI { get; set; } = "";

    /// <summary>The button's name in analytics.</summary>
    public abstract string ButtonName { get; }

    public PaymentBase? Payment => Model.Get(PaymentButtonModel.PaymentKey);

    public void Init() => Initialize();

    public void Setup(PaymentBase payment, string bondedUI, string productName, string productId)
    {
        BondedUI = bondedUI;
        ProductName = productName;
        ProductId = productId;
        Model.Set(PaymentButtonModel.PaymentKey, payment);
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
    }

    protected override void AddHandlers() => BindTap(view.myButton, OnClick);

    /// <summary>A tap's payment has not answered yet; further taps are ignored until it does.</summary>
    public bool IsPaymentPending => _paying is not null;

    public virtual void OnClick()
    {
        if (IsPaymentPending) return;
        SendOnClickEvent();
        RaiseClicked();
        if (Payment is not { } payment) return;
        _paying = payment;
        payment.PaymentSuccessful += OnSuccessful;
        payment.PaymentFailed += OnFailed;
        payment.Pay(BondedUI, null);
    }

    public virtual void OnSuccessful()
    {
        if (TakePaying() is not { } payment) return;
        OnPaymentSuccessful?.Invoke(payment);
        SendAnalyticEvent(payment, Success);
    }

    public virtual void OnFailed()
    {
        if (TakePaying() is not { } payment) return;
        RaiseFailed(payment);
    }

    public virtual void SendAnalyticEvent(PaymentBase? payment, string result)
    {
        if (payment is null || ProductName.Length == 0 || ProductId.Length == 0) return;
        ShopManager.SendPurchaseAnalyticEvent(payment.PaymentType, ProductName, ProductId, PurchaseContext.NoOffer, BondedUI, result);
    }

    public virtual void SendOnClickEvent() => AnalyticsManager.SendFirebaseUIEventWithSnapshot(ButtonClickAction, ButtonName, new Dictionary<string, object>
    {
        ["product_name"] = ProductName,
        ["bonded_ui"] = BondedUI,
    });

    protected void RaiseClicked() => OnPaymentButtonClicked?.Invoke();

    /// <summary>Tells the screen a payment was refused, with its analytics.</summary>
    protected void RaiseFailed(PaymentBase payment)
    {
        OnPaymentFailed?.Invoke(payment);
        SendAnalyticEvent(payment, Fail);
    }

    /// <summary>The payment of the tap in flight, its listeners removed; none when no tap is waiting.</summary>
    private PaymentBase? TakePaying()
    {
        var payment = _paying;
        if (payment is null) return null;
        payment.PaymentSuccessful -= OnSuccessful;
        payment.PaymentFailed -= OnFailed;
        _paying = null;
        return payment;
    }
}

/// <summary>A price button that only collects its payment; the gold exchange uses it.</summary>
public sealed class CustomPaymentButtonController : PaymentButtonController<CustomPaymentView, PaymentButtonModel>
{
    public override string ButtonName => "CustomPaymentButton";
}
