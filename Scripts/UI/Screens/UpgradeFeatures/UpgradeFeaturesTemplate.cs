/*
 * Builds the home upgrade panel as one node tree, fills the view's fields with its parts, and adds
 * the controller last. The left column stacks the status box, weapon plate, level line and button
 * area; the right side holds five stat rows. The panel starts hidden, and
 * UpgradeFeaturesController later feeds the rows and asks the view to check its visibility.
 * Positions are fixed numbers, so a change to one part's height has to be carried through to its
 * neighbours.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;

namespace Game.UI;

/// <summary>
/// The home upgrade panel's template, over the city picture: the status box, the weapon's picture and level and
/// its upgrade button or the way to the armory on the left, the five requirement rows on the right.
/// </summary>
internal static class UpgradeFeaturesTemplate
{
    public const float Top = 315f;
    public static readonly Vector2 Size = new(1000f, 545f);
    private const float Column = 440f;
    private const float Margin = 24f;
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static GameObject Build()
    {
        var root = TemplateNodes.Root(nameof(UpgradeFeaturesController));
        // Anchor and pivot share the parent's top centre, so the panel's top edge hangs exactly
        // Top below the parent's.
        root.anchorMin = root.anchorMax = root.pivot = new Vector2(0.5f, 1f);
        root.anchoredPosition = new Vector2(0f, -Top);
        root.sizeDelta = Size;
        var view = root.gameObject.AddComponent<UpgradeFeaturesView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        view.visibilityContainer = content.gameObject;
        view.canvasGroup = content.gameObject.AddComponent<CanvasGroup>();
        // Hidden until the weapon falls short; the view fades it in.
        view.canvasGroup.alpha = 0f;
        view.canvasGroup.interactable = view.canvasGroup.blocksRaycasts = false;
        view.visibilityContainer.SetActive(false);
        Framed(content, UIStyle.Colors.Danger, 6f);

        var status = TemplateNodes.Anchored("Status", content, TopLeft, TopLeft, new Vector2(Margin, -Margin), new Vector2(Column, 70f));
        view.upgradeStatusBox = Panel(status, view.upgradeRequiredColor, UIStyle.Radii.Button);
        view.upgradeStatusT = Label(TemplateNodes.Stretched("Text", status), UpgradeFeaturesView.UpgradeNeededText, UIStyle.FontSizes.Small,
            UIStyle.Colors.Text, bold: true);

        var weapon = TemplateNodes.Anchored("Weapon", content, TopLeft, TopLeft, new Vector2(Margin, -110f), new Vector2(Column, 160f));
        Panel(weapon, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button).raycastTarget = false;
        // The controller shakes this plate after an upgrade; the picture and the flash are its
        // children and so move with it.
        view.weapon = weapon;
        view.weaponImage = TemplateNodes.Icon(TemplateNodes.Stretched("Picture", weapon, 16f, 12f, 16f, 12f), null, Color.white);
        // Created after the picture so that it draws over it; it starts both transparent and
        // inactive.
        var flash = TemplateNodes.Stretched("Flash", weapon);
        view.weaponEffect = Panel(flash, Color.white.WithAlpha(0f), UIStyle.Radii.Button);
        view.weaponEffect.raycastTarget = false;
        flash.gameObject.SetActive(false);

        PlacedLabel("Level Caption", content, TopLeft, TopLeft, new Vector2(Margin, -282f), new Vector2(160f, 48f), "LEVEL", UIStyle.FontSizes.Caption,
            UIStyle.Colors.TextMuted, TextAnchor.MiddleLeft, bold: true);
        // The current level ends at 234 and is right-aligned, the next starts at 240 and is
        // left-aligned, so the numbers stay side by side whatever their length.
        view.currentLevelText = PlacedLabel("Level", content, TopLeft, TopLeft, new Vector2(Margin + 120f, -282f), new Vector2(90f, 48f), "1",
            UIStyle.FontSizes.Body, UIStyle.Colors.Text, TextAnchor.MiddleRight, bold: true);
        view.nextLevelText = PlacedLabel("Next Level", content, TopLeft, TopLeft, new Vector2(Margin + 216f, -282f), new Vector2(90f, 48f), "2",
            UIStyle.FontSizes.Body, UIStyle.Colors.Buy, TextAnchor.MiddleLeft, bold: true);

        // Measured from the bottom, the area reaches up to 214, which is 331 from the top of the
        // 545 panel; the level line ends at 330, just above it.
        var buttons = TemplateNodes.Anchored("Upgrade Buttons", content, Vector2.Zero, Vector2.Zero, new Vector2(Margin, Margin), new Vector2(Column, 190f));
        view.upgradeButtonCanvasGroup = buttons.gameObject.AddComponent<CanvasGroup>();
        TemplateNodes.Row(buttons, TextAnchor.MiddleCenter, 20f);
        (view.goArmoryButton, _) = LabelledButton("Go Armory", content, Vector2.Zero, new Vector2(Margin + Column / 2f, Margin + 95f), new Vector2(420f, 140f),
            UIStyle.Colors.Accent, "GO TO ARMORY");
        // Placed around (244, 119), the middle of the upgrade button area, so the two would
        // overlap if shown together.
        view.goArmoryButton.gameObject.SetActive(false);

        // Five steps of one row height plus 4, the same step that Row uses to place each index.
        var stats = TemplateNodes.Anchored("Stats", content, Vector2.One, Vector2.One, new Vector2(-Margin, -Margin),
            new Vector2(WeaponWidgetTemplates.StatRequirementSize.X, 5f * (WeaponWidgetTemplates.StatRequirementSize.Y + 4f)));
        view.statsContainer = stats;
        view.damage = Row(stats, StatType.Damage, 0);
        view.zoom = Row(stats, StatType.Zoom, 1);
        view.stability = Row(stats, StatType.Stability, 2);
        view.reloadSpeed = Row(stats, StatType.ReloadTime, 3);
        view.ammo = Row(stats, StatType.Ammo, 4);

        var controller = root.gameObject.AddComponent<UpgradeFeaturesController>();
        controller.View = view;
        controller.upgradeButtonContainer = buttons;
        controller.maxUpgradeButtons = 1;
        return root.gameObject;
    }

    private static StatRequirementController Row(RectTransform stats, StatType stat, int index)
    {
        var size = WeaponWidgetTemplates.StatRequirementSize;
        var place = TemplateNodes.Anchored(stat + " Row", stats, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -index * (size.Y + 4f)), size);
        var row = WeaponWidgetTemplates.StatRequirementInto(place);
        // The controller uses this type to pick the row's value, requirement and shortfall, so it
        // must match the view field that holds the row.
        row.statType = stat;
        return row;
    }
}
