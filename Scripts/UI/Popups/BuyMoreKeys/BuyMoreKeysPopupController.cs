using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// Sells the key pack "key3" through a buy-item button. A bought pack closes the popup; a failed purchase closes it
/// and raises <see cref="GoldNeeded"/>, for the shop to follow.
/// </summary>
public sealed class BuyMoreKeysPopupController : PopupController<BuyMoreKeysPopupView, BuyMoreKeysPopupModel>
{
    public const string KeyPackId = "key3";
    public const string PurchaseUI = "BuyMoreKeysPopup";

    private BuyItemButtonController? m_buyItemButtonController;

    /// <summary>Run after a purchase succeeded or failed.</summary>
    public Action? OnSuccess;
    public Action? OnFail;

    public override PopupType PopupType => PopupType.BuyMoreKeys;

    /// <summary>Raised when the pack could not be bought, after the popup has closed.</summary>
    public event Action? GoldNeeded;

    public BuyItemButtonController? BuyButton => m_buyItemButtonController;

    protected override void Initialize()
    {
        base.Initialize();
        var shop = ShopManager.Instance;
        if (view.buttonContainer is null || !shop.TryGetGameItem(KeyPackId, out var pack) || !shop.TryGetPayment(pack, out var payments) || payments.Count == 0)
            return;
        m_buyItemButtonController = view.buttonContainer.Mount<BuyItemButtonController>();
        if (m_buyItemButtonController is not { } button) return;
        button.Open();
        button.Setup(pack, payments[0], PurchaseUI, 0f);
        Listen<Action<GameItem>>(h => button.OnPaymentSuccessful += h, h => button.OnPaymentSuccessful -= h, OnPaymentSuccessful);
        Listen<Action<GameItem>>(h => button.OnPaymentFailed += h, h => button.OnPaymentFailed -= h, OnPaymentFailed);
    }

    protected override void AddHandlers()
    {
        base.AddHandlers();
        if (m_buyItemButtonController?.BuyItem is { } pack) Model.Set(BuyMoreKeysPopupModel.KeyCount, pack.Amount);
        OnTap(view.closeButton, OnCloseButtonClicked);
    }

    public void OnCloseButtonClicked()
    {
        AnalyticsManager.SendFirebaseUIEvent("button_click", "buymorekeys_close");
        Close();
    }

    protected override void SendOpenedEvent() =>
        AnalyticsManager.SendFirebaseUIEventWithSnapshot(PopupOpenedAction, PopupType.ToString(), GachaScreenController.ChestParameters());

    private void OnPaymentSuccessful(GameItem item)
    {
        Close();
        OnSuccess?.Invoke();
    }

    private void OnPaymentFailed(GameItem item)
    {
        Close();
        GoldNeeded?.Invoke();
        OnFail?.Invoke();
    }
}
