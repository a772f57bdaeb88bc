/*
 * Builds the touch controls and HUD for a level under one inactive root, wiring the player, the
 * controls and the input manager to each other. The track pad comes first, because its rig is the
 * shared object that the player's input, the zoom button, the arms and the manager all receive.
 * The HUD parts follow, each helper returning the component that the input controller stores. The
 * manager is created last, when everything it refers to exists. Scope overlays are built by a
 * separate entry point, which returns one inactive overlay per scope id.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Widgets;
using Platform.CharacterController;
using Platform.TouchControls;

namespace Game.UI;

/// <summary>
/// The in-level controls, built into the scene: the track pad on its own canvas under the menu shell, and the
/// HUD canvas with the zoom slider, zoom button, close button, fire-safety switch, booster menu place and
/// blocker. The player's input reads the track pad's rig.
/// </summary>
public static class InLevelHud
{
    /// <summary>Builds the controls for the player, hidden until a level enables them; returns their root.</summary>
    public static GameObject Build(GameObject player)
    {
        var root = new GameObject("Control UI");
        // Switched off before anything is added, so components created under it don't wake while
        // their references are still being filled in. They wake when the root is activated.
        root.SetActive(false);
        // A player without a camera is accepted: null is passed on to the touch panel. A missing
        // PlayerInput is not, since the next lines use it without a check.
        var camera = PlayerCamera.Of(player)?.GetComponent<Camera>();
        var (rig, addOn, pad) = TrackPad(root.transform, camera);
        player.GetComponent<PlayerInput>()!.source = new RigInputSource(rig);

        var hudCanvas = Canvas("HUD Canvas");
        hudCanvas.SetParent(root.transform, false);
        var canvas = hudCanvas.GetComponent<Canvas>()!;
        canvas.sortingOrder = InputController.SortingOrderBelow;
        var controls = Stretched("Input Controller", hudCanvas);
        var hidden = Stretched("Hidden Panel", hudCanvas);
        hidden.gameObject.SetActive(false);
        var hit = (RectTransform)HitIndicator(hudCanvas).transform;
        // Made after the other HUD areas, so when active it lies over them. Its image is fully
        // transparent but still takes raycasts, which keeps touches from the controls below.
        var blockerArea = Stretched("Blocker", hudCanvas);
        var blocker = blockerArea.gameObject;
        blocker.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0f);
        blocker.SetActive(false);
        // The shell keeps the world's view above the banner; the HUD keeps its own areas there.
        hudCanvas.gameObject.AddComponent<BannerSpace>().Keep(canvas, world: false, controls, hidden, hit, blockerArea);

        var controller = controls.gameObject.AddComponent<InputController>();
        controller.canvas = canvas;
        controller._hidenPanel = hidden;
        controller._blockerCanvas = blocker;
        controller._weaponZoomSlider = ZoomSlider(controls);
        // This helper also writes the switch's nodes into the controller, so the controller has to
        // exist before the call.
        controller.unlockToggleButton = SafetySwitch(controls, controller);
        controller.closeButton = CloseButton(controls);
        controller._boosterMenuSlot = Anchored("Booster Menu", controls, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), HudStyle.BoosterMenuPosition, HudStyle.BoosterMenuSize);
        controller.BoosterMenu = controller._boosterMenuSlot.gameObject;
        controller.boosterMenuTemplate = nameof(BoosterMenuController);
        controller.playerCamera = PlayerCamera.Of(player);
        // The button reports through the same rig the player's input reads, so the track pad must
        // have been built by now.
        var zoomButton = ZoomButton(controls, rig);
        controller.zoomButton = zoomButton;
        controller._zoomButtonRT = (RectTransform)zoomButton.transform;
        // Joins the two canvases: the pad was built earlier, the close button just above, so this
        // can't move up before the button is made.
        pad.notTriggerObject = (RectTransform)controller.closeButton.transform;

        // The search includes inactive children. A player without this component is allowed; the
        // links between arms, rig and controller are then left unset.
        var arms = player.GetComponentInChildren<AnimationsEventBehaviour>(true);
        if (arms is not null)
        {
            arms.touchControlsRig = rig;
            arms.hudInputController = controller;
            controller._animationsEventBehaviour = arms;
        }
        // The manager's object isn't placed under the root, so it stays active while the root is
        // hidden. Its references are passed last because they include the finished controller and
        // the track pad's parts.
        var manager = new GameObject("[InputManager]").AddComponent<InputManager>();
        manager.SetSceneReferences(player.GetComponent<PlayerInput>(), controller, root, addOn, rig);
        return root;
    }

    private static (TouchControlsRig rig, TouchPanelUiAddOn addOn, TouchTrackPad pad) TrackPad(Transform root, Camera? camera)
    {
        var padCanvas = Canvas("Touch Panel Canvas");
        padCanvas.SetParent(root, false);
        padCanvas.GetComponent<Canvas>()!.sortingOrder = HudStyle.TouchPanelSortingOrder;
        var node = Stretched("Track Pad", padCanvas).gameObject;
        // Invisible, but it gives the full-size pad a graphic for touches to hit. Without it the
        // node would have nothing for a raycast to find.
        node.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0f);
        var rig = node.AddComponent<TouchControlsRig>();
        var panel = node.AddComponent<TouchPanel>();
        panel.touchCamera = camera;
        var addOn = node.AddComponent<TouchPanelUiAddOn>();
        addOn.panel = panel;
        var pad = node.AddComponent<TouchTrackPad>();
        pad.rig = rig;
        pad.panelAddOn = addOn;
        // The pad joins the panel after its rig and add-on are set, so the panel receives it fully
        // linked.
        panel.AddControl(pad);
        return (rig, addOn, pad);
    }

    /// <summary>A red glow along each edge of the view, and the health bar above the safety switch.</summary>
    private static PlayerHitIndicator HitIndicator(RectTransform canvas)
    {
        var node = Stretched("Player Hit", canvas);
        var indicator = node.gameObject.AddComponent<PlayerHitIndicator>();
        foreach (var edge in Enum.GetValues<ViewEdge>())
        {
            // Each strip's anchors span its whole edge, so its size is zero along the edge and the
            // glow's width across it. For the left edge, the anchors run from (0, 0) to (0, 1) and
            // the size is (width, 0). The last case of each switch stands for the bottom, so a new
            // enum value would land there too.
            var strip = Stretched("Red Edge " + edge, node);
            var width = HitSprites.EdgeWidth;
            (strip.anchorMin, strip.anchorMax, strip.sizeDelta) = edge switch
            {
                ViewEdge.Left => (Vector2.Zero, new Vector2(0f, 1f), new Vector2(width, 0f)),
                ViewEdge.Right => (new Vector2(1f, 0f), Vector2.One, new Vector2(width, 0f)),
                ViewEdge.Top => (new Vector2(0f, 1f), Vector2.One, new Vector2(0f, width)),
                _ => (Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, width)),
            };
            // The pivot lies on the strip's own edge, so at position zero the strip's full width
            // is inside the view. A centred pivot would push half of it outside.
            strip.pivot = edge switch
            {
                ViewEdge.Left => new Vector2(0f, 0.5f),
                ViewEdge.Right => new Vector2(1f, 0.5f),
                ViewEdge.Top => new Vector2(0.5f, 1f),
                _ => new Vector2(0.5f, 0f),
            };
            strip.anchoredPosition = Vector2.Zero;
            var glow = strip.gameObject.AddComponent<Image>();
            glow.sprite = HitSprites.RedEdge(edge);
            glow.raycastTarget = false;
            strip.gameObject.SetActive(false);
            // The enum's number is the index, so the indicator's array needs a slot for each
            // ViewEdge value.
            indicator.edgeFlashes[(int)edge] = glow;
        }

        var bottom = new Vector2(0.5f, 0f);
        var bar = Anchored("Health Bar", node, bottom, bottom, HudStyle.HealthBarPosition, HudStyle.HealthBarSize);
        Panel(bar, HudStyle.Track, UIStyle.Radii.Small).raycastTarget = false;
        var fillArea = Stretched("Fill Area", bar);
        // The inset leaves a frame of the track visible round the fill, whose corner radius is
        // halved to suit its smaller shape.
        fillArea.Stretch(HudStyle.HealthBarInset, HudStyle.HealthBarInset, HudStyle.HealthBarInset, HudStyle.HealthBarInset);
        var fill = Panel(Stretched("Fill", fillArea), HudStyle.HealthFill, UIStyle.Radii.Small / 2);
        // A filled image shows health by cutting the picture off horizontally, so its node keeps
        // its full size at any value.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.raycastTarget = false;
        var label = Label(Stretched("Value", bar), "HP 100", UIStyle.FontSizes.Small, UIStyle.Colors.Text, bold: true);
        label.alignment = TextAnchor.MiddleCenter;
        bar.gameObject.SetActive(false);
        indicator.healthBar = bar.gameObject;
        indicator.healthFill = fill;
        indicator.healthText = label;
        return indicator;
    }

    private static SliderInput ZoomSlider(RectTransform parent)
    {
        var corner = new Vector2(1f, 0f);
        var node = Anchored("Zoom Slider", parent, corner, corner, HudStyle.SliderPosition, HudStyle.SliderSize);
        var background = Stretched("Background", node);
        Panel(background, HudStyle.Track, UIStyle.Radii.Button);
        var fillArea = Stretched("Fill Area", node);
        var fill = Stretched("Fill", fillArea);
        Panel(fill, HudStyle.Fill, UIStyle.Radii.Button).raycastTarget = false;
        var handleArea = Stretched("Handle Area", node);
        // Shortens the handle's path by half its height at both ends, so it stays inside the track
        // at minimum and maximum. A handle 80 high gives insets of 40, and its centre travels the
        // track's height less 80.
        handleArea.Stretch(0f, HudStyle.SliderHandleSize.Y / 2f, 0f, HudStyle.SliderHandleSize.Y / 2f);
        var handle = Placed("Handle", handleArea, Vector2.Zero, HudStyle.SliderHandleSize);
        Panel(handle, HudStyle.Handle, UIStyle.Radii.Button).raycastTarget = false;
        // A child of the handle, so the zoom value moves with it.
        var label = Label(Stretched("Value", handle), "X1", UIStyle.FontSizes.Small, UIStyle.Colors.TextDark, bold: true);
        label.alignment = TextAnchor.MiddleCenter;
        var slider = node.gameObject.AddComponent<Slider>();
        // The lowest value is at the bottom. The slider moves the fill and handle by the two rects
        // given here, each within its own parent area.
        slider.direction = Slider.Direction.BottomToTop;
        slider.fillRect = fill;
        slider.handleRect = handle;
        var input = node.gameObject.AddComponent<SliderInput>();
        input.m_inputSlider = slider;
        input.valueT = label;
        input.zoomSliderRect = node;
        input.sliderBackgroundRect = background;
        return input;
    }

    private static ToggleSystem SafetySwitch(RectTransform parent, InputController controller)
    {
        var bottom = new Vector2(0.5f, 0f);
        var node = Anchored("Safety Switch", parent, bottom, bottom, HudStyle.SafetyPosition, HudStyle.SafetySize);
        var face = Panel(node, Color.white, UIStyle.Radii.Button);
        var button = node.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        // The on state is the one that reads FIRE, in the unlocked colour; off reads SAFE. Keep
        // this sense when wiring the toggle, as the node names alone can suggest the opposite.
        var on = SafetyState("Safety On", node, "FIRE", HudStyle.SafetyUnlocked);
        var off = SafetyState("Safety Off", node, "SAFE", HudStyle.SafetyLocked);
        controller.SafetyOn = on;
        controller.SafetyOff = off;
        controller.SafetyButton = node;
        var toggle = node.gameObject.AddComponent<ToggleSystem>();
        toggle.onToggle = on;
        toggle.offToggle = off;
        // Leaves SAFE showing as the starting state, while the line below hides the whole switch
        // until it is needed.
        on.SetActive(false);
        node.gameObject.SetActive(false);
        return toggle;
    }

    private static GameObject SafetyState(string name, RectTransform parent, string text, Color color)
    {
        var node = Stretched(name, parent);
        // The state covers the button's face, so it must not take raycasts, or it would stand
        // between a press and the button's own graphic.
        Panel(node, color, UIStyle.Radii.Button).raycastTarget = false;
        var label = Label(Stretched("Label", node), text, UIStyle.FontSizes.Button, UIStyle.Colors.Text, bold: true);
        label.alignment = TextAnchor.MiddleCenter;
        return node.gameObject;
    }

    private static Button CloseButton(RectTransform parent)
    {
        var corner = new Vector2(1f, 1f);
        var node = Anchored("Close Button", parent, corner, Centre, HudStyle.ClosePosition, HudStyle.CloseSize);
        // Half the width as corner radius makes a circle as long as the size is square. The centre
        // pivot means the configured position is the circle's middle, measured from the top right
        // corner.
        var face = Panel(node, HudStyle.Track, (int)(HudStyle.CloseSize.X / 2f));
        var label = Label(Stretched("Label", node), "X", UIStyle.FontSizes.Heading, UIStyle.Colors.Text, bold: true);
        label.alignment = TextAnchor.MiddleCenter;
        var button = node.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        node.gameObject.SetActive(false);
        return button;
    }

    private static TouchButton ZoomButton(RectTransform parent, TouchControlsRig rig)
    {
        var corner = new Vector2(1f, 0f);
        var node = Anchored("Zoom Button", parent, corner, Centre, HudStyle.ZoomButtonPosition, HudStyle.ZoomButtonSize);
        Panel(node, HudStyle.Track, (int)(HudStyle.ZoomButtonSize.X / 2f));
        var icon = Stretched("Icon", node).gameObject.AddComponent<Image>();
        icon.sprite = MenuIcons.Get(MenuIcons.Armory);
        icon.color = UIStyle.Colors.Text;
        icon.raycastTarget = false;
        // Uses a touch control tied to the rig in place of a UI button. Unlike the close button
        // and safety switch, it is left active and so appears with its parent.
        var button = node.gameObject.AddComponent<TouchButton>();
        button.rig = rig;
        return button;
    }

    /// <summary>One scope overlay per scope id: the sight over the middle, dark shades above and below, the scope monitor and the special-bullet counter.</summary>
    public static List<GameObject> ScopeOverlays(RectTransform parent)
    {
        // Overlays are added in id order, so the list index is the scope id.
        var overlays = new List<GameObject>(ScopeSprites.ScopeCount);
        for (var id = 0; id < ScopeSprites.ScopeCount; id++) overlays.Add(ScopeOverlay(parent, id));
        return overlays;
    }

    private static GameObject ScopeOverlay(RectTransform parent, int scopeId)
    {
        var node = Stretched("Scope Overlay " + scopeId, parent);
        // Deactivated before its components are added, so the monitor below can be mounted, and
        // later given its player, before it first wakes.
        node.gameObject.SetActive(false);
        var sight = Placed("Sight", node, Vector2.Zero, new Vector2(HudStyle.SightSize));
        var image = sight.gameObject.AddComponent<Image>();
        image.sprite = ScopeSprites.Sight(scopeId);
        image.raycastTarget = false;
        Shade("Top Shade", node, new Vector2(0.5f, 1f), HudStyle.SightSize / 2f);
        Shade("Bottom Shade", node, new Vector2(0.5f, 0f), HudStyle.SightSize / 2f);
        // Hangs under the sight: its top edge is the offset's distance below the sight's lower
        // edge, over the bottom shade.
        var counter = Anchored("Bullet Counter", sight, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -HudStyle.BulletCounterOffset), HudStyle.BulletCounterSize);
        var overlay = node.gameObject.AddComponent<FullScreenItemUIMonitor>();
        // The monitor wakes with the overlay, once the scope view has attached the player to it.
        ScopeUIMonitorTemplate.Mount(overlay, BoosterTemplates.SpecialBulletFrame(counter, Centre, Vector2.Zero));
        return node.gameObject;
    }

    // A dark band from the sight's edge out past the screen's edge.
    private static void Shade(string name, RectTransform overlay, Vector2 edge, float sightHalf)
    {
        var band = Node(name, overlay);
        band.anchorMin = band.anchorMax = Centre;
        // Turns the edge into the opposite pivot: 1 for the top gives pivot 0 and a band growing
        // upwards, 0 for the bottom gives pivot 1 and a band growing downwards. Just the edge's Y
        // is used.
        band.pivot = new Vector2(0.5f, 1f - edge.Y);
        // Overlaps the sight by one unit so no gap shows at the join. With a sight of 1000, the
        // half is 500, so the top band starts at 499 and the bottom one at -499.
        band.anchoredPosition = new Vector2(0f, edge.Y > 0.5f ? sightHalf - 1f : 1f - sightHalf);
        // Three sight widths across and two reference heights tall, so the band runs well beyond
        // the view and its outer end stays out of sight.
        band.sizeDelta = new Vector2(HudStyle.SightSize * 3f, UIStyle.ReferenceResolution.Y * 2f);
        var image = band.gameObject.AddComponent<Image>();
        image.color = HudStyle.Shade;
        image.raycastTarget = false;
    }
}
