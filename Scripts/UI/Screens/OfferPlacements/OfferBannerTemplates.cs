/*
 * Registers a builder for each home banner under its template name, to be mounted later into an
 * offer slot. The generic Register gives the banners one shared layout, and its arguments supply
 * the controller type, fallback offer, frame colour, title and optional icon. Each build makes the
 * view and its nodes first, then adds the controller and hands it the view and the offer type.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Helpers;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>The offers' home banners: a framed button the size of a slot with the offer's picture and title.</summary>
internal static class OfferBannerTemplates
{
    public static void Register()
    {
        Register<WelcomeBannerController>(OfferContents.WelcomeBanner, OfferType.WelcomePack, UIStyle.Colors.Accent, "Welcome Pack!", IconSprites.Gold);
        Register<NoAdsBannerController>(OfferContents.NoAdsBanner, OfferType.NoAdsPack, UIStyle.Colors.Danger, "NO ADS", null);
        Register<CityNBannerController>(OfferContents.CityNBanner, OfferType.CityNWeaponPack, UIStyle.Colors.Uncommon, "CITY WEAPON", null);
        Register<OneTimeSpecialBannerController>(OfferContents.RookieBanner, OfferType.RookieBundle, UIStyle.Colors.Accent, "Rookie Bundle", IconSprites.Money);
        Register<RereruTessikBannerController>(OfferContents.VaultBanner, OfferType.RereruTessikPack, UIStyle.Colors.Gold, "Sniper's Stash", IconSprites.Gold);
        Register<OneShotBannerController>(OfferContents.OneShotBanner, OfferType.OneShotPack, UIStyle.Colors.Rare, "One Shot Bundle", IconSprites.Gold);
        Register<GoldPocketBannerController>(OfferContents.GoldPocketBanner, OfferType.GoldRewardPack, UIStyle.Colors.Gold, "FREE", IconSprites.Gold);
    }

    /// <summary>
    /// Hands the loader a factory, not a finished banner. The name serves both as the registration
    /// key and as the root node's name.
    /// </summary>
    private static void Register<TController>(string name, OfferType type, Color frame, string title, string? icon)
        where TController : OfferBannerController<OfferBannerView> =>
        ResourcesUiLoader.Register(name, () =>
        {
            var root = TemplateNodes.Root(name);
            var view = root.gameObject.AddComponent<OfferBannerView>();
            view.OnValidate();
            var content = TemplateNodes.Content(view);
            var face = Framed(content, frame, 5f);
            view.button = content.gameObject.AddComponent<Button>();
            view.button.targetGraphic = face;
            content.gameObject.AddComponent<QZButton>();
            // The heights add up to the slot: 8 above the picture, 114 - 68 = 46 for the picture,
            // 54 for the title and 6 below it make 114. Changing one means adjusting another.
            var picture = TemplateNodes.Icon(TemplateNodes.Anchored("Picture", content, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
                new Vector2(0f, -8f), new Vector2(OfferPlacementsTemplate.SlotSize.X - 30f, OfferPlacementsTemplate.SlotSize.Y - 68f)), IconSprites.Find(icon), Color.white);
            picture.preserveAspect = true;
            // A banner without an icon sprite hides its picture; CityNBannerController enables it
            // again once it has a weapon to show.
            picture.enabled = picture.sprite is not null;
            // Only the city weapon banner gets this reference, since its controller swaps the
            // picture at run time; on the others weaponImage stays null.
            if (typeof(TController) == typeof(CityNBannerController)) view.weaponImage = picture;
            // Two lines of a readable size: a long name in another language wraps before it shrinks out of sight.
            view.bannerName = Shrinking(PlacedLabel("Title", content, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 6f),
                new Vector2(OfferPlacementsTemplate.SlotSize.X - 16f, 54f), title, UIStyle.FontSizes.Caption, UIStyle.Colors.Text, bold: true),
                UIStyle.FontSizes.Tiny);
            var controller = root.gameObject.AddComponent<TController>();
            controller.View = view;
            // OfferedType falls back to this value, so it is set here, before a slot can open the
            // banner.
            controller.type = type;
            return root.gameObject;
        });
}
