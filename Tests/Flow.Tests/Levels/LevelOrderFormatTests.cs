/*
 * Checks the JSON form of the level-order table, a flat array in which thirteen numbers make one
 * level, and the rules by which a remote table replaces a bundled one. Read turns text into cities
 * that hold a level list per mode, and writing flattens them again. A plain read drops leftover
 * numbers, while the Apply methods refuse an empty or invalid table, log its key and keep the old
 * values. The last tests check the scene names and the shipped table.
 */
using Engine;
using Game;
using KorvessaGames.GameUtilities;
using Newtonsoft.Json;

namespace Flow.Tests;

/// <summary>The flat 13-number level-order format, read and written, and remote tables checked before they replace the bundled ones.</summary>
public sealed class LevelOrderFormatTests : FlowWorld
{
    /// <summary>
    /// City 2, mode 1, template 7, enemy damage 1.5, head shot 2, lifetime 0, then weapon damage
    /// 10, zoom 20, stability 30, ammo 5 and reload time 2.5, and last 100 money and 0 gold.
    /// </summary>
    private const string Example = "[2,1,7,1.5,2,0,10,20,30,5,2.5,100,0]";

    private static CityLevelOrdersType Read(string json) => JsonConvert.DeserializeObject<CityLevelOrdersType>(json)!;

    /// <summary>
    /// Cities count from 1 and the list from 0, hence the minus one. Assert.Single also fails when
    /// the mode holds a second level.
    /// </summary>
    private static LevelListData OnlyLevel(CityLevelOrdersType variant, int city, LevelType mode) =>
        Assert.Single(variant.CityLevelList[city - 1].levelOrders[mode].levelList);

    [Fact]
    public void A_record_lands_in_its_city_and_mode_with_empty_lists_for_the_cities_before_it()
    {
        var variant = Read(Example);

        Assert.Equal([1, 2], variant.CityLevelList.Select(c => c.cityIndex));
        Assert.Empty(variant.CityLevelList[0].levelOrders);
        var level = OnlyLevel(variant, 2, LevelType.StoryMode);
        var stats = level.requirements.weaponLevelData;
        Assert.Equal((7, 1.5f, 2f, 0f), (level.levelPrefabID, level.enemyDamageMultiplier, level.headShotMultiplier, level.playerLevelLifeTime));
        Assert.Equal((10f, 20f, 30f, 5, 2.5f), (stats.Damage, stats.Zoom, stats.Stability, stats.Ammo, stats.ReloadTime));
        var reward = Assert.Single(level.rewards);
        Assert.Equal((LevelRewardType.Money, 100), (reward.type, reward.reward));
    }

    /// <summary>
    /// Twelve numbers give no level, and 25 give one, with the last twelve dropped. The 39 of the
    /// last case give three in two modes, so the count sums over the modes.
    /// </summary>
    [Theory]
    [InlineData("null", 0)]
    [InlineData("[1,1,1,1,1,1,1,1,1,1,1,1]", 0)]
    [InlineData("[1,1,1,1,1,1,1,1,1,1,1,1,1, 1,1,1,1,1,1,1,1,1,1,1,1]", 1)]
    [InlineData("[1,1,1,1,1,1,1,1,1,1,1,1,1, 1,2,1,1,1,1,1,1,1,1,1,1,1, 1,1,2,1,1,1,1,1,1,1,1,1,1]", 3)]
    public void Only_whole_records_are_read(string json, int levels)
    {
        var variant = Read(json);
        Assert.Equal(levels, variant.CityLevelList.SelectMany(c => c.levelOrders.Values).Sum(m => m.levelList.Count));
    }

    [Fact]
    public void Integer_fields_truncate_toward_zero_and_gold_counts_only_above_zero()
    {
        // City and template 1.9 become 1, and ammo -0.5 becomes 0 where rounding down would give
        // -1. Gold -3 adds no reward, while money 0 still does.
        var level = OnlyLevel(Read("[1.9,1,1.9,1,1,0,0,0,0,-0.5,10,0,-3]"), 1, LevelType.StoryMode);

        Assert.Equal((1, 0), (level.levelPrefabID, level.requirements.weaponLevelData.Ammo));
        Assert.Equal((LevelRewardType.Money, 0), (Assert.Single(level.rewards).type, level.rewards[0].reward));
    }

    [Fact]
    public void Interleaved_modes_keep_their_own_order()
    {
        // Templates 5, 9 and 6 come with modes 1, 2 and 1, so story keeps 5 before 6 although 9
        // stands between them.
        var variant = Read("[1,1,5,1,1,0,0,0,0,0,10,0,0, 1,2,9,1,1,0,0,0,0,0,10,0,0, 1,1,6,1,1,0,0,0,0,0,10,0,0]");
        var modes = variant.CityLevelList[0].levelOrders;

        Assert.Equal([5, 6], modes[LevelType.StoryMode].levelList.Select(l => l.levelPrefabID));
        Assert.Equal([9], modes[LevelType.SpecialOps].levelList.Select(l => l.levelPrefabID));
    }

    [Fact]
    public void Writing_gives_every_number_as_a_float_and_the_first_reward_of_each_type()
    {
        Assert.Equal("[2.0,1.0,7.0,1.5,2.0,0.0,10.0,20.0,30.0,5.0,2.5,100.0,0.0]", JsonConvert.SerializeObject(Read(Example)));

        var variant = Read(Example);
        var rewards = OnlyLevel(variant, 2, LevelType.StoryMode).rewards;
        rewards.Add(new LevelRewardData { type = LevelRewardType.Money, reward = 7 });
        rewards.Add(new LevelRewardData { type = LevelRewardType.Gold, reward = 3 });
        // The added 7 money is a second reward of its type and is not written. Without rewards,
        // both places are written as 0.0.
        Assert.EndsWith(",100.0,3.0]", JsonConvert.SerializeObject(variant));
        rewards.Clear();
        Assert.EndsWith(",0.0,0.0]", JsonConvert.SerializeObject(variant));
    }

    /// <summary>
    /// In turn: city 0, city 100, mode 4, a string for the template, and an object in place of the
    /// array.
    /// </summary>
    [Theory]
    [InlineData("[0,1,1,1,1,0,0,0,0,0,10,0,0]")]
    [InlineData("[100,1,1,1,1,0,0,0,0,0,10,0,0]")]
    [InlineData("[1,4,1,1,1,0,0,0,0,0,10,0,0]")]
    [InlineData("[1,1,\"x\",1,1,0,0,0,0,0,10,0,0]")]
    [InlineData("{\"a\":1}")]
    public void A_malformed_level_order_is_refused(string json) =>
        Assert.Throws<JsonSerializationException>(() => Read(json));

    /// <summary>
    /// Stricter than a plain read, which takes a record that is too short as an empty variant: here
    /// [1,1,1] is refused. A city order may not be empty or hold 0 or a fraction, and reward type 9
    /// is unknown.
    /// </summary>
    [Theory]
    [InlineData("levelData", "[[0,1,1,1,1,0,0,0,0,0,10,0,0]]")]
    [InlineData("levelData", "[[1,1,1]]")]
    [InlineData("levelData", "[]")]
    [InlineData("levelData", "not json")]
    [InlineData("cityOrders", "[]")]
    [InlineData("cityOrders", "[1,0]")]
    [InlineData("cityOrders", "[1.5]")]
    [InlineData("winStreakRewardList", "[]")]
    [InlineData("winStreakRewardList", "[{\"levelCount\":3,\"rewards\":[{\"rewardType\":9,\"rewardCount\":1}]}]")]
    public void A_bad_remote_table_is_logged_and_the_bundled_one_stays(string key, string json)
    {
        var config = new LevelConfig { cityOrders = [1, 2], cityLevelOrders = [Read(Example)] };
        var streak = new WinStreakRewards { winStreakRewardList = [new WinStreakRewardListData { levelCount = 5 }] };

        var applied = key switch
        {
            "levelData" => config.ApplyRemoteLevelData(json),
            "cityOrders" => config.ApplyRemoteCityOrders(json),
            _ => streak.ApplyRemoteWinStreakRewardList(json),
        };

        Assert.False(applied);
        Assert.Equal([1, 2], config.cityOrders);
        Assert.Single(config.cityLevelOrders);
        Assert.Equal(5, Assert.Single(streak.winStreakRewardList).levelCount);
        Assert.Contains(Errors, e => e.Contains("\"" + key + "\""));
    }

    [Fact]
    public void A_good_remote_table_replaces_the_bundled_one()
    {
        var config = new LevelConfig { cityOrders = [1] };
        Assert.True(config.ApplyRemoteCityOrders("[3,1,2]"));
        Assert.True(config.ApplyRemoteLevelData("[" + Example + "," + Example + "]"));

        Assert.Equal([3, 1, 2], config.cityOrders);
        Assert.Equal(2, config.cityLevelOrders.Count);
    }

    [Fact]
    public void The_scene_table_maps_every_type_both_ways()
    {
        foreach (var type in Enum.GetValues<SceneType>())
            Assert.Equal(type, SceneTypeUtility.GetSceneType(SceneTypeUtility.GetSceneName(type)));
        Assert.Equal(26, SceneTypeUtility.SceneNames.Distinct().Count());
        Assert.Equal("scene_03_rain_Comb", SceneTypeUtility.GetSceneName(SceneType.Scene03Rain));
        // A type outside the table gets the default name, while an unknown name gives null, not a
        // default type.
        Assert.Equal(SceneTypeUtility.DefaultScene, SceneTypeUtility.GetSceneName((SceneType)26));
        Assert.Null(SceneTypeUtility.GetSceneType("harbour"));
    }

    [Fact]
    public void The_shipped_catalogue_covers_every_city_of_the_weapons_in_every_mode_with_templates_that_load()
    {
        var config = Resources.Load<LevelConfig>(LevelConfig.ResourcePath)!;
        var variant = Assert.Single(config.cityLevelOrders);
        Assert.Equal(Enumerable.Range(1, 8), config.cityOrders);
        foreach (var city in variant.CityLevelList)
        foreach (var mode in Enum.GetValues<LevelType>())
        foreach (var level in city.levelOrders[mode].levelList)
            Assert.NotNull(LevelTemplates.Load(mode, level.levelPrefabID)?.Level);
        // Template errors are logged, not thrown, so the log is checked as well as the loaded
        // levels.
        Assert.Empty(Errors);
    }
}
