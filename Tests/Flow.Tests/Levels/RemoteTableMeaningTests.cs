/*
 * Feeds level, city-order and win-streak tables with bad values to the code that takes them in,
 * and checks that one fault rejects the whole table. Remote values go through the Apply methods,
 * which answer false, log the field at fault and keep the table already in use. The bundled tables
 * are checked too: the shipped ones must pass without an error, and a faulty one registered under
 * the config's resource path must leave the game with no levels.
 */
using Game;

namespace Flow.Tests;

/// <summary>Remote level, city-order and win-streak values that read well but mean nothing playable: each is refused whole, naming its field.</summary>
public sealed class RemoteTableMeaningTests : FlowWorld
{
    // City 2, story, template 7, damage ×1.5, head shot ×2, no life time, requirements 10/20/30/5/2.5, 100 money.
    private const string Good = "2,1,7,1.5,2,0,10,20,30,5,2.5,100,0";

    /// <summary>
    /// Most bad level rows share the good record's city and mode, so they come second there and
    /// their message says level 2. The row with city 9 fails on the city itself and is named by
    /// that instead. In the last level row, 3e9 is too large for an int and is reported as
    /// 2147483647, the int maximum.
    /// </summary>
    [Theory]
    [InlineData("levelData", "9,1,7,1.5,2,0,10,20,30,5,2.5,100,0", "levelData[0] city 9 names city 9, which does not exist")]
    [InlineData("levelData", "2,1,99,1.5,2,0,10,20,30,5,2.5,100,0", "StoryMode level 2.levelPrefabID names template 99, which StoryMode does not have")]
    [InlineData("levelData", "2,1,-3,1.5,2,0,10,20,30,5,2.5,100,0", "StoryMode level 2.levelPrefabID is -3, outside 1 to 9999")]
    [InlineData("levelData", "2,1,7,-1,2,0,10,20,30,5,2.5,100,0", "level 2.enemyDamageMultiplier is -1, outside 0 to 100")]
    [InlineData("levelData", "2,1,7,1.5,2,-5,10,20,30,5,2.5,100,0", "level 2.playerLevelLifeTime is -5, outside 0 to 3600")]
    [InlineData("levelData", "2,1,7,1.5,2,0,10,20,30,-4,2.5,100,0", "level 2.requirements.Ammo is -4, outside 0 to 1000")]
    [InlineData("levelData", "2,1,7,1.5,2,0,10,20,30,5,2.5,-100,0", "level 2.rewards.Money is -100, outside 0 to 1000000")]
    [InlineData("levelData", "2,1,7,1.5,2,0,10,20,30,5,2.5,100,3e9", "level 2.rewards.Gold is 2147483647, outside 0 to 1000000")]
    [InlineData("cityOrders", "[1,9]", "cityOrders[1] names city 9, which does not exist")]
    [InlineData("cityOrders", "[-1]", "cityOrders[0] names city -1, which does not exist")]
    [InlineData("winStreakRewardList", "[{\"levelCount\":-5,\"rewards\":[]}]", "winStreakRewardList[0].levelCount is -5, outside 1 to 10000")]
    [InlineData("winStreakRewardList", "[{\"levelCount\":5,\"rewards\":[{\"rewardType\":0,\"rewardCount\":-1}]}]", "winStreakRewardList[0].rewards[0].rewardCount is -1, outside 0 to 100000")]
    [InlineData("winStreakRewardList", "[{\"levelCount\":5,\"rewards\":[{\"rewardType\":9,\"rewardCount\":1}]}]", "winStreakRewardList[0].rewards[0].rewardType is 9, not a reward type")]
    public void A_remote_value_out_of_meaning_is_refused_with_its_field_and_the_table_in_use_stays(string key, string value, string field)
    {
        // Both objects are built for every row, so the asserts below also show that the tables a
        // row does not send stay untouched.
        var config = new LevelConfig { cityOrders = [1, 2], cityLevelOrders = [] };
        var inUse = config.cityLevelOrders;
        var streak = new WinStreakRewards { winStreakRewardList = [new WinStreakRewardListData { levelCount = 5 }] };

        // A level table with one good record before the bad one: nothing of it is taken.
        var applied = key switch
        {
            "levelData" => config.ApplyRemoteLevelData("[[" + Good + "," + value + "]]"),
            "cityOrders" => config.ApplyRemoteCityOrders(value),
            _ => streak.ApplyRemoteWinStreakRewardList(value),
        };

        Assert.False(applied);
        Assert.Equal([1, 2], config.cityOrders);
        // The same instance is required, not an equal one: both lists are empty here, so comparing
        // contents could not tell a kept table from a replaced one.
        Assert.Same(inUse, config.cityLevelOrders);
        Assert.Equal(5, Assert.Single(streak.winStreakRewardList).levelCount);
        Assert.Contains(Errors, e => e.Contains(field));
        Assert.Contains(Errors, e => e.Contains("is not used (1 faults); the table in use stays"));
    }

    [Fact]
    public void The_shipped_level_and_win_streak_tables_pass_their_checks()
    {
        Assert.True(Engine.Resources.Load<LevelConfig>(LevelConfig.ResourcePath)!.Check());
        Assert.True(Engine.Resources.Load<WinStreakRewards>(WinStreakRewards.ResourcePath)!.Check());
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_bundled_catalogue_that_fails_its_checks_gives_no_levels()
    {
        // The second record is for city 1, the only city in the order, and its Money of -1 is the
        // single fault. The good city 2 record before it is dropped as well, which is why the list
        // read below is empty.
        Engine.Resources.Register(LevelConfig.ResourcePath, () => new LevelConfig
        {
            cityOrders = [1],
            cityLevelOrders = [Newtonsoft.Json.JsonConvert.DeserializeObject<CityLevelOrdersType>("[" + Good + ",1,1,7,1,1,0,0,0,0,0,1,-1,0]")!],
        });

        Assert.Empty(LevelManager.LevelConfig.cityLevelOrders);
        Assert.Contains(Errors, e => e.Contains("\"Config/LevelConfig\": levelData[0] city 1 StoryMode level 1.rewards.Money is -1"));
        Assert.Contains(Errors, e => e.Contains("\"Config/LevelConfig\" is not used (1 faults); there are no levels"));
    }
}
