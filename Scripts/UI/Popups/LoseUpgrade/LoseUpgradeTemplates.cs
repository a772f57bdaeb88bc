/*
 * Builds the node trees of two popups in code: the notice that the weapon is too weak, and the
 * upgrade offer. Both start from the same untitled popup frame, fill its content and return the
 * root object. The upgrade offer nests a panel with its own view and controller, and that panel
 * holds five stat rows built in the same way. The builders store the nodes in view fields, and the
 * views write into them later; they skip a text field that is null, so a missed assignment shows
 * up as a label that stays unchanged, not as an error.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;

namespace Game.UI;

/// <summary>The upgrade offer after a lost level: the information popup and the upgrade popup with its stat rows.</summary>
internal static class LoseUpgradeTemplates
{
    /// <summary>
    /// Both popups share this width and most inner widths are taken from it, but the cells of a
    /// stat row sit at fixed offsets that fit a row of 900 - 80 = 820, so a change here means
    /// laying those out again.
    /// </summary>
    private const float Width = 900f;

    public static GameObject BuildInformation()
    {
        var popup = PopupTemplates.Untitled<LoseUpgradeInformationController, LoseUpgradeInformationView, PopupModel>(PopupTemplates.CurrenciesShown(),
            new Vector2(Width, 820f));
        var (view, content) = (popup.View, popup.Content);
        Title(content, "MISSION FAILED", UIStyle.Colors.Danger);
        Label(TemplateNodes.Anchored("Message", content, Top, Top, new Vector2(0f, -190f), new Vector2(Width - 120f, 260f)),
            "Your weapon is too weak for this mission. Upgrade it to meet the mission's requirements?", UIStyle.FontSizes.Body, UIStyle.Colors.TextMuted);
        (view.upgradeButton, _) = ButtonNode(content, "Upgrade", new Vector2(0f, 190f), new Vector2(640f, 120f), UIStyle.Colors.Buy, "UPGRADE");
        (view.noButton, _) = ButtonNode(content, "No", new Vector2(0f, 54f), new Vector2(420f, 100f), UIStyle.Colors.PanelRaised, "NO");
        return popup.Root.gameObject;
    }

    public static GameObject BuildUpgrade()
    {
        var popup = PopupTemplates.Untitled<LoseUpgradePopupController, LoseUpgradePopupView, LoseUpgradePopupModel>(PopupTemplates.CurrenciesShown(),
            new Vector2(Width, 1480f));
        var (view, content) = (popup.View, popup.Content);
        Title(content, "UPGRADE WEAPON", UIStyle.Colors.Accent);
        view.closeButton = ShopTemplates.CloseButton(content);
        // The title ends 44 + 110 = 154 below the top, so the panel starts at 160 to stay clear of
        // it. The popup controller sets up, opens and closes the panel through this field and
        // skips all three when it is null.
        popup.Controller.loseUpgradeController = Panel(TemplateNodes.Stretched(nameof(LoseUpgradeController), content, top: 160f));
        return popup.Root.gameObject;
    }

    private static LoseUpgradeController Panel(RectTransform node)
    {
        var view = node.gameObject.AddComponent<LoseUpgradeView>();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        // Picture, flash and city label are children of this node, so they move with it when it
        // shakes, while the name and the needed level below stay still.
        var weapon = TemplateNodes.Anchored("Weapon", content, Top, Top, new Vector2(0f, 0f), new Vector2(560f, 260f));
        FlowLayout.Panel(weapon, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button).raycastTarget = false;
        view.weapon = weapon;
        view.weaponImage = TemplateNodes.Icon(TemplateNodes.Stretched("Picture", weapon, 20f, 20f, 20f, 20f), null, Color.white);
        var flash = TemplateNodes.Stretched("Flash", weapon);
        view.weaponEffect = FlowLayout.Panel(flash, Color.white.WithAlpha(0f), UIStyle.Radii.Button);
        view.weaponEffect.raycastTarget = false;
        // The flash starts both inactive and fully transparent, so showing it takes activating the
        // node as well as raising its alpha.
        flash.gameObject.SetActive(false);
        // "C1" only fills the label until a weapon is bound; the view then writes "C" and the city
        // index plus one.
        view.cityIdText = Label(TemplateNodes.Anchored("City", weapon, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(14f, -10f), new Vector2(100f, 50f)), "C1",
            UIStyle.FontSizes.Small, UIStyle.Colors.Gold, bold: true);
        view.weaponNameText = Label(TemplateNodes.Anchored("Name", content, Top, Top, new Vector2(0f, -270f), new Vector2(Width - 100f, 70f)), "",
            UIStyle.FontSizes.Heading, UIStyle.Colors.Text, bold: true);
        view.requiredLevelText = Label(TemplateNodes.Anchored("Required Level", content, Top, Top, new Vector2(0f, -340f), new Vector2(Width - 100f, 60f)), "",
            UIStyle.FontSizes.Body, UIStyle.Colors.Accent, bold: true);

        // Running top edge of the next row, lowered by each StatRow call, so the order of the
        // calls is the order on screen: -420, -528, -636, -744, -852.
        var y = -420f;
        view.damage = StatRow(content, StatType.Damage, ref y);
        view.zoom = StatRow(content, StatType.Zoom, ref y);
        view.stability = StatRow(content, StatType.Stability, ref y);
        view.reloadTime = StatRow(content, StatType.ReloadTime, ref y);
        view.ammo = StatRow(content, StatType.Ammo, ref y);

        var buttons = TemplateNodes.Anchored("Upgrade Buttons", content, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f),
            new Vector2(Width - 80f, WeaponWidgetTemplates.UpgradeButtonSize.Y));
        // The group covers the whole button row, which lets the view dim it and stop its taps in
        // one step.
        view.upgradeButtonCanvasGroup = buttons.gameObject.AddComponent<CanvasGroup>();
        TemplateNodes.Row(buttons, TextAnchor.MiddleCenter, 30f);

        var controller = node.gameObject.AddComponent<LoseUpgradeController>();
        controller.View = view;
        controller.upgradeButtonContainer = buttons;
        return controller;
    }

    /// <summary>A stat row: icon and name, the value with its increment, the level's target and the tick.</summary>
    private static LoseUpgradeStatController StatRow(RectTransform parent, StatType type, ref float y)
    {
        var node = TemplateNodes.Anchored(type + " Row", parent, Top, Top, new Vector2(0f, y), new Vector2(Width - 80f, 96f));
        // A row is 96 high, so a step of 108 leaves a gap of 12.
        y -= 108f;
        var view = node.gameObject.AddComponent<LoseUpgradeStatView>();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        FlowLayout.Panel(content, UIStyle.Colors.Backdrop, UIStyle.Radii.Small).raycastTarget = false;
        var left = new Vector2(0f, 0.5f);
        view.statIcon = TemplateNodes.Icon(TemplateNodes.Anchored("Icon", content, left, left, new Vector2(14f, 0f), new Vector2(70f)), null, Color.white);
        view.statNameText = Cell(content, "Name", 96f, 260f, UIStyle.Colors.TextMuted, TextAnchor.MiddleLeft);
        view.statText = Cell(content, "Value", 360f, 130f, UIStyle.Colors.Text, TextAnchor.MiddleRight);
        view.incrementValueText = Cell(content, "Increment", 500f, 110f, UIStyle.Colors.Buy, TextAnchor.MiddleLeft);
        // The separator never changes, so it gets its text here and no view field. The increment
        // before it is hidden when it is close to zero, and the fixed offsets keep the other cells
        // in place.
        Cell(content, "Arrow", 610f, 40f, UIStyle.Colors.TextMuted, TextAnchor.MiddleCenter).text = "/";
        view.targetValueText = Cell(content, "Target", 650f, 100f, UIStyle.Colors.Accent, TextAnchor.MiddleLeft);
        // Its left edge is at 820 - 14 - 56 = 750, exactly where the target cell ends (650 + 100),
        // so neither can widen alone.
        var tick = TemplateNodes.Anchored("Tick", content, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(56f));
        view.tick = FlowLayout.Panel(tick, UIStyle.Colors.Danger, 28);
        view.tick.raycastTarget = false;
        var controller = node.gameObject.AddComponent<LoseUpgradeStatController>();
        controller.View = view;
        controller.statType = type;
        return controller;
    }

    /// <summary>
    /// Places an empty bold text whose left edge is x from the row's left side, centred vertically,
    /// and returns it for the caller to keep or fill.
    /// </summary>
    private static Text Cell(RectTransform parent, string name, float x, float width, Color color, TextAnchor alignment)
    {
        var left = new Vector2(0f, 0.5f);
        var text = Label(TemplateNodes.Anchored(name, parent, left, left, new Vector2(x, 0f), new Vector2(width, 80f)), "", UIStyle.FontSizes.Small, color, bold: true);
        text.alignment = alignment;
        return text;
    }

    private static void Title(RectTransform content, string text, Color color) =>
        Label(TemplateNodes.Anchored("Title", content, Top, Top, new Vector2(0f, -44f), new Vector2(Width - 200f, 110f)), text, UIStyle.FontSizes.Title, color, bold: true);
}
