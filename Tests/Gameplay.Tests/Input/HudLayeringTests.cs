/*
 * Compares the HUD's draw order with that of the scope overlays, the shell and the loading screen.
 * One test compares canvas sorting orders, found by walking up from each graphic; the other opens
 * a popup while zoomed in and compares positions in the built render list.
 */
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using GameTestSupport;
using Platform.CharacterController;

namespace Gameplay.Tests;

/// <summary>The HUD sits over the scope's overlays and under every screen, popup, tutorial and the loading screen, in both its orders.</summary>
public sealed class HudLayeringTests : InLevelWorld
{
    // The order a node is drawn at: that of its nearest canvas drawn as a whole.
    private static int DrawOrderOf(Transform node)
    {
        // A nested canvas that doesn't override sorting is passed over, since its own order has no
        // effect and an ancestor decides.
        for (var n = node; n is not null; n = n.parent)
            if (n.GetComponent<Canvas>() is { } canvas && (canvas.isRootCanvas || canvas.overrideSorting)) return canvas.sortingOrder;
        throw new InvalidOperationException(node.name + " is on no canvas");
    }

    /// <summary>
    /// The node itself counts as being under the ancestor.
    /// </summary>
    private static bool Under(Transform node, GameObject ancestor)
    {
        for (var n = node; n is not null; n = n.parent)
            if (n.gameObject == ancestor) return true;
        return false;
    }

    [Fact]
    public void Every_graphic_of_the_shell_and_the_loading_screen_draws_over_the_hud_and_the_scope_overlays_under_it()
    {
        var (hud, _, _) = BuildLevelWithHud();
        var shell = UIShell.Build();
        LoadingScene.Build(SceneManager.GetActiveScene());
        RunFrames(2);
        var monitors = shell.Canvas!.transform.FindDeep("Monitors")!.gameObject;
        var loading = EngineObject.FindObjectOfType<LoadingScreen>(true)!.gameObject;
        // The HUD switches between these two orders, so overlays must stay below the smaller and
        // everything else above the larger.
        var hudOrders = new[] { InputController.SortingOrderBelow, InputController.SortingOrderOnTop };

        var shellGraphics = shell.Canvas.GetComponentsInChildren<Graphic>(true);
        Assert.NotEmpty(shellGraphics);
        // Inactive graphics are included, so screens that are closed at this moment are checked as
        // well.
        foreach (var graphic in shellGraphics.Concat(loading.GetComponentsInChildren<Graphic>(true)))
        {
            var order = DrawOrderOf(graphic.transform);
            if (Under(graphic.transform, monitors)) Assert.True(order < hudOrders.Min(), graphic.name + " of the scope overlay covers the HUD");
            else Assert.True(order > hudOrders.Max(), graphic.name + " draws under the HUD");
        }
        Assert.Contains(DrawOrderOf(hud.transform), hudOrders);
    }

    [Fact]
    public void A_popup_opened_through_the_scope_is_drawn_over_the_zoom_slider()
    {
        var (hud, _, _) = BuildLevelWithHud();
        UIShell.Build();
        RunFrames(2);
        // Full zoom moves the HUD to its higher order, the harder case for the popup.
        hud._weaponZoomSlider!.m_inputSlider!.value = 1f;
        RunFor(0.5f);
        Assert.Equal(InputController.SortingOrderOnTop, hud.canvas!.sortingOrder);

        UIManager.Instance.OpenSettingsMenu(SettingsType.InGame);
        RunFor(1f);
        var drawn = new List<UIDrawItem>();
        UIRenderList.Build(drawn);
        var popup = PopupsManager.Instance.SettingsPopupInGameController!.gameObject;
        var slider = hud._weaponZoomSlider.gameObject;

        var lastSlider = drawn.FindLastIndex(d => Under(d.Graphic.transform, slider));
        var firstPopup = drawn.FindIndex(d => Under(d.Graphic.transform, popup));
        // A missing item gives index -1, and a slider at -1 would let the comparison below pass
        // for no reason.
        Assert.True(lastSlider >= 0 && firstPopup >= 0, "both are drawn");
        // Later items are drawn on top, so the popup's first must follow the slider's last.
        Assert.True(firstPopup > lastSlider, "the popup draws over the slider");
    }
}
