/*
 * Exercises a vertical scroll list behind a mask by feeding pointer input and running frames. The
 * constructor sets up the view and content, and Top reads how far the list has moved. The content
 * is 800 units taller than the view, so Top runs from 0 at the start of the list to 800 at its
 * end. Tests cover dragging, wheel, elastic and clamped limits, the normalized position, clicks
 * inside the list and clipping.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollAndMaskTests : UITest
{
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    /// <summary>A 400×400 view at (100, 100) over a 400×1200 list whose top starts at the view's top.</summary>
    public ScrollAndMaskTests()
    {
        var view = Placed("Scroll View", Canvas.transform, new Vector2(100, 100), new Vector2(400, 400), typeof(Image), typeof(RectMask), typeof(ScrollRect));
        _content = NewUI("Content", view);
        // With anchors and pivot at the top left, the content's position is zero at the start of
        // the list and its Y grows as the list moves up.
        _content.anchorMin = _content.anchorMax = _content.pivot = new Vector2(0, 1);
        _content.sizeDelta = new Vector2(400, 1200);
        _scroll = view.GetComponent<ScrollRect>()!;
        _scroll.content = _content;
        _scroll.horizontal = false;
    }

    private float Top => _content.anchoredPosition.Y;

    [Fact]
    public void Dragging_moves_the_content_and_it_glides_on_after_release()
    {
        Drag(new Vector2(300, 200), new Vector2(300, 400));
        var released = Top;
        // The pointer travels 200 units, and the range allows the content to lag up to ten behind
        // it.
        Assert.InRange(released, 190f, 201f);

        Loop.RunFor(0.5f);

        Assert.True(Top > released + 10f);
        Assert.Equal(0f, _content.anchoredPosition.X);
    }

    /// <summary>
    /// One notch is worth 120 units. Twenty notches would make 2400 but stop at 800, and scrolling
    /// up from the start stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 120f)]
    [InlineData(-3f, 360f)]
    [InlineData(-20f, 800f)]
    [InlineData(2f, 0f)]
    public void The_wheel_over_the_list_scrolls_it_a_step_a_notch_and_never_past_its_ends(float notches, float top)
    {
        Input.FeedPointer(ScreenOf(new Vector2(300, 300)), down: false, notches);
        Loop.RunFrames(1);
        Loop.RunFor(1f);

        Assert.Equal(top, Top, 1);
    }

    [Fact]
    public void The_wheel_beside_the_list_leaves_it_alone()
    {
        // The view begins at x = 100, so this point lies just left of it.
        Input.FeedPointer(ScreenOf(new Vector2(50, 300)), down: false, -1f);
        Loop.RunFrames(1);

        Assert.Equal(0f, Top);
    }

    [Fact]
    public void Elastic_content_pulled_past_its_end_stretches_less_and_springs_back()
    {
        // Without inertia, the return to the start comes from the elastic pull alone.
        _scroll.inertia = false;
        Drag(new Vector2(300, 400), new Vector2(300, 200));
        // A drag of 200 units down must move the content by less than that, but still move it.
        Assert.InRange(Top, -199f, -1f);

        Loop.RunFor(1f);

        Assert.Equal(0f, Top, 1);
    }

    [Fact]
    public void Clamped_content_never_leaves_its_bounds()
    {
        _scroll.movementType = ScrollRect.MovementType.Clamped;
        Drag(new Vector2(300, 400), new Vector2(300, 200));
        Assert.Equal(0f, Top, 3);

        // Asks for 1900 units in four large steps, far more than the 800 available.
        Drag(new Vector2(300, 100), new Vector2(300, 2000), steps: 4);
        Loop.RunFor(2f);

        Assert.Equal(800f, Top, 1);
        Assert.Equal(0f, _scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_normalized_position_moves_the_content_and_is_reported()
    {
        var reported = new List<Vector2>();
        _scroll.onValueChanged.AddListener(reported.Add);

        _scroll.verticalNormalizedPosition = 0.25f;
        Loop.RunFrames(1);

        // The normalized position is 1 at the top and 0 at the bottom, so 0.25 means 0.75 × 800 =
        // 600.
        Assert.Equal(600f, Top, 2);
        // Single also fails if the change is reported twice.
        Assert.Equal(0.25f, reported.Single().Y, 3);
    }

    [Fact]
    public void A_button_in_the_list_clicks_on_a_tap_but_not_at_the_end_of_a_drag()
    {
        var row = Placed("Row", _content, new Vector2(0, -300), new Vector2(400, 200), typeof(Image), typeof(Button));
        // The position set above now counts from the content's top left, so the row spans canvas y
        // 200 to 400 and contains both the tap and the drag.
        row.anchorMin = row.anchorMax = new Vector2(0, 1);
        var clicks = 0;
        row.GetComponent<Button>()!.onClick.AddListener(() => clicks++);

        Click(new Vector2(300, 300));
        // The release still lands on the row, so the missing click is due to the drag and not to
        // leaving the button.
        Drag(new Vector2(300, 300), new Vector2(300, 380));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_mask_clips_drawing_and_hits_of_content_outside_the_view()
    {
        var hidden = Placed("Hidden Row", _content, new Vector2(0, -700), new Vector2(400, 200), typeof(Image));
        hidden.anchorMin = hidden.anchorMax = new Vector2(0, 1);
        var items = new List<UIDrawItem>();
        UIRenderList.Build(items, includeInvisible: true);

        var row = items.Single(i => i.Graphic.name == "Hidden Row");
        // The item stays in the list and carries the mask's whole rect, in screen pixels, as its
        // clip.
        Assert.Equal(UIRenderList.ToScreen(new Rect(100, 100, 400, 400), Canvas.scaleFactor), row.Clip);
        // The hidden row lies below the view (canvas y 0..100); a tap there misses it.
        Assert.Null(UIRenderList.HitTest(ScreenOf(new Vector2(300, 50)), items));
    }
}
