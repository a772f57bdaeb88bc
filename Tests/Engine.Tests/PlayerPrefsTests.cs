using Engine;

namespace Engine.Tests;

[Collection("World")]
public sealed class PlayerPrefsTests : WorldTest
{
    private static string PrefsFile => Path.Combine(Application.persistentDataPath, PlayerPrefs.FileName);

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
        Assert.Single(Directory.GetFiles(Application.persistentDataPath));
        Assert.Contains(Errors, line => line.Contains("could not write"));

        PlayerPrefs.Reset();
        Assert.Equal(5, PlayerPrefs.GetInt("coins"));
        Assert.Equal(0.3f, PlayerPrefs.GetFloat("volume"));
        Assert.Equal("Ann", PlayerPrefs.GetString("name"));
    }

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

        Assert.Contains(Errors, line => line.Contains("damaged"));
        Assert.Equal(content, File.ReadAllText(PrefsFile + ".corrupt"));
        PlayerPrefs.SetInt("coins", 1);
        PlayerPrefs.Save();
        PlayerPrefs.Reset();
        Assert.Equal(1, PlayerPrefs.GetInt("coins"));
        Assert.Equal(content, File.ReadAllText(PrefsFile + ".corrupt"));
    }

    [Fact]
    public void Strings_that_look_like_dates_come_back_exactly()
    {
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

        using (new FileStream(PrefsFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Equal(0, PlayerPrefs.GetInt("coins"));
        PlayerPrefs.SetInt("coins", 1);
        PlayerPrefs.Save();

        Assert.Equal(before, File.ReadAllText(PrefsFile));
        Assert.Contains(Errors, line => line.Contains("could not be read"));
    }
}
