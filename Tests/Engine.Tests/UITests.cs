/*
 * Tests the basics of the UI: placing rects, building the draw list, hit testing and passing
 * pointer events to handlers. The constructor sets a 540×960 screen with a canvas of 1080×1920
 * units, so one unit is half a pixel. Rects are checked in canvas units, while pointer positions
 * and hit tests use screen pixels. Event tests feed a pointer state, run a frame so that it is
 * processed, and then read what buttons or the recorder components noted.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Engine.Tests;

/// <summary>
/// Sharing the World collection keeps xUnit from running these tests in parallel with others in it.
/// </summary>
[Collection("World")]
public sealed class UITests : WorldTest
{
    /// <summary>
    /// In pixels; it matches the canvas centre at (540, 960) units, where new elements sit by
    /// default.
    /// </summary>
    private static readonly Vector2 ScreenCentre = new(270, 480);
    private readonly Canvas _canvas;

    public UITests()
    {
        Screen.width = 540;
        Screen.height = 960;
        _canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas)).GetComponent<Canvas>()!;
    }

    /// <summary>
    /// The object is created with a RectTransform, which makes the cast at the end valid. Attaching
    /// it without keeping the world position leaves its local placement as it was, now relative to
    /// the parent.
    /// </summary>
    private static RectTransform NewUI(string name, Transform parent, params Type[] components)
    {
        var go = new GameObject(name, [typeof(RectTransform), .. components]);
        go.transform.SetParent(parent, worldPositionStays: false);
        return (RectTransform)go.transform;
    }

    /// <summary>
    /// Public because the public test method and its data property expose it in their signatures.
    /// </summary>
    public sealed record Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size);

    /// <summary>
    /// Canvas size is 1080×1920. Centred, 200×100 starts at (540 - 100, 960 - 50). At the top
    /// right, 1080 - 10 - 100 gives 970 and 1920 - 20 - 50 gives 1850. The top bar has anchors
    /// spanning the width, so a size of 0 there means the full 1080.
    /// </summary>
    public static TheoryData<string, Placement, Rect> Placements => new()
    {
        { "centre", new(new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200, 100)), new(440, 910, 200, 100) },
        { "bottom left", new(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50)), new(10, 20, 100, 50) },
        { "top right", new(Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(100, 50)), new(970, 1850, 100, 50) },
        { "top bar", new(new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, 200)), new(0, 1720, 1080, 200) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Rects_are_placed_by_anchors_pivot_and_position_in_reference_units(string _, Placement placement, Rect expected)
    {
        // The first parameter only labels the case in the test results.
        var rect = NewUI("Element", _canvas.transform);
        rect.anchorMin = placement.AnchorMin;
        rect.anchorMax = placement.AnchorMax;
        rect.pivot = placement.Pivot;
        rect.anchoredPosition = placement.Position;
        rect.sizeDelta = placement.Size;

        Assert.Equal(expected, rect.GetCanvasRect());
    }

    [Fact]
    public void A_portrait_canvas_scales_to_half_on_a_half_size_screen_and_children_follow_their_parent()
    {
        Assert.Equal(0.5f, _canvas.scaleFactor);
        Assert.Equal(new Vector2(1080, 1920), _canvas.size);

        var stretched = NewUI("Stretched", _canvas.transform);
        // The margins are taken off both sides: 1080 - 10 - 30 = 1040 wide and 1920 - 20 - 40 =
        // 1860 high.
        stretched.Stretch(left: 10, bottom: 20, right: 30, top: 40);
        var panel = NewUI("Panel", _canvas.transform);
        panel.anchorMin = panel.anchorMax = panel.pivot = Vector2.Zero;
        panel.anchoredPosition = new Vector2(100, 100);
        panel.sizeDelta = new Vector2(400, 400);
        // Keeps its default placement: 100×100 units around its parent's centre, here (300, 300).
        var child = NewUI("Child", panel, typeof(Image));
        var centred = NewUI("Centred", _canvas.transform, typeof(Image));
        centred.sizeDelta = new Vector2(200, 100);

        Assert.Equal(new Rect(10, 20, 1040, 1860), stretched.GetCanvasRect());
        Assert.Equal(new Rect(250, 250, 100, 100), child.GetCanvasRect());
        var items = new List<UIDrawItem>();
        UIRenderList.Build(items);
        // Drawn in screen pixels with the origin at the top left.
        Assert.Equal(new Rect(220, 455, 100, 50), items.Single(i => i.Graphic.name == "Centred").ScreenRect);
    }

    /// <summary>
    /// Being transparent, faded or not interactable doesn't stop a graphic from catching the ray.
    /// Only its raycast flag, a group that lets rays through, its drawing order or being disabled
    /// does.
    /// </summary>
    [Theory]
    [InlineData("plain", "Front")]
    [InlineData("outside the front", "Back")]
    [InlineData("front takes no rays", "Back")]
    [InlineData("group lets rays through", "Back")]
    [InlineData("group not interactable", "Front")]
    [InlineData("group faded out", "Front")]
    [InlineData("front transparent", "Front")]
    [InlineData("front drawn first", "Back")]
    [InlineData("front disabled", "Back")]
    [InlineData("canvas disabled", null)]
    public void Hit_testing_finds_the_topmost_graphic_that_takes_rays(string setup, string? expected)
    {
        NewUI("Back", _canvas.transform, typeof(Image)).Stretch();
        var panel = NewUI("Panel", _canvas.transform, typeof(CanvasGroup));
        // 400 units are 200 pixels, so the front covers the screen centre but not the point (20,
        // 20).
        panel.sizeDelta = new Vector2(400, 400);
        var front = NewUI("Front", panel, typeof(Image));
        front.Stretch();
        var group = panel.GetComponent<CanvasGroup>()!;
        var image = front.GetComponent<Image>()!;
        var point = ScreenCentre;
        switch (setup)
        {
            case "outside the front": point = new Vector2(20, 20); break;
            case "front takes no rays": image.raycastTarget = false; break;
            case "group lets rays through": group.blocksRaycasts = false; break;
            case "group not interactable": group.interactable = false; break;
            case "group faded out": group.alpha = 0f; break;
            case "front transparent": image.color = Color.clear; break;
            // Moving the panel to the front of the sibling list draws it first, so the full-size
            // back image ends up on top of it.
            case "front drawn first": panel.SetAsFirstSibling(); break;
            case "front disabled": image.enabled = false; break;
            case "canvas disabled": _canvas.enabled = false; break;
        }

        var items = new List<UIDrawItem>();
        // Invisible items are included, since the faded and transparent cases still expect the
        // front to be hit.
        UIRenderList.Build(items, includeInvisible: true);

        Assert.Equal(expected, UIRenderList.HitTest(point, items)?.name);
    }

    /// <summary>
    /// Takes screen pixels. The frame has to run after the feed, as that is when the event is
    /// handled.
    /// </summary>
    private void Press(Vector2 at) { Input.FeedPointer(at, down: true); Loop.RunFrames(1); }
    private void Release(Vector2 at) { Input.FeedPointer(at, down: false); Loop.RunFrames(1); }

    [Fact]
    public void Down_up_and_click_reach_the_element_under_the_pointer_in_order()
    {
        var recorder = NewUI("Target", _canvas.transform, typeof(Image), typeof(PointerRecorder)).GetComponent<PointerRecorder>()!;

        Press(ScreenCentre);
        Release(ScreenCentre);
        // The target covers only 50×50 pixels around the centre, so this second press and release
        // must add nothing to its calls.
        Press(new Vector2(10, 10));
        Release(new Vector2(10, 10));

        Assert.Equal(new[] { "down", "up", "click" }, recorder.Calls);
    }

    /// <summary>
    /// The button and the recorder both handle clicks on the same object, and neither may take the
    /// event away from the other.
    /// </summary>
    [Fact]
    public void Every_handler_on_the_object_under_the_pointer_hears_the_event()
    {
        var target = NewUI("Target", _canvas.transform, typeof(Image), typeof(Button), typeof(PointerRecorder));
        var clicks = 0;
        target.GetComponent<Button>()!.onClick.AddListener(() => clicks++);

        Press(ScreenCentre);
        Release(ScreenCentre);

        Assert.Equal(1, clicks);
        Assert.Equal(new[] { "down", "up", "click" }, target.GetComponent<PointerRecorder>()!.Calls);
    }

    [Theory]
    [InlineData("interactable", 1)]
    [InlineData("button not interactable", 0)]
    [InlineData("group not interactable", 0)]
    [InlineData("group lets rays through", 0)]
    [InlineData("released elsewhere", 0)]
    [InlineData("group faded out", 1)]
    [InlineData("clear blocker on top", 0)]
    public void A_button_clicks_only_when_it_and_its_groups_allow_it(string setup, int expectedClicks)
    {
        var panel = NewUI("Panel", _canvas.transform, typeof(CanvasGroup));
        var button = NewUI("Button", panel, typeof(Image), typeof(Button)).GetComponent<Button>()!;
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var group = panel.GetComponent<CanvasGroup>()!;
        var releaseAt = ScreenCentre;
        switch (setup)
        {
            case "button not interactable": button.interactable = false; break;
            case "group not interactable": group.interactable = false; break;
            case "group lets rays through": group.blocksRaycasts = false; break;
            case "released elsewhere": releaseAt = new Vector2(10, 10); break;
            case "group faded out": group.alpha = 0f; break;
            case "clear blocker on top":
                // Added after the panel and therefore drawn above it. Though fully clear, it
                // catches the press, so the button gets none.
                var blocker = NewUI("Blocker", _canvas.transform, typeof(Image));
                blocker.Stretch();
                blocker.GetComponent<Image>()!.color = Color.clear;
                break;
        }

        Press(ScreenCentre);
        Release(releaseAt);

        Assert.Equal(expectedClicks, clicks);
        // Must hold in every case, including a release away from the button.
        Assert.False(button.isPressed);
    }

    /// <summary>
    /// The threshold itself already counts as a drag; one pixel less is still a click.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(25, true)]
    public void Moving_past_the_drag_threshold_starts_a_drag_and_cancels_the_click(int pastThreshold, bool drags)
    {
        // The drag recorder sits on the parent, not on the button that is pressed, so drag events
        // must travel up from the object under the pointer.
        var area = NewUI("Area", _canvas.transform, typeof(Image), typeof(DragRecorder));
        area.Stretch();
        var buttonRect = NewUI("Button", area, typeof(Image), typeof(Button));
        // Reaches 100 pixels above the centre, so after a short move the release still falls on
        // the button and only the drag can cancel the click.
        buttonRect.sizeDelta = new Vector2(400, 400);
        var button = buttonRect.GetComponent<Button>()!;
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var moved = ScreenCentre + new Vector2(0, EventSystem.pixelDragThreshold + pastThreshold);

        Press(ScreenCentre);
        Input.FeedPointer(moved, down: true);
        Loop.RunFrames(1);
        Release(moved);

        // A single move past the threshold yields both begin and drag; releasing at the same point
        // adds only the end.
        Assert.Equal(drags ? new[] { "begin", "drag", "end" } : Array.Empty<string>(), area.GetComponent<DragRecorder>()!.Calls);
        Assert.Equal(drags ? 0 : 1, clicks);
    }

    /// <summary>
    /// Notes the order of pointer events on its own object; as a component it can be attached like
    /// any other handler.
    /// </summary>
    private sealed class PointerRecorder : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Calls = new();
        public void OnPointerDown(PointerEventData eventData) => Calls.Add("down");
        public void OnPointerUp(PointerEventData eventData) => Calls.Add("up");
        public void OnPointerClick(PointerEventData eventData) => Calls.Add("click");
    }

    /// <summary>
    /// Handles drag events only, so presses and clicks leave no trace in its list and a plain click
    /// keeps it empty.
    /// </summary>
    private sealed class DragRecorder : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Calls = new();
        public void OnBeginDrag(PointerEventData eventData) => Calls.Add("begin");
        public void OnDrag(PointerEventData eventData) => Calls.Add("drag");
        public void OnEndDrag(PointerEventData eventData) => Calls.Add("end");
    }
}
