using System.Globalization;

namespace Game;

/// <summary>
/// The price of one weapon level in money or gold, as the weapon table stores it. The screens read it as
/// they read any payment: its type name, its price and its price text.
/// </summary>
public sealed record WeaponPayment(string PaymentType, int Price)
{
    public const string MoneyType = "money";
    public const string GoldType = "gold";

    /// <summary>The table's payment kinds: 0 is money, 1 is gold.</summary>
    public const int MoneyKind = 0;
    public const int GoldKind = 1;
    public const int NoKind = -1;

    public static WeaponPayment Money(int price) => new(MoneyType, price);

    public static WeaponPayment Gold(int price) => new(GoldType, price);

    /// <summary>The payment of a table kind; kinds other than money and gold have none.</summary>
    public static WeaponPayment? FromKind(int kind, int price) => kind switch
    {
        MoneyKind => Money(price),
        GoldKind => Gold(price),
        _ => null,
    };

    public int Kind => PaymentType switch
    {
        MoneyType => MoneyKind,
        GoldType => GoldKind,
        _ => NoKind,
    };

    /// <summary>The inventory item the price is taken from.</summary>
    public string CurrencyId => PaymentType == GoldType ? FanwickItemIds.Gold : FanwickItemIds.Money;

    public string PriceText => string.Format(CultureInfo.CurrentCulture, "<sprite name={0}>{1}", PaymentType, Price);
}
