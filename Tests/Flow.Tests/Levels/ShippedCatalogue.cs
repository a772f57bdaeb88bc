using Engine;
using Game;
using KorvessaGames.GameUtilities;

namespace Flow.Tests;

/// <summary>The shipped templates and level-order table, read as the tests need them.</summary>
internal static class ShippedCatalogue
{
    public static IEnumerable<(LevelType Mode, int Id)> Templates() =>
        Enum.GetValues<LevelType>().SelectMany(mode => Directory.GetFiles(Path.Combine(Resources.ResourcesFolder, LevelTemplates.LevelPath, mode.ToString()), "Level.*.json")
            .Select(file => (mode, int.Parse(Path.GetFileNameWithoutExtension(file)["Level.".Length..], System.Globalization.CultureInfo.InvariantCulture))))
            .OrderBy(t => t.mode).ThenBy(t => t.Item2);

    /// <summary>Every level of the bundled table: its city's place in the city order, mode, 1-based number and entry.</summary>
    public static IEnumerable<(int CityOrder, int City, LevelType Mode, int Number, LevelListData Entry)> Levels()
    {
        var config = LevelManager.LevelConfig;
        for (var order = 0; order < config.cityOrders.Length; order++)
        {
            var city = config.cityLevelOrders[0].CityLevelList.Find(c => c.cityIndex == config.cityOrders[order]);
            if (city is null) continue;
            foreach (var (mode, orders) in city.levelOrders)
                for (var i = 0; i < orders.levelList.Count; i++)
                    yield return (order, city.cityIndex, mode, i + 1, orders.levelList[i]);
        }
    }

    /// <summary>
    /// Puts the weakest weapon of the level's city that meets its requirements (the least damage among the upgrade
    /// levels that do) into the inventory, equips it and selects the level; answers the weapon's id and upgrade level.
    /// </summary>
    public static (string Weapon, int Upgrade) Select((int CityOrder, int City, LevelType Mode, int Number, LevelListData Entry) use)
    {
        var weapons = WeaponManager.Instance;
        var (weapon, upgrade) = weapons.Weapons.Where(w => w.city == use.City - 1)
            .SelectMany(w => weapons.GetWeaponLevels(w.id)!.Select((u, level) => (w, level, u.LevelStats)))
            .Where(c => Meets(c.LevelStats, use.Entry.requirements.weaponLevelData))
            .OrderBy(c => c.LevelStats.Damage).Select(c => (c.w, c.level)).First();
        KorvessaGames.FanwickModule.Fanwick.AddItem(weapon.id, upgrade + 1);
        weapons.Equip(weapon, true, false);
        Choose(use);
        return (weapon.id, upgrade);
    }

    /// <summary>Makes the level the one the player plays next, with whatever rifle the player holds.</summary>
    public static void Choose((int CityOrder, int City, LevelType Mode, int Number, LevelListData Entry) use)
    {
        PlayerData.City = use.CityOrder;
        PlayerData.LevelMode = use.Mode;
        PlayerData.Level = (ulong)use.Number;
    }

    /// <summary>Whether a weapon level gives at least what a level asks; a shorter reload is the better one.</summary>
    public static bool Meets(WeaponLevelData stats, WeaponLevelData need) =>
        stats.Damage >= need.Damage && stats.Zoom >= need.Zoom && stats.Stability >= need.Stability && stats.Ammo >= need.Ammo && stats.ReloadTime <= need.ReloadTime;
}
