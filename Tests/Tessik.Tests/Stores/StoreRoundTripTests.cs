/*
 * Takes values through a save, a restart and a new opening, in both back ends, and checks what
 * returns and when anything is written. Most tests follow one path: Open, Set with autosave,
 * Restart to drop what the store held in memory, then Open again, so the final read depends on
 * what was kept. The rest cover the factories' log lines, the key file made on first use and
 * values that a store refuses.
 */
using Engine;

namespace Tessik.Tests.Stores;

public sealed class StoreRoundTripTests : StoreTest
{
    /// <summary>
    /// Rows hold the name of a kind instead of its value, and the test looks the value up again. A
    /// kind added to EveryKind is therefore tested in each back end without a change here.
    /// </summary>
    public static TheoryData<BackEnd, string> EveryKindInEveryBackEnd()
    {
        var rows = new TheoryData<BackEnd, string>();
        foreach (var backEnd in Enum.GetValues<BackEnd>())
        {
            foreach (var key in TestTypes.EveryKind().Keys) rows.Add(backEnd, key);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(EveryKindInEveryBackEnd))]
    public void A_value_set_with_autosave_reads_back_after_a_restart_with_its_own_type(BackEnd backEnd, string kind)
    {
        var value = TestTypes.EveryKind()[kind];
        Open(backEnd, Handler).Set(kind, value);

        Restart();
        // Reading as object accepts whatever type comes back, so the checks below can see the type
        // the store restored.
        var read = Open(backEnd, Handler).Get<object>(kind);

        Assert.Empty(Reported);
        if (value is Unlisted unlisted)
        {
            // Nobody registered its type: it comes back as its number, which still reads as the enumeration.
            var stored = Assert.IsType<StoredEnum>(read);
            Assert.Equal((typeof(Unlisted).FullName, 7), (stored.TypeName, stored.Value));
            Assert.Equal(unlisted, Open(backEnd, Handler).Get<Unlisted>(kind));
            return;
        }
        // Compared separately because Equivalent looks at members and would accept another type
        // with the same content.
        Assert.Equal(value.GetType(), read?.GetType());
        Assert.Equivalent(value, read, strict: true);
    }

    [Theory]
    [InlineData(BackEnd.Preferences)]
    [InlineData(BackEnd.File)]
    public void A_new_store_is_empty_and_writes_nothing_until_its_first_save(BackEnd backEnd)
    {
        var store = Open(backEnd, Handler, autosave: false);

        Assert.False(store.Has("Level"));
        Assert.Equal(7, store.Get("Level", 7));
        // Asking with a default must not store that default.
        Assert.False(store.Has("Level"));
        store.Set("Level", 3);
        // With autosave off the value is only in memory, so the back end still has nothing under
        // this id.
        Assert.Null(ReadKept(backEnd));

        store.Save();
        Assert.NotNull(ReadKept(backEnd));
        Assert.Empty(Reported);
    }

    [Theory]
    [InlineData(BackEnd.Preferences)]
    [InlineData(BackEnd.File)]
    public void Every_set_with_autosave_rewrites_the_store_and_a_removal_waits_for_the_next_save(BackEnd backEnd)
    {
        var store = Open(backEnd, Handler);
        store.Set("Level", 3);
        store.Set("Gold", 10);
        var first = ReadKept(backEnd);
        store.Set("Level", 4);
        Assert.NotEqual(first, ReadKept(backEnd));

        // No save follows the removal, so the restart brings Gold back with its last saved 10,
        // while Level has the 4 that its Set wrote.
        Assert.True(store.Remove("Gold"));
        Restart();
        store = Open(backEnd, Handler);
        Assert.Equal(4, store.Get<int>("Level"));
        Assert.Equal(10, store.Get<int>("Gold"));

        store.Remove("Gold");
        store.Save();
        Restart();
        Assert.False(Open(backEnd, Handler).Has("Gold"));
    }

    [Fact]
    public void The_two_back_ends_keep_separate_stores_under_one_id()
    {
        Open(BackEnd.File, Handler).Set("Where", "file");
        Open(BackEnd.Preferences, Handler).Set("Where", "preferences");

        Restart();

        Assert.Equal("file", Open(BackEnd.File, Handler).Get<string>("Where"));
        Assert.Equal("preferences", Open(BackEnd.Preferences, Handler).Get<string>("Where"));
        Assert.True(File.Exists(Path.Combine(Folder, Id + ".tessik")));
    }

    [Fact]
    public void Both_names_of_the_preferences_factory_open_the_same_entry_and_log_a_missing_one()
    {
        TessikStore.PlayerPrefs(Id, Handler).Set("Music", 0.5f);
        // This second store was opened after the first one's autosave, so finding 0.5 shows that
        // both names lead to one entry.
        Assert.Equal(0.5f, TessikStore.Preferences(Id, Handler).Get<float>("Music"));

        // Nothing was stored under this id, so opening it takes the branch that logs the missing
        // entry.
        TessikStore.Preferences("Ismeret", Handler);
        Assert.Contains((LogType.Log, "Tessik : No save file found. Creating new one."), TakeLines().Select(l => (l.type, l.line)));
    }

    [Fact]
    public void The_file_factory_logs_the_path_and_nothing_more_for_a_missing_file()
    {
        TessikStore.PersistentPath(Id, Handler);

        // Compares the whole log, so any further line fails the test.
        Assert.Equal([(LogType.Log, "Tessik> Path: " + Path.Combine(Folder, "playerData.tessik"))], TakeLines().Select(l => (l.type, l.line)));
    }

    [Fact]
    public void Without_a_phrase_in_force_the_first_store_makes_the_installations_key_file_in_the_persistent_folder()
    {
        var environmentBefore = Environment.GetEnvironmentVariable(TessikPassPhrase.EnvironmentVariable);
        // Cleared before the reset so that the first store finds neither a set phrase nor the
        // variable and has to make the key file.
        Environment.SetEnvironmentVariable(TessikPassPhrase.EnvironmentVariable, null);
        try
        {
            TessikPassPhrase.Reset();
            Open(BackEnd.File, Handler).Set("Level", 2);
            var keyFile = Path.Combine(Folder, "tessik.key");
            Assert.True(File.Exists(keyFile));

            Restart();
            // The domain reset forgot the test phrase: the store reads back only with the key file's.
            TessikPassPhrase.Reset();
            Assert.Equal(2, Open(BackEnd.File, Handler).Get<int>("Level"));
            Assert.Empty(Reported);
        }
        finally
        {
            // The variable belongs to the whole process and would stay cleared for later tests if
            // an assertion above failed without this.
            Environment.SetEnvironmentVariable(TessikPassPhrase.EnvironmentVariable, environmentBefore);
        }
    }

    [Fact]
    public void A_value_stores_cannot_hold_is_refused_on_set_and_one_hidden_in_a_list_fails_the_save_without_writing()
    {
        var store = Open(BackEnd.File, Handler);
        store.Set("Level", 1);

        // A decimal given directly is refused by Set itself, before the store changes, which is
        // why Has answers false below.
        Assert.Throws<NotSupportedException>(() => store.Set("Price", 1.5m));
        Assert.Throws<NotSupportedException>(() => store.Set("Wide", WideEnum.Only));
        Assert.False(store.Has("Price"));

        var kept = ReadKept(BackEnd.File);
        // Set accepts the list, and its decimal is met only when autosave serialises the store.
        // That save fails as CorruptedFile and leaves the kept bytes as they were.
        store.Set("Prices", new List<object> { 1.5m });
        Assert.Equal([TessikError.CorruptedFile], Reported.Select(r => r.Error));
        Assert.Equal(kept, ReadKept(BackEnd.File));
        Assert.Contains(TakeLines(), l => l.type == LogType.Error && l.line.StartsWith("Error raised at serialization process ", StringComparison.Ordinal));
    }
}
