using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;

namespace Game.UI;

/// <summary>
/// The dialogue: a panel low on the screen over a dimming lens, the speaker's portrait and name plate at its left,
/// the title and the page beside them, and the next-page and close buttons in its bottom right corner.
/// </summary>
internal static class DialogueTemplate
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 PanelSize = new(1000f, 640f);
    private static readonly Vector2 ButtonSize = new(260f, 110f);
    private const float PanelCentreY = -420f;
    private const float PortraitSize = 250f;
    private const float Margin = 40f;
    private const float TextLeft = Margin + PortraitSize + Margin;

    public static GameObject Build()
    {
        var popup = PopupTemplates.Untitled<DialogueController, DialogueView, DialogueModel>(PopupTemplates.Hidden(), PanelSize);
        var (view, content) = (popup.View, popup.Content);
        content.anchoredPosition = new Vector2(0f, PanelCentreY);
        view.bgLens = view.backgroundImage?.gameObject;

        // The whole panel is the text area, under the buttons.
        var area = TemplateNodes.Stretched("Text Area", content);
        area.gameObject.AddComponent<Image>().color = Color.clear;
        view.containerButton = area.gameObject.AddComponent<Button>();

        var portrait = TemplateNodes.Anchored("Portrait", content, TopLeft, TopLeft, new Vector2(Margin, -Margin), new Vector2(PortraitSize));
        Framed(portrait, UIStyle.Colors.Accent, 8f).raycastTarget = false;
        view.characterImage = TemplateNodes.Icon(TemplateNodes.Stretched("Picture", portrait, 14f, 14f, 14f, 14f), null, Color.white);
        var plate = TemplateNodes.Anchored("Name Plate", content, TopLeft, TopLeft, new Vector2(Margin - 10f, -Margin - PortraitSize - 16f),
            new Vector2(PortraitSize + 20f, 72f));
        Panel(plate, UIStyle.Colors.Accent, UIStyle.Radii.Small).raycastTarget = false;
        // A long rank and name in another language takes two lines before it shrinks.
        view.characterNameT = Shrinking(Label(TemplateNodes.Stretched("Name", plate, 12f, 8f, 12f, 8f), "", UIStyle.FontSizes.Small, UIStyle.Colors.TextDark,
            bold: true), UIStyle.FontSizes.Tiny);
        view.characterNameT.alignment = TextAnchor.MiddleCenter;

        var textWidth = PanelSize.X - TextLeft - Margin;
        view.titleT = Shrinking(PlacedLabel("Title", content, TopLeft, TopLeft, new Vector2(TextLeft, -Margin), new Vector2(textWidth, 80f), "",
            UIStyle.FontSizes.Heading, UIStyle.Colors.Accent, TextAnchor.MiddleLeft, bold: true), UIStyle.FontSizes.Small);
        view.titleT.wordWrap = false;
        view.dialogueT = PlacedLabel("Dialogue", content, TopLeft, TopLeft, new Vector2(TextLeft, -Margin - 100f), new Vector2(textWidth, 330f), "",
            UIStyle.FontSizes.Body, UIStyle.Colors.Text, TextAnchor.UpperLeft);

        var corner = new Vector2(-Margin - ButtonSize.X / 2f, Margin + ButtonSize.Y / 2f);
        (view.nextPageButton, view.nextBCanvasGroup) = FadingButton("Next Page", content, corner, UIStyle.Colors.Info, "NEXT >");
        (view.closeButton, view.closeBCanvasGroup) = FadingButton("Close", content, corner, UIStyle.Colors.Buy, "GOT IT");
        return popup.Root.gameObject;
    }

    // Hidden and not usable until the page it belongs to is fully shown.
    private static (Button button, CanvasGroup group) FadingButton(string name, RectTransform content, Vector2 position, Color face, string text)
    {
        var (button, _) = LabelledButton(name, content, BottomRight, position, ButtonSize, face, text);
        var group = button.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.interactable = false;
        group.blocksRaycasts = false;
        return (button, group);
    }
}
