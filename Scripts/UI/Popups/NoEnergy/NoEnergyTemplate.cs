/*
 * Builds the out-of-energy popup as a node tree in code and returns its root object.
 * PopupTemplates.IconFrame makes the frame and its view; the message and buttons are then placed
 * under the content, and the buttons and their captions are stored in the view's fields.
 */
using System.Numerics;
using Engine;
using Game.UI.Style;

namespace Game.UI;

/// <summary>The out-of-energy popup: the energy icon and message, the fill and video buttons under them, a close button in the corner.</summary>
internal static class NoEnergyTemplate
{
    private const float Height = 900f;

    public static GameObject Build()
    {
        var popup = PopupTemplates.IconFrame<NoEnergyController, NoEnergyView, NoEnergyModel>(Height, "OUT OF ENERGY", "Energy", IconSprites.Energy, 180f);
        var (view, content) = (popup.View, popup.Content);
        PlacedLabel("Message", content, Top, Top, new Vector2(0f, -390f), new Vector2(UIStyle.Shell.PopupWidth - 120f, 70f),
            "You need more energy to play this mission.", UIStyle.FontSizes.Small, UIStyle.Colors.TextMuted);

        // Both buttons share this size. Their y positions, -560 and -740, are 180 apart, so a
        // height of 150 leaves a gap of 30; a taller button needs new positions too.
        var size = new Vector2(UIStyle.Shell.PopupWidth - 160f, 150f);
        (view.fillEnergyButton, view.fillEnergyButtonText) = LabelledButton("Fill Energy", content, Top, new Vector2(0f, -560f), size,
            UIStyle.Colors.Buy, "", UIStyle.FontSizes.Body);
        (view.watchRewardedButton, view.watchRewardedButtonText) = LabelledButton("Watch Rewarded", content, Top, new Vector2(0f, -740f), size,
            UIStyle.Colors.Info, "", UIStyle.FontSizes.Body);
        view.closeButton = PopupTemplates.CloseButton(content);
        return popup.Root.gameObject;
    }
}
