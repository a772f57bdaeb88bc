/*
 * Builds the exchange notice on the shared icon frame. Build adds the text and both buttons to the
 * frame's content and stores them in the view, where the controller finds the buttons to wire and
 * the view finds the label to fill.
 */
using System.Numerics;
using Engine;
using Game.UI.Style;

namespace Game.UI;

/// <summary>The exchange notice: a gold ingot, the line that names the gold given, and the claim and close buttons.</summary>
internal static class RewardExchangePopupTemplate
{
    private const float Height = 760f;

    public static GameObject Build()
    {
        var popup = PopupTemplates.IconFrame<RewardExchangePopupController, RewardExchangePopupView, RewardExchangePopupModel>(Height, "ALREADY OWNED", "Gold", IconSprites.Gold, 200f);
        var (view, content) = (popup.View, popup.Content);
        // The view's OnAmount puts the gold sprite and the formatted amount in place of {0}, so
        // the label below can start empty.
        view.description = "You already have all of this reward, so it was exchanged for {0}.";
        var text = PlacedLabel("Description", content, Top, Top, new Vector2(0f, -420f), new Vector2(UIStyle.Shell.PopupWidth - 120f, 150f), "",
            UIStyle.FontSizes.Body, UIStyle.Colors.Text);
        text.wordWrap = true;
        view.descriptionText = text;
        (view.claimButton, _) = LabelledButton("Claim", content, Bottom, new Vector2(0f, 130f), new Vector2(UIStyle.Shell.PopupWidth - 260f, 150f),
            UIStyle.Colors.Buy, "CLAIM", UIStyle.FontSizes.Body);

        view.closeButton = ShopTemplates.CloseButton(content);
        return popup.Root.gameObject;
    }
}
