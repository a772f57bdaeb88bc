using Engine;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.ZarnothModule;
using Xunit.Abstractions;

namespace Flow.Tests;

/// <summary>
/// A player who wins every level at the first or second try, and upgrades only when a level asks for more, gets
/// through every city on the level rewards alone, playing on the energy the clock gives back.
/// </summary>
public sealed class EconomyProgressTests(ITestOutputHelper output) : FlowWorld
{
    [Fact]
    public void A_player_winning_at_the_first_or_second_try_pays_every_required_upgrade_in_every_city()
    {
        StartInventory();
        var table = Resources.Load<WeaponData>(WeaponData.ResourcePath)!.Variant(0)!.AllWeaponData;
        var weapons = ItemDatabase.Filter<Weapon>(w => w.category == ItemCategory.Weapon && table.ContainsKey(w.id)).ToList();
        // Owned weapons by upgrade level.
        var owned = new Dictionary<string, int>(StringComparer.Ordinal);
        var (money, gold, energy, attempts, rechargeWaits) = (0, 0, GameConfig.DefaultMaxRegenerateEnergy, 0, 0);

        foreach (var city in ShippedCatalogue.Levels().GroupBy(l => l.CityOrder))
        {
            var cityAttempts = 0;
            foreach (var level in city.OrderBy(l => l.Mode).ThenBy(l => l.Number))
            {
                var where = $"city {level.City} {level.Mode} level {level.Number}";
                if (level.Mode != LevelType.MilitaryOps)
                {
                    var need = level.Entry.requirements.weaponLevelData;
                    if (!owned.Any(o => ShippedCatalogue.Meets(table[o.Key].WeaponUpgradeDatas[o.Value].LevelStats, need)))
                    {
                        // The cheapest way to a weapon level that meets it: upgrades of an owned weapon, or a weapon of the city as it unlocks.
                        var ways = weapons.Where(w => owned.ContainsKey(w.id) || w.city == level.City - 1)
                            .SelectMany(w => table[w.id].WeaponUpgradeDatas.Select((u, k) => (w.id, k, u.LevelStats)))
                            .Where(c => ShippedCatalogue.Meets(c.LevelStats, need) && c.k >= owned.GetValueOrDefault(c.id))
                            .Select(c => (c.id, c.k, Cost: UpgradeCost(table[c.id], owned.GetValueOrDefault(c.id), c.k)))
                            .OrderBy(c => c.Cost).ToList();
                        Assert.True(ways.Count > 0, where + ": no weapon of reach meets the requirement");
                        var (id, upTo, cost) = ways[0];
                        Assert.True(money >= cost, $"{where}: the upgrade costs {cost} and the rewards so far leave {money}");
                        money -= cost;
                        owned[id] = upTo;
                    }
                }
                // Every third level takes a second try.
                var tries = level.Number % 3 == 0 ? 2 : 1;
                var perTry = LevelTemplates.Load(level.Mode, level.Entry.levelPrefabID)!.Level!.energy;
                for (var t = 0; t < tries; t++)
                {
                    if (energy < perTry)
                    {
                        rechargeWaits++;
                        energy = GameConfig.DefaultMaxRegenerateEnergy;
                    }
                    energy -= perTry;
                }
                cityAttempts += tries;
                foreach (var reward in level.Entry.rewards)
                    if (reward.type == LevelRewardType.Money) money += reward.reward;
                    else gold += reward.reward;
            }
            attempts += cityAttempts;
            output.WriteLine($"city {city.First().City}: {cityAttempts} level attempts; {money} money and {gold} gold left");
        }
        output.WriteLine($"all cities: {attempts} level attempts, {rechargeWaits} waits for the energy to refill");
        Assert.Equal(8, ShippedCatalogue.Levels().Select(l => l.City).Distinct().Count());
    }

    // The prices of the levels after the one owned up to the wanted one; level 0 comes with the weapon.
    private static int UpgradeCost(WeaponUpgradeList levels, int from, int to)
    {
        var cost = 0;
        for (var k = from + 1; k <= to; k++) cost += levels.WeaponUpgradeDatas[k].Payments[0].Payment?.Price ?? 0;
        return cost;
    }
}
