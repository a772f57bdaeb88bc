using Engine;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// A price button for a weapon's next level. A tap pays the price, or, while the button offers a rewarded
/// video instead (a free-segment player short of the currency), plays one and upgrades for free when it is
/// watched. The panel hears the weapon on success and the payment on failure.
/// </summary>
public sealed class UpgradeButtonController : Controller<UpgradeButtonView, UpgradeButtonModel>
{
    public const string UpgradeButtonName = "UpgradeButton";
    public const string RewardedAdTag = "losepopup_protectwinstreak";
    public const string RewardedItem = "protectwinstreak";
    public const string RewardedOfferType = "none";
    public const string RewardedBondedUI = "AreYouSureWinStreakPopup";
    public const string ButtonClickAction = "button_click";
    public const string Success = "success";
    public const string Fail = "fail";

    private Weapon? m_weapon;
    private PaymentBase? m_pendingPayment;

    public event Action? OnPaymentButtonClicked;
    public event Action<Weapon>? OnPaymentSuccessful;
    public event Action<PaymentBase>? OnPaymentFailed;

    public string ProductName { get; private set; } = "";
    public string ProductId { get; private set; } = "";
    public string BondedUI { get; private set; } = "";

    public string ButtonName => UpgradeButtonName;

    public void Init() => Initialize();

    public void Setup(Weapon weapon, int currentLevel, int nextLevel, PaymentBase payment, string boundedUI, string productName, string productId)
    {
        m_weapon = weapon;
        Model.Set(UpgradeButtonModel.CurrentLevelKey, currentLevel);
        Model.Set(UpgradeButtonModel.NextLevelKey, nextLevel);
        Setup(payment, boundedUI, productName, productId);
    }

    public void Setup(PaymentBase payment, string bondedUI, string productName, string productId)
    {
        BondedUI = bondedUI;
        ProductName = productName;
        ProductId = productId;
        Model.Set(UpgradeButtonModel.PaymentKey, payment);
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
    }

    protected override void AddHandlers() => view.myButton?.onClick.AddListener(OnClick);

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
        view.myButton?.onClick.RemoveListener(OnClick);
    }

    private void OnClick()
    {
        if (Model.Get<bool>(UpgradeButtonModel.IsRWButtonActiveKey))
        {
            WatchInsteadOfPaying();
            return;
        }
        SendOnClickEvent();
        OnPaymentButtonClicked?.Invoke();
        if (Model.Get(UpgradeButtonModel.PaymentKey) is not PaymentBase payment) return;
        m_pendingPayment = payment;
        payment.PaymentSuccessful += OnSuccessful;
        payment.PaymentFailed += OnFailed;
        payment.Pay(BondedUI, null);
    }

    private void OnSuccessful()
    {
        StopListening();
        if (m_weapon is not null) OnPaymentSuccessful?.Invoke(m_weapon);
    }

    private void OnFailed()
    {
        var payment = StopListening();
        if (payment is not null) OnPaymentFailed?.Invoke(payment);
    }

    private PaymentBase? StopListening()
    {
        var payment = m_pendingPayment;
        m_pendingPayment = null;
        if (payment is null) return null;
        payment.PaymentSuccessful -= OnSuccessful;
        payment.PaymentFailed -= OnFailed;
        return payment;
    }

    // An upgrade is recorded by the weapon manager's own event, so a paid one sends no purchase event here.
    private void SendOnClickEvent() =>
        AnalyticsManager.SendFirebaseUIEventWithSnapshot(ButtonClickAction, ButtonName, new Dictionary<string, object>
        {
            ["product_name"] = ProductName,
            ["bonded_ui"] = BondedUI,
        });

    private async void WatchInsteadOfPaying()
    {
        SetInteractable(false);
        var watched = await AdsManager.ShowRewardedVideo(RewardedAdTag);
        ShopManager.SendPurchaseAnalyticEvent(RewardedVideoPayment.TypeName, RewardedItem, RewardedItem, RewardedOfferType, RewardedBondedUI,
            watched ? Success : Fail);
        if (!this.IsAlive()) return;
        if (watched) OnSuccessful();
        SetInteractable(true);
    }

    private void SetInteractable(bool interactable)
    {
        if (view.myButton is { } button) button.interactable = interactable;
    }
}
