using Engine;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.PassModule;

namespace Flow.Tests;

/// <summary>
/// A win killed at each of its writes: the next start finds the progress before the win or after it, never a mix.
/// With the player data in the preferences beside the inventory the win is one write; in its own file, a journal and two writes.
/// </summary>
public sealed class WinSaveKillTests : FlowWorld
{
    private sealed record Progress(int Money, int Gold, ulong Level, int CityLevel, int Streak, int PassPoints, ulong UnlockedStory);

    [Theory]
    [InlineData(DataType.Preferences, 1)]
    [InlineData(DataType.PersistentData, 3)]
    public void A_kill_at_any_write_of_a_win_leaves_the_progress_before_or_after_it(DataType dataType, int writesOfAWin)
    {
        var (before, after, writes) = WinKilledAt(dataType, int.MaxValue);
        Assert.Equal(writesOfAWin, writes);
        Assert.Equal(before with { Money = before.Money + 100, Gold = before.Gold + 5, Level = 2, CityLevel = 1, Streak = before.Streak + 1, PassPoints = 10, UnlockedStory = 2 }, after);

        for (var kill = 1; kill <= writes; kill++)
        {
            var (_, found, _) = WinKilledAt(dataType, kill);
            // The last write is a file the journal also holds: from then on the next start completes the win.
            var expected = dataType == DataType.PersistentData && kill > 1 ? after : before;
            Assert.True(expected == found, $"killed at write {kill} of {writes}: found {found}, expected {expected}");
        }
    }

    [Fact]
    public void A_journal_left_before_its_removal_is_applied_once_and_a_damaged_one_is_kept_aside_unapplied()
    {
        var (_, after, _) = WinKilledAt(DataType.PersistentData, int.MaxValue, keepJournal: true);
        Assert.Contains(LinesOf(LogType.Log), l => l.Contains("the change the last run was saving when it stopped is written (2 files)"));
        Assert.False(File.Exists(JournalPath));
        Restart();
        Assert.Equal(after, ReadStores(DataType.PersistentData));

        File.WriteAllText(JournalPath, "{\"files\":[{\"name\":\"../prefs.json\",\"data\":\"AA==\"}]}");
        StartRun();
        Assert.Equal(after, ReadStores(DataType.PersistentData));
        Assert.Contains(Errors, e => e.Contains("cannot be read (it names the file '../prefs.json')") && e.Contains("saves.journal.corrupt-"));
        Assert.False(File.Exists(JournalPath));
    }

    private string JournalPath => Path.Combine(DataFolder, StorageTransaction.JournalFileName);

    /// <summary>
    /// From an empty data folder: a level won with every write from the <paramref name="kill"/>th one on failing as if the process
    /// had died, then the next start. The progress before the win, the one the next start reads, and the writes the win made.
    /// </summary>
    private (Progress before, Progress found, int writes) WinKilledAt(DataType dataType, int kill, bool keepJournal = false)
    {
        StartRun();
        foreach (var entry in Directory.EnumerateFileSystemEntries(DataFolder)) File.Delete(entry);
        StartGame(dataType);
        var before = Read();
        var writes = 0;
        AtomicFile.BeforeRename = _ =>
        {
            if (keepJournal && File.Exists(JournalPath)) File.Copy(JournalPath, JournalPath + ".left", overwrite: true);
            if (++writes >= kill) throw new IOException("the process died");
        };
        new DebugOptions().Win();
        AtomicFile.BeforeRename = null;
        if (keepJournal) File.Move(JournalPath + ".left", JournalPath);

        StartRun();
        return (before, ReadStores(dataType), writes);
    }

    private void StartGame(DataType dataType)
    {
        UseGameConfig(new GameConfig { DataType = dataType });
        PlayerDataManager.Instance.Initialize();
        StartInventory();
        PassManager.InitializeModule();
        GameWorld.UseCatalogue();
        GameScenes.Register();
        foreach (var name in SceneTypeUtility.SceneNames) SceneManager.Register(name, static _ => new GameObject("Street"));
        var player = new GameObject("Player") { tag = "Player" };
        player.SetActive(false);
        var manager = new GameObject("Level Manager").AddComponent<LevelManager>();
        manager.SetPlayerReferences(player);
        new GameObject("[GameStateManager]").AddComponent<GameStateManager>();
        new GameObject("[GameManager]").AddComponent<GameManager>();
        manager.LoadLevel();
        Assert.True(Loop.RunUntil(() => !LevelLoader.IsLoading, 20f), "the level loads");
    }

    private static Progress ReadStores(DataType dataType)
    {
        UseGameConfig(new GameConfig { DataType = dataType });
        PlayerDataManager.Instance.Initialize();
        StartInventory();
        return Read();
    }

    private static Progress Read() => new(
        Fanwick.GetOwnedQuantity(FanwickItemIds.Money), Fanwick.GetOwnedQuantity(FanwickItemIds.Gold), PlayerData.Level, PlayerData.CityLevel,
        PlayerData.WinStreakCount, PlayerData.PassPoints,
        PlayerData.CityUnlockedLevelsDictionary.TryGetValue(0, out var modes) && modes.TryGetValue(LevelType.StoryMode, out var level) ? level : 0UL);
}
