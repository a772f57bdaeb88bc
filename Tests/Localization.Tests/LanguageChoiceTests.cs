/*
 * Checks which language the game ends up in, given the device's language, the choice stored in
 * PlayerPrefs and the locales the configuration makes active. The constructor supplies four small
 * packages; a test sets the device language and any stored values, then starts the library, since
 * the choice is made during the start. Later runs are played with StartRun or Relaunch over the
 * same preferences. The remaining tests cover the parsing of locale names, the codes allowed as
 * file names, and the text shown when a translation is missing or malformed.
 */
using Engine;
using KorvessaGames.Localization;
using Platform.Localization;

namespace Localization.Tests;

public class LanguageChoiceTests : LocalizationWorld
{
    public LanguageChoiceTests()
    {
        // Only English has SHOP, which the missing-key test relies on.
        Package("en", "PLAY = PLAY\nSHOP = SHOP");
        Package("fr", "PLAY = JOUER");
        Package("zh", "PLAY = 开始");
        Package("zh-TW", "PLAY = 開始");
    }

    /// <summary>
    /// Script names are mapped to locales, zh-hans to zh and zh-hant to zh-TW. A region does not
    /// fall back to its plain language for French: fr-CA gives the default en, although fr is
    /// active. The result is also stored as the active language.
    /// </summary>
    [Theory]
    [InlineData("fr", "fr")]
    [InlineData("zh-hans", "zh")]
    [InlineData("zh-CN", "zh")]
    [InlineData("zh-hant", "zh-TW")]
    [InlineData("zh-TW", "zh-TW")]
    [InlineData("zh-HK", "zh")]
    [InlineData("de", "en")]
    [InlineData("fr-CA", "en")]
    public void TheFirstLaunchTakesTheDeviceLanguageAsAnActiveLocale(string device, string expected)
    {
        DeviceLanguage = device;

        var service = StartLibrary();

        Assert.Equal(expected, Elsmarra.ActiveLanguageCode);
        Assert.Equal(expected, service.ActiveLanguage);
        Assert.Equal(expected, PlayerPrefs.GetString(BaseLocalizeHelper.PrefActiveLanguage));
    }

    [Fact]
    public void SimplifiedChineseWithOnlyTraditionalActiveGetsTheDefaultLanguage()
    {
        // Leaves only English and Traditional Chinese active. A Simplified device must get the
        // default, not the other script.
        UseConfig(NewConfig("en", "zh-TW"));
        Package("en", "PLAY = PLAY");
        DeviceLanguage = "zh-hans";

        StartLibrary();

        Assert.Equal("en", Elsmarra.ActiveLanguageCode);
    }

    /// <summary>
    /// The encoding after the dot is ignored and so is an ordinary region, so de_AT.UTF-8 gives de.
    /// For Chinese the region decides the script, TW for zh-hant and CN for zh-hans, a script
    /// already named is kept, and plain zh stays open. The C locale names no language and gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("de_AT.UTF-8", "de")]
    [InlineData("zh_TW.UTF-8", "zh-hant")]
    [InlineData("zh-Hant-HK", "zh-hant")]
    [InlineData("zh_CN.GB2312", "zh-hans")]
    [InlineData("zh", "zh")]
    [InlineData("C.UTF-8", null)]
    public void TheDeviceReportsItsLanguageAndChineseScript(string localeName, string? expected) =>
        Assert.Equal(expected, SystemLanguage.FromLocaleName(localeName));

    [Fact]
    public void TheCachedChoiceHoldsUntilTheDeviceLanguageChanges()
    {
        DeviceLanguage = "fr";
        StartLibrary();
        Elsmarra.Instance.ChangeLanguageByCode("zh");
        // Records by hand which device language was last seen. With it the next run can tell a
        // changed device from an unchanged one, and only a change overrides the player's zh.
        PlayerPrefs.SetString(Elsmarra.PrefSystemLanguage, "fr");
        PlayerPrefs.Save();

        Relaunch();
        Assert.Equal("zh", Elsmarra.ActiveLanguageCode);

        StartRun();
        DeviceLanguage = "zh-hant";
        StartLibrary();
        Assert.Equal("zh-TW", Elsmarra.ActiveLanguageCode);
        // What is stored is the locale the device language led to, zh-TW, not the device's own
        // zh-hant.
        Assert.Equal("zh-TW", PlayerPrefs.GetString(Elsmarra.PrefSystemLanguage));
    }

    /// <summary>
    /// The same steps as the test above but without the stored system language. With nothing to
    /// compare against, the new device language is no reason to drop the player's choice, and the
    /// start does not write the key either.
    /// </summary>
    [Fact]
    public void WithoutASeenSystemLanguageNothingChangesAndNothingIsStored()
    {
        DeviceLanguage = "fr";
        StartLibrary();
        Elsmarra.Instance.ChangeLanguageByCode("zh");

        StartRun();
        DeviceLanguage = "zh-hant";
        StartLibrary();

        Assert.Equal("zh", Elsmarra.ActiveLanguageCode);
        Assert.False(PlayerPrefs.HasKey(Elsmarra.PrefSystemLanguage));
    }

    /// <summary>
    /// A stored code that matches no locale is not kept: the device language takes its place, and
    /// the replacement is logged as an error.
    /// </summary>
    [Fact]
    public void ACachedLanguageWithoutALocaleFallsBackToTheDeviceLanguage()
    {
        DeviceLanguage = "fr";
        PlayerPrefs.SetString(BaseLocalizeHelper.PrefActiveLanguage, "xx");

        StartLibrary();

        Assert.Equal("fr", Elsmarra.ActiveLanguageCode);
        Assert.Contains(Errors, l => l.Contains("Language is set to new System Language fr because xx is not present in locales.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two refusals differ. A code that is no known locale returns false and changes nothing. A
    /// known but inactive one, ar, returns true and is announced to listeners as ar, while the
    /// service loads en and logs a warning.
    /// </summary>
    [Fact]
    public void AnUnknownCodeIsRefusedAndAnInactiveOneLoadsTheDefault()
    {
        StartLibrary();
        var changes = new List<string>();
        Elsmarra.OnLanguageChange += changes.Add;

        Assert.False(Elsmarra.Instance.ChangeLanguageByCode("../../secrets"));
        Assert.Equal("en", Elsmarra.ActiveLanguageCode);
        Assert.True(Elsmarra.Instance.ChangeLanguageByCode("ar"));

        Assert.Equal("en", Elsmarra.MainService!.ActiveLanguage);
        Assert.Equal(["ar"], changes);
        Assert.Contains(LinesOf(LogType.Warning), l => l.Contains("Selected Language ar is not among active locales, resetting to default en.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Falls back in two steps: SHOP is missing in French, so the English text is used, and NOWHERE
    /// is missing in both, so the caller's own text is returned. Asking for SHOP twice leaves one
    /// warning.
    /// </summary>
    [Fact]
    public void AKeyMissingInTheLanguageShowsTheEnglishTextAndIsLoggedOnce()
    {
        DeviceLanguage = "fr";
        StartLibrary();

        Assert.Equal("JOUER", Elsmarra.Get("PLAY", "?"));
        Assert.Equal("SHOP", Elsmarra.Get("SHOP", "?"));
        Assert.Equal("SHOP", Elsmarra.Get("SHOP", "?"));
        Assert.Equal("?", Elsmarra.Get("NOWHERE", "?"));

        Assert.Single(LinesOf(LogType.Warning), l => l.Contains("Missing translation for SHOP in fr.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-TW")]
    [InlineData("sr-Latn-RS")]
    public void WellFormedCodesNameAFileInTheLanguageFolder(string code) =>
        Assert.Equal(Path.Combine(LanguageFolder.WorkingFolder, code + ".txt"), LanguageFolder.WorkingFile(code));

    /// <summary>
    /// The code becomes part of a path, so anything that is not a well-formed code gives null
    /// instead of a file: separators, dots, an empty string and also an upper-case language part
    /// such as EN.
    /// </summary>
    [Theory]
    [InlineData("../en")]
    [InlineData("en/../../x")]
    [InlineData("/etc/passwd")]
    [InlineData("EN")]
    [InlineData("")]
    public void OtherCodesNameNoFile(string code) => Assert.Null(LanguageFolder.WorkingFile(code));

    [Fact]
    public void ABadTranslationFormatGivesTheFallbackFormatted()
    {
        // The text asks for argument 9 while only one is passed, so formatting it fails. The error
        // is logged, and the caller's "SCORE {0}" is formatted with 7 instead.
        Package("fr", "SCORE = SCORE {0} {9}");
        DeviceLanguage = "fr";
        StartLibrary();

        Assert.Equal("SCORE 7", Elsmarra.GetFormatted("SCORE", 7, "SCORE {0}"));
        Assert.Contains(Errors, l => l.Contains("SCORE {0} {9}: ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, "zh-TW")]
    [InlineData(false, "fr")]
    public void RegainedFocusTakesANewDeviceLanguageWhenTheConfigAsks(bool checkAtFocus, string expected)
    {
        Config.CheckLanguageChangeAtFocusLoss = checkAtFocus;
        DeviceLanguage = "fr";
        StartLibrary();
        PlayerPrefs.SetString(Elsmarra.PrefSystemLanguage, "fr");
        // Changes what the device reports only after the start, so the new language can be noticed
        // only through a later check.
        SystemLanguage.Probe = static () => "zh-hant";

        Application.SetFocus(false);
        // Losing focus changes nothing in either case; the check runs when focus returns, although
        // the logged text says "on focus lost".
        Assert.Equal("fr", Elsmarra.ActiveLanguageCode);
        Application.SetFocus(true);

        Assert.Equal(expected, Elsmarra.ActiveLanguageCode);
        Assert.Equal(checkAtFocus, Logged.Any(static l => l.line.Contains("Language is set to new System Language zh-TW on focus lost.", StringComparison.Ordinal)));
    }
}
