/*
 * Checks that preferences survive failed writes, damaged files and files that cannot be read. Most
 * tests follow one path: set values or plant a file, Save, then Reset to drop what is in memory so
 * that the next read comes from disk. AtomicFile.BeforeRename is a static hook that makes a write
 * fail just before the new file takes its place; a test that sets it has to set it back to null
 * before it needs a write to succeed.
 */
using Engine;

namespace Engine.Tests;

[Collection("World")]
public sealed class PlayerPrefsTests : WorldTest
{
    private static string PrefsFile => Path.Combine(Application.persistentDataPath, PlayerPrefs.FileName);

    private static string[] KeptCopies() => Directory.GetFiles(Application.persistentDataPath, PlayerPrefs.FileName + ".corrupt*");

    [Fact]
    public void A_crash_between_temp_write_and_rename_leaves_the_old_file_valid()
    {
        PlayerPrefs.SetInt("coins", 5);
        PlayerPrefs.SetFloat("volume", 0.3f);
        PlayerPrefs.SetString("name", "Ann");
        PlayerPrefs.Save();
        var before = File.ReadAllText(PrefsFile);

        PlayerPrefs.SetInt("coins", 900);
        AtomicFile.BeforeRename = _ => throw new IOException("power cut");
        PlayerPrefs.Save();
        AtomicFile.BeforeRename = null;

        Assert.Equal(before, File.ReadAllText(PrefsFile));
        // The preferences file is the only one left, so the failed write must also clear away its
        // temporary file.
        Assert.Single(Directory.GetFiles(Application.persistentDataPath));
        Assert.Contains(Errors, line => line.Contains("could not write"));

        // Drops the unsaved 900 from memory; the values below come from the last good save.
        PlayerPrefs.Reset();
        Assert.Equal(5, PlayerPrefs.GetInt("coins"));
        Assert.Equal(0.3f, PlayerPrefs.GetFloat("volume"));
        Assert.Equal("Ann", PlayerPrefs.GetString("name"));
    }

    /// <summary>
    /// Besides broken and empty text, the cases cover valid JSON of the wrong shape: a bare number
    /// without its type, text for an int, 1e20, which is far beyond an int, null for a float, and
    /// an unknown type name.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("""{ "coins": 5 }""")]
    [InlineData("""{ "coins": { "int": "many" } }""")]
    [InlineData("""{ "coins": { "int": 1e20 } }""")]
    [InlineData("""{ "volume": { "float": null } }""")]
    [InlineData("""{ "coins": { "long": 5 } }""")]
    public void A_damaged_file_is_kept_aside_and_reading_starts_empty(string content)
    {
        Directory.CreateDirectory(Application.persistentDataPath);
        File.WriteAllText(PrefsFile, content);

        Assert.Equal(7, PlayerPrefs.GetInt("coins", 7));

        var kept = Assert.Single(KeptCopies());
        Assert.Contains(Errors, line => line.Contains("damaged") && line.Contains(kept));
        Assert.Equal(content, File.ReadAllText(kept));
        // Saving works again once the damaged file has been set aside, and must not touch the
        // copy.
        PlayerPrefs.SetInt("coins", 1);
        PlayerPrefs.Save();
        PlayerPrefs.Reset();
        Assert.Equal(1, PlayerPrefs.GetInt("coins"));
        Assert.Equal(content, File.ReadAllText(kept));
    }

    [Fact]
    public void Damage_after_damage_keeps_every_copy_under_its_own_name()
    {
        Directory.CreateDirectory(Application.persistentDataPath);
        var damages = new[] { "{ first", "{ second", "{ third" };
        foreach (var damage in damages)
        {
            // Each round replaces the good file saved by the round before with new damage. The
            // Reset at the end makes the next round read it.
            File.WriteAllText(PrefsFile, damage);
            Assert.Equal(0, PlayerPrefs.GetInt("coins"));
            PlayerPrefs.SetInt("coins", 1);
            PlayerPrefs.Save();
            PlayerPrefs.Reset();
        }

        var kept = KeptCopies();
        // Sorted by text, the contents come out as first, second, third, the same order as the
        // array.
        Assert.Equal(damages, kept.Select(File.ReadAllText).Order());
        // The name carries a time to the second, so copies made within one second need the
        // optional number at the end to stay apart.
        Assert.All(kept, copy => Assert.Matches(@"prefs\.json\.corrupt-\d{8}T\d{6}Z(-\d+)?$", copy));
        // Unix file modes are not supported on Windows, where GetUnixFileMode throws.
        if (!OperatingSystem.IsWindows())
        {
            foreach (var file in kept.Append(PrefsFile)) Assert.Equal(AtomicFile.UserOnly, File.GetUnixFileMode(file));
        }
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_named_as_the_cause_and_left_alone()
    {
        // Creates a folder at the very path of the preferences file; the one inside shows later
        // that nothing was removed.
        Directory.CreateDirectory(Path.Combine(PrefsFile, "inside"));

        Assert.Equal(7, PlayerPrefs.GetInt("coins", 7));
        PlayerPrefs.SetInt("coins", 1);
        PlayerPrefs.Save();

        Assert.Contains(Errors, line => line.Contains("is a folder, where a file should be"));
        Assert.True(Directory.Exists(Path.Combine(PrefsFile, "inside")));
    }

    [Fact]
    public void Strings_that_look_like_dates_come_back_exactly()
    {
        // A JSON reader that turns such text into a date could give it back in another form, for
        // instance without the zeros.
        PlayerPrefs.SetString("start", "2031-03-14T09:26:53.0000000Z");
        PlayerPrefs.Save();
        PlayerPrefs.Reset();

        Assert.Equal("2031-03-14T09:26:53.0000000Z", PlayerPrefs.GetString("start"));
    }

    [Fact]
    public void An_unreadable_file_is_never_overwritten_that_run()
    {
        PlayerPrefs.SetInt("coins", 5);
        PlayerPrefs.Save();
        var before = File.ReadAllText(PrefsFile);
        PlayerPrefs.Reset();

        // FileShare.None makes the read fail while the stream is open. The stream is closed before
        // Save, so the file could be written by then and only the rule for that run keeps it as it
        // was.
        using (new FileStream(PrefsFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Equal(0, PlayerPrefs.GetInt("coins"));
        PlayerPrefs.SetInt("coins", 1);
        PlayerPrefs.Save();

        Assert.Equal(before, File.ReadAllText(PrefsFile));
        Assert.Contains(Errors, line => line.Contains("could not be read"));
    }

    [Fact]
    public void A_save_that_keeps_failing_is_said_once_until_one_gets_through()
    {
        AtomicFile.BeforeRename = _ => throw new IOException("No space left on device");
        for (var coins = 1; coins <= 3; coins++)
        {
            PlayerPrefs.SetInt("coins", coins);
            PlayerPrefs.Save();
        }
        Assert.Single(Errors, static line => line.Contains("could not write", StringComparison.Ordinal));

        AtomicFile.BeforeRename = null;
        // This save gets through and ends the run of failures, so the next failure is logged anew:
        // one error for the first three saves and one for the last, two in all.
        PlayerPrefs.Save();
        AtomicFile.BeforeRename = _ => throw new IOException("No space left on device");
        PlayerPrefs.SetInt("coins", 4);
        PlayerPrefs.Save();
        AtomicFile.BeforeRename = null;

        Assert.Equal(2, Errors.Count(static line => line.Contains("could not write", StringComparison.Ordinal)));
        // A failed save does not lose the value in memory.
        Assert.Equal(4, PlayerPrefs.GetInt("coins"));
    }
}
