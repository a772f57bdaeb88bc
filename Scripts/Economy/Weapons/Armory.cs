using KorvessaGames.FanwickModule;
using Game.UI;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>What the armory can do with a weapon now, which decides its action area.</summary>
public enum ArmoryWeaponStatus
{
    NotBought = 0,
    NotEquipped = 1,
    HasUpgrade = 2,
    NoUpgrade = 3,
    SubscriptionRequired = 4,
    /// <summary>Sold only from a city the player has not unlocked yet.</summary>
    CityLocked = 5,
}

/// <summary>
/// The armory's operations on weapons and skins: each weapon's status, its prices (with the newest city's
/// discount), buying, equipping and upgrading it, and buying and equipping skins. The armory screens and the
/// economy run both go through these, so a weapon bought either way ends in the same state.
/// </summary>
public static class Armory
{
    public const string ScreenName = "ArmoryScreen";
    public const string SkinScreenName = "ArmorySkinUI";
    /// <summary>The percentage taken off the gold price of the newest unlocked city's Uncommon weapon.</summary>
    public const float CityWeaponGoldDiscount = 20f;
    /// <summary>The weapon shown when none is equipped.</summary>
    public const string FallbackWeaponId = FanwickItemIds.Remington_700;

    private static WeaponManager Weapons => WeaponManager.Instance;

    public static ArmoryWeaponStatus GetStatus(Weapon weapon)
    {
        var weapons = Weapons;
        if (weapons.HasWeapon(weapon))
        {
            if (!weapons.IsEquipped(weapon)) return ArmoryWeaponStatus.NotEquipped;
            return weapons.CanUpgradeGun(weapon) && PlayerData.IsWeaponUpgradeDiscovered ? ArmoryWeaponStatus.HasUpgrade : ArmoryWeaponStatus.NoUpgrade;
        }
        if (weapon.isSubscriptionRequired && !Fanwick.HasItem(FanwickItemIds.Subscription_Weekly)) return ArmoryWeaponStatus.SubscriptionRequired;
        return IsCityLocked(weapon) ? ArmoryWeaponStatus.CityLocked : ArmoryWeaponStatus.NotBought;
    }

    /// <summary>The first city from which the shop sells the weapon; 0 for a weapon the shop does not list.</summary>
    public static int RequiredCity(Weapon weapon) =>
        ShopManager.ShopDatabase.ItemPayments.TryGetValue(weapon.category, out var items) && items.TryGetValue(weapon.id, out var entry)
            ? entry.Requirements.CityRequirement
            : 0;

    public static bool IsCityLocked(Weapon weapon) => RequiredCity(weapon) > PlayerData.UnlockedCity;

    /// <summary>The level index the weapon would go to next, or -1 at its top level or while not owned.</summary>
    public static int NextLevel(Weapon weapon) => Weapons.CanUpgradeGun(weapon) ? Weapons.GetWeaponLevel(weapon) + 1 : -1;

    /// <summary>The prices of the weapon's next level; none at the top level.</summary>
    public static PaymentBase[]? UpgradePayments(Weapon weapon)
    {
        if (!Weapons.TryGetWeaponNextUpgrade(weapon, out var next)) return null;
        var payments = new List<PaymentBase>(next.Payments.Length);
        foreach (var itemPayment in next.Payments)
            if (itemPayment?.Payment is { } payment) payments.Add(payment);
        return payments.ToArray();
    }

    /// <summary>The shop's prices of a weapon that may be bought now; none when owned, sold out, locked or for subscribers only.</summary>
    public static bool TryGetBuyPayments(Weapon weapon, out List<PaymentBase>? payments)
    {
        payments = null;
        return GetStatus(weapon) == ArmoryWeaponStatus.NotBought && ShopManager.Instance.TryGetPayment(weapon, out payments);
    }

    /// <summary>The discount, in percent, on one of the weapon's prices: gold prices of the newest city's Uncommon weapon.</summary>
    public static float DiscountOf(Weapon weapon, PaymentBase payment) =>
        payment is GoldPayment && weapon.rarity == Rarity.Uncommon && weapon.city == PlayerData.UnlockedCity ? CityWeaponGoldDiscount : 0f;

    /// <summary>Pays the price (its discount taken off) through the shop; a bought weapon gets its first skin, equipped.</summary>
    public static void Buy(Weapon weapon, PaymentBase payment, Action<bool>? done)
    {
        if (!TryGetBuyPayments(weapon, out _))
        {
            done?.Invoke(false);
            return;
        }
        BuyThroughShop(weapon, payment.WithDiscount(DiscountOf(weapon, payment)), ScreenName, bought =>
        {
            if (bought) CompletePurchase(weapon);
            done?.Invoke(bought);
        });
    }

    /// <summary>What follows a weapon's purchase, however it was paid: its first skin owned and equipped, and the buy reported.</summary>
    public static void CompletePurchase(Weapon weapon)
    {
        if (weapon.skins.Count > 0)
        {
            Fanwick.AddItem(weapon.skins[0].id, 1);
            Weapons.EquipSkin(weapon, weapon.skins[0]);
        }
        Weapons.InvokeBuyEvent(weapon);
    }

    public static void Equip(Weapon weapon) => Weapons.Equip(weapon, false, true);

    /// <summary>Pays one of the next level's prices and, once paid, raises the weapon a level.</summary>
    public static void Upgrade(Weapon weapon, PaymentBase payment, Action<bool>? done) =>
        Weapons.PayAndUpgradeGun(weapon, payment, ScreenName, () => done?.Invoke(true), () => done?.Invoke(false));

    public static bool IsSkinOwned(WeaponSkin skin) => Fanwick.HasItem(skin.id);

    /// <summary>Whether the skin is the one some weapon shows.</summary>
    public static bool IsSkinEquipped(WeaponSkin skin) => PlayerData.EquippedWeaponSkin.ContainsValue(skin.id);

    /// <summary>The shop's prices of a skin not owned yet; none when owned or not on sale.</summary>
    public static List<PaymentBase>? SkinPayments(WeaponSkin skin) =>
        !IsSkinOwned(skin) && ShopManager.Instance.TryGetPayment(skin, out var payments) ? payments : null;

    /// <summary>Buys the skin with its first price and, once bought, equips it on its weapon.</summary>
    public static void BuySkin(Weapon weapon, WeaponSkin skin, Action<bool>? done)
    {
        if (SkinPayments(skin) is not [var payment, ..])
        {
            done?.Invoke(false);
            return;
        }
        BuyThroughShop(skin, payment, SkinScreenName, bought =>
        {
            if (bought) EquipSkin(weapon, skin);
            done?.Invoke(bought);
        });
    }

    public static void EquipSkin(Weapon weapon, WeaponSkin skin) => Weapons.EquipSkin(weapon, skin);

    private static void BuyThroughShop(GameItem item, PaymentBase payment, string purchaseUI, Action<bool> done)
    {
        ShopPurchaseWait.Start(item, _ => done(true), _ => done(false));
        ShopManager.Instance.BuyItem(item, payment, purchaseUI);
    }
}
