/*
 * Checks the armory's rules for status, prices, buying, equipping, upgrades and skins against the
 * game's own data. Each test calls Start, which builds the inventory, item database, shop and
 * weapon manager around a player who owns the Remington. It then sets currencies, item counts or
 * player data directly and calls Armory. Results are read from the done callback, the inventory,
 * PlayerData and the weapon manager, so a purchase has to agree in all of them.
 */
using Engine;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace Economy.Tests;

/// <summary>The armory's operations over the shipped shop database, item database and weapon table.</summary>
public sealed class ArmoryTests : EconomyTest
{
    /// <summary>
    /// Ids raised by OnWeaponBuy. Start subscribes last, so nothing from start-up gets into the
    /// list.
    /// </summary>
    private readonly List<string> _bought = [];

    private WeaponManager Start()
    {
        PlayerDataManager.Instance.Initialize();
        StartInventory();
        ItemDatabase.Load();
        // A player who bought the Remington in the armory lesson.
        Fanwick.SetOwnedQuantity(FanwickItemIds.Remington_700, 1);
        new GameObject("[ShopManager]").AddComponent<ShopManager>();
        var holder = new GameObject("Weapon Manager");
        // The holder stays inactive until both weapon fields are set, so that the manager finds
        // them filled when it wakes.
        holder.SetActive(false);
        var manager = holder.AddComponent<WeaponManager>();
        manager.defaultWeapon = WeaponOf(FanwickItemIds.Remington_700);
        manager.assaultRifle = WeaponOf(FanwickItemIds.Ar_15);
        holder.SetActive(true);
        manager.OnWeaponBuy += _bought.Add;
        // Takes the log lines of the start-up away, so they are not left for the test to read.
        TakeLines();
        return manager;
    }

    /// <summary>
    /// An unknown id gives null despite the non-null return type, and the test then fails where the
    /// weapon is first used.
    /// </summary>
    private static Weapon WeaponOf(string id) => ItemDatabase.Find<Weapon>(id)!;

    private static WeaponSkin SkinOf(string id) => ItemDatabase.Find<WeaponSkin>(id)!;

    [Theory]
    // Owned weapons: equipped ones show upgrades only once upgrades are discovered and a level is left.
    [InlineData(FanwickItemIds.Remington_700, 1, true, 0, false, false, ArmoryWeaponStatus.NoUpgrade)]
    [InlineData(FanwickItemIds.Remington_700, 1, true, 0, true, false, ArmoryWeaponStatus.HasUpgrade)]
    [InlineData(FanwickItemIds.Remington_700, 6, true, 0, true, false, ArmoryWeaponStatus.NoUpgrade)]
    [InlineData(FanwickItemIds.Dragunov, 2, false, 0, true, false, ArmoryWeaponStatus.NotEquipped)]
    // Weapons not owned: on sale from their own city on; the subscribers' weapon only to subscribers.
    [InlineData(FanwickItemIds.Dragunov, 0, false, 0, false, false, ArmoryWeaponStatus.NotBought)]
    [InlineData(FanwickItemIds.Aw_Modern, 0, false, 0, false, false, ArmoryWeaponStatus.CityLocked)]
    [InlineData(FanwickItemIds.Aw_Modern, 0, false, 1, false, false, ArmoryWeaponStatus.NotBought)]
    [InlineData(FanwickItemIds.Pellacoreye, 0, false, 7, false, false, ArmoryWeaponStatus.SubscriptionRequired)]
    [InlineData(FanwickItemIds.Pellacoreye, 0, false, 6, false, true, ArmoryWeaponStatus.CityLocked)]
    [InlineData(FanwickItemIds.Pellacoreye, 0, false, 7, false, true, ArmoryWeaponStatus.NotBought)]
    public void A_weapons_status_follows_ownership_equipping_upgrades_its_city_and_the_subscription(
        string id, int count, bool equip, int unlockedCity, bool upgradesDiscovered, bool subscribed, ArmoryWeaponStatus expected)
    {
        var manager = Start();
        var weapon = WeaponOf(id);
        // The owned count also carries the upgrade level: 1 is a weapon as bought, and the
        // Remington at 6 has no level left, so it shows NoUpgrade although upgrades are
        // discovered.
        Fanwick.SetOwnedQuantity(id, count);
        if (equip) manager.Equip(weapon, false, true);
        PlayerData.UnlockedCity = unlockedCity;
        PlayerData.IsWeaponUpgradeDiscovered = upgradesDiscovered;
        // Being a subscriber means owning this item, so no purchase module is needed here.
        if (subscribed) Fanwick.AddItem(FanwickItemIds.Subscription_Weekly, 1);

        Assert.Equal(expected, Armory.GetStatus(weapon));
        // Payments are offered for NotBought alone; a weapon that is owned, locked by its city or
        // kept for subscribers has none.
        Assert.Equal(expected is ArmoryWeaponStatus.NotBought, Armory.TryGetBuyPayments(weapon, out _));
    }

    /// <summary>
    /// Rows come with the exact price and with one less: 600 money buys the Dragunov and leaves 0,
    /// while 599 buys nothing and leaves 599. Payment 0 is in money and payment 1 in gold.
    /// </summary>
    [Theory]
    [InlineData(FanwickItemIds.Dragunov, 0, FanwickItemIds.Money, 600, true, 0)]
    [InlineData(FanwickItemIds.Dragunov, 0, FanwickItemIds.Money, 599, false, 599)]
    [InlineData(FanwickItemIds.Dragunov, 1, FanwickItemIds.Gold, 10, true, 0)]
    [InlineData(FanwickItemIds.Dragunov, 1, FanwickItemIds.Gold, 9, false, 9)]
    // The newest city's Uncommon weapon costs 20 % less gold (25 -> 20), and nothing less in money.
    [InlineData(FanwickItemIds.Ar_10, 1, FanwickItemIds.Gold, 20, true, 0)]
    [InlineData(FanwickItemIds.Ar_10, 1, FanwickItemIds.Gold, 19, false, 19)]
    [InlineData(FanwickItemIds.Ar_10, 0, FanwickItemIds.Money, 1199, false, 1199)]
    public void Buying_pays_the_exact_price_or_nothing_and_a_bought_weapon_comes_with_its_first_skin_equipped(
        string id, int paymentIndex, string currency, int owned, bool bought, int left)
    {
        Start();
        var weapon = WeaponOf(id);
        Fanwick.SetOwnedQuantity(currency, owned);
        // Payments are offered whatever the balance, also in the rows that are one short; the
        // balance counts only in Buy.
        Assert.True(Armory.TryGetBuyPayments(weapon, out var payments));
        // Starts as null, so a callback that never came differs from one that reported false.
        bool? result = null;

        Armory.Buy(weapon, payments![paymentIndex], done => result = done);

        Assert.Equal(bought, result);
        Assert.Equal(left, Fanwick.GetOwnedQuantity(currency));
        Assert.Equal(bought, Fanwick.HasItem(id));
        Assert.Equal(bought, Fanwick.HasItem(weapon.skins[0].id));
        // A weapon without an equipped skin has no entry, which reads as null here; a failed
        // purchase must not leave one.
        Assert.Equal(bought ? weapon.skins[0].id : null, PlayerData.EquippedWeaponSkin.GetValueOrDefault(id));
        Assert.Equal(bought ? [id] : Array.Empty<string>(), _bought);
        // Limited to successful purchases, because after a failed one the weapon is rightly still
        // on sale.
        Assert.False(Armory.TryGetBuyPayments(weapon, out _) && bought, "a bought weapon is still on sale");
    }

    [Fact]
    public void The_city_weapon_discount_ends_once_a_further_city_is_unlocked()
    {
        Start();
        var arctic = WeaponOf(FanwickItemIds.Arctic_Warfare);
        PlayerData.UnlockedCity = 1;
        Assert.True(Armory.TryGetBuyPayments(arctic, out var payments));
        var gold = payments!.Find(static p => p is GoldPayment)!;
        // The discount is 20 %: 35 - 7 = 28. WithDiscount leaves the payment itself unchanged, as
        // the price of 35 read at the end shows.
        Assert.Equal(28, gold.WithDiscount(Armory.DiscountOf(arctic, gold)).Price);

        // The payment stays the same and only the unlocked city changes, so DiscountOf has to look
        // at the city at each call.
        PlayerData.UnlockedCity = 2;

        Assert.Equal(0f, Armory.DiscountOf(arctic, gold));
        Assert.Equal(35, gold.Price);
    }

    [Fact]
    public void Equipping_an_owned_weapon_keeps_it_for_story_levels_while_military_ops_plays_the_assault_rifle()
    {
        var manager = Start();
        var dragunov = WeaponOf(FanwickItemIds.Dragunov);
        // The Dragunov is not owned yet, so this call must change nothing.
        Armory.Equip(dragunov);
        Assert.Equal(FanwickItemIds.Remington_700, manager.CurrentWeapon!.id);

        Fanwick.AddItem(dragunov.id, 1);
        Armory.Equip(dragunov);

        Assert.Equal((dragunov.id, dragunov.id), (manager.CurrentWeapon!.id, PlayerData.EquippedWeapon));
        Assert.Equal(manager.GetWeaponLevelData(dragunov, 0)!.Damage, manager.GetWeaponDamage());
        Assert.Equal(ArmoryWeaponStatus.NotEquipped, Armory.GetStatus(WeaponOf(FanwickItemIds.Remington_700)));
        PlayerData.LevelMode = LevelType.MilitaryOps;
        // The mode changes which weapon the damage is taken from, not the equipped one: damage is
        // the assault rifle's while CurrentWeapon is still the Dragunov.
        Assert.Equal(manager.GetWeaponLevelData(WeaponOf(FanwickItemIds.Ar_15), 0)!.Damage, manager.GetWeaponDamage());
        Assert.Equal(dragunov.id, manager.CurrentWeapon!.id);
    }

    [Fact]
    public void An_upgrade_goes_one_level_at_a_time_to_the_top_where_no_prices_are_left()
    {
        var manager = Start();
        var remington = WeaponOf(FanwickItemIds.Remington_700);
        // Enough for the whole climb, so no step fails for lack of money.
        Fanwick.SetOwnedQuantity(FanwickItemIds.Money, 100000);

        // Levels count from 0, so the top is maxQuantity - 1. A weapon with a maxQuantity of 6
        // would take five upgrades, from level 0 to level 5.
        for (var level = 0; level < remington.maxQuantity - 1; level++)
        {
            Assert.Equal(level + 1, Armory.NextLevel(remington));
            var done = false;
            // The payments are asked for again at each turn, since they belong to the next level.
            Armory.Upgrade(remington, Armory.UpgradePayments(remington)![0], paid => done = paid);
            Assert.True(done);
            Assert.Equal(level + 1, manager.GetWeaponLevel(remington));
        }

        // At the top, -1 stands for no next level and null for no payments; callers must check
        // before indexing.
        Assert.Equal(-1, Armory.NextLevel(remington));
        Assert.Null(Armory.UpgradePayments(remington));
    }

    [Theory]
    [InlineData(1500, true, 0)]
    [InlineData(1499, false, 1499)]
    public void A_skin_bought_with_money_is_owned_and_equipped_at_once(int money, bool bought, int left)
    {
        Start();
        var remington = WeaponOf(FanwickItemIds.Remington_700);
        var walnut = SkinOf(FanwickItemIds.Remington700skin1);
        Fanwick.SetOwnedQuantity(FanwickItemIds.Money, money);
        Assert.Equal((MoneyPayment.TypeName, 1500), (Armory.SkinPayments(walnut)![0].PaymentType, Armory.SkinPayments(walnut)![0].Price));
        bool? result = null;

        Armory.BuySkin(remington, walnut, done => result = done);

        Assert.Equal(bought, result);
        Assert.Equal(left, Fanwick.GetOwnedQuantity(FanwickItemIds.Money));
        Assert.Equal(bought, Armory.IsSkinOwned(walnut));
        Assert.Equal(bought, Armory.IsSkinEquipped(walnut));
        // A purchase that fails leaves the standard skin equipped, which the player has had since
        // Start.
        Assert.Equal(bought ? walnut.id : FanwickItemIds.Remington_700_Default_Skin, PlayerData.EquippedWeaponSkin[remington.id]);
        // An owned skin has no payments, so null also tells that it is no longer for sale.
        Assert.Equal(bought, Armory.SkinPayments(walnut) is null);
    }

    [Fact]
    public void Skins_are_priced_in_money_gold_or_real_money_and_the_standard_skin_comes_with_the_weapon()
    {
        Start();
        var remington = WeaponOf(FanwickItemIds.Remington_700);

        // The first skin in a weapon's list is the standard one and is not sold separately, which
        // is why the loop below skips it.
        Assert.Null(Armory.SkinPayments(remington.skins[0]));
        Assert.Equal(RealPayment.TypeName, Armory.SkinPayments(SkinOf(FanwickItemIds.Remington700skin2))![0].PaymentType);
        Assert.Equal(GoldPayment.TypeName, Armory.SkinPayments(SkinOf(FanwickItemIds.Dragunov_Skin1))![0].PaymentType);
        // Goes through the shipped weapons, so a new skin without a price fails here with its id.
        // The pattern needs at least one payment and rejects null as well.
        foreach (var weapon in WeaponManager.Instance.Weapons)
        foreach (var skin in weapon.skins.Skip(1))
            Assert.True(Armory.SkinPayments(skin) is [_, ..], skin.id + " cannot be bought");
    }

    [Fact]
    public void A_skin_of_another_weapon_is_not_equipped()
    {
        Start();
        var remington = WeaponOf(FanwickItemIds.Remington_700);

        // The skin belongs to the Dragunov, so the call must leave the Remington's entry as it
        // was.
        Armory.EquipSkin(remington, SkinOf(FanwickItemIds.Dragunov_Skin1));

        Assert.Equal(FanwickItemIds.Remington_700_Default_Skin, PlayerData.EquippedWeaponSkin[remington.id]);
    }
}
