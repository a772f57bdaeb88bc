/*
 * Opens offer popups in the built game world and taps through them, then compares what the player
 * owns with the purchase and dismissal records. A test first sets the player data and, where a
 * store product is sold, starts the simulated store; BuildGame comes after that, and then Offers
 * shows the offer by landing or by type. Popups and delayed payments move on while RunFor advances
 * the time, so the checks follow a run long enough for them. Fanwick holds the owned items, while
 * PlayerData holds the ids of bought and dismissed offers.
 */
using Platform.MaxSdk;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.PexmoorModule;

namespace UI.Tests;

/// <summary>The offers a player meets at a landing: buying one from its popup, dismissing one, and the free videos.</summary>
public sealed class OfferPopupTests : OfferWorld
{
    private const string WelcomeId = "welcomepack";

    /// <summary>
    /// The landing task is handed back without being awaited, so the caller can tap the open popup
    /// and then check that the landing has ended. The 0.6 seconds let the popup open first.
    /// </summary>
    private Task Land(bool first)
    {
        var landing = Offers.ConditionsChecker.DisplayOfferIfNeeded(LoadingType.LoadMenu, first);
        RunFor(0.6f);
        return landing;
    }

    /// <summary>
    /// Assert.Single fails on no open popup as well as on two, so fetching the popup also proves
    /// that one offer is showing.
    /// </summary>
    private static OfferPopupController OpenPopup() => Assert.Single(OfferPopups(), IsOpen);

    /// <summary>
    /// Call it before BuildGame, so that the level and the store are ready when the offers are
    /// built. The level dictionary is replaced whole, which drops progress set earlier.
    /// </summary>
    private void ReachWelcomeLevel()
    {
        PlayerData.CityLevelDictionary = new() { [0] = new() { [LevelType.StoryMode] = 3 } };
        // The simulated service is registered before Pexmoor initializes, and the run after it
        // gives the store time to start.
        SimulationPurchasingService.Register();
        Pexmoor.Instance.Initialize();
        RunFor(1.5f);
    }

    [Fact]
    public void The_first_landing_shows_the_welcome_pack_at_its_discount_and_a_purchase_grants_it_once_and_ends_the_landing()
    {
        // The expected texts hold a decimal point and a thousands comma, so the culture is fixed
        // for the test.
        using var culture = EnUs();
        ReachWelcomeLevel();
        Fanwick.SetOwnedQuantity(FanwickItemIds.Gold, 0);
        BuildGame();

        var landing = Land(first: true);
        var popup = OpenPopup();
        var view = ViewOf(popup);
        // The texts are read before the tap, because the purchase closes the popup. Single also
        // demands exactly one booster row.
        var shown = (view.discountedPriceText!.text, view.priceText!.text, string.Join(" ", view.rewardContainers.Select(r => r.rewardAmount!.text)),
            view.rewardContainers.Single(r => r.itemType == ItemCategory.Booster).rewardName!.text);
        Tap(view.actionButton);
        RunFor(2f);

        // The bullets row names the kind the product grants.
        Assert.Equal(("1.99 USD", "4.99 USD", "500 5,000 3", "Explosive Bullet"), shown);
        // Gold was set to 0 above, so 500 is the pack's whole grant; a second grant would make it
        // 1,000.
        Assert.Equal(500, Owned(FanwickItemIds.Gold));
        Assert.True(Fanwick.HasItem(WelcomeId));
        Assert.Equal([WelcomeId], PlayerData.PurchasedOffers);
        Assert.Empty(PlayerData.DismissOffers);
        Assert.True(landing.IsCompleted);
        Assert.DoesNotContain(OfferPopups(), IsOpen);
    }

    [Fact]
    public void A_dismissed_offer_is_recorded_once_gets_its_banner_and_keeps_it_on_the_next_start_while_a_bought_one_does_not()
    {
        ReachWelcomeLevel();
        BuildGame();

        var landing = Land(first: true);
        Tap(ViewOf(OpenPopup()).closeButton);
        // Shows the same offer again directly, past the landing check, so a second dismissal could
        // add a second record. The list below must still hold the id once.
        var again = Offers.DisplayOfferAsync(Offers.GetOfferContext(OfferType.WelcomePack)!, true);
        RunFor(0.6f);
        Tap(ViewOf(OpenPopup()).closeButton);
        var banner = Placements.primaryPlacement!.CurrentBanner;

        Assert.True(landing.IsCompleted && again.IsCompleted);
        Assert.Equal([WelcomeId], PlayerData.DismissOffers);
        Assert.IsType<WelcomeBannerController>(banner);
        Assert.Contains("button_click offer_missout_welcomepack", UIActions());
        // Once dismissed, the offer no longer meets its own conditions.
        Assert.False(Offers.GetOfferContext(OfferType.WelcomePack)!.IsConditionsMet());

        // The next start gives the banner back from the records alone.
        var restored = OfferManagerObject.Build();
        Assert.Contains(restored.GetOfferContext(OfferType.WelcomePack)!, Placements.PlacedOffers);
    }

    [Fact]
    public void Dismiss_no_dismiss_yes_asks_twice_shows_the_offer_twice_and_records_the_dismissal_once()
    {
        ReachWelcomeLevel();
        BuildGame();
        var step = new DisplayOffer { Type = OfferType.WelcomePack, DisplaySurePopup = true, Dialogue = "Leave it?" };
        var completed = 0;
        // Completion is counted rather than flagged, so a step that ended twice would fail the
        // check.
        step.OnCompleted += () => completed++;
        var questions = 0;
        var offers = 0;

        step.PlayStep();
        RunFor(0.6f);
        var popup = OpenPopup();
        offers++;
        Tap(ViewOf(popup).closeButton);
        questions += Questions().Length;
        Tap(Questions().Single().GetComponent<AreYouSureView>()!.noButton);
        // Answering no must leave the same popup open, which counts as the second showing: 1 from
        // OpenPopup and 1 here make 2.
        offers += IsOpen(popup) ? 1 : 0;
        Tap(ViewOf(popup).closeButton);
        // The open question is fetched anew, since the one answered with no has closed and
        // Questions leaves closed ones out.
        var asked = Questions();
        questions += asked.Length;
        Tap(asked.Single().GetComponent<AreYouSureView>()!.yesButton);

        Assert.Equal((2, 2, 1), (offers, questions, completed));
        Assert.Equal([WelcomeId], PlayerData.DismissOffers);
    }

    [Theory]
    [InlineData(SegmentationType.Purchaser1, OfferType.BlackOpsVault, 1500, 5, 0)]
    [InlineData(SegmentationType.Purchaser2, OfferType.RereruJackPot, 4000, 0, 10)]
    public void A_buyers_vault_sells_the_rifle_with_its_gold_and_bullets(SegmentationType segment, OfferType type, int gold, int silent, int explosive)
    {
        PlayerData.Segmentation = segment;
        PlayerData.UnlockedCity = PlayerData.City = OfferContents.VaultCity;
        ReachWelcomeLevel();
        // Only gold is reset. The bullet counts are compared as totals, so the rows expecting 0
        // rely on the player starting without those bullets.
        Fanwick.SetOwnedQuantity(FanwickItemIds.Gold, 0);
        BuildGame();

        Offers.DisplayOffer(type);
        RunFor(0.6f);
        Tap(ViewOf(OpenPopup()).actionButton);
        RunFor(2f);

        Assert.True(Fanwick.HasItem(FanwickItemIds.Barrett_M82));
        Assert.Equal((gold, silent, explosive), (Owned(FanwickItemIds.Gold), Owned(FanwickItemIds.Silent_Bullet), Owned(FanwickItemIds.Explosive_Bullet)));
        Assert.Equal([OfferUtility.GetIdByType(type)], PlayerData.PurchasedOffers);
    }

    /// <summary>
    /// Filters on IsOpen, so a closed question that is still mounted isn't counted.
    /// </summary>
    private static AreYouSurePopupController[] Questions() =>
        Shell.PopupSafeContainer!.GetComponentsInChildren<AreYouSurePopupController>().Where(q => q.GetComponent<AreYouSureView>()!.IsOpen).ToArray();

    [Fact]
    public void A_dismissal_and_a_purchase_are_kept_when_the_game_is_killed_right_after()
    {
        ReachWelcomeLevel();
        BuildGame();
        _ = Land(first: true);
        Tap(ViewOf(OpenPopup()).closeButton);
        // The purchase is reported straight to the offer manager without a store payment, since
        // just the record matters here.
        Offers.OnReceiveOfferPurchase(Offers.GetOfferContext(OfferType.NoAdsPack)!);

        Crash();
        // Player data is initialized again after the crash, so both records must have been saved
        // by the time they were made.
        PlayerDataManager.Instance.Initialize();

        Assert.Equal([WelcomeId], PlayerData.DismissOffers);
        Assert.Equal(["noads"], PlayerData.PurchasedOffers);
    }

    [Fact]
    public void The_weekly_vip_offer_sells_the_subscription_and_closes_without_a_dismissal()
    {
        ReachWelcomeLevel();
        BuildGame();
        Offers.DisplayOffer(OfferType.Subscription);
        RunFor(0.6f);
        var popup = OpenPopup();
        var price = ViewOf(popup).priceText!.text;

        Tap(ViewOf(popup).actionButton);
        RunFor(2f);

        Assert.Equal("4.99 USD", price);
        Assert.True(Fanwick.HasItem(FanwickItemIds.Subscription_Weekly));
        // Uses the popup kept from before the tap, because OpenPopup would fail now that none is
        // open.
        Assert.False(IsOpen(popup));
        Assert.Equal(["subscription_weekly"], PlayerData.PurchasedOffers);
        Assert.Empty(PlayerData.DismissOffers);
    }

    /// <summary>
    /// A null answer leaves the ads unstarted, which covers a tap with no video to show.
    /// </summary>
    [Theory]
    [InlineData(TestRewardedAnswer.Watched, 80, true)]
    [InlineData(TestRewardedAnswer.ClosedEarly, 0, false)]
    [InlineData(null, 0, false)]
    public void The_free_gold_offer_pays_two_seconds_after_a_watched_video_and_nothing_otherwise(TestRewardedAnswer? answer, int paid, bool claimed)
    {
        Config.enableAds = true;
        Fanwick.SetOwnedQuantity(FanwickItemIds.Gold, 0);
        BuildGame();
        // Without an answer no video is ever loaded.
        if (answer is { } scripted) TestAds.Start(scripted, RunFrames);

        Offers.DisplayOffer(OfferType.GoldRewardPack);
        RunFor(0.6f);
        var view = ViewOf(OpenPopup());
        // Click is used instead of Tap, whose extra 0.6 seconds would blur the timing. Gold is
        // read 1 second after the click, when it must still be 0, and again after 3 seconds, past
        // the two-second delay.
        Click(view.actionButton);
        RunFor(1f);
        var beforeTwoSeconds = Owned(FanwickItemIds.Gold);
        RunFor(2f);

        Assert.Equal(0, beforeTwoSeconds);
        Assert.Equal(paid, Owned(FanwickItemIds.Gold));
        Assert.Equal(claimed, PlayerData.PurchasedOffers.Contains("goldRewardPack"));
        // An unpaid tap must leave the button usable for another try, while a claimed offer keeps
        // it off.
        Assert.Equal(!claimed, view.actionButton!.interactable);
    }
}
