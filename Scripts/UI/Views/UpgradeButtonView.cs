/*
 * Shows an upgrade's price and levels, and offers a video when a free-segment player is short of
 * gold or money. Open clears the offer, and a payment change can raise it. Both go through
 * SetRWContainer, which keeps the model's flag, the badge and the price colour in step.
 */
using Engine;
using Engine.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// An upgrade button: the price of the next level and the levels it goes between. A player of a free segment
/// who cannot afford the price is offered a rewarded video instead: the badge shows and the price turns red.
/// </summary>
public sealed class UpgradeButtonView : PaymentButtonView<UpgradeButtonModel>
{
    public static readonly Color UnaffordablePriceColor = new(1f, 0f, 0f, 1f);
    public static readonly Color PriceColor = new(1f, 1f, 1f, 1f);

    public Text? currentLevelText;
    public Text? nextLevelText;
    public GameObject? rwContainer;

    public override void Open()
    {
        // The reset runs before base.Open, so an offer raised while the base class opens is not
        // wiped out.
        SetRWContainer(false);
        base.Open();
    }

    public void SetRWContainer(bool show)
    {
        Model.Set(UpgradeButtonModel.IsRWButtonActiveKey, show);
        rwContainer?.SetActive(show);
        if (paymentText is not null) paymentText.color = show ? UnaffordablePriceColor : PriceColor;
    }

    protected override void AddHandlers()
    {
        base.AddHandlers();
        Bind(UpgradeButtonModel.CurrentLevelKey, OnCurrentLevelChanged);
        Bind(UpgradeButtonModel.NextLevelKey, OnNextLevelChanged);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
    }

    public override void OnPaymentChanged(bool init, PaymentBase? value)
    {
        base.OnPaymentChanged(init, value);
        // A null payment still reaches the base class but leaves the offer untouched.
        if (value is not PaymentBase payment) return;
        if (IsFreeSegment(PlayerData.Segmentation) && CannotAfford(payment)) SetRWContainer(true);
    }

    private static bool IsFreeSegment(SegmentationType segment) =>
        segment is SegmentationType.Free1 or SegmentationType.Free2 or SegmentationType.Free3;

    /// <summary>
    /// Owning exactly the price is enough: 100 gold against a price of 100 gives false. Payment
    /// types other than gold and money also give false, so they do not raise the offer.
    /// </summary>
    private static bool CannotAfford(PaymentBase payment) => payment.PaymentType switch
    {
        GoldPayment.TypeName => Fanwick.GetOwnedQuantity(FanwickItemIds.Gold) < payment.Price,
        MoneyPayment.TypeName => Fanwick.GetOwnedQuantity(FanwickItemIds.Money) < payment.Price,
        _ => false,
    };

    private void OnCurrentLevelChanged(bool init, int value)
    {
        // Levels are zero-based in the model, so 0 reads as level 1.
        if (currentLevelText is not null) currentLevelText.text = Texts.Format("LEVEL {0}", value + 1);
    }

    private void OnNextLevelChanged(bool init, int value)
    {
        if (nextLevelText is not null) nextLevelText.text = (value + 1).ToString();
    }
}
