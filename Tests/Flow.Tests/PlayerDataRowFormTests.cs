/*
 * Checks that a store file holding its nested collections as rows opens with its values intact,
 * and that the next save replaces the rows with plain maps and lists. The first test copies a
 * fixture to where the manager looks, opens it, saves, decrypts the file to inspect it, then
 * restarts and compares the same values again. The second covers InitEvent, which reports the
 * result of each Initialize. The fixture must be in place before OpenStore, because opening reads
 * the file.
 */
using System.Text;
using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk;
using KorvessaGames.TessikModule;

namespace Flow.Tests;

/// <summary>A player data file of the earlier build, whose nested maps and lists were saved as rows.</summary>
public sealed class PlayerDataRowFormTests : FlowWorld
{
    /// <summary>
    /// Expected in the log when the rows are first read, and absent once the file has been
    /// rewritten.
    /// </summary>
    private const string UpgradeLine = "Player data saved as rows by an earlier build is read; the next save writes its maps and lists.";

    private string StoreFile => Path.Combine(DataFolder, PlayerDataManager.FileStoreId + TessikUtils.FileExtension);

    private InitializationResult OpenStore()
    {
        // The configuration must come before Initialize, since it decides that the data lives in a
        // file.
        UseGameConfig(new GameConfig { DataType = DataType.PersistentData });
        // Stays NotInitialized unless WhenReady calls back before this method returns, so a
        // missing or late report fails the caller's assertion.
        var result = InitializationResult.NotInitialized;
        PlayerDataManager.Instance.Initialize();
        PlayerDataManager.Instance.WhenReady(reported => result = reported);
        return result;
    }

    /// <summary>
    /// Reads the file on disk and not the open store, so it shows what the save really wrote, with
    /// the runtime type of each value.
    /// </summary>
    private Dictionary<string, object?> SavedMap() =>
        TessikUtils.Deserialize<Dictionary<string, object?>>(Encryptor.Decrypt(File.ReadAllBytes(StoreFile)))!;

    /// <summary>
    /// Decoded as text only to search it for type names; the payload as a whole need not be
    /// readable text.
    /// </summary>
    private string SavedPayloadText() => Encoding.UTF8.GetString(Encryptor.Decrypt(File.ReadAllBytes(StoreFile)));

    /// <summary>
    /// Used before the save and after the restart, so both forms of the file are held to the same
    /// values.
    /// </summary>
    private static void AssertEveryValueOfTheFixture()
    {
        Assert.Equal((7UL, 1, LevelType.SpecialOps, 4, 1), (PlayerData.Level, PlayerData.City, PlayerData.LevelMode, PlayerData.CityLevel, PlayerData.UnlockedCity));
        Assert.Equal(("awm", "awm_gold", SegmentationType.Free1), (PlayerData.EquippedWeapon, PlayerData.EquippedWeaponSkin["awm"], PlayerData.Segmentation));
        Assert.Equal(["noads"], PlayerData.PurchasedOffers);
        Assert.Equal(new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc), PlayerData.PassStartDate);
        Assert.Equal(["free", "premium"], PlayerData.ActiveSeasonPassTrackIDs);
        Assert.Equal([2, 0], PlayerData.PassEndSingleRewardLoopStatus);
        Assert.Equal(new Dictionary<int, Dictionary<LevelType, ulong>>
        {
            [0] = new() { [LevelType.StoryMode] = 12, [LevelType.SpecialOps] = 3 },
            [1] = new() { [LevelType.SpecialOps] = 7 },
        }, PlayerData.CityLevelDictionary);
        // City 1 has an empty map here and must keep its key, just as the empty track in
        // PassStatus must keep its place between the other two.
        Assert.Equal(new Dictionary<int, Dictionary<LevelType, ulong>>
        {
            [0] = new() { [LevelType.StoryMode] = 13, [LevelType.SpecialOps] = 4, [LevelType.MilitaryOps] = 1 },
            [1] = new(),
        }, PlayerData.CityUnlockedLevelsDictionary);
        Assert.Equal(new Dictionary<string, Dictionary<int, int>>
        {
            ["goldchest"] = new() { [0] = 2, [1] = 1 },
            ["silverchest"] = new() { [1] = 3 },
        }, PlayerData.Chests);
        Assert.Equal(new[] { new[] { true, false, true }, [], [false, true] }, PlayerData.PassStatus.Select(track => track.ToArray()));
    }

    [Fact]
    public void A_store_saved_as_rows_opens_with_every_value_and_the_next_save_writes_the_maps_and_lists_themselves()
    {
        Directory.CreateDirectory(DataFolder);
        // Copy does not overwrite, so it throws if a store file is already there.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "playerData-rows.tessik"), StoreFile);
        // Proves that the fixture still holds rows; one saved again in the newer form would not
        // exercise the conversion.
        Assert.Contains("CityModeLevelsRow", SavedPayloadText(), StringComparison.Ordinal);

        Assert.Equal(InitializationResult.Initialized, OpenStore());

        Assert.Equal([UpgradeLine], TakeLoggerTexts(PlayerDataManager.LoggerName, LogType.Log));
        AssertEveryValueOfTheFixture();
        // A store that already holds data belongs to a returning player, even when it has to be
        // converted.
        Assert.False(PlayerData.FirstSession);

        PlayerData.SaveManually();

        Assert.DoesNotContain("Row", SavedPayloadText(), StringComparison.Ordinal);
        var saved = SavedMap();
        // IsType demands the exact type, so a list of rows or a map with other value types fails.
        Assert.IsType<Dictionary<int, Dictionary<LevelType, ulong>>>(saved[nameof(PlayerData.CityLevelDictionary)]);
        Assert.IsType<Dictionary<int, Dictionary<LevelType, ulong>>>(saved[nameof(PlayerData.CityUnlockedLevelsDictionary)]);
        Assert.IsType<Dictionary<string, Dictionary<int, int>>>(saved[nameof(PlayerData.Chests)]);
        Assert.IsType<List<List<bool>>>(saved[nameof(PlayerData.PassStatus)]);

        Restart();
        Assert.Equal(InitializationResult.Initialized, OpenStore());

        // The second open finds maps and lists, so nothing is converted and the line is not logged
        // again.
        Assert.Empty(TakeLoggerTexts(PlayerDataManager.LoggerName, LogType.Log));
        AssertEveryValueOfTheFixture();
    }

    [Fact]
    public void Subscribers_of_the_result_callback_hear_each_report_beside_the_singleton()
    {
        var early = new List<InitializationResult>();
        var late = new List<InitializationResult>();
        PlayerDataManager.InitEvent += early.Add;

        OpenStore();
        // Swapping the subscribers between the two Initialize calls lets each list hear just one
        // report, and shows that initialising an open store reports again.
        PlayerDataManager.InitEvent -= early.Add;
        PlayerDataManager.InitEvent += late.Add;
        PlayerDataManager.Instance.Initialize();

        Assert.Equal([InitializationResult.Initialized], early);
        Assert.Equal([InitializationResult.Initialized], late);
        Assert.Equal(InitializationResult.Initialized, PlayerDataManager.Instance.State);
    }
}
