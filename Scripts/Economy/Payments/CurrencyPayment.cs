/*
 * Pays prices from the player's inventory: the base class checks, removes and reports, while each
 * subclass supplies the currency's item id and type name.
 */
using KorvessaGames.FanwickModule;

namespace Game;

/// <summary>A price in an inventory currency, collected at once when enough of it is owned.</summary>
public abstract class CurrencyPayment : PaymentBase
{
    protected abstract string ItemId { get; }

    public override string PriceText => "<sprite name=" + ItemId + ">" + Game.UI.Texts.Amount(Price);

    public override void Pay(string purchaseUI, string? tag)
    {
        // Owning exactly the price is enough: 100 owned pays 100 and leaves 0.
        if (Fanwick.GetOwnedQuantity(ItemId) < Price)
        {
            RaiseFailed();
            return;
        }
        // Removed before the event is raised, so listeners run after the deduction.
        Fanwick.RemoveItem(ItemId, Price);
        RaiseSuccessful();
    }
}

public sealed class MoneyPayment : CurrencyPayment
{
    public const string TypeName = "money";

    public override string PaymentType => TypeName;

    protected override string ItemId => FanwickItemIds.Money;
}

public sealed class GoldPayment : CurrencyPayment
{
    public const string TypeName = "gold";

    public override string PaymentType => TypeName;

    protected override string ItemId => FanwickItemIds.Gold;
}
