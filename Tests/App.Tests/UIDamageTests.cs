/*
 * Checks the rectangle UIDamage reports when one frame's item looks are compared with those of the
 * frame before. A test queues looks in Next through Frame, and Changed answers null for nothing to
 * draw, or the area to draw again. The UIDamage instance carries the previous frame from call to
 * call, so a test's first Frame only sets the state that the second is measured against.
 */
using App.Rendering;
using Engine;
using Engine.UI;
using TestSupport;

namespace App.Tests;

/// <summary>Which part of a kept screen a frame draws again: nothing for a still screen, where an item was and is for one that changed.</summary>
[Collection("UI")]
public sealed class UIDamageTests : EngineWorldTest
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly UIDamage _damage = new();
    private readonly Image _panel = new GameObject("Panel").AddComponent<Image>();
    private readonly Image _badge = new GameObject("Badge").AddComponent<Image>();

    private static UIItemLook Look(Graphic graphic, Rect bounds, float amount = 1f) =>
        new(graphic, bounds, Color.white, null, null, null, amount, 1f, 0);

    private Rect? Frame(Color background, int fonts, params UIItemLook[] looks)
    {
        // Nothing here empties Next between frames, so Changed has to leave it ready for new
        // looks; otherwise the second still frame would hold four items instead of two.
        _damage.Next.AddRange(looks);
        return _damage.Changed(Width, Height, background, fonts);
    }

    private Rect? Frame(params UIItemLook[] looks) => Frame(Color.black, 1, looks);

    /// <summary>
    /// The badge sits on fractions of a pixel so that rounding shows in the expected rectangles.
    /// </summary>
    private UIItemLook[] Still => [Look(_panel, new Rect(0, 0, Width, Height)), Look(_badge, new Rect(100.4f, 200.6f, 50, 40))];

    [Fact]
    public void The_first_frame_is_drawn_whole_and_a_still_screen_draws_nothing_after()
    {
        Assert.Equal(new Rect(0, 0, Width, Height), Frame(Still));
        Assert.Null(Frame(Still));
        Assert.Null(Frame(Still));
    }

    [Fact]
    public void A_moved_item_redraws_where_it_was_and_where_it_is_in_whole_pixels_one_wider()
    {
        Frame(Still);
        var changed = Frame(Look(_panel, new Rect(0, 0, Width, Height)), Look(_badge, new Rect(300.2f, 200.6f, 50, 40)));

        // From the old place's left (100.4 → 99) to the new place's right (350.2 → 352), both rows 200.6 → 199 and 240.6 → 242.
        Assert.Equal(new Rect(99, 199, 253, 43), changed);
    }

    [Fact]
    public void Items_that_trade_places_in_the_drawing_order_redraw_both()
    {
        var over = Look(_badge, new Rect(10, 10, 20, 20));
        var under = Look(_panel, new Rect(40, 40, 20, 20));
        Frame(under, over);

        // The bounds stay the same and only the order differs. The union runs from 10 to 60 on
        // both axes; one pixel more on each side gives 9 to 61, a size of 52.
        Assert.Equal(new Rect(9, 9, 52, 52), Frame(over, under));
    }

    [Fact]
    public void A_look_that_changes_in_place_redraws_only_that_item_and_never_past_the_screen()
    {
        var atEdge = new Rect(-5f, 950f, 20f, 20f);
        Frame(Still[0], Look(_badge, atEdge));

        // The item spans -5 to 15 across and 950 to 970 down. Widened by one and cut to the 540 by
        // 960 screen, that leaves 0 to 16 and 949 to 960, so 16 by 11.
        Assert.Equal(new Rect(0, 949, 16, 11), Frame(Still[0], Look(_badge, atEdge, amount: 0.5f)));
    }

    public static TheoryData<string> WholeScreenChanges => new() { "size", "background", "fonts", "count", "forgotten" };

    [Theory]
    [MemberData(nameof(WholeScreenChanges))]
    public void A_new_size_background_font_set_or_item_count_or_a_forgotten_picture_redraws_the_whole_screen(string change)
    {
        Frame(Still);
        if (change == "forgotten") _damage.Forget();
        // The range keeps the panel alone, so the count drops from two items to one.
        _damage.Next.AddRange(change == "count" ? Still[..1] : Still);
        var changed = change switch
        {
            "size" => _damage.Changed(Width, Height + 10, Color.black, 1),
            "background" => _damage.Changed(Width, Height, Color.white, 1),
            "fonts" => _damage.Changed(Width, Height, Color.black, 2),
            _ => _damage.Changed(Width, Height, Color.black, 1),
        };

        Assert.Equal(new Rect(0, 0, Width, change == "size" ? Height + 10 : Height), changed);
    }
}
