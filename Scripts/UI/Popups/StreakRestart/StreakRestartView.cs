using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The look the popups that restart a lost level share: the win-streak bar's place, the restart's energy and
/// the protect price, which turns red beside the video mark when a video pays instead.
/// </summary>
public abstract class StreakRestartView<TModel> : PopupView<TModel> where TModel : StreakRestartModel
{
    public RectTransform? winStreakContainer;
    /// <summary>The glow that draws the eye to the protect button.</summary>
    public GameObject? protectButtonEffect;
    public GameObject? rwContainer;

    /// <summary>The restart for energy, under the popup's own field name.</summary>
    public abstract Button? RestartTarget { get; }

    /// <summary>The keep-the-streak button, under the popup's own field name.</summary>
    public abstract Button? ProtectTarget { get; }

    protected abstract Text? RestartPriceText { get; }
    protected abstract Text? ProtectPriceText { get; }

    // Capitals, as every other button label of the popups.
    public static string RestartText(int cost) => Texts.Get("RESTART") + string.Format(CultureInfo.InvariantCulture, "<sprite name=energy>{0}", cost);

    public static string ProtectText(PaymentBase payment) =>
        "<sprite name=" + payment.PaymentType + ">" + Texts.Amount(payment.Price);

    public override void Open()
    {
        SetRWContainer(false);
        protectButtonEffect?.SetActive(false);
        base.Open();
    }

    /// <summary>A video-paid price is red so the mark beside it reads as the way to pay.</summary>
    public void SetRWContainer(bool show)
    {
        Model.Set(StreakRestartModel.IsRWButtonActive, show);
        rwContainer?.SetActive(show);
        if (ProtectPriceText is { } price) price.color = show ? new Color(1f, 0f, 0f, 1f) : new Color(1f, 1f, 1f, 1f);
    }

    protected override void AddHandlers()
    {
        Bind(StreakRestartModel.RestartCost, OnRestartCost);
        Bind(StreakRestartModel.ProtectPayment, OnProtectPayment);
    }

    /// <summary>The protect price is shown; a popup may decide here whether a video pays instead.</summary>
    protected virtual void OnProtectPriceShown(PaymentBase payment) { }

    private void OnRestartCost(bool init, int value)
    {
        if (RestartPriceText is { } text) text.text = RestartText(value);
    }

    private void OnProtectPayment(bool init, PaymentBase payment)
    {
        if (ProtectPriceText is { } text) text.text = ProtectText(payment);
        OnProtectPriceShown(payment);
    }
}
