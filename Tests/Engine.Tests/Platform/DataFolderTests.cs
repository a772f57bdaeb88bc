/*
 * Checks that a data folder that cannot be created does not stop the program: the path is still
 * returned, preferences work from memory, and the error is logged once.
 */
using Engine;

namespace Engine.Tests.Platform;

[Collection("World")]
public sealed class DataFolderTests : WorldTest
{
    [Fact]
    public void A_data_folder_that_cannot_be_made_is_logged_once_and_the_preferences_run_in_memory()
    {
        // A file where the folder's parent should be stops its making for root too.
        var blocker = Path.Combine(TempFolder, "blocker");
        File.WriteAllText(blocker, "");
        Application.persistentDataPath = Path.Combine(blocker, "data");

        Assert.Equal(Path.Combine(blocker, "data"), Application.persistentDataPath);
        PlayerPrefs.SetInt("coins", 5);
        PlayerPrefs.Save();
        // Reads the path again after the failure, so that a repeated error would break the Single
        // check below.
        _ = Application.persistentDataPath;

        Assert.Equal(5, PlayerPrefs.GetInt("coins"));
        Assert.Single(Errors, static line => line.StartsWith("Application: the data folder", StringComparison.Ordinal));
        Assert.Equal("", File.ReadAllText(blocker));
    }
}
