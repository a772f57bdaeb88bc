/*
 * Follows a language file from the packaged assets to the working copy in the data folder, and on
 * to the texts that Elsmarra.Get returns. The constructor packages en and fr and sets the device
 * to fr, so StartLibrary picks French. Tests then alter the package, the working copy or the
 * preferences around a start or a Relaunch. The working copy and PlayerPrefs, which holds the hash
 * of the imported file, carry over from one launch to the next.
 */
using Engine;
using KorvessaGames.Localization;

namespace Localization.Tests;

public class LanguageImportTests : LocalizationWorld
{
    private const string Packaged = "PLAY = JOUER\n";

    public LanguageImportTests()
    {
        Package("en", "PLAY = PLAY\n");
        Package("fr", Packaged);
        DeviceLanguage = "fr";
    }

    [Fact]
    public void TheFirstLaunchEmptiesTheLanguageFolderAndCopiesTheChosenLanguage()
    {
        Directory.CreateDirectory(Path.Combine(DataFolder, "Languages"));
        // No language "old" is packaged, so nothing but the emptying of the folder can make this
        // file go.
        File.WriteAllText(WorkingFile("old"), "LEFT = OVER");

        StartLibrary();

        Assert.False(File.Exists(WorkingFile("old")));
        Assert.Equal(Packaged, File.ReadAllText(WorkingFile("fr")));
        Assert.Equal(Config.Md5Hashes["fr"], PlayerPrefs.GetString(LanguageFolder.ImportedPref("fr")));
        Assert.Equal(1, PlayerPrefs.GetInt(Elsmarra.PlayerPrefsFirstLangInitialization));
        Assert.Equal("JOUER", Elsmarra.Get("PLAY", ""));
    }

    [Fact]
    public void AnUnchangedFileIsReadFromTheWorkingCopyWithoutACopy()
    {
        StartLibrary();
        var copiedAt = File.GetLastWriteTimeUtc(WorkingFile("fr"));
        // Moving the write time back an hour makes a new copy show, even one written within the
        // same clock tick as the first.
        File.SetLastWriteTimeUtc(WorkingFile("fr"), copiedAt.AddHours(-1));

        Relaunch();

        Assert.Equal(copiedAt.AddHours(-1), File.GetLastWriteTimeUtc(WorkingFile("fr")));
        Assert.Equal("JOUER", Elsmarra.Get("PLAY", ""));
    }

    [Fact]
    public void ANewBuildsChangedFileIsCopiedAgain()
    {
        StartLibrary();
        // Package rewrites the packaged bytes and the configured hash together, so the hash stored
        // by the first start no longer equals the configured one.
        Package("fr", "PLAY = LANCER\n");

        Relaunch();

        Assert.Equal("LANCER", Elsmarra.Get("PLAY", ""));
        Assert.Equal(Config.Md5Hashes["fr"], PlayerPrefs.GetString(LanguageFolder.ImportedPref("fr")));
    }

    [Fact]
    public void AStaleOrDamagedWorkingCopyIsCopiedAgain()
    {
        StartLibrary();
        // The stored and configured hashes still agree here, so only the content of the working
        // copy can give the change away.
        File.WriteAllText(WorkingFile("fr"), "PLAY = TAMPERED\n");

        Relaunch();

        Assert.Equal("JOUER", Elsmarra.Get("PLAY", ""));
        Assert.Equal(Packaged, File.ReadAllText(WorkingFile("fr")));
        Assert.Contains(LinesOf(LogType.Warning), l => l.Contains("does not match its hash", StringComparison.Ordinal));
    }

    [Fact]
    public void ACopyThatCannotBeWrittenStoresNoHashAndTheTextsStillShow()
    {
        PlayerPrefs.SetInt(Elsmarra.PlayerPrefsFirstLangInitialization, 1);
        // A file where the language folder goes stops the copy for root too.
        File.WriteAllText(Path.Combine(DataFolder, LanguageFolder.FolderName), "");

        StartLibrary();

        // With no folder to hold a working copy, this text can only have come from the packaged
        // file.
        Assert.Equal("JOUER", Elsmarra.Get("PLAY", ""));
        Assert.False(PlayerPrefs.HasKey(LanguageFolder.ImportedPref("fr")));
        Assert.Contains(Errors, l => l.Contains("Could not copy the language file fr", StringComparison.Ordinal));
    }

    [Fact]
    public void AFolderInTheWorkingCopysPlaceIsKeptAsideUnderATimedNameAndTheCopyWrittenAgain()
    {
        // With the first launch marked as done, the language folder is not emptied, so the
        // directory planted at fr.txt is still there when the copy is due.
        PlayerPrefs.SetInt(Elsmarra.PlayerPrefsFirstLangInitialization, 1);
        Directory.CreateDirectory(WorkingFile("fr"));
        File.WriteAllText(Path.Combine(WorkingFile("fr"), "inside.txt"), "kept");

        StartLibrary();

        Assert.Equal(Packaged, File.ReadAllText(WorkingFile("fr")));
        Assert.Equal(Config.Md5Hashes["fr"], PlayerPrefs.GetString(LanguageFolder.ImportedPref("fr")));
        var aside = Assert.Single(Directory.GetDirectories(Path.Combine(DataFolder, LanguageFolder.FolderName)));
        Assert.StartsWith(WorkingFile("fr") + ".corrupt-", aside, StringComparison.Ordinal);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside.txt")));
        Assert.Single(Errors, l => l.Contains("The working copy of fr is a folder; it is kept as " + aside + " and the file is copied again.", StringComparison.Ordinal));
        Assert.DoesNotContain(Errors, static l => l.Contains("Could not", StringComparison.Ordinal));

        // The first start logged "is a folder", so its lines are taken out before the second
        // launch is checked for the same message.
        TakeLines();
        Relaunch();
        Assert.DoesNotContain(Errors, static l => l.Contains("is a folder", StringComparison.Ordinal));
    }

    [Fact]
    public void TheWorkingCopyIsReadableByTheUserOnly()
    {
        StartLibrary();
        // .NET reads Unix file modes on Unix systems only and throws on Windows, hence the
        // condition.
        if (!OperatingSystem.IsWindows()) Assert.Equal(AtomicFile.UserOnly, File.GetUnixFileMode(WorkingFile("fr")));
    }

    [Fact]
    public void WithoutAFileTheLanguageHasNoTextsAndTheGameGoesOn()
    {
        File.Delete(Path.Combine(AssetsFolder, "StreamingAssets", "Languages", "fr.txt"));

        StartLibrary();

        Assert.Equal("fr", Elsmarra.ActiveLanguageCode);
        // The key and the English text are both "PLAY", so this shows that the empty second
        // argument is not returned, but not which of the two was.
        Assert.Equal("PLAY", Elsmarra.Get("PLAY", ""));
        Assert.Contains(Errors, l => l.Contains("No language file for fr", StringComparison.Ordinal));
    }
}
