/*
 * Checks that a damaged preferences file stays untouched when no copy of it can be made, since
 * saving would then destroy the only one.
 */
using Engine;

namespace Engine.Tests;

[Collection("World")]
public sealed class PlayerPrefsKeepAsideFailureTests : WorldTest
{
    private static string PrefsFile => Path.Combine(Application.persistentDataPath, PlayerPrefs.FileName);

    [Fact]
    public void A_damaged_file_that_cannot_be_kept_aside_is_never_overwritten_that_run()
    {
        // The outer closing brace is missing, so this does not parse.
        const string damaged = "{ \"coins\": { \"int\": 5 }";
        File.WriteAllText(PrefsFile, damaged);
        // The copy is written like any file: a failing write makes keeping the file aside fail.
        AtomicFile.BeforeRename = _ => throw new IOException("disk full");
        Assert.Equal(0, PlayerPrefs.GetInt("coins"));
        // Writing works again from here, so only the refusal to save can protect the file.
        AtomicFile.BeforeRename = null;

        PlayerPrefs.SetInt("coins", 1);
        PlayerPrefs.Save();

        Assert.Equal(damaged, File.ReadAllText(PrefsFile));
        Assert.Single(Directory.GetFiles(Application.persistentDataPath));
        Assert.Contains(Errors, line => line.Contains("not saving"));
    }
}
