/*
 * Turns the popup's model values into button captions and shows or hides the mark for a protection
 * paid by video. The restart cost and the protect payment arrive through model subscriptions,
 * added and removed as matching pairs. Captions come from StreakRestartTexts, and
 * WinStreakProtection decides whether a payment is by video. Button taps are not handled here.
 */
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>The question before the streak is given up: the bar, restart, protect and close.</summary>
public sealed class AreYouSureWinStreakPopupView : PopupView<AreYouSureWinStreakPopupModel>
{
    public Button? restart;
    public Button? protect;
    public Button? close;
    public RectTransform? winStreakContainer;
    public Text? restartButtonText;
    public Text? protectButtonText;
    /// <summary>The glow on the protect button, on once the popup has opened.</summary>
    public GameObject? protectButtonEffect;
    public GameObject? rwContainer;

    public override void Open()
    {
        // Both resets come before the base opens the popup, so a mark or glow left from an earlier
        // showing is not carried over.
        SetRWContainer(false);
        protectButtonEffect?.SetActive(false);
        base.Open();
    }

    public void SetRWContainer(bool show)
    {
        Model.Set(AreYouSureWinStreakPopupModel.IsRWButtonActive, show);
        StreakRestartTexts.ShowVideoMark(rwContainer, protectButtonText, show);
    }

    protected override void AddHandlers()
    {
        Model.Subscribe(AreYouSureWinStreakPopupModel.RestartCost, OnRestartCost);
        Model.Subscribe(AreYouSureWinStreakPopupModel.ProtectPayment, OnProtectPayment);
    }

    protected override void RemoveHandlers()
    {
        Model.Unsubscribe(AreYouSureWinStreakPopupModel.RestartCost, OnRestartCost);
        Model.Unsubscribe(AreYouSureWinStreakPopupModel.ProtectPayment, OnProtectPayment);
    }

    private void OnRestartCost(bool init, object? value)
    {
        if (value is int cost && restartButtonText is not null) restartButtonText.text = StreakRestartTexts.Restart(cost);
    }

    private void OnProtectPayment(bool init, object? value)
    {
        if (value is not PaymentBase payment) return;
        if (protectButtonText is not null) protectButtonText.text = StreakRestartTexts.Protect(payment);
        // This handler only turns the mark on; within this class it is Open that turns it off.
        if (WinStreakProtection.PaysWithVideo(payment)) SetRWContainer(true);
    }
}
