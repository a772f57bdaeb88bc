using KorvessaGames.FanwickModule;

namespace Game;

/// <summary>Collects the price of a weapon level and tells the caller whether it was paid.</summary>
public interface IWeaponUpgradePayment
{
    void Pay(WeaponPayment payment, string purchaseUI, Action onSuccessful, Action? onFailed);
}

/// <summary>Takes a money or gold price from the inventory when enough is owned; otherwise nothing is taken.</summary>
public sealed class InventoryWeaponUpgradePayment : IWeaponUpgradePayment
{
    public void Pay(WeaponPayment payment, string purchaseUI, Action onSuccessful, Action? onFailed)
    {
        if (payment.Kind == WeaponPayment.NoKind || payment.Price < 0 || Fanwick.GetOwnedQuantity(payment.CurrencyId) < payment.Price)
        {
            onFailed?.Invoke();
            return;
        }
        Fanwick.RemoveItem(payment.CurrencyId, payment.Price);
        onSuccessful();
    }
}
