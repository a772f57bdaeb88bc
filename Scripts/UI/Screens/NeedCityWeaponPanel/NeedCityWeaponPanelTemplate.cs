/*
 * Builds the panel's node tree in code: a box with the needed city at the left, the weapon's
 * picture, name and city beside it, and the armory button at the right. The view is added first
 * and receives each node it later writes to; the controller comes last and is handed the filled
 * view. Texts such as "C1" are placeholders until the view's bindings replace them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;

namespace Game.UI;

/// <summary>The need-city-weapon panel, filling the place it is mounted into: the needed city, the equipped weapon and the way to the armory.</summary>
internal static class NeedCityWeaponPanelTemplate
{
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    public static GameObject Build()
    {
        var root = TemplateNodes.Root(nameof(NeedCityWeaponPanelController));
        var view = root.gameObject.AddComponent<NeedCityWeaponPanelView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);

        var needed = TemplateNodes.Anchored("Required City", content, Left, Left, new Vector2(16f, 0f), new Vector2(150f, 118f));
        Panel(needed, UIStyle.Colors.Danger, UIStyle.Radii.Small).raycastTarget = false;
        PlacedLabel("Caption", needed, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(140f, 36f), "NEEDS",
            UIStyle.FontSizes.Caption, UIStyle.Colors.Text, bold: true);
        view.requiredCityText = PlacedLabel("City", needed, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(140f, 64f), "C1",
            UIStyle.FontSizes.Heading, UIStyle.Colors.Text, bold: true);

        // Picture and name both start at x = 180, clear of the needed city's box, which ends at 16
        // + 150 = 166.
        view.weaponImage = TemplateNodes.Icon(TemplateNodes.Anchored("Weapon", content, Left, Left, new Vector2(180f, 14f), new Vector2(220f, 82f)), null, Color.white);
        view.weaponNameText = PlacedLabel("Weapon Name", content, Left, Left, new Vector2(180f, -42f), new Vector2(170f, 40f), "", UIStyle.FontSizes.Caption,
            UIStyle.Colors.Text, TextAnchor.MiddleLeft, bold: true);
        // A long weapon name shrinks to fit its 170-unit box, but not below size 16.
        view.weaponNameText.resizeTextForBestFit = true;
        view.weaponNameText.resizeTextMinSize = 16f;
        // Starts 2 units after the name's box ends (180 + 170 = 350), so widening the name means
        // moving this label too.
        view.weaponCityText = PlacedLabel("Weapon City", content, Left, Left, new Vector2(352f, -42f), new Vector2(60f, 40f), "C1", UIStyle.FontSizes.Caption,
            UIStyle.Colors.TextMuted, TextAnchor.MiddleLeft, bold: true);

        (view.goArmoryButton, _) = LabelledButton("Go Armory", content, Right, new Vector2(-250f, 0f), new Vector2(460f, 118f), UIStyle.Colors.Accent,
            "GO TO ARMORY", UIStyle.FontSizes.Body);

        root.gameObject.AddComponent<NeedCityWeaponPanelController>().View = view;
        return root.gameObject;
    }
}
