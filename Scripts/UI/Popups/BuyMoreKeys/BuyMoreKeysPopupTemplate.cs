using System.Numerics;
using Engine;
using Game.UI.Style;

namespace Game.UI;

/// <summary>The key offer: a big key with the keys the pack adds, a line on what keys do, the price button and the close button.</summary>
internal static class BuyMoreKeysPopupTemplate
{
    private const float Height = 860f;

    public static GameObject Build()
    {
        var popup = PopupTemplates.Frame<BuyMoreKeysPopupController, BuyMoreKeysPopupView, BuyMoreKeysPopupModel>(PopupTemplates.CurrenciesShown(),
            new Vector2(UIStyle.Shell.PopupWidth, Height), "MORE KEYS");
        var (view, content) = (popup.View, popup.Content);
        TemplateNodes.Icon(TemplateNodes.Anchored("Key", content, Top, Top, new Vector2(0f, -190f), new Vector2(220f)), IconSprites.Find(IconSprites.Key), Color.white);
        view.keyText = PlacedLabel("Key Count", content, Top, Top, new Vector2(0f, -420f), new Vector2(400f, 110f), "+0", UIStyle.FontSizes.Title,
            UIStyle.Colors.Gold, bold: true);
        PlacedLabel("Message", content, Top, Top, new Vector2(0f, -540f), new Vector2(UIStyle.Shell.PopupWidth - 120f, 70f),
            "Every chest opens with one key.", UIStyle.FontSizes.Small, UIStyle.Colors.TextMuted);
        view.buttonContainer = TemplateNodes.Anchored("Buy Button", content, Bottom, Bottom, new Vector2(0f, 70f), new Vector2(380f, 130f));

        view.closeButton = ShopTemplates.CloseButton(content);
        return popup.Root.gameObject;
    }
}
