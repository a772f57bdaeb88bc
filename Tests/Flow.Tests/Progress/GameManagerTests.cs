/*
 * Ends a level through DebugOptions.Win, DebugOptions.Lose or Game.SimulateWin, then checks what
 * that did to PlayerData, the owned items and the events Game raises. Config, Game, PlayerData and
 * the GameOvers and Errors lists come from the GameWorld base, so a test sets its rewards and
 * progress first, acts, and compares afterwards. Tests that end a level through DebugOptions load
 * the selected level before it. The later tests call Game directly for unlock rules, city moves,
 * the win streak and tester data, with no level loaded.
 */
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace Flow.Tests;

/// <summary>The end of a level: what a win pays and saves, the unlocks it makes, and a loss that changes nothing.</summary>
public sealed class GameManagerTests : GameWorld
{
    private readonly DebugOptions _debug = new();

    /// <summary>
    /// The level itself pays 100 and two head shots add 2 * 10, which makes 120. The subscription
    /// turns that into 120 * 1.5 = 180 in story mode; the third row has the same subscription but
    /// stays at 120 because the mode is SpecialOps.
    /// </summary>
    [Theory]
    [InlineData(false, LevelType.StoryMode, 120)]
    [InlineData(true, LevelType.StoryMode, 180)]
    [InlineData(true, LevelType.SpecialOps, 120)]
    public void A_win_pays_the_level_money_and_gold_the_scores_and_the_subscription_multiplier_in_story_mode(bool subscribed, LevelType mode, int money)
    {
        Config.headShotReward = 10;
        Config.subscriptionLevelRewardMultiplier = 1.5f;
        if (subscribed) Fanwick.AddItem(FanwickItemIds.Subscription_Weekly, 1);
        LoadSelectedLevel();
        PlayerData.LevelMode = mode;
        Game.AddScore(LevelScoreTypes.HeadShot, 1);
        Game.AddScore(LevelScoreTypes.HeadShot, 1);
        // Read before the win because the checks below compare differences, whatever the player
        // owned at the start.
        var (moneyBefore, goldBefore) = (Owned(FanwickItemIds.Money), Owned(FanwickItemIds.Gold));

        _debug.Win();

        Assert.Equal(money, Game.MoneyReward);
        Assert.Equal(5, Game.GoldReward);
        Assert.Equal(moneyBefore + money, Owned(FanwickItemIds.Money));
        Assert.Equal(goldBefore + 5, Owned(FanwickItemIds.Gold));
        Assert.Equal(Config.passPointsPerWin, PlayerData.PassPoints);
        Assert.Equal([GameOverType.Win], GameOvers);
    }

    [Theory]
    [InlineData(LevelScoreTypes.MovingKill)]
    [InlineData(LevelScoreTypes.ExplosiveKill)]
    [InlineData(LevelScoreTypes.MultipleKill)]
    [InlineData(LevelScoreTypes.AccidentalKill)]
    [InlineData(LevelScoreTypes.BodyDisposalKill)]
    public void Each_score_kind_pays_its_own_configured_reward(LevelScoreTypes kind)
    {
        (Config.headShotReward, Config.movingKillReward, Config.explosiveKillReward) = (0, 0, 0);
        (Config.multipleKillReward, Config.accidentalKillReward, Config.bodyDisposalKillReward) = (0, 0, 0);
        // The other rewards are zero, so a reward read from the wrong field shows up as 0 instead
        // of 7 per kill.
        switch (kind)
        {
            case LevelScoreTypes.MovingKill: Config.movingKillReward = 7; break;
            case LevelScoreTypes.ExplosiveKill: Config.explosiveKillReward = 7; break;
            case LevelScoreTypes.MultipleKill: Config.multipleKillReward = 7; break;
            case LevelScoreTypes.AccidentalKill: Config.accidentalKillReward = 7; break;
            case LevelScoreTypes.BodyDisposalKill: Config.bodyDisposalKillReward = 7; break;
        }
        LoadSelectedLevel();
        Game.AddScore(kind, 3);
        // Four head shots at a reward of 0 must add neither money nor count to the kind under
        // test: its score stays 3, its reward is 3 * 7 = 21, and the win pays 100 + 21 = 121.
        Game.AddScore(LevelScoreTypes.HeadShot, 4);

        Game.GetScoreAndReward(kind, out var score, out var reward);
        _debug.Win();

        Assert.Equal((3, 21), (score, reward));
        Assert.Equal(121, Game.MoneyReward);
    }

    [Fact]
    public void Rewards_saturate_and_a_negative_configured_reward_pays_nothing_with_an_error()
    {
        // Three of these do not fit an int: unchecked, 3 * 2147483647 wraps to 2147483645, and
        // adding the level's 100 would then turn the total negative. The total has to stop at
        // int.MaxValue.
        Config.headShotReward = int.MaxValue;
        Config.movingKillReward = -50;
        LoadSelectedLevel();
        Game.AddScore(LevelScoreTypes.HeadShot, 3);
        Game.AddScore(LevelScoreTypes.MovingKill, 2);

        _debug.Win();

        Assert.Equal(int.MaxValue, Game.MoneyReward);
        Assert.Contains(Errors, e => e.Contains("MovingKill reward is -50"));
    }

    [Fact]
    public void A_win_raises_the_level_after_the_listeners_ran_counts_once_and_survives_a_crash()
    {
        var seenByListeners = new List<ulong>();
        // The handler runs inside the win. It records level 1 and then moves the level to 6, yet
        // the win ends at 2, so the next level is worked out from the level that was won and not
        // from what PlayerData holds after the event.
        Game.GameOver += _ =>
        {
            seenByListeners.Add(PlayerData.Level);
            PlayerData.Level += 5; // A listener that moves the level must not move the win.
        };
        LoadSelectedLevel();

        _debug.Win();

        Assert.Equal([1UL], seenByListeners);
        Assert.Equal(2UL, PlayerData.Level);
        // CityLevel goes up by one for the win, while both dictionaries are keyed by city index
        // and then by mode, and hold the level that comes next.
        Assert.Equal(1, PlayerData.CityLevel);
        Assert.Equal(2UL, PlayerData.CityLevelDictionary[0][LevelType.StoryMode]);
        Assert.Equal(2UL, PlayerData.CityUnlockedLevelsDictionary[0][LevelType.StoryMode]);
        Assert.True(GameStateManager.Instance.IsLevelOver);

        // Initialize reads the player data back after the crash, so the two checks that follow
        // hold only if the win was saved, not just kept in memory.
        Crash();
        PlayerDataManager.Instance.Initialize();
        Assert.Equal(2UL, PlayerData.Level);
        Assert.Equal(2UL, PlayerData.CityLevelDictionary[0][LevelType.StoryMode]);
    }

    [Fact]
    public void A_loss_changes_no_progress_and_reports_its_reason()
    {
        LoadSelectedLevel();
        Game.AddScore(LevelScoreTypes.HeadShot, 5);
        var moneyBefore = Owned(FanwickItemIds.Money);

        _debug.Lose();

        Assert.Equal([GameOverType.PlayerDied], GameOvers);
        Assert.Equal(1UL, PlayerData.Level);
        Assert.Equal(0, PlayerData.CityLevel);
        // A loss does not even write an entry for the level being played; a first win is what
        // creates the entries for city 0.
        Assert.Empty(PlayerData.CityLevelDictionary);
        Assert.Empty(PlayerData.CityUnlockedLevelsDictionary);
        Assert.Equal(moneyBefore, Owned(FanwickItemIds.Money));
        Assert.Contains(LinesOf(Engine.LogType.Log), l => l.Contains("level_end") && l.Contains("reason=PlayerDied"));
    }

    [Fact]
    public void With_the_same_level_under_test_a_win_keeps_the_level_but_counts_and_saves()
    {
        LoadSelectedLevel();
        // The flag holds back the level but not the rest of the win: CityLevel still rises to 1,
        // and the dictionary gets an entry, which stays at level 1 instead of 2.
        PlayerData.TestSameLevel = true;

        _debug.Win();

        Assert.Equal(1UL, PlayerData.Level);
        Assert.Equal(1, PlayerData.CityLevel);
        Assert.Equal(1UL, PlayerData.CityLevelDictionary[0][LevelType.StoryMode]);
    }

    /// <summary>
    /// The unlocked level is the won level divided by the configured step, and only when it divides
    /// evenly: 10 / 5 opens special ops level 2, while 4 and 6 with a step of 5 open nothing.
    /// </summary>
    [Theory]
    [InlineData(5UL, 5, 1UL)]
    [InlineData(10UL, 5, 2UL)]
    [InlineData(3UL, 3, 1UL)]
    [InlineData(4UL, 5, null)]
    [InlineData(6UL, 5, null)]
    public void Every_configured_number_of_story_wins_unlocks_the_next_special_ops_level(ulong won, int every, ulong? unlocked)
    {
        Config.levelCountToUnlockSpecialOps = every;
        PlayerData.IsSpecialOpsDiscovered = true;
        PlayerData.Level = won;
        var defaults = new List<LevelType>();
        Game.OnLevelModeSetDefault += defaults.Add;

        Game.SimulateWin();

        var stored = PlayerData.CityUnlockedLevelsDictionary[0];
        // A missing special ops entry reads as null, which keeps "nothing unlocked" apart from a
        // stored level.
        Assert.Equal(unlocked, stored.TryGetValue(LevelType.SpecialOps, out var level) ? level : null);
        Assert.Equal(unlocked is null ? LevelType.StoryMode : LevelType.SpecialOps, PlayerData.LevelMode);
        // The event comes once for a win, unlock or not, and carries the mode that ends up
        // selected; an unlock moves the selection to SpecialOps.
        Assert.Equal([PlayerData.LevelMode], defaults);
        Assert.Equal(unlocked is null, Game.IsLevelUnlocked(0, LevelType.SpecialOps, 1) == false);
    }

    [Fact]
    public void Winning_the_last_special_ops_level_unlocks_and_selects_the_next_city()
    {
        PlayerData.LevelMode = LevelType.SpecialOps;
        PlayerData.Level = 4;
        // Set to true so that the check below can see the new city clear it, which leaves the
        // player to be welcomed again.
        PlayerData.IsPlayerWelcomed = true;
        var defaults = new List<LevelType>();
        Game.OnLevelModeSetDefault += defaults.Add;

        Game.SimulateWin();

        Assert.Equal(1, PlayerData.UnlockedCity);
        Assert.False(PlayerData.IsPlayerWelcomed);
        Assert.Equal(1, PlayerData.City);
        Assert.Equal(LevelType.StoryMode, PlayerData.LevelMode);
        // Unlocking a city raises the event twice in one win, both times with StoryMode, so a
        // listener must cope with a repeated default.
        Assert.Equal([LevelType.StoryMode, LevelType.StoryMode], defaults);
        Assert.True(Game.IsCityUnlocked(1));
    }

    [Fact]
    public void City_moves_stop_at_both_ends_and_a_mode_choice_restores_its_stored_level()
    {
        var defaults = new List<LevelType>();
        Game.OnLevelModeSetDefault += defaults.Add;
        // The city index starts at 0, so the decrease does nothing; the first increase moves to 1
        // and the second is stopped there. Of the three calls, only the one that moves raises the
        // event.
        Game.DecreaseCityIndex();
        Game.IncreaseCityIndex();
        Game.IncreaseCityIndex();
        Assert.Equal(1, PlayerData.City);
        Assert.Equal([LevelType.StoryMode], defaults);

        // City 1 is selected now, so UpdateLevelMode must take the 3 stored under key 1 and copy
        // it into PlayerData.Level.
        PlayerData.CityLevelDictionary = new() { [1] = new() { [LevelType.StoryMode] = 3 } };
        Game.UpdateLevelMode(LevelType.StoryMode);
        Assert.Equal(3UL, PlayerData.Level);
        Assert.True(Game.IsThereAnyPlayableLevelExist());

        // One past the last level marks the mode as done, yet still reads as that level.
        PlayerData.CityLevelDictionary = new() { [1] = new() { [LevelType.StoryMode] = 4 } };
        Assert.Equal(4UL, Game.GetLevelFromDictionary(1, LevelType.StoryMode));
        Assert.False(Game.IsThereAnyPlayableLevelExist());
    }

    [Fact]
    public void A_locked_mode_opens_only_when_unlocked_and_a_locked_city_opens_nothing()
    {
        Assert.True(Game.IsLevelUnlocked(0, LevelType.StoryMode, 1));
        Assert.False(Game.IsLevelUnlocked(0, LevelType.StoryMode, 2));
        Assert.False(Game.IsLevelUnlocked(0, LevelType.SpecialOps, 1));
        Assert.False(Game.IsLevelUnlocked(1, LevelType.StoryMode, 1));
        // Test mode overrides the city, mode and level locks together: city 1 was locked just
        // above, and this asks for its special ops level 9.
        PlayerData.LevelTestMode = true;
        Assert.True(Game.IsLevelUnlocked(1, LevelType.SpecialOps, 9));
    }

    [Fact]
    public void The_win_streak_pays_its_entry_once_and_looks_past_a_count_already_paid()
    {
        var table = new WinStreakRewards
        {
            winStreakRewardList =
            [
                new WinStreakRewardListData { levelCount = 3, rewards = [new WinStreakRewardData { rewardType = WinStreakRewardTypes.Gold, rewardCount = 40 }] },
                new WinStreakRewardListData { levelCount = 5 },
            ],
            rewards = new() { [WinStreakRewardTypes.Gold] = FanwickItemIds.Gold },
        };
        // The table is registered before a second GameManager is created, and the test calls that
        // instance instead of Game, which existed before the table did.
        Engine.Resources.Register(WinStreakRewards.ResourcePath, () => table);
        var game = new Engine.GameObject("Second").AddComponent<GameManager>();
        var goldBefore = Owned(FanwickItemIds.Gold);

        // A streak of 4 lies between the entries for 3 and 5 and pays nothing, so an entry is
        // matched by its exact count, not by having been passed.
        PlayerData.WinStreakCount = 4;
        game.WinStreakProcess();
        Assert.Equal(goldBefore, Owned(FanwickItemIds.Gold));
        Assert.Equal(0, PlayerData.LastLevelWinStreakRewardGiven);

        PlayerData.WinStreakCount = 3;
        Assert.Equal(3, game.GetNextWinStreakData(0)!.levelCount);
        game.WinStreakProcess();
        Assert.Equal(goldBefore + 40, Owned(FanwickItemIds.Gold));
        Assert.Equal(3, PlayerData.LastLevelWinStreakRewardGiven);
        // The same call with 0 returned the entry for 3 before the payment. With 3 stored as the
        // last count paid, it skips that entry and returns the one for 5.
        Assert.Equal(5, game.GetNextWinStreakData(0)!.levelCount);
    }
    [Fact]
    public void Fake_level_data_puts_a_tester_deep_into_the_first_city_with_every_feature_found()
    {
        Game.FakeLevelData();

        var levels = PlayerData.CityLevelDictionary[0];
        Assert.Equal((31UL, 5UL), (levels[LevelType.StoryMode], levels[LevelType.SpecialOps]));
        Assert.Equal(LevelType.StoryMode, PlayerData.LevelMode);
        Assert.True(PlayerData.IsMilitaryOpsDiscovered && PlayerData.IsSpecialOpsDiscovered && PlayerData.IsNewCityDiscovered
            && PlayerData.IsArmoryDiscovered && PlayerData.IsGachaDiscovered && PlayerData.IsStoreDiscovered);
    }
}
