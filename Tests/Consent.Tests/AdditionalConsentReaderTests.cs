/*
 * Checks how AdditionalConsentReader splits text at the tildes into a version, consented ids and
 * disclosed ids, and that malformed text gives false and null.
 */
using Platform.Tcf;

namespace Consent.Tests;

public class AdditionalConsentReaderTests
{
    [Fact]
    public void ThreePartsGiveDistinctConsentedIdsAndTheDisclosedOnes()
    {
        Assert.True(AdditionalConsentReader.TryParse("2~1.35.41.35.x~dv.9.1.2", out var ac));

        Assert.Equal("2", ac!.Version);
        // The second 35 and the non-numeric x are dropped.
        Assert.Equal([1UL, 35UL, 41UL], ac.ConsentedIds());
        Assert.Equal(["9", "1", "2"], ac.Disclosed);
    }

    /// <summary>
    /// Without the dv marker the second part is accepted but adds no disclosed ids.
    /// </summary>
    [Theory]
    [InlineData("2~dv.9.2", 2)]
    [InlineData("2~9.2", 0)]
    public void TwoPartsHaveNoConsentedIds(string text, int disclosed)
    {
        Assert.True(AdditionalConsentReader.TryParse(text, out var ac));

        Assert.Empty(ac!.ConsentedIds());
        Assert.Equal(disclosed, ac.Disclosed.Count);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("2")]
    [InlineData("2~1.2~dv.3~4")]
    [InlineData("2~1.2~dv")]
    public void MalformedStringsAreRejected(string? text)
    {
        Assert.False(AdditionalConsentReader.TryParse(text, out var ac));
        Assert.Null(ac);
    }
}
