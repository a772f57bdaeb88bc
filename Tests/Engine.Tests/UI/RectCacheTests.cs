/*
 * Checks that rects read through GetCanvasRect stay right after something they depend on has
 * changed. The constructor builds a parent with a child, a second parent, a layout row with two
 * items and a box pinned to the canvas corner. The theory reads one rect, applies a named change,
 * runs a frame and compares with a rect worked out by hand. The last test reads through nested
 * parents straight after the changes, with no frame in between.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Rects are kept between reads: each kind of change that moves a rect must show in the next read.</summary>
public sealed class RectCacheTests : UITest
{
    private readonly RectTransform _parent;
    private readonly RectTransform _child;
    private readonly RectTransform _other;
    private readonly RectTransform _lead;
    private readonly RectTransform _item;
    private readonly RectTransform _corner;

    public RectCacheTests()
    {
        // Width decides the scale, so a taller screen gives a taller canvas in round units.
        Canvas.matchWidthOrHeight = 0f;
        _parent = Placed("Parent", Canvas.transform, new Vector2(100, 200), new Vector2(400, 300));
        _child = Placed("Child", _parent, new Vector2(10, 20), new Vector2(50, 60));
        _other = Placed("Other", Canvas.transform, new Vector2(600, 700), new Vector2(100, 100));

        var row = Placed("Row", Canvas.transform, new Vector2(0, 1000), new Vector2(300, 100), typeof(HorizontalLayoutGroup));
        var layout = row.GetComponent<HorizontalLayoutGroup>()!;
        // With control and expansion off, the group only positions its children: both keep the
        // sizes set below, and the lead's 40 units push the item to the right.
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        _lead = NewUI("Lead", row);
        _lead.sizeDelta = new Vector2(40, 100);
        _item = NewUI("Item", row);
        _item.sizeDelta = new Vector2(50, 100);

        // Pinned by anchors and pivot to the top right, so a change of canvas size moves it.
        _corner = NewUI("Corner", Canvas.transform);
        _corner.anchorMin = _corner.anchorMax = _corner.pivot = Vector2.One;
        _corner.sizeDelta = new Vector2(100, 100);
    }

    [Theory]
    [InlineData("anchors")]
    [InlineData("pivot")]
    [InlineData("position")]
    [InlineData("size")]
    [InlineData("scale")]
    [InlineData("parent's position")]
    [InlineData("parent's scale")]
    [InlineData("parent")]
    [InlineData("sibling order")]
    [InlineData("activation")]
    [InlineData("screen size")]
    [InlineData("reference resolution")]
    public void A_kept_rect_follows_every_kind_of_change(string change)
    {
        // Each result follows from the child's start at (100 + 10, 200 + 20). Anchored to the
        // parent's top right it counts from (500, 500) and lands at (510, 520). A screen 1080 high
        // at scale 0.5 is 2160 units, so the corner box starts at 2160 - 100 = 2060.
        var (watched, apply, after) = change switch
        {
            "anchors" => (_child, Change(() => _child.anchorMin = _child.anchorMax = Vector2.One), new Rect(510, 520, 50, 60)),
            "pivot" => (_child, Change(() => _child.pivot = Vector2.One), new Rect(60, 160, 50, 60)),
            "position" => (_child, Change(() => _child.anchoredPosition = new Vector2(30, 40)), new Rect(130, 240, 50, 60)),
            "size" => (_child, Change(() => _child.sizeDelta = new Vector2(70, 80)), new Rect(110, 220, 70, 80)),
            "scale" => (_child, Change(() => _child.localScale = new Vector3(2, 2, 1)), new Rect(110, 220, 100, 120)),
            "parent's position" => (_child, Change(() => _parent.anchoredPosition = Vector2.Zero), new Rect(10, 20, 50, 60)),
            "parent's scale" => (_child, Change(() => _parent.localScale = new Vector3(2, 2, 1)), new Rect(120, 240, 100, 120)),
            "parent" => (_child, Change(() => _child.SetParent(_other, worldPositionStays: false)), new Rect(610, 720, 50, 60)),
            "sibling order" => (_item, Change(_item.SetAsFirstSibling), new Rect(0, 1000, 50, 100)),
            "activation" => (_item, Change(() => _lead.gameObject.SetActive(false)), new Rect(0, 1000, 50, 100)),
            "screen size" => (_corner, Change(() => Screen.height = 1080), new Rect(980, 2060, 100, 100)),
            "reference resolution" => (_corner, Change(() => Canvas.referenceResolution = new Vector2(540, 960)), new Rect(440, 860, 100, 100)),
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };

        Loop.RunFrames(1);
        var kept = watched.GetCanvasRect();
        // This read also gives the rect a value to keep. If it already equalled the result, the
        // case would pass without any change being noticed.
        Assert.NotEqual(after, kept);
        apply();
        Loop.RunFrames(1);

        Assert.Equal(after, watched.GetCanvasRect());
        // The local size leaves scale out, so it must be multiplied by the accumulated scale:
        // 50×60 at scale 2 gives 100×120.
        Assert.Equal(after.size, watched.rect.size * new Vector2(watched.lossyScale.X, watched.lossyScale.Y));
    }

    [Fact]
    public void A_rect_read_through_a_chain_matches_one_placed_fresh_after_changes_above_it()
    {
        var deep = Placed("Deep", _child, new Vector2(5, 5), new Vector2(10, 10));
        // Read once before the changes, so that an outdated rect could show up below.
        _ = deep.GetCanvasRect();
        _parent.anchoredPosition = new Vector2(300, 400);
        _child.localScale = new Vector3(3, 3, 1);

        // The child now starts at (310, 420) with scale 3, so the offset of 5 counts as 15 and the
        // size of 10 as 30.
        var fresh = Placed("Fresh", Canvas.transform, new Vector2(300 + 10 + 15, 400 + 20 + 15), new Vector2(30, 30));
        Assert.Equal(fresh.GetCanvasRect(), deep.GetCanvasRect());
    }

    /// <summary>
    /// Returns its argument. The call turns lambdas and method groups alike into an Action, so the
    /// switch arms share one tuple type.
    /// </summary>
    private static Action Change(Action change) => change;
}
