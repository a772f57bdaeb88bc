/*
 * Tests the offer manager and its conditions checker without pressing anything on screen. One
 * group sets PlayerData or owned items, builds the game and asks whether an offer is kept and its
 * conditions are met. The other group passes its own offers to BuildGame, each with a SignalStep
 * that counts its plays and lasts until the test completes it. That lets a test stop in the middle
 * of a landing and see which offer is playing and which still waits.
 */
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace UI.Tests;

/// <summary>Which offers the conditions allow, how the manager binds them, and the order they play in at a landing.</summary>
public sealed class OfferManagerTests : OfferWorld
{
    /// <summary>
    /// The id is derived from the type, so it matches the ids in the player's data: a WelcomePack
    /// made here is the "welcomepack" that PurchasedOffers can name. The step is handed out so that
    /// the test can count its plays and end it.
    /// </summary>
    private static OfferContext Signalled(OfferType type, bool firstLand, out SignalStep step, params Condition[] conditions)
    {
        step = new SignalStep();
        return new OfferContext { id = OfferUtility.GetIdByType(type), type = type, displayFirstLand = firstLand, conditions = conditions, steps = [step] };
    }

    /// <summary>
    /// Only "owned" and "dismissed" change the setup; the other names are labels. The level counts
    /// within the unlocked city: 2 is too low in city 0 and 3 is enough, while in city 1 even level
    /// 1 passes.
    /// </summary>
    public static TheoryData<string, int, ulong, bool> WelcomeStates => new()
    {
        { "below its level", 0, 2, false },
        { "at its level", 0, 3, true },
        { "in a later city", 1, 1, true },
        { "owned", 0, 5, false },
        { "dismissed", 0, 5, false },
    };

    [Theory]
    [MemberData(nameof(WelcomeStates))]
    public void The_welcome_pack_shows_from_its_level_until_owned_or_dismissed(string state, int unlockedCity, ulong level, bool shown)
    {
        PlayerData.UnlockedCity = unlockedCity;
        PlayerData.CityLevelDictionary = new() { [unlockedCity] = new() { [LevelType.StoryMode] = level } };
        if (state == "owned") Fanwick.SetOwnedQuantity("welcomepack", 1);
        if (state == "dismissed") PlayerData.DismissOffers = ["welcomepack"];
        BuildGame();

        // An owned pack is sold out, so the manager drops it at start.
        Assert.Equal(shown, Offers.GetOfferContext(OfferType.WelcomePack)?.IsConditionsMet() ?? false);
    }

    [Theory]
    [InlineData(SegmentationType.Purchaser2, false)]
    [InlineData(SegmentationType.None, true)]
    [InlineData(SegmentationType.Free3, true)]
    public void Free_gold_shows_from_level_four_to_every_segment_but_the_biggest_buyers(SegmentationType segment, bool shown)
    {
        PlayerData.Segmentation = segment;
        // This offer's level is set through the dictionary of unlocked levels, not through the
        // CityLevelDictionary that the welcome pack's test fills.
        PlayerData.CityUnlockedLevelsDictionary = new() { [0] = new() { [LevelType.StoryMode] = 4 } };
        BuildGame();

        // The offer has to exist for the biggest buyers as well: it stays with the manager, and
        // only its conditions turn it down.
        Assert.Equal(shown, Offers.GetOfferContext(OfferType.GoldRewardPack)!.IsConditionsMet());
    }

    [Fact]
    public void The_city_weapon_offer_waits_for_the_second_city_and_follows_the_unlocked_city_until_its_weapon_is_owned()
    {
        BuildGame();
        var offer = Offers.GetOfferContext(OfferType.CityNWeaponPack)!;
        // Each state is read at once and asserted at the end, because the following lines change
        // the player's data that the answer depends on.
        var inFirstCity = offer.IsConditionsMet();

        // The game is not built again after this, so the same offer object has to follow the new
        // city for its weapon, its price and its conditions.
        PlayerData.UnlockedCity = 1;
        var weapon = offer.weapon!;
        var bound = (weapon.city, weapon.rarity, offer.Data.Payment?.PaymentType);
        var inSecondCity = offer.IsConditionsMet();
        Fanwick.SetOwnedQuantity(weapon.id, 1);

        Assert.False(inFirstCity);
        Assert.Equal((1, Rarity.Uncommon, GoldPayment.TypeName), bound);
        Assert.True(inSecondCity);
        Assert.False(offer.IsConditionsMet());
        Assert.False(OfferConditionChecker.IsOfferValid(offer));
    }

    [Fact]
    public void A_store_offer_the_shop_does_not_sell_is_dropped_and_one_without_a_discount_carries_two_hundred()
    {
        // None of these offers has an id, so the "noads" expected below has to be filled in by the
        // manager. The first is not sold by the shop, the second has no discount and gets 200, and
        // the third keeps its own 60.
        BuildGame([
            new OfferContext { type = OfferType.MoneyRewardPack, method = PaymentMethod.IAP },
            new OfferContext { type = OfferType.NoAdsPack, method = PaymentMethod.IAP },
            new OfferContext { type = OfferType.WelcomePack, method = PaymentMethod.IAP, hasDiscount = true, discount = 60f },
        ]);

        Assert.Null(Offers.GetOfferContext(OfferType.MoneyRewardPack));
        var noAds = Offers.GetOfferContext(OfferType.NoAdsPack)!;
        Assert.Equal(("noads", 200f, RealPayment.TypeName), (noAds.id, noAds.discount, noAds.Data.Payment?.PaymentType));
        Assert.Equal(60f, Offers.GetOfferContext(OfferType.WelcomePack)!.discount);
        // The checker holds its own list of offers, so the dropped one must be gone from there too
        // or it could still be displayed.
        Assert.DoesNotContain(OfferType.MoneyRewardPack, Offers.ConditionsChecker.Offers.Select(o => o.type));
    }

    [Fact]
    public void A_sold_out_store_offer_has_no_price_to_show_and_is_dropped()
    {
        // Ownership is set before the game is built, because sold-out offers are dropped when the
        // manager starts.
        Fanwick.SetOwnedQuantity("noads", 1);
        BuildGame([new OfferContext { type = OfferType.NoAdsPack, method = PaymentMethod.IAP }]);

        Assert.Null(Offers.GetOfferContext(OfferType.NoAdsPack));
    }

    [Fact]
    public void The_first_landing_plays_every_first_land_offer_in_order_each_after_the_one_before()
    {
        var first = Signalled(OfferType.WelcomePack, true, out var firstStep);
        var notFirstLand = Signalled(OfferType.NoAdsPack, false, out var noAdsStep);
        var second = Signalled(OfferType.GoldRewardPack, true, out var secondStep);
        BuildGame([first, notFirstLand, second]);

        // The task is kept and not awaited, since it cannot finish until the test completes both
        // steps. The counts go from (1, 0) while the first offer plays to the second offer's
        // single play, and the landing ends only after that one is completed.
        var landing = Offers.ConditionsChecker.DisplayOfferIfNeeded(LoadingType.LoadMenu, true);
        RunFrames(2);
        var whileFirstShows = (firstStep.Plays, secondStep.Plays);
        firstStep.Complete();
        RunFrames(2);
        var whileSecondShows = (secondStep.Plays, landing.IsCompleted);
        secondStep.Complete();
        RunFrames(2);

        Assert.Equal((1, 0), whileFirstShows);
        Assert.Equal((1, false), whileSecondShows);
        Assert.True(landing.IsCompleted);
        // The offer between the two is passed over because its displayFirstLand is false.
        Assert.Equal(0, noAdsStep.Plays);
    }

    [Fact]
    public void A_later_landing_shows_one_offer_skips_a_city_weapon_shown_before_and_nothing_once_the_first_has_played()
    {
        PlayerData.IsCityNOfferDisplayedOnce = true;
        var city = Signalled(OfferType.CityNWeaponPack, false, out var cityStep);
        var welcome = Signalled(OfferType.WelcomePack, false, out var welcomeStep);
        var noAds = Signalled(OfferType.NoAdsPack, false, out var noAdsStep);
        BuildGame([city, welcome, noAds]);

        // The city offer comes first in the list but is passed over, as the player's data says it
        // was displayed once. The welcome offer plays, and the one after it gets no turn in this
        // landing.
        _ = Offers.ConditionsChecker.DisplayOfferIfNeeded(LoadingType.LoadMenu, false);
        RunFrames(2);
        welcomeStep.Complete();
        RunFor(0.5f);
        var again = Offers.ConditionsChecker.DisplayOfferIfNeeded(LoadingType.LoadMenu, false);
        RunFor(0.5f);
        var afterLevel = Offers.ConditionsChecker.DisplayOfferIfNeeded(LoadingType.LoadLevel, false);

        // The counts are read after all three calls, so they also show that the second and third
        // call played nothing.
        Assert.Equal((0, 1, 0), (cityStep.Plays, welcomeStep.Plays, noAdsStep.Plays));
        Assert.True(again.IsCompleted);
        Assert.True(afterLevel.IsCompleted);
    }

    [Fact]
    public void A_purchased_offer_is_skipped_and_a_reset_play_starts_its_steps_again()
    {
        PlayerData.PurchasedOffers = ["welcomepack"];
        var welcome = Signalled(OfferType.WelcomePack, false, out var welcomeStep);
        var noAds = Signalled(OfferType.NoAdsPack, false, out var noAdsStep);
        var second = new SignalStep();
        noAds.steps.Add(second);
        BuildGame([welcome, noAds]);

        _ = Offers.ConditionsChecker.AttemptToDisplayOffer();
        RunFrames(1);
        noAdsStep.Complete();
        // Read without running a frame in between: completing the first step has to start the
        // second one at once, which gives (1, 1).
        var afterFirstStep = (noAdsStep.Plays, second.Plays);
        second.Complete();
        // With true the steps start over from the first, which then has two plays while the second
        // stays at one. The replay is still open at the end because nobody completes that first
        // step again.
        var replay = Offers.DisplayOfferAsync(noAds, true);
        RunFrames(1);

        Assert.Equal(0, welcomeStep.Plays);
        Assert.Equal((1, 1), afterFirstStep);
        Assert.Equal((2, 1), (noAdsStep.Plays, second.Plays));
        Assert.False(replay.IsCompleted);
    }
}
