using KorvessaGames.GameUtilities;

namespace Game.UI;

/// <summary>
/// Offers to pay missing money with gold: one gold price for the shortfall, collected on a tap. It grants nothing;
/// the screen that opened it hears whether the gold was paid, and closes it.
/// </summary>
public sealed class GoldExchangePopupController : PopupController<GoldExchangePopupView, PopupModel>
{
    public const string BondedUI = "GoldExchangePopup";
    public const string ProductName = "money";
    public const string CloseAction = "goldexchangepoup_close";

    public event Action? OnExchangeSuccessEvent;
    public event Action? OnExchangeFailedEvent;

    public override PopupType PopupType => PopupType.GoldExchange;

    /// <summary>The gold for <paramref name="requiredMoney"/>, rounded down: a shortfall below one rate costs nothing.</summary>
    public static int GoldPrice(int requiredMoney, int goldExchangeRate)
    {
        if (goldExchangeRate > 0) return (int)MathF.Floor(requiredMoney / (float)goldExchangeRate);
        // A rate of nothing would make the gold price endless; no exchange is offered for free either.
        Engine.Debug.LogError("GoldExchangePopupController: the gold exchange rate " + goldExchangeRate + " is not above 0; the default 100 is used.");
        return (int)MathF.Floor(requiredMoney / 100f);
    }

    public void Open(int requiredMoney)
    {
        Open();
        var payment = new GoldPayment { Price = GoldPrice(requiredMoney, PlayerDataManager.Config.goldExchangeRate) };
        if (view.exchangeButton is not { } button) return;
        button.Setup(payment, BondedUI, ProductName, ProductName + requiredMoney.ToString(System.Globalization.CultureInfo.InvariantCulture));
        button.Open();
    }

    protected override void AddHandlers()
    {
        base.AddHandlers();
        if (view.exchangeButton is { } button)
        {
            Listen<Action<PaymentBase>>(h => button.OnPaymentSuccessful += h, h => button.OnPaymentSuccessful -= h, OnExchangeSuccessful);
            Listen<Action<PaymentBase>>(h => button.OnPaymentFailed += h, h => button.OnPaymentFailed -= h, OnExchangeFailed);
        }
        OnTap(view.closeButton, OnCloseClicked);
    }

    protected override void OnCloseEnd()
    {
        view.exchangeButton?.Close();
        base.OnCloseEnd();
    }

    private void OnExchangeSuccessful(PaymentBase payment) => OnExchangeSuccessEvent?.Invoke();

    private void OnExchangeFailed(PaymentBase payment) => OnExchangeFailedEvent?.Invoke();

    private void OnCloseClicked()
    {
        AnalyticsManager.SendFirebaseUIEvent(PaymentButtonController<CustomPaymentView, PaymentButtonModel>.ButtonClickAction, CloseAction);
        Close();
    }
}
