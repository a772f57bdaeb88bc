/*
 * Builds the coin counter's object tree: a fixed-size pill with the money icon on the left and a
 * right-aligned number. The label is stored in the view, and the view is then given to the
 * controller.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Helpers;

namespace Game.UI;

/// <summary>The coin counter's look: the money icon and the counting number on a pill.</summary>
internal static class CoinCounterTemplate
{
    private static readonly Vector2 Size = new(260f, 80f);

    public static GameObject Build()
    {
        var root = TemplateNodes.Root(nameof(CoinController));
        // With both anchors on one point, sizeDelta is the counter's actual size.
        root.anchorMin = root.anchorMax = new Vector2(0.5f, 0.5f);
        root.sizeDelta = Size;
        var view = root.gameObject.AddComponent<CoinView>();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        Panel(content, UIStyle.Colors.PanelRaised, UIStyle.Radii.Small);
        TemplateNodes.Icon(TemplateNodes.Anchored("Icon", content, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(64f)),
            IconSprites.Find(IconSprites.Money), Color.white);
        // The left inset of 80 clears the icon, which ends at 8 + 64 = 72.
        view._coinText = Label(TemplateNodes.Stretched("Value", content, 80f, 0f, 16f, 0f), "0", UIStyle.FontSizes.Body, UIStyle.Colors.Text, bold: true);
        view._coinText.alignment = TextAnchor.MiddleRight;
        root.gameObject.AddComponent<CoinController>().View = view;
        return root.gameObject;
    }
}
