/*
 * Pins down what the typed properties of PlayerData add to the string-keyed store in
 * PlayerDataManager: defaults, keys built from other values, side effects between keys, and how
 * collections are kept. The constructor opens the store for each test, and the raw Get and Has
 * calls look beneath the properties at what is really stored. The last test also saves, crashes
 * and opens again, so that its values come from storage and not from objects still in memory.
 */
using Game;
using KorvessaGames.GameUtilities;

namespace Flow.Tests;

/// <summary>The typed keys: their defaults, the derived and linked keys, and the collections' stored form.</summary>
public sealed class PlayerDataKeysTests : FlowWorld
{
    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts with an opened store;
    /// without it, writes would be dropped and reads would give defaults.
    /// </summary>
    public PlayerDataKeysTests() => PlayerDataManager.Instance.Initialize();

    private void ReopenAfterSave()
    {
        // The save has to come before the crash, which loses whatever is unsaved.
        PlayerData.SaveManually();
        Crash();
        PlayerDataManager.Instance.Initialize();
    }

    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        Assert.Equal((1UL, 4, 0, 0, LevelType.StoryMode), (PlayerData.Level, PlayerData.WinStreakCount, PlayerData.CityLevel, PlayerData.City, PlayerData.LevelMode));
        Assert.Equal(("none", SegmentationType.None, 9999UL, 0.5f), (PlayerData.EquippedWeapon, PlayerData.Segmentation, PlayerData.NextDecreaseSegmentLevel, PlayerData.AimingSensitivity));
        Assert.True(PlayerData.HapticsEnabled && PlayerData.MusicEnabled && PlayerData.SoundFXEnabled && PlayerData.RightHandEnabled);
        Assert.Equal(DateTime.MinValue, PlayerData.PassStartDate);
        Assert.Equal(new[] { true, false, false, false },
            new[] { BulletType.Default, BulletType.Explosive, BulletType.DoubleDamage, BulletType.Silent }.Select(BulletUnlocks.IsBulletUnlocked));
    }

    [Theory]
    [InlineData(0, LevelType.StoryMode, "City0StoryModeLevel")]
    [InlineData(2, LevelType.MilitaryOps, "City2MilitaryOpsLevel")]
    [InlineData(11, LevelType.SpecialOps, "City11SpecialOpsLevel")]
    public void The_city_level_counter_is_kept_per_city_and_mode(int city, LevelType mode, string key)
    {
        PlayerData.City = city;
        PlayerData.LevelMode = mode;
        // The key is put together from the City and LevelMode current at the moment of access:
        // city 2 with MilitaryOps writes "City2MilitaryOpsLevel". Both must therefore be set
        // before CityLevel.
        PlayerData.CityLevel = 5;

        Assert.Equal(5, PlayerDataManager.Get(key, 0));
        // The next city has a counter of its own, still 0, and going back finds the 5 untouched.
        PlayerData.City = city + 1;
        Assert.Equal(0, PlayerData.CityLevel);
        PlayerData.City = city;
        Assert.Equal(5, PlayerData.CityLevel);
    }

    [Fact]
    public void Linked_keys_follow_their_rules()
    {
        var unlocked = new List<int>();
        PlayerData.OnUnlockedCityChanged += unlocked.Add;
        var segmentChanges = 0;
        PlayerData.PlayerSegmentationChanged += () => segmentChanges++;

        PlayerData.LastLevelWinStreakRewardGiven = 3;
        // A streak above zero leaves the reward mark at 3; only the reset to 0 below clears it.
        PlayerData.WinStreakCount = 5;
        Assert.Equal(3, PlayerData.LastLevelWinStreakRewardGiven);
        PlayerData.WinStreakCount = 0;
        Assert.Equal(0, PlayerData.LastLevelWinStreakRewardGiven);

        PlayerData.UnlockedCity = 1;
        PlayerData.Segmentation = SegmentationType.Free2;
        PlayerData.PassFTUETutorials = true;
        PlayerData.City = 0;

        Assert.Equal([1], unlocked);
        Assert.Equal(1, segmentChanges);
        // The property reads false although the stored value is true, so the typed read applies a
        // rule on top of the store. Code that needs the raw value has to go through Get.
        Assert.False(PlayerData.PassFTUETutorials);
        Assert.True(PlayerDataManager.Get("PassFTUETutorials", false));
        // City already reads as 0 by default, and assigning 0 leaves no key behind.
        Assert.False(PlayerDataManager.Has("City"));
    }

    [Fact]
    public void A_collection_read_while_absent_is_a_fresh_one_and_a_stored_one_is_the_stored_one_itself()
    {
        // The getter hands out a new list while nothing is stored, so this addition is lost with
        // that list.
        PlayerData.PurchasedOffers.Add("noads");
        Assert.Empty(PlayerData.PurchasedOffers);

        var offers = PlayerData.PurchasedOffers;
        offers.Add("noads");
        PlayerData.PurchasedOffers = offers;
        // After the assignment the getter returns the stored list itself, so an addition shows
        // without assigning again.
        PlayerData.PurchasedOffers.Add("welcomepack");

        Assert.Equal(new[] { "noads", "welcomepack" }, PlayerData.PurchasedOffers);
    }

    [Fact]
    public void The_nested_collections_survive_a_save_and_a_restart()
    {
        var levels = PlayerData.CityLevelDictionary;
        levels[0] = new Dictionary<LevelType, ulong> { [LevelType.StoryMode] = 12, [LevelType.SpecialOps] = 3 };
        // The empty inner map, like the empty track added below, checks that empty collections
        // come back as empty ones and are not dropped.
        levels[1] = new Dictionary<LevelType, ulong>();
        PlayerData.CityLevelDictionary = levels;
        var chests = PlayerData.Chests;
        chests["goldchest"] = new Dictionary<int, int> { [0] = 1, [2] = 4 };
        PlayerData.Chests = chests;
        var claims = PlayerData.PassStatus;
        claims.Add([true, false, true]);
        claims.Add([]);
        PlayerData.PassStatus = claims;
        PlayerData.EquippedWeaponSkin = new Dictionary<string, string> { ["awm"] = "awm_gold" };
        PlayerData.ActiveSeasonPassTrackIDs = ["free", "premium"];

        ReopenAfterSave();

        Assert.Equal(new Dictionary<LevelType, ulong> { [LevelType.StoryMode] = 12, [LevelType.SpecialOps] = 3 }, PlayerData.CityLevelDictionary[0]);
        Assert.Empty(PlayerData.CityLevelDictionary[1]);
        Assert.Empty(PlayerData.CityUnlockedLevelsDictionary);
        Assert.Equal(new Dictionary<int, int> { [0] = 1, [2] = 4 }, PlayerData.Chests["goldchest"]);
        Assert.Equal(new[] { new[] { true, false, true }, Array.Empty<bool>() }, PlayerData.PassStatus.Select(track => track.ToArray()));
        Assert.Equal("awm_gold", PlayerData.EquippedWeaponSkin["awm"]);
        Assert.Equal(new[] { "free", "premium" }, PlayerData.ActiveSeasonPassTrackIDs);
    }
}
