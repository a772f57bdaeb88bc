/*
 * Checks the welcome bundle button and the free-gold card inside the opened shop. Ads, segment and
 * gold are set before OpenShop builds the game; TestAds then scripts how the next videos end, and
 * the tests compare gold and visibility.
 */
using Platform.MaxSdk;
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.PexmoorModule;
using KorvessaGames.TamberloModule;

namespace UI.Tests;

/// <summary>The shop's offer pieces: the bundle button filled from its store product, and the free-gold card.</summary>
public sealed class ShopOfferTests : OfferWorld
{
    [Fact]
    public void The_welcome_bundle_button_shows_its_gold_one_box_per_booster_and_the_best_value_tag_of_a_one_time_bundle()
    {
        OpenShop();
        var view = Shell.TabsController!.GetShopScreenController()!.GetComponentInChildren<OfferButtonView>()!;

        Assert.Equal(("Welcome Pack", "500"), (view.offerNameText!.text, view.amountT!.text));
        // The view has two bonus boxes and the pack one kind of booster, so the second box is
        // switched off.
        Assert.Equal([true, false], view.bonusBoxes.Select(b => b.gameObject.activeSelf));
        var box = view.bonusBoxes[0].GetComponent<OfferBonusBoxView>()!;
        Assert.Equal("3", box.amountText!.text);
        Assert.True(view.bestValueTag!.activeSelf);
    }

    [Fact]
    public void The_free_gold_card_pays_for_three_watched_videos_in_a_run_and_then_hides_while_an_aborted_one_pays_nothing()
    {
        Config.enableAds = true;
        Fanwick.SetOwnedQuantity(FanwickItemIds.Gold, 0);
        OpenShop();
        var card = Shell.TabsController!.GetShopScreenController()!.GetComponentInChildren<GoldADButton>()!;
        var paid = new List<int>();

        TestAds.Start(TestRewardedAnswer.ClosedEarly, RunFrames);
        Click(card.button);
        RunFor(3f);
        paid.Add(Owned(FanwickItemIds.Gold));
        // Starting the ads again changes the scripted answer from closed early to watched.
        TestAds.Start(TestRewardedAnswer.Watched, RunFrames);
        for (var i = 0; i < 3; i++)
        {
            Click(card.button);
            // The second click comes while the first is still being handled and must not pay
            // again: six clicks give 3 x 50 = 150 gold, not 300.
            Click(card.button);
            RunFor(3f);
            paid.Add(Owned(FanwickItemIds.Gold));
        }

        Assert.Equal("50<size=50>GOLD</size>", card.amountText!.text);
        Assert.Equal([0, 50, 100, 150], paid);
        Assert.False(card.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(SegmentationType.Purchaser2, false)]
    [InlineData(SegmentationType.Purchaser1, true)]
    [InlineData(SegmentationType.Free1, true)]
    public void The_free_gold_card_follows_the_home_free_gold_area_and_is_not_there_for_the_segment_paid_nothing(SegmentationType segment, bool offered)
    {
        PlayerData.Segmentation = segment;
        var shop = OpenShop();
        // Inactive objects are included, because for Purchaser2 the card exists but is hidden.
        var card = shop.GetComponentInChildren<GoldADButton>(true)!;

        Assert.Equal(offered, card.gameObject.activeInHierarchy);
        // The home area is checked against the same flag, so the two places can't disagree about a
        // segment.
        Assert.Equal(offered, Placements.GetComponent<OfferPlacementsView>()!.goldPocketArea!.activeSelf);
    }
}
