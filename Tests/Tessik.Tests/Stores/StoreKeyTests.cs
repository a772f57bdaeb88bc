/*
 * Follows the key file through its life: made on first use, lost, restored, open to other users,
 * contradicted by the environment variable, or impossible to make. The constructor clears the
 * variable and the phrase in force, so the first store that needs a phrase resolves it from the
 * key file. Tests then change the key file between runs and check the reported errors, the
 * warnings and the copies kept of stores that no longer read. The variable belongs to the whole
 * process, so its earlier value is put back at the end.
 */
using Engine;

namespace Tessik.Tests.Stores;

/// <summary>Stores over the installation's own key file, with the environment variable unset unless a test sets it.</summary>
public sealed class StoreKeyTests : StoreTest, IDisposable
{
    private const string OtherPhrase = "OtherPhrase0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789abcdefghijklmnop";

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before the
    /// constructor clears the variable.
    /// </summary>
    private readonly string? _environmentBefore = Environment.GetEnvironmentVariable(TessikPassPhrase.EnvironmentVariable);

    public StoreKeyTests()
    {
        Environment.SetEnvironmentVariable(TessikPassPhrase.EnvironmentVariable, null);
        // Forgets a phrase already in force, which would otherwise win over the key file.
        TessikPassPhrase.Reset();
    }

    /// <summary>
    /// The class names IDisposable again so that a call through the interface lands here. With
    /// "new" alone it would reach only the base method, and the variable would stay changed for
    /// later tests.
    /// </summary>
    public new void Dispose()
    {
        Environment.SetEnvironmentVariable(TessikPassPhrase.EnvironmentVariable, _environmentBefore);
        base.Dispose();
    }

    private string KeyFile => Path.Combine(Folder, "tessik.key");

    /// <summary>The next run, resolving its phrase from the key file as the game does.</summary>
    private void RestartOnTheKeyFile()
    {
        // Reset has to follow Restart, because PrepareRun puts the test phrase in force for a run.
        // Taking the lines drops what was logged so far, so later checks see only the new run.
        Restart();
        TessikPassPhrase.Reset();
        TakeLines();
    }

    [Theory]
    [InlineData(BackEnd.File)]
    [InlineData(BackEnd.Preferences)]
    public void A_lost_key_makes_a_new_one_and_keeps_the_old_stores_so_the_restored_key_reads_them_again(BackEnd backEnd)
    {
        Open(backEnd, Handler).Set("Level", 7);
        var oldKey = File.ReadAllBytes(KeyFile);
        var original = Convert.ToBase64String(ReadKept(backEnd)!);

        RestartOnTheKeyFile();
        // The file must go before the next store opens, since that opening is what meets the old
        // data with a new key.
        File.Delete(KeyFile);
        var store = Open(backEnd, Handler);

        Assert.Equal([TessikError.CorruptedFile], Reported.Select(r => r.Error));
        var warnings = TakeLines().Where(l => l.type == LogType.Warning).Select(l => l.line).ToArray();
        Assert.Contains(warnings, l => l.Contains("\"playerData\" does not read with the key made this run", StringComparison.Ordinal));
        // Only the file back end leaves a playerData.tessik in the folder for this warning to
        // name.
        if (backEnd == BackEnd.File)
        {
            Assert.Contains(warnings, l => l.Contains($"The key file {KeyFile} was missing while stores exist (playerData.tessik)", StringComparison.Ordinal));
        }
        // The lines were taken above, so the warning that names the kept copy has to come from
        // this save, the first to write over the unreadable store.
        store.Set("Level", 1);
        var keptOriginal = TakeKeptCopyName();
        Assert.Equal(original, ReadKeptCopy(backEnd, keptOriginal));

        // The old key comes back: what the new key wrote is kept in turn, and the original copy is untouched.
        RestartOnTheKeyFile();
        // The old key is written after the reset and before the next opening, so it is the one
        // resolved. Now the store holding Level 1 is the unreadable one.
        File.WriteAllBytes(KeyFile, oldKey);
        Open(backEnd, Handler).Set("Level", 2);
        var keptNew = TakeKeptCopyName();
        Assert.NotEqual(keptOriginal, keptNew);
        Assert.Equal(original, ReadKeptCopy(backEnd, keptOriginal));

        // Putting the kept copy back under the store's name restores the progress.
        Keep(backEnd, Convert.FromBase64String(ReadKeptCopy(backEnd, keptOriginal)));
        RestartOnTheKeyFile();
        Assert.Equal(7, Open(backEnd, Handler).Get<int>("Level"));
        // One report for the run with the new key and one for the first run with the old key back.
        // The last opening reads the restored copy and adds none.
        Assert.Equal(2, Reported.Count);
    }

    [Fact]
    public void A_new_key_with_no_stores_before_it_says_nothing_about_other_keys()
    {
        Open(BackEnd.File, Handler).Set("Level", 1);

        Assert.True(File.Exists(KeyFile));
        Assert.DoesNotContain(TakeLines(), l => l.type != LogType.Log);
        Assert.Empty(Reported);
    }

    [Fact]
    public void A_key_file_open_to_other_users_is_kept_to_its_user_with_one_warning()
    {
        // Windows has no Unix file modes, so there is nothing to check there.
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(Folder);
        File.WriteAllText(KeyFile, OtherPhrase);
        // The owner's read and write make 6, group read makes 4, and read plus write for others
        // makes 6, hence the mode 646 in the warning below.
        File.SetUnixFileMode(KeyFile, AtomicFile.UserOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead | UnixFileMode.OtherWrite);

        Open(BackEnd.File, Handler).Set("Level", 3);
        // A second store under another id uses the key in the same run and must not repeat the
        // warning.
        Open(BackEnd.Preferences, Handler, id: "Ismeret").Set("Volume", 1);

        Assert.Equal(AtomicFile.UserOnly, File.GetUnixFileMode(KeyFile));
        Assert.Equal(AtomicFile.UserOnly, File.GetUnixFileMode(FilePath()));
        var warning = Assert.Single(TakeLines(), l => l.type == LogType.Warning).line;
        Assert.Equal($"Tessik> The key file {KeyFile} was open to other users (mode 646); it is now readable by its user only.", warning);
        Assert.Equal(OtherPhrase, File.ReadAllText(KeyFile));
        Assert.Empty(Reported);
    }

    [Theory]
    [InlineData(OtherPhrase, 1)]
    [InlineData(PassPhraseCollection.TestPhrase, 0)]
    public void The_variable_set_beside_a_key_file_of_another_phrase_is_logged_once_without_either_phrase(string inKeyFile, int warnings)
    {
        Directory.CreateDirectory(Folder);
        AtomicFile.WriteAllText(KeyFile, inKeyFile, AtomicFile.UserOnly);
        // Set before the first store opens, because a phrase once resolved stays in force and a
        // later change of the variable would go unnoticed.
        Environment.SetEnvironmentVariable(TessikPassPhrase.EnvironmentVariable, PassPhraseCollection.TestPhrase);

        Open(BackEnd.File, Handler).Set("Level", 3);
        Open(BackEnd.Preferences, Handler).Set("Level", 4);
        Assert.Equal(3, Open(BackEnd.File, Handler).Get<int>("Level"));

        var logged = TakeLines().Where(l => l.type == LogType.Warning).Select(l => l.line).ToArray();
        // Three openings over both back ends log one warning when the phrases differ, and none
        // when the key file holds the same phrase as the variable.
        Assert.Equal(warnings, logged.Length);
        foreach (var line in logged)
        {
            Assert.Contains(TessikPassPhrase.EnvironmentVariable, line);
            Assert.Contains(KeyFile, line);
            Assert.DoesNotContain(OtherPhrase, line);
            Assert.DoesNotContain(PassPhraseCollection.TestPhrase, line);
        }
        Assert.Equal(inKeyFile, File.ReadAllText(KeyFile));
    }

    [Fact]
    public void A_folder_in_place_of_the_key_file_is_named_as_the_cause_and_nothing_is_written()
    {
        // A folder under the key file's name means the key can be neither read nor created.
        Directory.CreateDirectory(KeyFile);

        Open(BackEnd.File, Handler).Set("Level", 1);

        Assert.False(File.Exists(FilePath()));
        Assert.Contains(TakeLines(), l => l.type == LogType.Error && l.line.Contains($"'{KeyFile}' is a folder, where a file should be.", StringComparison.Ordinal));
        Assert.True(Directory.Exists(KeyFile));
    }

    [Theory]
    [InlineData(BackEnd.File)]
    [InlineData(BackEnd.Preferences)]
    public void A_key_that_cannot_be_made_fails_every_save_but_says_so_once_and_the_values_stay_for_the_run(BackEnd backEnd)
    {
        Directory.CreateDirectory(KeyFile);
        var store = Open(backEnd, Handler);

        store.Set("Level", 1);
        store.Set("Level", 2);
        // The third failing save, after the two that Set started. All three together may log one
        // error and report once.
        store.Save();

        Assert.Equal(2, store.Get<int>("Level"));
        Assert.Single(TakeLines(), static l => l.type == LogType.Error && l.line.Contains("is a folder, where a file should be.", StringComparison.Ordinal));
        Assert.Single(Reported);
    }
}
