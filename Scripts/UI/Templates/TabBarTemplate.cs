/*
 * Builds the bottom tab bar as a template made in code and registers the builder for
 * TabsController. Build creates the root and its view, lays out the screens' area and the bar,
 * then turns each Tabs entry into a button through TabButtonOf, which calls Face for the locked
 * and unlocked looks. The view's fields are filled before the controller is added and given that
 * view. The table's order must match the TabTypes values, because the alert dot's button and the
 * default tab are both picked by casting the enum to an index.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Helpers;
using KorvessaGames.QuenmarkCore.Widgets;
using Platform.Tweening;

namespace Game.UI;

/// <summary>The bottom bar's template: the tab screens' area above a row of five tab buttons.</summary>
internal static class TabBarTemplate
{
    /// <summary>
    /// Screen holds a controller's type name, taken with nameof so that a rename carries through.
    /// It is null for a tab with no screen, as Map is, and that null goes on to the button's tab
    /// field.
    /// </summary>
    private readonly record struct TabLook(TabTypes Type, string Label, string Icon, string? Screen);

    // In TabTypes order: the bar finds a button by its index.
    private static readonly TabLook[] Tabs =
    [
        new(TabTypes.Store, "Shop", MenuIcons.Store, nameof(ShopScreenController)),
        new(TabTypes.Armory, "Armory", MenuIcons.Armory, nameof(ArmoryScreenController)),
        new(TabTypes.Home, "Home", MenuIcons.Home, nameof(MainMenuController)),
        new(TabTypes.Gacha, "Chests", MenuIcons.Gacha, nameof(GachaScreenController)),
        new(TabTypes.Map, "Map", MenuIcons.Map, null),
    ];

    public static void Register() => ResourcesUiLoader.Register<TabsController>(Build);

    private static GameObject Build()
    {
        var root = TemplateNodes.Root(nameof(TabsController));
        var view = root.gameObject.AddComponent<TabsView>();
        // Content looks up a child named "Root" that no line of Build creates, so it has to exist
        // once the component is added and these two calls are done; moving the lookup above them
        // risks a null dereference.
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        view.tabsParent = TemplateNodes.Stretched("Tab Screens", content, bottom: UIStyle.Shell.TabBarHeight);

        var bar = TemplateNodes.Child("Bar", content);
        // Anchored along the bottom edge with a zero width delta, the bar takes the content's full
        // width, and its height equals the strip kept free under the tab screens.
        bar.anchorMin = Vector2.Zero;
        bar.anchorMax = new Vector2(1f, 0f);
        bar.pivot = new Vector2(0.5f, 0f);
        bar.sizeDelta = new Vector2(0f, UIStyle.Shell.TabBarHeight);
        bar.gameObject.AddComponent<Image>().color = UIStyle.Colors.Panel;
        var row = TemplateNodes.Stretched("Buttons", bar);
        view.layoutGroup = TemplateNodes.Row(row, TextAnchor.MiddleCenter, UIStyle.Shell.TabSpacing);

        // ConvertAll keeps the order, so view.tabs[i] belongs to Tabs[i]; the cast index on the
        // next line relies on it.
        view.tabs = Array.ConvertAll(Tabs, look => TabButtonOf(look, row));
        view.gachaAlert = AlertDot(view.tabs[(int)TabTypes.Gacha].transform);
        view.selectColor = UIStyle.Colors.Accent;
        view.unSelectColor = UIStyle.Colors.PanelRaised;
        view.selectScale = new Vector3(1.2f, 1.06f, 1f);
        view.unSelectScale = Vector3.One;
        view.selectAnimationDuration = 0.25f;
        view.unSelectAnimationDuration = 0.2f;
        // OutBack runs past its end value before settling, so a tab scaled with it briefly grows
        // beyond 1.2 by 1.06.
        view.selectAnimationEase = Ease.OutBack;
        view.unSelectAnimationEase = Ease.OutQuad;

        var controller = root.gameObject.AddComponent<TabsController>();
        controller.View = view;
        controller.defaultTabIndex = (int)TabTypes.Home;
        return root.gameObject;
    }

    private static TabButton TabButtonOf(TabLook look, Transform row)
    {
        var node = TemplateNodes.Child(look.Type + " Tab", row);
        // The row controls neither the width nor the height of its children, so this size is the
        // one the button keeps.
        node.sizeDelta = new Vector2(UIStyle.Shell.TabButtonWidth, UIStyle.Shell.TabButtonHeight);
        var background = Panel(node, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button);
        var button = node.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        var tab = node.gameObject.AddComponent<TabButton>();
        // The bar animates the button's scale itself; the press shake would fight it.
        tab.shake = false;
        tab.type = look.Type;
        tab.button = button;
        tab.background = background;
        tab.tab = look.Screen;
        tab.attractor = node.gameObject.AddComponent<UIParticleAttractor>();
        var content = TemplateNodes.Stretched("Content", node);
        tab.safeScalePivot = content;
        // Both faces fill the same content node. The locked one shows the lock in place of the
        // tab's own icon and a muted colour, but keeps the name.
        tab.unlocked = Face("Unlocked", content, MenuIcons.Get(look.Icon), look.Label, UIStyle.Colors.Text);
        tab.locked = Face("Locked", content, MenuIcons.Get(MenuIcons.Lock), look.Label, UIStyle.Colors.TextMuted);
        return tab;
    }

    /// <summary>The icon above the tab's name, in one colour.</summary>
    private static GameObject Face(string name, Transform parent, Sprite icon, string label, Color color)
    {
        var face = TemplateNodes.Stretched(name, parent);
        var iconSize = UIStyle.Shell.TabIconSize;
        // Pivot and anchor are both the top middle, so the icon's upper edge hangs 18 units below
        // the face's top.
        TemplateNodes.Icon(TemplateNodes.Anchored("Icon", face, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(iconSize)),
            icon, color);
        // The name's lower edge stands 12 units above the bottom, and its box is 16 narrower than
        // the button, 8 on each side; Shrinking gets Tiny as its size limit for longer names.
        Shrinking(Label(TemplateNodes.Anchored("Name", face, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 12f),
            new Vector2(UIStyle.Shell.TabButtonWidth - 16f, UIStyle.FontSizes.Small + 8f)), label, UIStyle.FontSizes.Small, color, bold: true), UIStyle.FontSizes.Tiny);
        return face.gameObject;
    }

    /// <summary>
    /// The dot's centre is moved in from the tab's top right corner by half its size, so its edges
    /// touch the tab's: a size of 40 puts the centre at (-20, -20) with a corner radius of 20, a
    /// full circle. It ignores raycasts so that a touch on it still reaches the tab, and it starts
    /// inactive.
    /// </summary>
    private static GameObject AlertDot(Transform tab)
    {
        var size = UIStyle.Shell.AlertDotSize;
        var dot = TemplateNodes.Anchored("Alert", tab, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-size / 2f), new Vector2(size));
        var image = Panel(dot, UIStyle.Colors.Danger, (int)(size / 2f));
        image.raycastTarget = false;
        dot.gameObject.AddComponent<AlertAnimation>();
        dot.gameObject.SetActive(false);
        return dot.gameObject;
    }
}
