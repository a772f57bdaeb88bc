/*
 * Builds the booster controls in code as trees of UI nodes and stores references to their parts in
 * the fields of the components that use them. Register gives the loader the builder of the
 * slow-motion screen, while panels call CardRow, Card or SpecialBulletFrame directly with the
 * parent to build under. The methods keep no state between calls. Siblings added later are drawn
 * over earlier ones, so the order of creation is part of the layout. Decorative backgrounds turn
 * raycastTarget off, so that touches pass through them to the buttons.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.FanwickModule;
using KorvessaGames.QuenmarkCore.Helpers;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>
/// The booster screens: the scope's slow-motion button, the special-bullet cards of the level start and the scope's
/// special-bullet counter. The cards and the counter are parts that their panels build in.
/// </summary>
internal static class BoosterTemplates
{
    /// <summary>
    /// The frame inset of 8 on each side leaves 284×404 for the card's contents. The offsets in
    /// Card are absolute numbers, so a new size here means checking them too.
    /// </summary>
    public static readonly Vector2 CardSize = new(300f, 420f);
    public static readonly Vector2 FrameSize = new(240f, 110f);

    /// <summary>
    /// Passes the builder method itself rather than a finished screen, so nothing is built by this
    /// call.
    /// </summary>
    public static void Register()
    {
        ResourcesUiLoader.Register<BoosterMenuController>(BuildBoosterMenu);
    }

    /// <summary>The slow-motion button at the scope view's right edge, above the fire controls.</summary>
    private static GameObject BuildBoosterMenu()
    {
        var root = TemplateNodes.Root(nameof(BoosterMenuController));
        var view = root.gameObject.AddComponent<BoosterMenuView>();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        // Centred 110 from the right edge and 160 wide, so 30 units stay free between the button
        // and the edge.
        var holder = TemplateNodes.Anchored("Slow Motion", content, new Vector2(1f, 0.5f), Centre, new Vector2(-110f, 120f), new Vector2(160f));
        view.container = holder.gameObject.AddComponent<CanvasGroup>();
        // Each corner radius here is half its node's side, which turns the square into a disc: 80
        // for this 160, 72 for the ring's 144, 60 for the face's 120 and 32 for the badge's 64.
        // Change a size and its radius together.
        Panel(holder, UIStyle.Colors.Backdrop.WithAlpha(0.85f), 80).raycastTarget = false;
        var ring = TemplateNodes.Stretched("Countdown", holder, 8f, 8f, 8f, 8f);
        view.countdownImage = ring.gameObject.AddComponent<Image>();
        // The fill sweeps a whole disc. The face, added later and inset 20 against the ring's 8,
        // covers its middle, so only a band 12 units wide shows as the countdown.
        view.countdownImage.type = Image.Type.Filled;
        view.countdownImage.fillMethod = Image.FillMethod.Radial360;
        view.countdownImage.sprite = PanelSprites.Rounded(72);
        view.countdownImage.raycastTarget = false;
        var face = TemplateNodes.Stretched("Face", holder, 20f, 20f, 20f, 20f);
        // The face keeps its raycast target because it is what the button is pressed through; the
        // badge overlapping its corner gives its own up so that it takes no presses.
        var faceImage = Panel(face, UIStyle.Colors.Panel, 60);
        view.slowMotionButton = face.gameObject.AddComponent<Button>();
        view.slowMotionButton.targetGraphic = faceImage;
        face.gameObject.AddComponent<QZButton>();
        view.iconImage = TemplateNodes.Icon(TemplateNodes.Stretched("Icon", face, 18f, 18f, 18f, 18f), IconSprites.Find("slow_motion"), Color.white);
        var badge = TemplateNodes.Anchored("Count", holder, Vector2.One, Centre, new Vector2(-18f, -18f), new Vector2(64f));
        Panel(badge, UIStyle.Colors.Backdrop, 32).raycastTarget = false;
        view.countText = Label(TemplateNodes.Stretched("Text", badge), "0", UIStyle.FontSizes.Small, UIStyle.Colors.Text, bold: true);

        view.tutorialHand = TutorialHand(holder, -10f);
        // Anchored to the button's left edge by its own right edge, 20 units apart: the text
        // extends towards the screen's middle, as there is no room on the right.
        var description = TemplateNodes.Anchored("Tutorial Description", holder, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(420f, 120f));
        Panel(description, UIStyle.Colors.Panel, UIStyle.Radii.Button).raycastTarget = false;
        Label(TemplateNodes.Stretched("Text", description, 16f, 0f, 16f, 0f), "Tap to slow down time", UIStyle.FontSizes.Small, UIStyle.Colors.Text, bold: true);
        description.gameObject.SetActive(false);
        view.tutorialDescription = description.gameObject;

        var controller = root.gameObject.AddComponent<BoosterMenuController>();
        controller.View = view;
        // The booster is looked up while the screen is built, so the item database has to hold it
        // by then.
        controller.slowMotionBooster = ItemDatabase.Find<Booster>(FanwickItemIds.Slow_Motion);
        return root.gameObject;
    }

    /// <summary>A row holding a card for each special bullet in the item database, for the level start panel.</summary>
    public static RectTransform CardRow(Transform parent, Vector2 position)
    {
        var boosters = ItemDatabase.Filter<SpecialBulletBooster>(null);
        // Room for exactly three cards and the two gaps of 30 between them: 3 × 300 + 60 = 960.
        // The width does not follow the number of boosters; a fourth card would need 1290.
        var row = TemplateNodes.Anchored("Special Bullets", parent, Bottom, Bottom, position, new Vector2(3f * CardSize.X + 60f, CardSize.Y));
        TemplateNodes.Row(row, TextAnchor.MiddleCenter, 30f);
        foreach (var booster in boosters) Card(row, booster);
        return row;
    }

    /// <summary>One special bullet's card: frame in its colour, icon, count, lock, recommendation and its three buttons.</summary>
    public static BoosterItem Card(Transform parent, SpecialBulletBooster booster)
    {
        var card = TemplateNodes.Anchored(booster.id + " Card", parent, Centre, Centre, Vector2.Zero, CardSize);
        var item = card.gameObject.AddComponent<BoosterItem>();
        item.booster = booster;
        item.mainFrame = Panel(card, booster.itemColor, UIStyle.Radii.Button);
        var inner = TemplateNodes.Stretched("Inner", card, 8f, 8f, 8f, 8f);
        // The inner corner is 6 tighter than the outer one, 22 against 28, so the coloured border
        // stays nearly even around the bends.
        Panel(inner, UIStyle.Colors.Panel, UIStyle.Radii.Button - 6).raycastTarget = false;
        // Clear of the card's edge; a long name takes two lines and shrinks a little before it would touch it.
        item.titleText = Shrinking(Label(TemplateNodes.Anchored("Title", inner, Top, Top, new Vector2(0f, -10f), new Vector2(246f, 70f)), "",
            UIStyle.FontSizes.Caption, UIStyle.Colors.Text, bold: true), UIStyle.FontSizes.Tiny);
        item.itemIcon = TemplateNodes.Icon(TemplateNodes.Anchored("Icon", inner, Top, Top, new Vector2(0f, -80f), new Vector2(130f)), null, Color.white);

        var count = TemplateNodes.Anchored("Count", inner, Vector2.One, Vector2.One, new Vector2(-10f, -76f), new Vector2(72f, 56f));
        Panel(count, UIStyle.Colors.Backdrop, UIStyle.Radii.Small).raycastTarget = false;
        item.countText = Label(TemplateNodes.Stretched("Text", count), "0", UIStyle.FontSizes.Small, UIStyle.Colors.Text, bold: true);
        item.countObject = count.gameObject;

        var info = TemplateNodes.Anchored("Info", inner, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(10f, -76f), new Vector2(56f));
        var infoFace = Panel(info, UIStyle.Colors.Info, 28);
        item.infoButton = info.gameObject.AddComponent<Button>();
        item.infoButton.targetGraphic = infoFace;
        Label(TemplateNodes.Stretched("I", info), "i", UIStyle.FontSizes.Small, UIStyle.Colors.Text, bold: true);

        // Fits between the picture, which ends 210 below the top, and the equip glow, which starts
        // at 284: the strip covers 218 to 266.
        var recommendation = TemplateNodes.Anchored("Recommendation", inner, Top, Top, new Vector2(0f, -218f), new Vector2(270f, 48f));
        item.recommendationBackground = Panel(recommendation, booster.itemColor, UIStyle.Radii.Small);
        item.recommendationBackground.raycastTarget = false;
        item.recommendationText = Label(TemplateNodes.Stretched("Text", recommendation, 6f, 0f, 6f, 0f), "", UIStyle.FontSizes.Caption, UIStyle.Colors.Text, bold: true);
        item.recommendation = recommendation.gameObject;

        // Added before the buttons so that they cover its middle. It is 22 wider and 20 taller
        // than their 240×92, which leaves a glowing rim. Equip and Add More share one position and
        // size.
        var glow = TemplateNodes.Anchored("Equip Glow", inner, Bottom, Bottom, new Vector2(0f, 8f), new Vector2(262f, 112f));
        Panel(glow, UIStyle.Colors.Gold.WithAlpha(0.5f), UIStyle.Radii.Button).raycastTarget = false;
        glow.gameObject.AddComponent<AlertAnimation>();
        item.equipHighlight = glow.gameObject;
        (item.equipButton, _) = ButtonNode(inner, "Equip", new Vector2(0f, 18f), new Vector2(240f, 92f), UIStyle.Colors.Buy, "EQUIP");
        (item.addMoreButton, _) = ButtonNode(inner, "Add More", new Vector2(0f, 18f), new Vector2(240f, 92f), UIStyle.Colors.Accent, "+ MORE");
        // Beside the bullet's picture, under the count: clear of the name above, however long it is.
        var selected = TemplateNodes.Anchored("Selected", inner, Vector2.One, Centre, new Vector2(-44f, -180f), new Vector2(64f));
        Panel(selected, UIStyle.Colors.Buy, 32).raycastTarget = false;
        Label(TemplateNodes.Stretched("Tick", selected), "OK", UIStyle.FontSizes.Caption, UIStyle.Colors.Text, bold: true);
        item.selectedIcon = selected.gameObject;

        var lockPanel = TemplateNodes.Stretched("Lock", inner);
        // The lock only dims: touches pass through it to the controls beneath, including the info
        // button.
        Panel(lockPanel, UIStyle.Colors.Backdrop.WithAlpha(0.6f), UIStyle.Radii.Button - 6).raycastTarget = false;
        item.lockPanel = lockPanel.gameObject;
        // The lock dims the bullet, not the card's title or what unlocks it: they stay as readable as on an open card.
        item.titleText.transform.SetAsLastSibling();
        recommendation.SetAsLastSibling();

        // Stands 10 units above the card and overhangs it by 20 on each side. Cards in a row are
        // 330 apart and this panel is 340 wide, so two neighbours' panels open together would
        // overlap by 10.
        var panel = TemplateNodes.Anchored("Info Panel", card, Top, Bottom, new Vector2(0f, 10f), new Vector2(CardSize.X + 40f, 170f));
        Panel(panel, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button).raycastTarget = false;
        item.infoText = Label(TemplateNodes.Stretched("Text", panel, 14f, 8f, 14f, 8f), "", UIStyle.FontSizes.Caption, UIStyle.Colors.Text);
        panel.gameObject.SetActive(false);
        item.infoPanel = panel.gameObject;

        item.tutorialHand = TutorialHand(card, -20f);
        return item;
    }

    /// <summary>The tutorial's wiggling pointer under a control, hidden until a tutorial shows it.</summary>
    private static GameObject TutorialHand(Transform parent, float y)
    {
        // The hand hangs by its top from the parent's bottom edge, so a negative y is the gap
        // between them: with -20 it covers 20 to 110 units below the control.
        var hand = TemplateNodes.Anchored("Tutorial Hand", parent, Bottom, Top, new Vector2(0f, y), new Vector2(90f));
        Label(TemplateNodes.Stretched("Arrow", hand), "^", UIStyle.FontSizes.Title, UIStyle.Colors.Accent, bold: true);
        hand.gameObject.AddComponent<AlertAnimation>();
        hand.gameObject.SetActive(false);
        return hand.gameObject;
    }

    /// <summary>The scope's counter of the equipped special bullet, for the scope view to build in and bind.</summary>
    public static SpecialBulletFrame SpecialBulletFrame(Transform parent, Vector2 anchor, Vector2 position)
    {
        // The anchor doubles as the pivot, so the frame lines up with the same point of its
        // parent: with (1, 1) and position (-20, -20) its top right corner lies 20 units in from
        // the parent's.
        var node = TemplateNodes.Anchored("Special Bullet Frame", parent, anchor, anchor, position, FrameSize);
        Panel(node, UIStyle.Colors.Backdrop.WithAlpha(0.8f), UIStyle.Radii.Button).raycastTarget = false;
        var frame = node.gameObject.AddComponent<SpecialBulletFrame>();
        frame.itemIcon = TemplateNodes.Icon(TemplateNodes.Anchored("Icon", node, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(90f)), null, Color.white);
        // The icon ends at 12 + 90 = 102, so the number starts at 110 and has 118 of the frame's
        // 240 units.
        frame.countText = Label(TemplateNodes.Stretched("Count", node, left: 110f, right: 12f), "0", UIStyle.FontSizes.Heading, UIStyle.Colors.Text, bold: true);
        var spend = TemplateNodes.Anchored("Spend", node, Top, Bottom, Vector2.Zero, new Vector2(120f, 60f));
        frame.spendAmountT = Label(spend, "1", UIStyle.FontSizes.Body, UIStyle.Colors.Accent, bold: true);
        // The label sits on this node itself, so switching the node on or off shows or hides the
        // amount above the frame.
        spend.gameObject.SetActive(false);
        return frame;
    }
}
