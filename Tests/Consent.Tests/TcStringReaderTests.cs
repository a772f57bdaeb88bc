/*
 * Feeds strings made by TcStringBuilder to TcStringReader and compares the sets that come back.
 * The good strings cover both vendor encodings, empty sections and overlapping ranges. The bad
 * ones check that TryParse answers false with a reason and still hands out sets that can be read.
 */
using Platform.Tcf;

namespace Consent.Tests;

public class TcStringReaderTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReadsTheFourSetsInBothVendorEncodings(bool ranges)
    {
        // Purpose 24 is the last bit of its field, and vendor 755 lies far from the others. The
        // appended second segment must not disturb what is read from the first.
        var text = new TcStringBuilder
        {
            PurposeConsents = [1, 3, 24],
            PurposeInterests = [2, 7],
            VendorConsents = [1, 2, 3, 755],
            VendorInterests = [10, 11, 12, 40],
            RangeEncoding = ranges,
        }.Build() + ".YAAAAAAAAAAA";

        var tc = TcStringReader.Parse(text);

        Assert.Equal(2, tc.Version);
        Assert.Equal([1, 3, 24], tc.PurposeConsents);
        Assert.Equal([2, 7], tc.PurposeLegitimateInterests);
        Assert.Equal([1, 2, 3, 755], tc.VendorConsents);
        Assert.Equal([10, 11, 12, 40], tc.VendorLegitimateInterests);
    }

    [Fact]
    public void EmptyVendorSectionsGiveEmptySets()
    {
        var tc = TcStringReader.Parse(new TcStringBuilder { PurposeConsents = [1] }.Build());

        Assert.Empty(tc.VendorConsents);
        Assert.Empty(tc.VendorLegitimateInterests);
        Assert.Equal([1], tc.PurposeConsents);
    }

    [Fact]
    public void OverlappingRangesReadAsTheirUnion()
    {
        var text = new TcStringBuilder { RangeEncoding = true, VendorConsentRanges = [(30, 40), (5, 20), (1, 10), (3, 3), (1, 10), (40, 41)] }.Build();

        var tc = TcStringReader.Parse(text);

        // The entries from 1 to 20 merge into 20 ids, and 30-40 with 40-41 into the 12 ids from 30
        // to 41.
        Assert.Equal(Enumerable.Range(1, 20).Concat(Enumerable.Range(30, 12)).ToHashSet(), tc.VendorConsents);
    }

    public static TheoryData<string?> Rejected => new()
    {
        null,
        "",
        "not*base64!",
        new TcStringBuilder { Version = 1 }.Build(),
        new TcStringBuilder { VendorConsents = [5, 755], VendorInterests = [8] }.Build(truncateBits: 60),
        "CPc",
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void RejectedStringsAnswerEmptySetsAndAReason(string? text)
    {
        Assert.False(TcStringReader.TryParse(text, out var tc, out var error));
        Assert.NotNull(error);
        Assert.Empty(tc.VendorConsents);
        Assert.Empty(tc.PurposeConsents);
    }
}
