/*
 * Builds the mini shop popup by placing a shop panel, with its own view and controller, inside a
 * titled popup frame, then linking that controller to the popup's, which opens and closes the two
 * together.
 */
using System.Numerics;
using Engine;

namespace Game.UI;

/// <summary>The mini shop popup: the shop's mini-shop sections without titles, a row of cards each, under its title and close button.</summary>
internal static class MiniShopPopupTemplate
{
    private static readonly Vector2 Size = new(1000f, 1020f);

    public static GameObject Build()
    {
        var frame = PopupTemplates.Frame<MiniShopPopupView, MiniShopPopupController>(PopupTemplates.CurrenciesShown(), Size, "SHOP");
        var view = frame.View;
        view.closeButton = ShopTemplates.CloseButton(frame.Content);

        var shop = TemplateNodes.Stretched(nameof(MiniShopController), frame.Content, top: ShopTemplates.PopupTitleRoom);
        var shopView = shop.gameObject.AddComponent<MiniShopView>();
        shopView.Reset();
        shopView.OnValidate();
        shopView.sectionContainer = ShopTemplates.SectionList(TemplateNodes.Content(shopView), 0f);
        var miniShop = shop.gameObject.AddComponent<MiniShopController>();
        miniShop.View = shopView;
        // Capping a section at the number of cards in a row keeps each one to a single row.
        miniShop.maxItemCountPerSection = ShopTemplates.CardsPerRow;
        // Without this link the popup would still open, but its shop would not.
        frame.Controller.miniShopController = miniShop;
        return frame.Root.gameObject;
    }
}
