/*
 * Exercises the life of the player data store across runs: opening it, deciding first session and
 * update from the stored version, saving, failing to save, and restarting. Tests arrange the
 * running version, the medium or the leftovers of an earlier run first and then call OpenStore,
 * because those decisions are made while it opens. Crash ends a run without saving, whereas
 * Restart goes through a quit, which saves when a GlobalEventsManager exists. Expected log texts
 * are read under the manager's logger name.
 */
using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.TessikModule;

namespace Flow.Tests;

/// <summary>The player data store: where it lives, what a run decides about versions, and what survives a restart.</summary>
public sealed class PlayerDataStoreTests : FlowWorld
{
    private static InitializationResult OpenStore()
    {
        // Remains NotInitialized if WhenReady has not called back by the time this method returns,
        // which the asserting callers then notice.
        var result = InitializationResult.NotInitialized;
        PlayerDataManager.Instance.Initialize();
        PlayerDataManager.Instance.WhenReady(reported => result = reported);
        return result;
    }

    /// <summary>What an earlier run left in the preferences store.</summary>
    private static void StoreEarlierRun(string? appVersion, bool? firstSession)
    {
        // Uses the same entry the manager opens later. With autosave off, nothing reaches the
        // preferences until Save, and a null argument leaves its key absent.
        var store = Tessik.Preferences(PlayerDataEntry, null, autosave: false);
        if (appVersion is not null) store.Set(PlayerDataManager.AppVersionKey, appVersion);
        if (firstSession is { } flag) store.Set(PlayerDataManager.FirstSessionKey, flag);
        store.Save();
    }

    /// <summary>
    /// The rows cover a fresh install, the same version, an update, a differently written version,
    /// a downgrade and an unreadable version. "1.02" is read as 1.2, which ranks below 1.2.0 and so
    /// counts as an update. A downgrade is no update and names no previous version, yet still
    /// replaces the stored one. "1.0.3b" does not parse, so nothing is decided and neither key is
    /// written.
    /// </summary>
    [Theory]
    [InlineData(null, null, "1.0.0", true, false, null, "1.0.0")]
    [InlineData("1.0.0", false, "1.0.0", false, false, null, "1.0.0")]
    [InlineData("1.2.0", false, "1.3.0", false, true, "1.2.0", "1.3.0")]
    [InlineData("1.02", false, "1.2.0", false, true, "1.2", "1.2.0")]
    [InlineData("1.3.0", false, "1.2.0", false, false, null, "1.2.0")]
    [InlineData(null, null, "1.0.3b", false, false, null, null)]
    public void A_run_decides_first_session_and_update_from_the_stored_version(
        string? storedVersion, bool? storedFirstSession, string running,
        bool firstSession, bool updated, string? previous, string? versionAfter)
    {
        if (storedVersion is not null || storedFirstSession is not null) StoreEarlierRun(storedVersion, storedFirstSession);
        // Must be set before the store opens, as the comparison with the stored version happens
        // then.
        Application.version = running;

        Assert.Equal(InitializationResult.Initialized, OpenStore());

        Assert.Equal((firstSession, updated, previous), (PlayerData.FirstSession, PlayerData.IsGameUpdated, PlayerData.PreviousVersion));
        Assert.Equal(versionAfter, PlayerDataManager.Get<string?>(PlayerDataManager.AppVersionKey, null));
        // Has is asked first so that an absent key gives null and is not mistaken for a stored
        // value.
        bool? firstSessionAfter = PlayerDataManager.Has(PlayerDataManager.FirstSessionKey) ? PlayerDataManager.Get(PlayerDataManager.FirstSessionKey, true) : null;
        // Even when this run is the first session, false is stored already, ready for the next
        // run.
        Assert.Equal(versionAfter is null ? null : false, firstSessionAfter);
    }

    [Fact]
    public void The_first_session_is_unknown_before_the_store_has_reported_and_a_second_start_is_not_one()
    {
        new GameObject("Global Events").AddComponent<GlobalEventsManager>();
        Assert.False(PlayerData.TryGetFirstSession(out _));
        // The property throws while the answer is unknown; code that may run early has to use
        // TryGetFirstSession.
        Assert.Throws<InvalidOperationException>(() => PlayerData.FirstSession);
        OpenStore();
        Assert.True(PlayerData.TryGetFirstSession(out var first) && first);
        // The starting values differ from the expected outcome, so a callback that never runs
        // fails the comparison.
        var decided = (false, false, "unset");
        GameInitializeManager.WhenFirstSessionDecided((firstOrUpdated, isUpdated, previous) => decided = (firstOrUpdated, isUpdated, previous ?? "none"));
        Assert.Equal((true, false, "none"), decided);

        Restart();
        OpenStore();

        Assert.True(PlayerData.TryGetFirstSession(out var second));
        Assert.False(second);
    }

    [Theory]
    [InlineData(DataType.PersistentData, true)]
    [InlineData(DataType.Preferences, false)]
    public void The_configured_medium_holds_the_data_and_the_other_stays_empty(DataType dataType, bool inFile)
    {
        UseGameConfig(new GameConfig { DataType = dataType });
        OpenStore();
        PlayerData.Level = 3;
        PlayerData.SaveManually();

        // Both media are checked, so data written to the wrong one, or to both, is caught.
        Assert.Equal(inFile, File.Exists(Path.Combine(DataFolder, PlayerDataManager.FileStoreId + ".tessik")));
        Assert.Equal(!inFile, PlayerPrefs.HasKey(PlayerDataEntry));
    }

    [Fact]
    public void A_save_that_fails_is_reported_as_a_failed_save_and_the_store_stays_open()
    {
        UseGameConfig(new GameConfig { DataType = DataType.PersistentData });
        Assert.Equal(InitializationResult.Initialized, OpenStore());
        // A directory at the file's path makes the write fail. It is created after the store has
        // opened, so that only the save runs into it.
        Directory.CreateDirectory(Path.Combine(DataFolder, PlayerDataManager.FileStoreId + ".tessik"));
        // Takes away the lines logged so far, leaving the save's own error for the check below.
        TakeLines();

        PlayerData.Level = 3;
        PlayerData.SaveManually();

        Assert.Equal(new[] { "Error saving tessik: Unknown" }, TakeLoggerTexts(PlayerDataManager.LoggerName, LogType.Error));
        // The failed save does not undo the change in memory.
        Assert.Equal(3UL, PlayerData.Level);
    }

    [Fact]
    public void Progress_saved_by_hand_survives_a_crash_while_later_unsaved_changes_do_not()
    {
        OpenStore();
        PlayerData.Level = 7;
        PlayerData.SaveManually();
        // This change is never saved, so after the crash the level must be 7 again and not 8.
        PlayerData.Level = 8;

        Crash();
        OpenStore();

        Assert.Equal(7UL, PlayerData.Level);
    }

    [Fact]
    public void A_quit_saves_the_store_through_the_global_save_event()
    {
        // The test never saves by itself; with this component present, the quit inside Restart has
        // to do it.
        new GameObject("Global Events").AddComponent<GlobalEventsManager>();
        OpenStore();
        PlayerData.UnlockedCity = 2;

        Restart();
        OpenStore();

        Assert.Equal(2, PlayerData.UnlockedCity);
    }

    [Fact]
    public void Before_the_store_is_open_reads_give_defaults_and_writes_are_dropped_each_with_an_error()
    {
        // OpenStore is deliberately not called. The write is dropped, so the read gives the
        // default 1 and not 5, and the two errors come in that order.
        PlayerData.Level = 5;
        Assert.Equal(1UL, PlayerData.Level);
        Assert.Equal(new[] { "Tessik is null, couldn't save Level", "Tessik is null, returning defaultValue for Level" },
            TakeLoggerTexts(PlayerDataManager.LoggerName, LogType.Error));
    }

    [Fact]
    public void A_stored_value_of_another_type_reads_as_the_default_and_stays_stored()
    {
        var store = Tessik.Preferences(PlayerDataEntry, null, autosave: false);
        // Level is a number, so this text cannot be read as one. The typed read falls back to 1
        // without overwriting the text, which a read as a string still finds.
        store.Set("Level", "seven");
        store.Save();
        OpenStore();

        Assert.Equal(1UL, PlayerData.Level);
        Assert.Equal("seven", PlayerDataManager.Get<string?>("Level", null));
    }
}
