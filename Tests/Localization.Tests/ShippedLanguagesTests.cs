/*
 * Loads the real config and the packaged files without starting the library or packaging texts of
 * its own. For each active locale it compares keys and placeholders with those of the default
 * language, and the MD5 of the file with the configured hash.
 */
using System.Text.RegularExpressions;
using Engine;
using KorvessaGames.Localization;
using KorvessaGames.Utilities;

namespace Localization.Tests;

/// <summary>The game's own language files, as the build ships them.</summary>
public partial class ShippedLanguagesTests : LocalizationWorld
{
    private static LanguageConfig Shipped => LanguageConfig.Load()!;

    private static Dictionary<string, string> Texts(string code) =>
        LanguageFile.Parse(File.ReadAllText(LanguageFolder.PackagedFile(code)!), code + ".txt", LogManager.GetLogger("Test"));

    /// <summary>
    /// xUnit calls this without a test instance, so it has to be static; each active locale becomes
    /// one test case.
    /// </summary>
    public static TheoryData<string> Codes() => new(Shipped.ActiveLocales.Select(static l => l.Identifier.Code));

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryLanguageTranslatesEveryEnglishTextWithItsPlaceholders(string code)
    {
        var english = Texts(Shipped.DefaultLanguageCode);
        var texts = Texts(code);

        Assert.Empty(english.Keys.Except(texts.Keys));
        Assert.Empty(texts.Keys.Except(english.Keys));
        foreach (var (key, text) in texts)
            Assert.True(Placeholders(key) == Placeholders(text), code + ": " + key + " = " + text);
        // Parsing logs empty translations and repeated keys, so either one in a shipped file fails
        // here.
        Assert.Empty(LinesOf(LogType.Warning, LogType.Error));
    }

    [Fact]
    public void TheConfiguredHashesAreThoseOfTheShippedFiles()
    {
        foreach (var locale in Shipped.ActiveLocales)
        {
            var code = locale.Identifier.Code;
            Assert.Equal(LanguageFolder.Md5(File.ReadAllBytes(LanguageFolder.PackagedFile(code)!)), Shipped.Md5Hashes[code]);
        }
    }

    /// <summary>
    /// Sorting lets a translation change the order: "{1} / {0}" and "{0} / {1}" both give
    /// "{0},{1}". A placeholder used twice still counts twice.
    /// </summary>
    private static string Placeholders(string text) => string.Join(",", Placeholder().Matches(text).Select(static m => m.Value).Order(StringComparer.Ordinal));

    /// <summary>
    /// Matches one digit between braces, so "{0}" counts while "{10}" and "{0:N0}" do not.
    /// </summary>
    [GeneratedRegex(@"\{\d\}")]
    private static partial Regex Placeholder();
}
