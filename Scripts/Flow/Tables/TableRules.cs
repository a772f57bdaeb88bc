/*
 * Walks the game's data tables and records each broken rule as a fault, with the path of its
 * field, in the TableCheck the caller passes in. The four public methods each take one table and
 * go down through its variants and entries; the private ones check a level, a weapon level or a
 * city. They return nothing and go on after a fault, so one pass gathers the faults of the whole
 * table. The caller then learns the outcome from Passed or Report. Beside ranges, the checks
 * confirm that named cities, level templates and weapons exist.
 */
using System.Globalization;
using Engine;
using KorvessaGames.FanwickModule;

namespace Game;

/// <summary>
/// What the level-order, city-order, weapon and win-streak tables may hold, and the checks that hold them to it.
/// The bundled tables and the remote values are checked alike, before any of their values is used.
/// </summary>
public static class TableRules
{
    /// <summary>
    /// The longest weapon id that is still looked up in the item database; 64 characters pass and
    /// 65 are a fault.
    /// </summary>
    public const int NameLength = 64;
    public const int TextLength = 1000;

    public static readonly ValueRange TemplateId = new(1, 9999);
    public static readonly ValueRange EnemyDamageMultiplier = new(0, 100);
    public static readonly ValueRange HeadShotMultiplier = new(0, 100);
    public static readonly ValueRange LevelLifeTime = new(0, 3600);
    /// <summary>
    /// Also the range of the reward settings in RemoteSettingRules, so a change here reaches both
    /// the level table and those remote keys.
    /// </summary>
    public static readonly ValueRange Reward = new(0, 1_000_000);
    public static readonly ValueRange Damage = new(0, 10_000);
    public static readonly ValueRange Zoom = new(0, 100);
    public static readonly ValueRange Stability = new(0, 100);
    /// <summary>
    /// What a level asks for may be 0, while a weapon's own Ammo starts at 1; the two reload time
    /// ranges differ in the same way.
    /// </summary>
    public static readonly ValueRange RequiredAmmo = new(0, 1000);
    public static readonly ValueRange Ammo = new(1, 1000);
    public static readonly ValueRange RequiredReloadTime = new(0, 60);
    public static readonly ValueRange ReloadTime = new(0.05, 60);
    public static readonly ValueRange Price = new(0, 10_000_000);
    public static readonly ValueRange WeaponLevels = new(1, 100);
    public static readonly ValueRange StreakLevelCount = new(1, 10_000);
    public static readonly ValueRange StreakRewardCount = new(0, 100_000);

    /// <summary>
    /// An empty array gives one fault and the loop then adds none. Repeated cities are accepted, as
    /// each entry is checked on its own.
    /// </summary>
    public static void CheckCityOrders(int[] orders, TableCheck check)
    {
        if (orders.Length == 0) check.Fault("cityOrders", "names no city");
        for (var i = 0; i < orders.Length; i++) CheckCity(At("cityOrders[{0}]", i), orders[i], check);
    }

    public static void CheckLevelOrders(List<CityLevelOrdersType> variants, TableCheck check)
    {
        if (variants.Count == 0) check.Fault("levelData", "holds no variant");
        for (var v = 0; v < variants.Count; v++)
        {
            var variantPath = At("levelData[{0}]", v);
            // Catches a null variant as well as one where no city has level orders; the continue
            // keeps the loop below from reading it.
            if (variants[v] is not { } variant || !variant.CityLevelList.Exists(static city => city.levelOrders.Count > 0))
            {
                check.Fault(variantPath, "holds no level");
                continue;
            }
            foreach (var city in variant.CityLevelList)
            {
                // A city without orders is skipped before CheckCity, so its index need not belong
                // to an existing city.
                if (city.levelOrders.Count == 0) continue;
                var cityPath = variantPath + At(" city {0}", city.cityIndex);
                CheckCity(cityPath, city.cityIndex, check);
                // Levels are counted from 1 in the path, so the first one of city 3 in the first
                // variant is reported under "levelData[0] city 3", the mode and "level 1".
                foreach (var (mode, container) in city.levelOrders)
                    for (var k = 0; k < container.levelList.Count; k++)
                        CheckLevel(cityPath + " " + mode + At(" level {0}", k + 1), mode, container.levelList[k], check);
            }
        }
    }

    public static void CheckWeapons(List<WeaponUpgradeDataDict> variants, TableCheck check)
    {
        if (variants.Count == 0) check.Fault(WeaponData.RemoteKey, "holds no variant");
        for (var v = 0; v < variants.Count; v++)
        {
            var variantPath = At(WeaponData.RemoteKey + "[{0}]", v);
            // The pattern fails for a null variant, a null AllWeaponData and an empty one alike,
            // so the loop below has at least one weapon.
            if (variants[v] is not { AllWeaponData.Count: > 0 } variant)
            {
                check.Fault(variantPath, "holds no weapon");
                continue;
            }
            foreach (var (weaponId, levels) in variant.AllWeaponData)
            {
                var weaponPath = variantPath + " weapon '" + TableCheck.Shown(weaponId) + "'";
                // An overlong id is reported by its length and not looked up: 70 characters give
                // "is 70 characters long, more than 64". The path holds only the cut name, so the
                // log line stays short.
                if (weaponId.Length > NameLength) check.Bounded(weaponPath, weaponId, NameLength);
                else if (ItemDatabase.Find<Weapon>(weaponId) is null) check.Fault(weaponPath, "is not a weapon of the item database");
                // A weapon without levels is caught here, as a count of 0 lies outside 1 to 100;
                // the loop after it then has nothing to do. That loop numbers levels from 0,
                // unlike the level orders.
                check.InRange(weaponPath + " levels", levels.WeaponUpgradeDatas.Count, WeaponLevels);
                for (var k = 0; k < levels.WeaponUpgradeDatas.Count; k++) CheckWeaponLevel(weaponPath + At(" level {0}", k), levels.WeaponUpgradeDatas[k], check);
            }
        }
    }

    /// <summary>
    /// An empty list adds no fault, and neither does an entry whose rewards list is empty; a
    /// missing rewards list does.
    /// </summary>
    public static void CheckWinStreak(List<WinStreakRewardListData> list, TableCheck check)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var path = At("winStreakRewardList[{0}]", i);
            if (list[i] is not { } entry)
            {
                check.Fault(path, "is empty");
                continue;
            }
            check.InRange(path + ".levelCount", entry.levelCount, StreakLevelCount);
            if (entry.rewards is null)
            {
                check.Fault(path + ".rewards", "is missing");
                continue;
            }
            for (var r = 0; r < entry.rewards.Count; r++)
            {
                var rewardPath = path + At(".rewards[{0}]", r);
                // The order matters: a null reward has no type to read, and the count is checked
                // only once the type is a defined one. The cast to int makes the fault show the
                // number that was read.
                if (entry.rewards[r] is not { } reward) check.Fault(rewardPath, "is empty");
                else if (!Enum.IsDefined(reward.rewardType)) check.Fault(rewardPath + ".rewardType", At("is {0}, not a reward type", (int)reward.rewardType));
                else check.InRange(rewardPath + ".rewardCount", reward.rewardCount, StreakRewardCount);
            }
        }
    }

    private static void CheckLevel(string path, KorvessaGames.GameUtilities.LevelType mode, LevelListData level, TableCheck check)
    {
        var templateId = level.levelPrefabID;
        // The template's path is built and looked up only for an id within range. An id of 0
        // therefore yields the single fault "is 0, outside 1 to 9999", with no second one about a
        // missing template.
        if (!TemplateId.Holds(templateId)) check.InRange(path + ".levelPrefabID", templateId, TemplateId);
        else if (!Resources.Exists(LevelTemplates.PathOf(mode, templateId))) check.Fault(path + ".levelPrefabID", At("names template {0}, which " + mode + " does not have", templateId));
        check.InRange(path + ".enemyDamageMultiplier", level.enemyDamageMultiplier, EnemyDamageMultiplier);
        check.InRange(path + ".headShotMultiplier", level.headShotMultiplier, HeadShotMultiplier);
        check.InRange(path + ".playerLevelLifeTime", level.playerLevelLifeTime, LevelLifeTime);
        foreach (var reward in level.rewards) check.InRange(path + ".rewards." + reward.type, reward.reward, Reward);
        var required = level.requirements.weaponLevelData;
        check.InRange(path + ".requirements.Damage", required.Damage, Damage);
        check.InRange(path + ".requirements.Zoom", required.Zoom, Zoom);
        check.InRange(path + ".requirements.Stability", required.Stability, Stability);
        check.InRange(path + ".requirements.Ammo", required.Ammo, RequiredAmmo);
        check.InRange(path + ".requirements.ReloadTime", required.ReloadTime, RequiredReloadTime);
    }

    private static void CheckWeaponLevel(string path, WeaponUpgradeData level, TableCheck check)
    {
        var stats = level.LevelStats;
        check.InRange(path + ".Damage", stats.Damage, Damage);
        check.InRange(path + ".Zoom", stats.Zoom, Zoom);
        check.InRange(path + ".Stability", stats.Stability, Stability);
        check.InRange(path + ".Ammo", stats.Ammo, Ammo);
        check.InRange(path + ".ReloadTime", stats.ReloadTime, ReloadTime);
        // A payment whose Payment is null has no price to check and is passed over without a
        // fault.
        foreach (var payment in level.Payments)
            if (payment.Payment is { } price) check.InRange(path + ".price", price.Price, Price);
    }

    /// <summary>
    /// Existence of the city's resource is the whole test, so a negative or too large index fails
    /// simply because nothing lies at its path.
    /// </summary>
    private static void CheckCity(string path, int city, TableCheck check)
    {
        if (!Resources.Exists(CityData.ResourcePath(city))) check.Fault(path, At("names city {0}, which does not exist", city));
    }

    /// <summary>
    /// The invariant culture keeps numbers in paths and faults the same on each device, whatever
    /// its language.
    /// </summary>
    private static string At(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
