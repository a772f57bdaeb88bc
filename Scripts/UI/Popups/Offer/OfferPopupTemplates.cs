namespace Game.UI;

/// <summary>The offers' popup templates, each under the name its offer gives.</summary>
internal static class OfferPopupTemplates
{
    private static readonly ItemCategory[] PackRows = [ItemCategory.Gold, ItemCategory.Money, ItemCategory.Booster];

    public static void Register()
    {
        OfferPopupTemplate.Register<OfferPopupController, OfferPopupView>(new(OfferContents.WelcomePopup, "WELCOME PACK",
            "A one-time pack to start your career", PackRows, ShowsDiscount: true));
        OfferPopupTemplate.Register<OfferPopupController, OfferPopupView>(new(OfferContents.NoAdsPopup, "NO ADS",
            "Play on without interstitial ads, for good", [], ShowsDiscount: false));
        OfferPopupTemplate.Register<GoldRewardPopupController, OfferPopupView>(new(OfferContents.GoldRewardPopup, "FREE GOLD",
            "Watch a video to get gold", [ItemCategory.Gold], ShowsDiscount: false, Action: "WATCH"));
        OfferPopupTemplate.Register<MoneyRewardPopupController, OfferPopupView>(new(OfferContents.MoneyRewardPopup, "FREE MONEY",
            "Watch a video to get money", [ItemCategory.Money], ShowsDiscount: false, Action: "WATCH"));
        WeaponOfferPopupTemplate.RegisterCityN(new(OfferContents.CityNWeaponPopup, "CITY WEAPON", "The weapon this city calls for", [],
            ShowsDiscount: false));
    }
}
