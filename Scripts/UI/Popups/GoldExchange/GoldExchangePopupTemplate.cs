/*
 * Builds the popup that offers gold for missing money and returns its root object. The close
 * button and the payment button go into the view, where GoldExchangePopupController finds them to
 * listen for taps and payment results. No price is set here: the controller works it out from the
 * shortfall at each Open(int).
 */
using System.Numerics;
using Engine;
using Game.UI.Style;

namespace Game.UI;

/// <summary>The gold exchange popup: what it offers, the gold icon and the price button.</summary>
internal static class GoldExchangePopupTemplate
{
    private static readonly Vector2 Size = new(900f, 720f);

    public static GameObject Build()
    {
        var frame = PopupTemplates.Frame<GoldExchangePopupView, GoldExchangePopupController>(PopupTemplates.CurrenciesShown(), Size, "NOT ENOUGH MONEY");
        var view = frame.View;
        view.closeButton = ShopTemplates.CloseButton(frame.Content);
        // The text starts below the room kept for the title and is 780 wide, 60 less than the
        // frame on either side.
        var message = TemplateNodes.Anchored("Message", frame.Content, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -ShopTemplates.PopupTitleRoom),
            new Vector2(Size.X - 120f, 220f));
        Label(message, "Pay what is missing with gold instead.", UIStyle.FontSizes.Body, UIStyle.Colors.TextMuted);
        var icon = TemplateNodes.Anchored("Gold", frame.Content, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(160f));
        TemplateNodes.Icon(icon, IconSprites.Find(IconSprites.Gold), Color.white);
        var button = ShopTemplates.BuildCustomPaymentButton(frame.Content);
        view.exchangeButton = button.GetComponent<CustomPaymentButtonController>();
        return frame.Root.gameObject;
    }
}
