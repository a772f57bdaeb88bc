/*
 * Checks the shipped level templates, level order, weapon table and shop against the code that
 * reads them and against each other. One group loads the templates and compares the files on disk
 * with what the content generator produces. Another takes the text of a shipped template, spoils
 * it in one place, and expects LevelTemplates.Read to return null and leave a message in Errors.
 * The last two walk the cities and the weapons, and call StartInventory before they query
 * ItemDatabase.
 */
using Engine;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.Utilities;
using KorvessaGames.ZarnothModule;

namespace Flow.Tests;

/// <summary>The shipped catalogue: every template passes its load checks, every level of every city names one that a weapon of the city can play, and every weapon can be bought.</summary>
public sealed class ShippedContentTests : FlowWorld
{
    [Fact]
    public void Every_template_loads_its_checks_pass_and_together_they_use_every_scene()
    {
        // A scene used by several templates counts once here, so the size can be compared with the
        // number of SceneType values: a scene type that no template uses fails the test.
        var scenes = new HashSet<SceneType>();
        foreach (var (mode, id) in ShippedCatalogue.Templates())
        {
            var asset = LevelTemplates.Load(mode, id);
            // The logged errors go into the message, so a template that fails to load reports its
            // reasons and not just its id.
            Assert.True(asset is not null, $"{mode} {id}: {string.Join("; ", Errors)}");
            scenes.Add(asset.Level!.scene.type);
            Assert.All(new[] { asset.Level.title, asset.Level.definition, asset.Level.target, asset.Level.intel, asset.Level.failTip }, text => Assert.False(string.IsNullOrWhiteSpace(text), $"{mode} {id} lacks a text"));
        }
        Assert.Equal(Enum.GetValues<SceneType>().Length, scenes.Count);
        // A template can load and still have logged an error, which the null check above would not
        // notice.
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_content_generator_writes_the_templates_and_the_level_order_as_they_are_shipped()
    {
        // ToList runs the generator's sequence once, as the result is enumerated twice below.
        var written = ContentGen.ContentFiles.Write(Resources.ResourcesFolder).ToList();

        // The comparison below passes on an empty list; this line proves that the generator
        // produced at least the level order.
        Assert.Contains(written, f => f.Path == Path.Combine("Config", "LevelConfig.json"));
        // The texts must match exactly, so a change of white space or line ending counts as a
        // difference. A file the generator writes but the folder lacks makes ReadAllText throw.
        var differing = written.Where(f => File.ReadAllText(Path.Combine(Resources.ResourcesFolder, f.Path)) != f.Text).Select(f => f.Path).ToList();
        Assert.True(differing.Count == 0, "not what Tools/ContentGen writes (bring the change into the generator and run it): " + string.Join(", ", differing));
    }

    /// <summary>
    /// Each row holds a template id, a pattern, its replacement and a part of the expected error.
    /// The braces in "${1}7.5" keep the 7 from being read as part of the group number. Several
    /// values sit just past a limit: 4294967396 is 2^32 + 100 and would wrap to 100 in 32 bits, and
    /// the title has 65 characters where 64 are allowed. Items are put in front of the existing
    /// ones, so 16 added characters and the template's own 4 give the 20 in the message, and 8
    /// added stages and its own 1 give 9.
    /// </summary>
    public static TheoryData<int, string, string, string> Faults => new()
    {
        { 10, "\"tree\": \"EnemyGuard\"", "\"tree\": \"EnemySleep\"", "tree" },
        { 10, "\"archetype\": \"(Rifleman|Gunman)\"", "\"archetype\": \"Pirate\"", "archetype" },
        { 10, "\"kind\": \"Enemy\",(\\s*)\"archetype\": \"\\w+\"", "\"kind\": \"Hostage\",$1\"archetype\": \"Hostage\"", "at least one enemy" },
        { 10, "\"wait\": 2", "\"wait\": 2 }, { \"position\": [900, 0, 900] ", "walkable ground" },
        { 13, "(\"archetype\": \"Rifleman\",\\s*\"position\": \\[\\s*[-\\d.]+,\\s*)[-\\d.]+", "${1}7.5", "where nothing solid of the scene carries it" },
        { 13, "\"kind\": \"Explosive\"", "\"kind\": \"Tank\"", "one of Truck, Lift, Explosive" },
        { 14, "\"on\": \"Truck 1\"", "\"on\": \"Truck 9\"", "no prop of the stage" },
        { 14, "(\"on\": \"Truck 1\",\\s*\"position\": \\[\\s*[-\\d.]+,\\s*)1.05", "${1}2.05", "off its deck" },
        { 14, "(\"name\": \"Truck 1\",\\s*\"position\": \\[\\s*[-\\d.]+,\\s*)[-\\d.]+", "${1}3", "parks a truck" },
        { 4, "\"haveTransition\": true", "\"haveTransition\": false", "without haveTransition" },
        { 4, "\"kind\": \"Move\"", "\"kind\": \"Jump\"", "Move or Perspective" },
        { 4, "(\"kind\": \"Move\",\\s*\"position\": \\[\\s*)[-\\d.]+", "${1}99", "away from the stage's playerStart" },
        { 8, "\"duration\": 4.0", "\"duration\": 0", "duration" },
        // Values beyond their type or bound are refused as faults, never thrown out of the loader or built.
        { 10, "\"energy\": 1", "\"energy\": 4294967396", "field 'level.energy' must be a whole number from -2147483648 to 2147483647" },
        { 10, "\"wait\": 2", "\"wait\": 100000000000000000000000000000000000000000000", "must be a finite number" },
        { 10, "\"title\": \"Neon\"", "\"title\": \"" + new string('N', 65) + "\"", "field 'level.title' is 65 characters long, more than 64" },
        { 10, "\"characters\": \\[", "\"characters\": [" + string.Concat(Enumerable.Repeat("{ \"kind\": \"Enemy\" }, ", 16)), "field 'root.stages[0].characters' holds 20 items, more than 16" },
        { 10, "\"stages\": \\[", "\"stages\": [" + string.Concat(Enumerable.Repeat("{ }, ", 8)), "field 'root.stages' holds 9 items, more than 8" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_template_that_breaks_a_check_gives_no_level_and_names_the_fault(int id, string from, string to, string named)
    {
        // The path serves twice: it finds the file, and the logged error has to contain it.
        var path = "NewLevels/StoryMode/Level." + id;
        var text = File.ReadAllText(Path.Combine(Resources.ResourcesFolder, path + ".json"));
        // If the template changes and the pattern no longer matches, Replace would return the text
        // unspoiled; failing here shows that the row is stale, not the loader.
        Assert.Matches(from, text);

        Assert.Null(LevelTemplates.Read(path, LevelType.StoryMode, System.Text.RegularExpressions.Regex.Replace(text, from, to)));

        // One and the same error must hold both the fault and the path; two errors with one each
        // do not pass.
        Assert.Contains(Errors, e => e.Contains(named, StringComparison.Ordinal) && e.Contains(path, StringComparison.Ordinal));
    }

    [Fact]
    public void A_template_longer_than_any_level_needs_is_refused_before_it_is_read()
    {
        var text = File.ReadAllText(Path.Combine(Resources.ResourcesFolder, "NewLevels/StoryMode/Level.10.json"));

        // Trailing spaces leave the JSON valid, so its length is the only thing that can get it
        // refused.
        Assert.Null(LevelTemplates.Read("NewLevels/StoryMode/Level.10", LevelType.StoryMode, text + new string(' ', 300_000)));

        // The reported count is 300,000 plus the template's own length, so it starts with "30" as
        // long as the template is shorter than 10,000 characters.
        Assert.Contains(Errors, e => e.Contains("NewLevels/StoryMode/Level.10: holds 30") && e.Contains("characters, more than 262144"));
    }

    [Fact]
    public void Every_level_of_every_city_names_a_template_whose_requirements_a_weapon_of_the_city_meets()
    {
        StartInventory();
        var table = Resources.Load<WeaponData>(WeaponData.ResourcePath)!.Variant(0)!.AllWeaponData;
        var config = LevelManager.LevelConfig;
        var cities = config.cityLevelOrders[0].CityLevelList;
        Assert.Equal(8, cities.Count);
        var perSpecialOps = GameConfig.Current.levelCountToUnlockSpecialOps;
        foreach (var city in cities)
        {
            // cityIndex counts from one and a weapon's city from zero, so cityIndex 1 takes the
            // weapons of city 0. Each weapon enters with the stats of its last upgrade.
            var best = ItemDatabase.Filter<Weapon>(w => w.category == ItemCategory.Weapon && w.city == city.cityIndex - 1)
                .Select(w => table[w.id].WeaponUpgradeDatas[^1].LevelStats).ToList();
            Assert.NotEmpty(best);
            Assert.Equal(20, city.levelOrders[LevelType.StoryMode].levelList.Count);
            // Integer division: with a special operation after every 3 levels, for instance, 20
            // story levels would have to give 6.
            Assert.Equal(20 / perSpecialOps, city.levelOrders[LevelType.SpecialOps].levelList.Count);
            Assert.True(city.levelOrders[LevelType.MilitaryOps].levelList.Count >= 5);
            foreach (var (mode, orders) in city.levelOrders)
                for (var i = 0; i < orders.levelList.Count; i++)
                {
                    var level = orders.levelList[i];
                    var where = $"city {city.cityIndex} {mode} level {i + 1} (template {level.levelPrefabID})";
                    Assert.True(LevelTemplates.Load(mode, level.levelPrefabID) is not null, where + " names no template");
                    var need = level.requirements.weaponLevelData;
                    // A single weapon has to meet the whole requirement; two weapons that each
                    // meet half of it do not count.
                    Assert.True(best.Exists(s => ShippedCatalogue.Meets(s, need)),
                        where + " asks more than any weapon of the city gives");
                }
        }
    }

    [Fact]
    public void Every_weapon_but_the_lent_tutorial_one_is_sold_for_money_or_gold_from_its_own_city_on()
    {
        StartInventory();
        var sold = Resources.Load<ShopDatabase>(ShopDatabase.AssetPath)!.ItemPayments[ItemCategory.Weapon];
        foreach (var weapon in ItemDatabase.Filter<Weapon>(static w => w.category == ItemCategory.Weapon))
        {
            // The lent weapon must be missing from the shop, and is then skipped because the
            // checks below demand an entry.
            if (weapon.id == FanwickItemIds.Furysweapon)
            {
                Assert.False(sold.ContainsKey(weapon.id), "the lent tutorial weapon is on sale");
                continue;
            }
            Assert.True(sold.TryGetValue(weapon.id, out var entry), weapon.id + " cannot be bought");
            Assert.Equal(weapon.city, entry.Requirements.CityRequirement);
            // Assert.All passes on an empty list, so a weapon without a single payment has to be
            // caught here.
            Assert.NotEmpty(entry.Payments);
            // The "or" belongs to the type pattern and binds before the &&, so the price must be
            // above zero for money and gold alike.
            Assert.All(entry.Payments, p => Assert.True(p.Payment is MoneyPayment or GoldPayment && p.Payment.Price > 0, weapon.id + " has a price that is not an amount of money or gold"));
        }
    }
}
