using Engine;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk.Utilities;
using Xunit.Abstractions;

namespace Flow.Tests;

/// <summary>
/// A player who follows the road the game picks (story levels, and special ops as they open), wins every level at
/// the first or second try, and goes to the armory only when a level asks for more than the weapon gives: there
/// the player buys a weapon or upgrades one, whichever costs least, on what the wins paid, through the armory's
/// own operations. The
/// levels load and end through the level manager and the game manager, and each try is paid with energy that the
/// clock gives back while the player waits.
/// </summary>
public sealed class EconomyProgressTests : LevelWorld
{
    private const int MaxAttempts = 1000;

    private readonly ITestOutputHelper _output;
    private readonly DebugOptions _debug = new();
    private readonly GameManager _game;
    private readonly ShopManager _shop;
    private readonly EnergyManager _energy;
    private WeaponManager Weapons => WeaponManager.Instance;

    public EconomyProgressTests(ITestOutputHelper output)
    {
        _output = output;
        StartInventory();
        new GameObject("[GameStateManager]").AddComponent<GameStateManager>();
        _game = new GameObject("[GameManager]").AddComponent<GameManager>();
        EconomySceneObjects.Build(Player);
        _shop = new GameObject("[ShopManager]").AddComponent<ShopManager>();
        _energy = new GameObject("[EnergyManager]").AddComponent<EnergyManager>();
        // What the mode buttons of the home screen do after a win or a city move.
        _game.OnLevelModeSetDefault += mode => _game.UpdateLevelMode(mode);
        PlayerData.IsSpecialOpsDiscovered = true;
        DateTimeUtility.UtcNowOverride = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    }

    [Fact]
    public void A_player_winning_at_the_first_or_second_try_buys_and_upgrades_every_weapon_a_city_asks_for_on_the_rewards()
    {
        var cities = _game.GetCityCount();
        var attempts = new int[cities];
        var waited = new TimeSpan[cities];
        var bought = Enumerable.Range(0, cities).Select(_ => new List<string>()).ToArray();
        Weapons.OnWeaponBuy += id => bought[PlayerData.City].Add(id);

        for (var total = 0; PlayerData.UnlockedCity < cities; )
        {
            var city = PlayerData.City;
            var where = $"city {city + 1} {PlayerData.LevelMode} level {PlayerData.Level}";
            var level = Manager.GetActiveLevelData();
            Assert.True(level is not null, where + ": no level to play");
            if (Weapons.IsUpgradeNeeded()) Arm(where);
            Assert.False(Weapons.IsUpgradeNeeded(), where + ": the weapon still falls short after the armory");

            // Every third level takes a second try.
            var tries = PlayerData.Level % 3 == 0 ? 2 : 1;
            for (var t = 0; t < tries; t++)
            {
                waited[city] += PayEnergy(level.energy);
                if (t == 0) Manager.LoadLevel();
                else Manager.RestartLevel();
                RunUntilLoaded();
                if (t < tries - 1) _debug.Lose();
                else _debug.Win();
            }
            Manager.LoadMenu();
            RunUntilLoaded();
            attempts[city] += tries;
            total += tries;
            Assert.True(total < MaxAttempts, where + $": still on the road after {total} attempts");
        }

        for (var city = 0; city < cities; city++)
            _output.WriteLine($"city {city + 1}: {attempts[city]} level attempts, {waited[city].TotalMinutes:0} minutes waited for energy, bought {string.Join(", ", bought[city])}");
        _output.WriteLine($"left: {Fanwick.GetOwnedQuantity(FanwickItemIds.Money)} money, {Fanwick.GetOwnedQuantity(FanwickItemIds.Gold)} gold");
        Assert.Equal(8, cities);
        // Each city from the second on asks for a weapon the road before it did not give.
        for (var city = 1; city < cities; city++) Assert.True(bought[city].Count > 0, $"city {city + 1} is won without buying a weapon");
    }

    /// <summary>Waits, on the clock, until the energy pays the level, then spends it as Play does.</summary>
    private TimeSpan PayEnergy(int cost)
    {
        var waited = TimeSpan.Zero;
        while (!_energy.IsThereEnoughEnergy(cost))
        {
            var step = _energy.GetRemainingTimeDuration() + TimeSpan.FromSeconds(1);
            DateTimeUtility.UtcNowOverride += step;
            waited += step;
            RunFor(1f);
        }
        _energy.SpentEnergy(cost);
        return waited;
    }

    /// <summary>
    /// The cheapest way to a weapon level that meets the level: upgrades of an owned weapon, or a weapon of an
    /// unlocked city bought and upgraded (the subscribers' weapon aside). Weapons that cannot reach what the city
    /// asks last are passed over.
    /// </summary>
    private void Arm(string where)
    {
        var need = Manager.CurrentLevelData!.requirements.weaponLevelData;
        var last = StrictestOfCity();
        var ways = Weapons.Weapons
            .Where(w => Weapons.HasWeapon(w) || Cheapest(w) is not null)
            .Where(w => Weapons.GetWeaponLevels(w.id) is { Count: > 0 } levels && ShippedCatalogue.Meets(levels[^1].LevelStats, last))
            .Select(w => Way(w, need))
            .Where(way => way.Target >= 0)
            .OrderBy(way => Worth(way.Money, way.Gold))
            .ToList();
        Assert.True(ways.Count > 0, where + ": no weapon of reach meets the requirement");
        var (weapon, target, money, gold) = ways[0];
        var (ownedMoney, ownedGold) = (Fanwick.GetOwnedQuantity(FanwickItemIds.Money), Fanwick.GetOwnedQuantity(FanwickItemIds.Gold));
        Assert.True(money <= ownedMoney && gold <= ownedGold,
            $"{where}: {weapon.id} to level {target + 1} costs {money} money and {gold} gold, and the rewards so far leave {ownedMoney} and {ownedGold}");

        if (!Weapons.HasWeapon(weapon)) Buy(weapon, where);
        while (Weapons.GetWeaponLevel(weapon) < target)
        {
            var prices = Armory.UpgradePayments(weapon);
            Assert.True(prices is [_, ..], $"{where}: {weapon.id} cannot go up");
            var upgraded = false;
            Armory.Upgrade(weapon, prices[0], paid => upgraded = paid);
            Assert.True(upgraded, $"{where}: the upgrade of {weapon.id} is refused");
        }
        Armory.Equip(weapon);
        Assert.True(Weapons.IsEquipped(weapon), $"{where}: {weapon.id} is not equipped");
    }

    /// <summary>Buys the weapon in the armory at its cheapest price, as one of its buy buttons does.</summary>
    private void Buy(Weapon weapon, string where)
    {
        var payment = Cheapest(weapon);
        Assert.True(payment is not null, where + ": the armory sells no " + weapon.id);
        var bought = false;
        Armory.Buy(weapon, payment, done => bought = done);
        Assert.True(bought, where + ": buying " + weapon.id + " is refused");
        Assert.Equal(ArmoryWeaponStatus.NotEquipped, Armory.GetStatus(weapon));
        Assert.False(_shop.TryGetPayment(weapon, out _), where + ": " + weapon.id + " is still on sale once bought");
    }

    /// <summary>The first level of the weapon from its current one that meets the need, with the price of getting there.</summary>
    private (Weapon Weapon, int Target, int Money, int Gold) Way(Weapon weapon, WeaponLevelData need)
    {
        var (money, gold) = (0, 0);
        if (!Weapons.HasWeapon(weapon)) AddPrice(Cheapest(weapon) is { } price ? price.WithDiscount(Armory.DiscountOf(weapon, price)) : null, ref money, ref gold);
        var levels = Weapons.GetWeaponLevels(weapon.id)!;
        var from = Weapons.GetWeaponLevel(weapon);
        for (var k = from; k < levels.Count; k++)
        {
            if (k > from) AddPrice(levels[k].Payments[0].Payment, ref money, ref gold);
            if (ShippedCatalogue.Meets(levels[k].LevelStats, need)) return (weapon, k, money, gold);
        }
        return (weapon, -1, 0, 0);
    }

    private int Worth(int money, int gold) => money + gold * _game.GameConfig.goldExchangeRate;

    /// <summary>The armory's price of a weapon on sale that costs least, before its discount is taken off.</summary>
    private PaymentBase? Cheapest(Weapon weapon) =>
        Armory.TryGetBuyPayments(weapon, out var payments)
            ? payments!.OfType<CurrencyPayment>().OrderBy(p => WorthOf(p.WithDiscount(Armory.DiscountOf(weapon, p)))).FirstOrDefault()
            : null;

    private int WorthOf(PaymentBase payment) => payment is GoldPayment ? Worth(0, payment.Price) : payment.Price;

    private static void AddPrice(PaymentBase? payment, ref int money, ref int gold)
    {
        if (payment is GoldPayment) gold += payment.Price;
        else if (payment is MoneyPayment) money += payment.Price;
    }

    /// <summary>Per stat, the most that a story or special-ops level of the selected city asks.</summary>
    private WeaponLevelData StrictestOfCity()
    {
        var strictest = new WeaponLevelData { ReloadTime = float.MaxValue };
        foreach (var (mode, orders) in Manager.GetSelectedCityLevelOrders()!.levelOrders)
        {
            if (mode == LevelType.MilitaryOps) continue;
            foreach (var level in orders.levelList)
            {
                var need = level.requirements.weaponLevelData;
                strictest.Damage = Math.Max(strictest.Damage, need.Damage);
                strictest.Zoom = Math.Max(strictest.Zoom, need.Zoom);
                strictest.Stability = Math.Max(strictest.Stability, need.Stability);
                strictest.Ammo = Math.Max(strictest.Ammo, need.Ammo);
                strictest.ReloadTime = Math.Min(strictest.ReloadTime, need.ReloadTime);
            }
        }
        return strictest;
    }
}
