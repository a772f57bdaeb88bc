namespace Game;

/// <summary>An offer's run-time payload: what it sells, how it is paid and where it may be bought.</summary>
public sealed class Offer
{
    public GameItem? Item { get; set; }

    public PaymentBase? Payment { get; set; }

    public PaymentRequirements Requirements { get; set; } = new();
}
