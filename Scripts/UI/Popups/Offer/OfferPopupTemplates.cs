/*
 * Pairs the popup names in OfferContents with their designs and controller types. Register only
 * hands over factories for the designs that go through OfferPopupTemplate, so those popups are not
 * built here. The controller type decides how a popup behaves, while the design sets its texts,
 * reward rows and price layout. Titles and tag lines are fixed text: an amount named in one does
 * not follow the offer's data and has to be edited along with it.
 */
namespace Game.UI;

/// <summary>The offers' popup templates, each under the name its offer gives.</summary>
internal static class OfferPopupTemplates
{
    /// <summary>
    /// The order here is the order of the rows from top to bottom. The three pack designs share
    /// this one array, so changing an element would alter all of them.
    /// </summary>
    private static readonly ItemCategory[] PackRows = [ItemCategory.Gold, ItemCategory.Money, ItemCategory.Booster];

    public static void Register()
    {
        OfferPopupTemplate.Register<OfferPopupController, OfferPopupView>(new(OfferContents.WelcomePopup, "WELCOME PACK",
            "A one-time pack to start your career", PackRows, ShowsDiscount: true));
        // With no rows listed, FillRewardRows has nothing to fill, and the tag line alone says
        // what the player gets.
        OfferPopupTemplate.Register<OfferPopupController, OfferPopupView>(new(OfferContents.NoAdsPopup, "NO ADS",
            "Play on without interstitial ads, for good", [], ShowsDiscount: false));
        // Action replaces the default "BUY" on the button; it changes the word only, and what a
        // tap does is up to the controller.
        OfferPopupTemplate.Register<GoldRewardPopupController, OfferPopupView>(new(OfferContents.GoldRewardPopup, "FREE GOLD",
            "Watch a video to get gold", [ItemCategory.Gold], ShowsDiscount: false, Action: "WATCH"));
        OfferPopupTemplate.Register<MoneyRewardPopupController, OfferPopupView>(new(OfferContents.MoneyRewardPopup, "FREE MONEY",
            "Watch a video to get money", [ItemCategory.Money], ShowsDiscount: false, Action: "WATCH"));
        OfferPopupTemplate.Register<OfferPopupController, OfferPopupView>(new(OfferContents.RookiePopup, "ROOKIE BUNDLE",
            "Everything a new sniper needs, once", PackRows, ShowsDiscount: true));
        // This controller shows the background blocker on open and hides it once the close has
        // ended; otherwise it behaves as the plain offer popup.
        OfferPopupTemplate.Register<RereruTessikPopupController, OfferPopupView>(new(OfferContents.VaultPopup, "SNIPER'S STASH",
            "The Barrett M82 and a stash of gold", [ItemCategory.Gold], ShowsDiscount: false));
        OfferPopupTemplate.Register<OfferPopupController, OfferPopupView>(new(OfferContents.StarterPopup, "STARTER PACK",
            "More of everything, for a sniper here to stay", PackRows, ShowsDiscount: true));
        OfferPopupTemplate.Register<RereruTessikPopupController, OfferPopupView>(new(OfferContents.BlackOpsVaultPopup, "BLACK OPS VAULT",
            "The Barrett M82 and a vault of gold", [ItemCategory.Gold], ShowsDiscount: false));
        OfferPopupTemplate.Register<RereruTessikPopupController, OfferPopupView>(new(OfferContents.JackpotPopup, "RERERU'S JACKPOT",
            "The Barrett M82 and a fortune in gold", [ItemCategory.Gold], ShowsDiscount: false));
        OfferPopupTemplate.Register<OfferPopupController, OfferPopupView>(new(OfferContents.SubscriptionPopup, "WEEKLY VIP",
            "No ads and gold every week", [ItemCategory.Gold], ShowsDiscount: false, Action: "SUBSCRIBE"));
        WeaponOfferPopupTemplate.RegisterOneShot(new(OfferContents.OneShotPopup, "ONE SHOT BUNDLE",
            "1,000 gold and 5 explosive bullets come with it", [], ShowsDiscount: false));
        WeaponOfferPopupTemplate.RegisterOneShot(new(OfferContents.SingleShotPopup, "SINGLE SHOT BUNDLE",
            "300 gold comes with it", [], ShowsDiscount: false));
        WeaponOfferPopupTemplate.RegisterOneShot(new(OfferContents.DeadAimPopup, "DEAD AIM BUNDLE",
            "1,500 gold and 10 explosive bullets come with it", [], ShowsDiscount: false));
        WeaponOfferPopupTemplate.RegisterOneShot(new(OfferContents.PerfectHitPopup, "PERFECT HIT BUNDLE",
            "3,000 gold and 20 special bullets come with it", [], ShowsDiscount: false));
        WeaponOfferPopupTemplate.RegisterCityN(new(OfferContents.CityNWeaponPopup, "CITY WEAPON", "The weapon this city calls for", [],
            ShowsDiscount: false));
    }
}
