using Engine;
using Engine.UI;
using Game.UI.Style;

namespace Game.UI;

/// <summary>
/// Puts the menu shell into the scene being built: the UI canvas with its screen, popup-safe and overlay
/// containers, kept clear of a showing banner, and the screen manager, which mounts everything into them as it wakes.
/// </summary>
public static class UIShell
{
    /// <summary>Above the scene's own canvases and the in-level HUD in both its orders: every screen, popup and tutorial covers the HUD.</summary>
    public const int SortingOrder = InputController.SortingOrderOnTop + 9;

    /// <summary>The scope overlays stay under the HUD, whose slider and switches are used through the scope.</summary>
    public const int ScopeMonitorsSortingOrder = InputController.SortingOrderBelow - 49;

    public static UIManager Build()
    {
        if (SpriteAsset.defaultAsset is null) IconSprites.Register();
        ShellTemplates.Register();

        var root = Canvas("UI Canvas");
        var canvas = root.GetComponent<Canvas>()!;
        canvas.sortingOrder = SortingOrder;
        var backdrop = Stretched("Backdrop", root).gameObject;
        backdrop.AddComponent<Image>().color = UIStyle.Colors.Backdrop;
        backdrop.AddComponent<MenuBackdrop>();
        var screens = Stretched("Screens", root);
        var popupSafe = Stretched("Popup Safe Area", root);
        var overlay = Stretched("Overlay", root);
        root.gameObject.AddComponent<BannerSpace>().Keep(canvas, world: true, screens, popupSafe, overlay);
        var monitors = Stretched("Monitors", popupSafe).gameObject;
        var monitorsCanvas = monitors.AddComponent<Canvas>();
        monitorsCanvas.overrideSorting = true;
        monitorsCanvas.sortingOrder = ScopeMonitorsSortingOrder;
        monitors.SetActive(false);

        // The screen manager wakes once it knows the scene; the popup manager needs nothing at its own wake-up, so
        // the two may wake in either order.
        var holder = new GameObject("UI Manager");
        holder.SetActive(false);
        var manager = holder.AddComponent<UIManager>();
        holder.AddComponent<PopupsManager>();
        holder.AddComponent<LanguageRefresher>();
        manager.SetSceneReferences(DefaultUIConfig.Create(), canvas, screens, popupSafe, overlay, monitors,
            scopeMonitors: InLevelHud.ScopeOverlays((RectTransform)monitors.transform));
        holder.SetActive(true);
        return manager;
    }
}
