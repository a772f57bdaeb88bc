/*
 * Checks LanguageFile.Parse on short strings in memory: where a line splits into key and value,
 * which lines give no entry, and which of those are logged. The tests pass "fr.txt" only as a name
 * for the messages and read the logged lines back through LinesOf.
 */
using Engine;
using KorvessaGames.Localization;
using KorvessaGames.Utilities;

namespace Localization.Tests;

public class LanguageFileTests : LocalizationWorld
{
    [Theory]
    [InlineData("title = Score = 10", "title", "Score = 10")]
    [InlineData("title=Score", "titl", "core")]
    [InlineData("ARE YOU SURE? = ÊTES-VOUS SÛR ?", "ARE YOU SURE?", "ÊTES-VOUS SÛR ?")]
    [InlineData("a = b", "a", "b")]
    public void AKeyEndsBeforeTheSpaceAndTheValueStartsAfterIt(string line, string key, string value)
    {
        var parsed = LanguageFile.Parse(line, "fr.txt", LogManager.GetLogger("Test"));

        Assert.Equal(value, Assert.Contains(key, parsed));
        Assert.Single(parsed);
    }

    [Theory]
    [InlineData("no separator here")]
    [InlineData("= starts with the separator")]
    [InlineData("")]
    public void LinesWithoutAKeyAreSkippedSilently(string line)
    {
        Assert.Empty(LanguageFile.Parse(line, "fr.txt", LogManager.GetLogger("Test")));
        Assert.Empty(LinesOf(LogType.Warning, LogType.Error));
    }

    [Fact]
    public void AnEmptyTranslationIsWarnedAndLeftOut()
    {
        var parsed = LanguageFile.Parse("PLAY = \nSHOP = BOUTIQUE", "fr.txt", LogManager.GetLogger("Test"));

        Assert.Equal(["SHOP"], parsed.Keys);
        Assert.Contains(LinesOf(LogType.Warning), l => l.Contains("Empty translation: PLAY = \n", StringComparison.Ordinal));
    }

    [Fact]
    public void ARepeatedKeyKeepsItsFirstTextWithOneWarning()
    {
        // The lines end in \r\n, so the equalities below also require that no \r stays on a value.
        var parsed = LanguageFile.Parse("PLAY = JOUER\r\nPLAY = LANCER\r\nSHOP = BOUTIQUE\r\n", "fr.txt", LogManager.GetLogger("Test"));

        Assert.Equal("JOUER", parsed["PLAY"]);
        Assert.Equal("BOUTIQUE", parsed["SHOP"]);
        Assert.Single(LinesOf(LogType.Warning), l => l.Contains("Repeated key PLAY in fr.txt", StringComparison.Ordinal));
    }
}
