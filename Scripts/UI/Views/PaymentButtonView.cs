using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>A price button: the button and its price text, written after a prefix set on the template.</summary>
public abstract class PaymentButtonView<TModel> : EmptyView<TModel> where TModel : PaymentButtonModel
{
    public Button? myButton;
    public Text? paymentText;
    public string prefix = "";

    protected override void AddHandlers() => Bind(PaymentButtonModel.PaymentKey, OnPaymentChanged);

    public virtual void OnPaymentChanged(bool init, PaymentBase? value)
    {
        if (value is PaymentBase payment && paymentText is not null) paymentText.text = prefix + payment.PriceText;
    }
}

/// <summary>The custom payment button's view: the plain price button.</summary>
public sealed class CustomPaymentView : PaymentButtonView<PaymentButtonModel>
{
}

/// <summary>
/// The buy-item button's view: a gold price takes the green face, any other the blue one, and while a discount
/// applies the price before it shows struck through in its box.
/// </summary>
public sealed class BuyItemButtonView : PaymentButtonView<BuyItemButtonModel>
{
    public Image? buttonImage;
    public GameObject? discountBox;
    public Text? originalPriceT;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        Bind(BuyItemButtonModel.HasDiscountKey, OnHasDiscountChanged);
        Bind(BuyItemButtonModel.OriginalPriceKey, OnOriginalPriceChanged);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
    }

    public override void OnPaymentChanged(bool init, PaymentBase? value)
    {
        base.OnPaymentChanged(init, value);
        if (value is not PaymentBase payment || buttonImage is null) return;
        var config = UIManager.Instance.Config;
        buttonImage.sprite = payment.PaymentType == GoldPayment.TypeName ? config.greenButton : config.blueButton;
    }

    private void OnHasDiscountChanged(bool init, bool value) => discountBox?.SetActive(value);

    private void OnOriginalPriceChanged(bool init, int value)
    {
        if (originalPriceT is not null) originalPriceT.text = Texts.Amount(value);
    }
}
