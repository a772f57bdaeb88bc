using Newtonsoft.Json;

namespace Game;

/// <summary>
/// A price the player can pay: it shows itself and collects itself, and reports only through its two events.
/// One payment object is shared by every screen that shows it, so each caller adds its listeners right before
/// <see cref="Pay"/> and removes them in both of its handlers; a screen that changes a price works on a clone.
/// </summary>
[JsonConverter(typeof(PaymentBaseConverter))]
public abstract class PaymentBase : ICloneable
{
    public event Action? PaymentSuccessful;
    public event Action? PaymentFailed;

    public abstract string PaymentType { get; }

    public virtual int Price { get; set; }

    [JsonIgnore] public abstract string PriceText { get; }

    [JsonIgnore] public virtual string DoublePriceText => "";

    public virtual string GetCustomPriceText(float discount) => "";

    /// <summary>Starts collecting; <paramref name="purchaseUI"/> names the asking screen, <paramref name="tag"/> is a video's placement.</summary>
    public abstract void Pay(string purchaseUI, string? tag);

    /// <summary>A payment of the same kind and price with no listeners.</summary>
    public PaymentBase Clone()
    {
        var clone = (PaymentBase)MemberwiseClone();
        clone.PaymentSuccessful = null;
        clone.PaymentFailed = null;
        return clone;
    }

    object ICloneable.Clone() => Clone();

    /// <summary>This payment, or at a discount a clone whose price has the percentage taken off (rounded in the buyer's favour).</summary>
    public PaymentBase WithDiscount(float percentage)
    {
        var discount = Math.Clamp(percentage, 0f, 100f);
        if (discount <= 0f) return this;
        var clone = Clone();
        clone.Price = Price - (int)MathF.Floor(discount * Price * 0.01f);
        return clone;
    }

    protected void RaiseSuccessful() => PaymentSuccessful?.Invoke();

    protected void RaiseFailed() => PaymentFailed?.Invoke();
}
