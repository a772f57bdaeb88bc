/*
 * Checks how a file-backed store treats its id and a file it can neither read nor write. A plain
 * id has to become a file name in the persistent folder, and the other ids have to be refused
 * before anything reaches the disk or the log. The failure tests put a folder where the store's
 * file belongs, then compare the reported errors with the values the store still answers from
 * memory.
 */
using Engine;

namespace Tessik.Tests.Stores;

public sealed class StoreFileTests : StoreTest
{
    [Theory]
    [InlineData("playerData")]
    [InlineData("com.rereru.wolvane.ridiridi_playerData")]
    [InlineData("Store-2.v1")]
    public void An_id_of_letters_digits_and_underscore_dot_or_dash_names_a_file_in_the_persistent_folder(string id)
    {
        // No Save call follows, so Set alone has to create the file.
        TessikStore.PersistentPath(id, Handler).Set("Level", 1);

        Assert.True(File.Exists(Path.Combine(Folder, id + ".tessik")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("../playerData")]
    [InlineData("saves/playerData")]
    [InlineData("saves\\playerData")]
    [InlineData("/tmp/playerData")]
    [InlineData("C:playerData")]
    [InlineData("player data")]
    [InlineData("playerData\n")]
    [InlineData("spieldaten-ä")]
    public void Any_other_id_is_refused_before_a_path_is_made_from_it(string id)
    {
        Assert.Throws<ArgumentException>(() => TessikStore.PersistentPath(id, Handler));
        // The asynchronous opener refuses at once too, not through its task.
        Assert.Throws<ArgumentException>(StartOpening);
        // The task is discarded and not awaited, so Assert.Throws sees only an exception thrown by
        // the call itself. One carried by the task would leave the test failing.
        void StartOpening() => _ = TessikStore.PersistentPathAsync(id, Handler);

        Assert.Empty(Directory.GetFileSystemEntries(Folder));
        Assert.Empty(TakeLines());
    }

    [Fact]
    public void A_failed_write_is_logged_and_reported_as_unknown_and_the_store_keeps_its_values()
    {
        var store = TessikStore.PersistentPath(Id, Handler);
        // The folder is made after the store has opened, so the single Unknown comes from the save
        // that Set starts, not from opening.
        Directory.CreateDirectory(FilePath());

        store.Set("Level", 5);

        Assert.Equal([TessikError.Unknown], Reported.Select(r => r.Error));
        Assert.Contains(TakeLines(), l => l.type == LogType.Error
            && l.line.StartsWith("TessikPersistentPath.Save() operation raised an error. ", StringComparison.Ordinal));
        Assert.Equal(5, store.Get<int>("Level"));
    }

    [Fact]
    public void An_unreadable_file_opens_empty_without_throwing_and_is_never_replaced_unkept()
    {
        // A folder in place of the file: it cannot be read, nor copied aside, nor replaced.
        Directory.CreateDirectory(FilePath());

        var store = TessikStore.PersistentPath(Id, Handler);

        Assert.Equal([TessikError.Unknown], Reported.Select(r => r.Error));
        Assert.False(store.Has("Level"));
        store.Set("Level", 5);
        Assert.True(Directory.Exists(FilePath()));

        var opening = TessikStore.PersistentPathAsync(Id, Handler);
        Assert.False(RunUntilDone(opening).Has("Level"));
        // One report each for the first opening, the failed save inside Set and the asynchronous
        // opening.
        Assert.Equal([TessikError.Unknown, TessikError.Unknown, TessikError.Unknown], Reported.Select(r => r.Error));
    }
}
