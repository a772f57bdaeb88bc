/*
 * Builds the popup's node tree in code and stores the labels, icon and buttons that change later
 * in the view's fields. Build makes the frame first, then places the title and picture from the
 * top edge and the offers from the bottom. OfferRow makes both offers alike and hands back the
 * button, with the amount and price labels as out values. Booster name, picture and prices start
 * empty here.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;

namespace Game.UI;

/// <summary>The booster buy-more popup: the booster's picture and name, its gold pack, its free amount for a video, and No Thanks.</summary>
internal static class BoosterBuyMorePopupTemplate
{
    private static readonly Vector2 BuyMoreSize = new(900f, 1000f);

    public static GameObject Build()
    {
        var popup = PopupTemplates.Untitled<BoosterBuyMorePopupController, BoosterBuyMorePopupView, BoosterBuyMorePopupModel>(
            PopupTemplates.CurrenciesShown(), BuyMoreSize);
        var (view, content) = (popup.View, popup.Content);
        Label(TemplateNodes.Anchored("Title", content, Top, Top, new Vector2(0f, -48f), new Vector2(BuyMoreSize.X - 200f, 110f)), "GET MORE",
            UIStyle.FontSizes.Title, UIStyle.Colors.Accent, bold: true);
        view.closeButton = ShopTemplates.CloseButton(content);
        var halo = TemplateNodes.Anchored("Halo", content, Top, Top, new Vector2(0f, -180f), new Vector2(260f));
        // A corner radius of 130 is half the 260 side, so the square panel is drawn as a circle.
        Panel(halo, UIStyle.Colors.PanelRaised, 130).raycastTarget = false;
        view.itemIcon = TemplateNodes.Icon(TemplateNodes.Anchored("Icon", halo, Centre, Centre, Vector2.Zero, new Vector2(200f)), null, Color.white);
        view.boosterInfoText = Label(TemplateNodes.Anchored("Booster", content, Top, Top, new Vector2(0f, -460f), new Vector2(BuyMoreSize.X - 120f, 80f)), "",
            UIStyle.FontSizes.Heading, UIStyle.Colors.Text, bold: true);

        // Rows are 120 high and placed from the bottom edge, so this one spans 330 to 450 and the
        // video row 190 to 310, leaving a gap of 20. The view's members are passed as out
        // arguments, so they must stay fields.
        var buy = OfferRow(content, "Gold Pack", 330f, UIStyle.Colors.Buy, out view.goldPaymentAmountText, out view.boosterPriceText);
        view.purchaseButton = buy;
        var video = OfferRow(content, "Video", 190f, UIStyle.Colors.Info, out view.rewardedAmountText, out view.rewardedButtonText);
        view.rewardedButton = video;
        (view.noThanksButton, _) = ButtonNode(content, "No Thanks", new Vector2(0f, 54f), new Vector2(420f, 100f), UIStyle.Colors.PanelRaised, "NO THANKS");

        return popup.Root.gameObject;
    }

    /// <summary>One offer of the popup: the amount on the left, the button with its price on the right.</summary>
    private static Button OfferRow(RectTransform content, string name, float y, Color color, out Text? amount, out Text? price)
    {
        var row = TemplateNodes.Anchored(name, content, Bottom, Bottom, new Vector2(0f, y), new Vector2(760f, 120f));
        Panel(row, UIStyle.Colors.Backdrop, UIStyle.Radii.Button).raycastTarget = false;
        // Insets of 30 and 420 in a 760 wide row leave the amount 310, ending at 340, which keeps
        // it clear of the button.
        amount = Label(TemplateNodes.Stretched("Amount", row, left: 30f, right: 420f), "+0", UIStyle.FontSizes.Heading, UIStyle.Colors.Text, bold: true);
        amount.alignment = TextAnchor.MiddleLeft;
        var (button, label) = ButtonNode(row, "Button", new Vector2(170f, 10f), new Vector2(380f, 100f), color, "");
        price = label;
        return button;
    }
}
