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
        var popup = PopupTemplates.IconFrame<BuyMoreKeysPopupController, BuyMoreKeysPopupView, BuyMoreKeysPopupModel>(Height, "MORE KEYS", "Key", IconSprites.Key, 220f);
        var (view, content) = (popup.View, popup.Content);
        view.keyText = PlacedLabel("Key Count", content, Top, Top, new Vector2(0f, -420f), new Vector2(400f, 110f), "+0", UIStyle.FontSizes.Title,
            UIStyle.Colors.Gold, bold: true);
        PlacedLabel("Message", content, Top, Top, new Vector2(0f, -540f), new Vector2(UIStyle.Shell.PopupWidth - 120f, 70f),
            "Every chest opens with one key.", UIStyle.FontSizes.Small, UIStyle.Colors.TextMuted);
        view.buttonContainer = TemplateNodes.Anchored("Buy Button", content, Bottom, Bottom, new Vector2(0f, 70f), new Vector2(380f, 130f));

        view.closeButton = ShopTemplates.CloseButton(content);
        return popup.Root.gameObject;
    }
}
