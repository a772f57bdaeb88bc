/*
 * Drives the home banners against a simulated store: it places offers, presses their banners and
 * looks at the popups that open. The tests set the player's segment or city first, then start the
 * purchasing service, let it run, and build the game last. The expected titles per segment are
 * kept in Seen, built by Common from shared defaults. Clicks and closes are followed by some
 * running time, because the next check counts the popups that are open.
 */
using Game;
using KorvessaGames.FanwickModule;
using Game.UI;
using KorvessaGames.GameUtilities;
using KorvessaGames.PexmoorModule;
using KorvessaGames.QuenmarkCore;

namespace UI.Tests;

/// <summary>The home banners as each segment sees them: the title each one shows and the offer popup a press opens.</summary>
public sealed class OfferBannerTests : OfferWorld
{
    // Banner template -> (banner title, title of the popup a press opens), by segment.
    private static readonly Dictionary<SegmentationType, Dictionary<string, (string Title, string Popup)>> Seen = new()
    {
        [SegmentationType.Free3] = Common(),
        [SegmentationType.Free2] = Common(),
        [SegmentationType.Free1] = Common(oneShot: "SINGLE SHOT BUNDLE"),
        [SegmentationType.None] = Common(),
        [SegmentationType.Purchaser1] = Common(("Starter Pack!", "STARTER PACK"), ("Black Ops Vault", "BLACK OPS VAULT"), "DEAD AIM BUNDLE"),
        [SegmentationType.Purchaser2] = Common(("Rookie Bundle!", "ROOKIE BUNDLE"), ("Rereru's Jackpot", "RERERU'S JACKPOT"), "PERFECT HIT BUNDLE", freeGold: false),
    };

    /// <summary>
    /// Gives the titles shared by the segments, with arguments only for what differs; null keeps
    /// the default. Free1, for example, changes just the popup of the one shot offer to "SINGLE
    /// SHOT BUNDLE", while its banner still reads "One Shot Bundle". Without free gold the result
    /// has six entries instead of seven.
    /// </summary>
    private static Dictionary<string, (string, string)> Common((string, string)? welcome = null, (string, string)? vault = null,
        string oneShot = "ONE SHOT BUNDLE", bool freeGold = true)
    {
        var seen = new Dictionary<string, (string, string)>
        {
            [OfferContents.WelcomeBanner] = welcome ?? ("Welcome Pack!", "WELCOME PACK"),
            [OfferContents.NoAdsBanner] = ("NO ADS", "NO ADS"),
            [OfferContents.RookieBanner] = ("Rookie Bundle", "ROOKIE BUNDLE"),
            [OfferContents.VaultBanner] = vault ?? ("Rereru's Tessik", "SNIPER'S STASH"),
            [OfferContents.CityNBanner] = ("CITY WEAPON", "CITY WEAPON"),
            [OfferContents.OneShotBanner] = ("One Shot Bundle", oneShot),
        };
        // The top buyers get no free gold: the pocket area is hidden from them.
        if (freeGold) seen[OfferContents.GoldPocketBanner] = ("FREE", "FREE GOLD");
        return seen;
    }

    /// <summary>
    /// Takes the segments from the enum itself, so a newly added segment fails on the lookup in
    /// Seen until its titles are entered there.
    /// </summary>
    public static TheoryData<SegmentationType> Segments => new(Enum.GetValues<SegmentationType>());

    [Theory]
    [MemberData(nameof(Segments))]
    public void Every_banner_a_segment_sees_shows_its_title_and_opens_its_offer(SegmentationType segment)
    {
        PlayerData.Segmentation = segment;
        PlayerData.UnlockedCity = 1;
        SimulationPurchasingService.Register();
        Pexmoor.Instance.Initialize();
        RunFor(1.5f);
        BuildGame();
        var seen = new Dictionary<string, (string, string)>();

        foreach (var offer in Offers.offerContexts)
        {
            // Several offers can share one banner template, and the first one that is really shown
            // stands for it. An offer skipped below for a hidden slot records nothing, so a later
            // offer with the same template still gets its turn.
            if (!offer.IsBanneredOffer() || seen.ContainsKey(offer.bannerController!)) continue;
            Placements.PlaceOffer(offer);
            RunFor(0.2f);
            var slot = Placements.GetPlacementController(offer.placement)!;
            // A hidden slot is no failure here. It leaves the banner out of seen, and the
            // comparison at the end decides whether the segment should have had it.
            if (!slot.gameObject.activeInHierarchy) continue;
            var banner = slot.CurrentBanner!.GetComponent<OfferBannerView>()!;
            Click(banner.button);
            RunFor(0.6f);
            // Exactly one popup may be open, which is why each round closes its own and waits
            // before the next offer is placed.
            var popup = Assert.Single(OfferPopups(), IsOpen);
            seen[offer.bannerController!] = (banner.bannerName!.text, ViewOf(popup).titleText!.text);
            popup.Close();
            RunFor(0.6f);
        }

        // Both sides are sorted by key, as the order of the offers does not matter. A missing
        // banner, an extra one and a wrong title all fail.
        Assert.Equal(Seen[segment].OrderBy(p => p.Key), seen.OrderBy(p => p.Key));
    }

    [Theory]
    [InlineData(SegmentationType.None, OfferType.WelcomePack)]
    [InlineData(SegmentationType.Purchaser1, OfferType.WelcomePack)]
    [InlineData(SegmentationType.Purchaser2, OfferType.WelcomePack)]
    [InlineData(SegmentationType.Purchaser1, OfferType.RereruTessikPack)]
    [InlineData(SegmentationType.Free1, OfferType.OneShotPack)]
    public void Buying_the_offer_a_banner_opens_takes_the_banner_away_whichever_variant_the_segment_sees(SegmentationType segment, OfferType placed)
    {
        PlayerData.Segmentation = segment;
        PlayerData.UnlockedCity = 1;
        SimulationPurchasingService.Register();
        Pexmoor.Instance.Initialize();
        RunFor(1.5f);
        BuildGame();
        var offer = Offers.GetOfferContext(placed)!;
        Placements.PlaceOffer(offer);
        RunFor(0.2f);
        var slot = Placements.GetPlacementController(offer.placement)!;
        // The banner is kept from before the purchase, so the last assertion can look at the same
        // object after the slot has let it go.
        var banner = slot.CurrentBanner!;

        Click(banner.GetComponent<OfferBannerView>()!.button);
        RunFor(0.6f);
        Tap(ViewOf(Assert.Single(OfferPopups(), IsOpen)).actionButton);
        RunFor(2f);

        // Counts the purchases without naming the id, since the popup may sell the segment's own
        // variant and not the offer that was placed.
        Assert.Single(PlayerData.PurchasedOffers);
        Assert.DoesNotContain(offer, Placements.PlacedOffers);
        Assert.False(banner.gameObject.activeInHierarchy);
    }

    public static TheoryData<int, OfferType?> ArmoryCities => new()
    {
        { 1, null }, { 2, null }, { 3, OfferType.OneShotPack }, { 4, OfferType.CityNWeaponPack }, { 5, OfferType.CityNWeaponPack },
        { 6, OfferType.CityNWeaponPack }, { 7, OfferType.CityNWeaponPack },
    };

    [Theory]
    [MemberData(nameof(ArmoryCities))]
    public void Each_city_from_the_second_binds_its_own_weapon_and_the_armory_shows_the_offer_of_its_city(int city, OfferType? shown)
    {
        PlayerData.UnlockedCity = city;
        PlayerData.City = city;
        SimulationPurchasingService.Register();
        Pexmoor.Instance.Initialize();
        RunFor(1.5f);
        BuildGame();
        var cityOffer = Offers.GetOfferContext(OfferType.CityNWeaponPack)!;
        // Cities count from zero, so 1 is the second city. With city 5 unlocked, the weapon has to
        // belong to city 5, be uncommon and cost gold.
        var bound = (cityOffer.weapon!.city, cityOffer.weapon.rarity, cityOffer.Data.Payment?.PaymentType);

        _ = Offers.DisplayArmoryScreenRelatedOfferIfNeeded();
        RunFor(0.6f);

        Assert.Equal((city, Rarity.Uncommon, GoldPayment.TypeName), bound);
        var open = OfferPopups().Where(IsOpen).ToArray();
        // A null in the data means that no popup may open, as for cities 1 and 2.
        if (shown is not { } type)
        {
            Assert.Empty(open);
            return;
        }
        var popup = Assert.Single(open);
        var expected = Offers.GetOfferContext(type)!.weapon!;
        Assert.Equal(expected.title, popup.GetComponent<WeaponOfferPopupView>()!.weaponName!.text);
        // Tells the two kinds of offer apart by the weapon object itself. In city 3 the one shot
        // offer must carry a different weapon from the city offer's; from city 4 on it is the same
        // object.
        Assert.Equal(type == OfferType.CityNWeaponPack, ReferenceEquals(expected, cityOffer.weapon));
    }
}
