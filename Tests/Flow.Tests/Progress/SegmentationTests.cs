/*
 * Creates a SegmentationManager over a stored segment, then raises offer dismissals, reports
 * purchases or wins levels, and reads the resulting segment. The segment lives in PlayerData,
 * together with the list of dismissed offers and the level of the next drop, so the tests set
 * those values before the manager starts and check them afterwards.
 */
using Engine;
using Game;
using KorvessaGames.GameUtilities;
using Platform.CharacterController;

namespace Flow.Tests;

/// <summary>The player segment: its drops and rises, the offer families, the drop every ten wins and the clamped read.</summary>
public sealed class SegmentationTests : GameWorld
{
    private const string NoAds = "noads";

    private SegmentationManager StartSegments(SegmentationType stored)
    {
        PlayerData.Segmentation = stored;
        var segments = new GameObject("Segmentation Manager").AddComponent<SegmentationManager>();
        segments.noAdsProductId = NoAds;
        return segments;
    }

    private static void Dismiss(OfferType offer) => InLevelEvents.OnOfferDismissed.Raise(offer);

    /// <summary>
    /// The cast lets numbers outside the enum through, as stored data can: 5 reads as the top
    /// segment and -7 as the bottom one, while -2 is in range and stays Free2.
    /// </summary>
    [Theory]
    [InlineData(5, SegmentationType.Purchaser2)]
    [InlineData(-7, SegmentationType.Free3)]
    [InlineData(-2, SegmentationType.Free2)]
    public void A_stored_segment_out_of_range_reads_as_the_nearest_valid_one(int stored, SegmentationType read) =>
        Assert.Equal(read, StartSegments((SegmentationType)stored).Segment);

    /// <summary>
    /// None lies between Purchaser1 and Free1 but is not a landing place: a drop from Purchaser1
    /// goes straight to Free1. Free3 is the floor and stays where it is.
    /// </summary>
    [Theory]
    [InlineData(SegmentationType.Purchaser2, SegmentationType.Purchaser1)]
    [InlineData(SegmentationType.Purchaser1, SegmentationType.Free1)]
    [InlineData(SegmentationType.None, SegmentationType.Free1)]
    [InlineData(SegmentationType.Free1, SegmentationType.Free2)]
    [InlineData(SegmentationType.Free3, SegmentationType.Free3)]
    public void Every_no_ads_dismissal_drops_one_step_skipping_none(SegmentationType from, SegmentationType to)
    {
        var segments = StartSegments(from);
        Dismiss(OfferType.NoAdsPack);
        Assert.Equal(to, segments.Segment);
        Assert.Equal(to, PlayerData.Segmentation);
        Assert.Empty(PlayerData.DismissOffersForSegmentation);
    }

    /// <summary>
    /// The no-ads product climbs one step, as from Free3 to Free2, and skips None on the way from
    /// Free1. Another product jumps from Free3 straight to Purchaser1. Purchaser2 is the ceiling.
    /// </summary>
    [Theory]
    [InlineData(SegmentationType.Free3, "gun_pack", SegmentationType.Purchaser1)]
    [InlineData(SegmentationType.Free3, NoAds, SegmentationType.Free2)]
    [InlineData(SegmentationType.Free1, NoAds, SegmentationType.Purchaser1)]
    [InlineData(SegmentationType.None, "gun_pack", SegmentationType.Purchaser1)]
    [InlineData(SegmentationType.Purchaser1, "gun_pack", SegmentationType.Purchaser2)]
    [InlineData(SegmentationType.Purchaser2, NoAds, SegmentationType.Purchaser2)]
    public void A_purchase_rises_and_a_real_purchase_from_a_free_segment_jumps_to_purchaser(SegmentationType from, string product, SegmentationType to)
    {
        var segments = StartSegments(from);
        segments.OnPurchased(product, true, false);
        Assert.Equal(to, segments.Segment);
    }

    [Fact]
    public void An_offer_family_counts_once_and_drops_only_from_none_or_below()
    {
        var segments = StartSegments(SegmentationType.Purchaser2);
        Dismiss(OfferType.WelcomePack);
        Assert.Equal(SegmentationType.Purchaser2, segments.Segment);
        // Dismissing one offer marks its whole family, even when the segment is too high to drop.
        Assert.Equal(["welcomepack", "rookiebundle", "starterpack"], PlayerData.DismissOffersForSegmentation);

        // The first manager is switched off so that the new one alone answers the dismissals
        // raised next.
        segments.gameObject.SetActive(false);
        PlayerData.DismissOffersForSegmentation = [];
        segments = StartSegments(SegmentationType.None);
        Dismiss(OfferType.RookieBundle);
        Dismiss(OfferType.StarterPack);
        Dismiss(OfferType.GoldRewardPack);
        // Three dismissals make one drop, from None to Free1; a second drop would have ended at
        // Free2.
        Assert.Equal(SegmentationType.Free1, segments.Segment);
    }

    [Theory]
    [InlineData(17UL, true)]
    [InlineData(16UL, false)]
    [InlineData(18UL, false)]
    public void After_a_change_the_segment_drops_when_the_level_ten_on_is_won(ulong won, bool drops)
    {
        PlayerData.Level = 7;
        var segments = StartSegments(SegmentationType.Purchaser1);
        segments.OnPurchased("gun_pack", true, false);
        // The purchase at level 7 sets the next drop to 7 + 10 = 17. Only a win of exactly level
        // 17 drops the segment, and that change sets the next one to 17 + 10 = 27; levels 16 and
        // 18 leave both values alone.
        Assert.Equal(17UL, PlayerData.NextDecreaseSegmentLevel);
        PlayerData.Level = won;
        LoadSelectedLevel();

        new DebugOptions().Win();

        Assert.Equal(drops ? SegmentationType.Purchaser1 : SegmentationType.Purchaser2, segments.Segment);
        Assert.Equal(drops ? 27UL : 17UL, PlayerData.NextDecreaseSegmentLevel);
    }
}
