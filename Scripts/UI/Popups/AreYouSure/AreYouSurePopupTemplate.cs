/*
 * Builds the yes/no popup in code and stores its picture, line and buttons in the view's fields,
 * through which AreYouSurePopupController sets the question and binds the answers.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;

namespace Game.UI;

/// <summary>The yes/no question: the speaker's picture beside their line, and Yes and No side by side under it.</summary>
internal static class AreYouSurePopupTemplate
{
    public static GameObject Build()
    {
        var popup = PopupTemplates.Frame<AreYouSurePopupController, AreYouSureView, AreYouSureModel>(PopupTemplates.CurrenciesShown(),
            new Vector2(UIStyle.Shell.PopupWidth, 620f), "ARE YOU SURE?");
        var (view, content) = (popup.View, popup.Content);
        var avatar = TemplateNodes.Anchored("Avatar", content, Top, Top, new Vector2(-280f, -190f), new Vector2(220f));
        Panel(avatar, UIStyle.Colors.PanelRaised, UIStyle.Radii.Panel);
        // SetDialogue leaves this story icon in place when it is given no avatar. The inset of 24
        // on each side makes the picture 172 wide inside the 220 panel.
        view.avatarImage = TemplateNodes.Icon(TemplateNodes.Stretched("Picture", avatar, 24f, 24f, 24f, 24f), MenuIcons.Get(MenuIcons.ModeStory), Color.white);
        view.dialogue = PlacedLabel("Dialogue", content, Top, Top, new Vector2(120f, -190f), new Vector2(540f, 220f), "",
            UIStyle.FontSizes.Body, UIStyle.Colors.Text, TextAnchor.MiddleLeft);
        // Both buttons share this size: centres at -200 and 200 lie 400 apart, so a width of 360
        // leaves a gap of 40, and one above 400 would make them overlap.
        var size = new Vector2(360f, 130f);
        (view.yesButton, _) = LabelledButton("Yes", content, new Vector2(0.5f, 0f), new Vector2(-200f, 120f), size, UIStyle.Colors.Danger, "YES");
        (view.noButton, _) = LabelledButton("No", content, new Vector2(0.5f, 0f), new Vector2(200f, 120f), size, UIStyle.Colors.Buy, "NO");
        return popup.Root.gameObject;
    }
}
