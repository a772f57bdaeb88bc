using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The small shop in a popup, opened where a price cannot be paid. Closed with its own button it can hand control back
/// to the screen it interrupted; opened from the scope, it tells the caller once its close has played.
/// </summary>
public sealed class MiniShopPopupController : PopupController<MiniShopPopupView, PopupModel>
{
    public const string CloseAction = "minishoppopup_close";

    public MiniShopController? miniShopController;
    public Action<bool>? CallBuyMorePopup;
    private Controller? m_lastController;
    private bool setControlUISortingOrder;

    public override PopupType PopupType => PopupType.MiniShop;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        OnTap(view.closeButton, OnCloseClicked);
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        miniShopController?.Open();
        base.Open();
    }

    /// <summary>Opens; the close button then opens <paramref name="lastController"/> again.</summary>
    public void Open(Controller lastController)
    {
        Open();
        m_lastController = lastController;
    }

    /// <summary>Opens over the scope view; <paramref name="callback"/> hears true when the close has played.</summary>
    public void OpenFromScope(Action<bool> callback)
    {
        CallBuyMorePopup = callback;
        setControlUISortingOrder = true;
        Open();
    }

    protected override void OnCloseEnd()
    {
        if (setControlUISortingOrder)
        {
            setControlUISortingOrder = false;
            CallBuyMorePopup?.Invoke(true);
        }
        m_lastController = null;
        miniShopController?.Close();
        base.OnCloseEnd();
    }

    private void OnCloseClicked()
    {
        AnalyticsManager.SendFirebaseUIEvent(PaymentButtonController<CustomPaymentView, PaymentButtonModel>.ButtonClickAction, CloseAction);
        var last = m_lastController;
        Close();
        last?.Open();
    }
}
