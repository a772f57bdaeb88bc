/*
 * Checks the weapon offers, whose price or prize depends on the player's segment. Segment, cities
 * and balances are set before BuildGame, and Show then opens the popup by its offer type. The city
 * weapon is paid for in gold, while the one-shot bundles need the simulated store registered and
 * initialized first. Labels are read while the popup is open and grants after the purchase has
 * run.
 */
using Engine;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace UI.Tests;

/// <summary>The two weapon offers: the city weapon at the segment's price with a money prize, and the one-shot bundle with a gold prize.</summary>
public sealed class WeaponOfferPopupTests : OfferWorld
{
    /// <summary>
    /// Doubles as the price for the None segment and as the value the shared offer must still hold
    /// after a sale at another segment's price.
    /// </summary>
    private const int CityWeaponGoldPrice = 50;

    /// <summary>
    /// Assert.IsType accepts the exact controller type only, so an offer served by a subclass or
    /// another popup fails here.
    /// </summary>
    private T Show<T>(OfferType type) where T : OfferPopupController
    {
        Offers.DisplayOffer(type);
        RunFor(0.6f);
        return Assert.IsType<T>(Offers.OfferControllers[type]);
    }

    private static WeaponOfferPopupView WeaponView(OfferPopupController popup) => popup.GetComponent<WeaponOfferPopupView>()!;

    [Theory]
    [InlineData(SegmentationType.Free1, 30, 120)]
    [InlineData(SegmentationType.None, CityWeaponGoldPrice, 100)]
    [InlineData(SegmentationType.Purchaser1, 35, 110)]
    public void The_city_weapon_sells_at_the_segments_price_adds_its_prize_and_shows_the_weapon_in_the_armory(SegmentationType segment, int price,
        int prize)
    {
        PlayerData.Segmentation = segment;
        // City indexes start at 0 and labels at 1, so unlocked city 2 is shown as C3.
        PlayerData.UnlockedCity = 2;
        PlayerData.IsArmoryDiscovered = true;
        // With 100 gold and no money at the start, the first row must end with 100 - 30 = 70 gold
        // and 120 money.
        Fanwick.SetOwnedQuantity(FanwickItemIds.Gold, 100);
        Fanwick.SetOwnedQuantity(FanwickItemIds.Money, 0);
        BuildGame();
        var popup = Show<CityNWeaponPopupController>(OfferType.CityNWeaponPack);
        var button = popup.BuyItemButtonController!.GetComponent<BuyItemButtonView>()!;
        var shown = (button.paymentText!.text, WeaponView(popup).prizeText!.text, WeaponView(popup).cityNoText!.text);

        Click(button.myButton);
        RunFor(1f);

        Assert.Equal(("<sprite name=gold>" + price, "+" + prize, "C3"), shown);
        Assert.True(Fanwick.HasItem(FanwickItemIds.Barrett_M98b));
        Assert.Equal((100 - price, prize), (Owned(FanwickItemIds.Gold), Owned(FanwickItemIds.Money)));
        // The purchase also selects the new weapon in the armory, beyond just granting it.
        Assert.Equal(FanwickItemIds.Barrett_M98b, Shell.TabsController!.GetArmoryScreenController()!.SelectedWeapon!.id);
        Assert.False(IsOpen(popup));
        // The shared offer keeps its own price.
        Assert.Equal(CityWeaponGoldPrice, Offers.GetOfferContext(OfferType.CityNWeaponPack)!.Data.Payment!.Price);
    }

    [Fact]
    public void The_one_shot_bundle_names_the_selected_city_and_a_purchase_grants_the_bundle_and_the_segments_gold()
    {
        PlayerData.Segmentation = SegmentationType.Purchaser2;
        PlayerData.UnlockedCity = 2;
        // The selected city differs from the unlocked one, so the labels tell which one a popup
        // uses: the city weapon shows C3 from 2 and the bundle C2 from 1.
        PlayerData.City = 1;
        Fanwick.SetOwnedQuantity(FanwickItemIds.Gold, 0);
        KorvessaGames.PexmoorModule.SimulationPurchasingService.Register();
        KorvessaGames.PexmoorModule.Pexmoor.Instance.Initialize();
        RunFor(1.5f);
        BuildGame();
        var cityWeapon = Show<CityNWeaponPopupController>(OfferType.CityNWeaponPack);
        var cityWeaponCity = WeaponView(cityWeapon).cityNoText!.text;
        // The first popup is closed, its label already read, before the second offer is shown.
        cityWeapon.Close();
        var popup = Show<OneShotPopupController>(OfferType.OneShotPack);
        var shown = (WeaponView(popup).cityNoText!.text, WeaponView(popup).weaponName!.text, WeaponView(popup).prizeText!.text);

        Tap(WeaponView(popup).actionButton);
        RunFor(2f);

        Assert.Equal(("C3", ("C2", "Deadeye", "+400")), (cityWeaponCity, shown));
        Assert.True(Fanwick.HasItem(FanwickItemIds.Oneshotbundle) && Fanwick.HasItem(FanwickItemIds.Deadeye));
        // The bundle's own 1,000 gold and the segment's prize of 400 add up, so losing either part
        // fails.
        Assert.Equal(1000 + 400, Owned(FanwickItemIds.Gold));
        Assert.Equal(["oneshotbundle"], PlayerData.PurchasedOffers);
    }

    /// <summary>
    /// Gold is written as the product's amount plus the segment's prize, such as 300 + 150 = 450
    /// for Free1.
    /// </summary>
    [Theory]
    [InlineData(SegmentationType.Free1, OfferType.SingleShotPack, FanwickItemIds.Singleshotbundle, 300 + 150, 0)]
    [InlineData(SegmentationType.Purchaser1, OfferType.DeadAimPack, FanwickItemIds.Deadaimbundle, 1500 + 200, 10)]
    [InlineData(SegmentationType.Purchaser2, OfferType.PerfectHitPack, FanwickItemIds.Perfecthitbundle, 3000 + 400, 10)]
    public void A_segments_own_one_shot_bundle_sells_the_rifle_with_its_gold_bullets_and_prize(SegmentationType segment, OfferType type, string bundle,
        int gold, int explosive)
    {
        PlayerData.Segmentation = segment;
        PlayerData.UnlockedCity = PlayerData.City = OfferContents.OneShotCity;
        Fanwick.SetOwnedQuantity(FanwickItemIds.Gold, 0);
        // Bullets are reset too, so the expected 0 or 10 is exactly what the bundle gave.
        Fanwick.SetOwnedQuantity(FanwickItemIds.Explosive_Bullet, 0);
        KorvessaGames.PexmoorModule.SimulationPurchasingService.Register();
        KorvessaGames.PexmoorModule.Pexmoor.Instance.Initialize();
        RunFor(1.5f);
        BuildGame();
        var popup = Show<OneShotPopupController>(type);

        Tap(WeaponView(popup).actionButton);
        RunFor(2f);

        // Both the bundle item and the rifle inside it must be owned.
        Assert.True(Fanwick.HasItem(bundle) && Fanwick.HasItem(FanwickItemIds.Deadeye));
        Assert.Equal((gold, explosive), (Owned(FanwickItemIds.Gold), Owned(FanwickItemIds.Explosive_Bullet)));
        Assert.Equal([OfferUtility.GetIdByType(type)], PlayerData.PurchasedOffers);
    }
}
