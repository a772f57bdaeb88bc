using Engine;

namespace Engine.Tests;

[Collection("World")]
public sealed class PlayerPrefsKeepAsideFailureTests : WorldTest
{
    private static string PrefsFile => Path.Combine(Application.persistentDataPath, PlayerPrefs.FileName);

    [Fact]
    public void A_damaged_file_that_cannot_be_kept_aside_is_never_overwritten_that_run()
    {
        const string damaged = "{ \"coins\": { \"int\": 5 }";
        File.WriteAllText(PrefsFile, damaged);
        // A folder in the way of the copy makes keeping the file aside fail.
        Directory.CreateDirectory(PrefsFile + ".corrupt");

        Assert.Equal(0, PlayerPrefs.GetInt("coins"));
        PlayerPrefs.SetInt("coins", 1);
        PlayerPrefs.Save();

        Assert.Equal(damaged, File.ReadAllText(PrefsFile));
        Assert.Contains(Errors, line => line.Contains("not saving"));
    }
}
