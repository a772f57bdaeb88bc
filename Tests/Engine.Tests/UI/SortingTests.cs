/*
 * Tests how nested canvases take part in the draw list. UIRenderList.Build puts items in drawing
 * order, so the last one is on top, and HitTest must agree with that order. A canvas with its own
 * sorting order can leave its place in the hierarchy, but it still inherits the fading of groups
 * above it.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class SortingTests : UITest
{
    [Theory]
    [InlineData(false, 0, "Sibling")]
    [InlineData(true, 5, "Overlay")]
    [InlineData(true, -5, "Sibling")]
    public void A_nested_canvas_that_overrides_sorting_draws_and_takes_hits_at_its_own_order(bool overrides, int order, string top)
    {
        // The holder comes before the sibling, so by hierarchy alone the sibling is drawn last.
        // Order 5 lifts the overlay above it, while -5 leaves it underneath.
        var holder = Placed("Holder", Canvas.transform, Vector2.Zero, new Vector2(500, 500));
        var overlayRect = NewUI("Overlay Canvas", holder, typeof(Canvas));
        overlayRect.Stretch();
        var overlayCanvas = overlayRect.GetComponent<Canvas>()!;
        overlayCanvas.overrideSorting = overrides;
        overlayCanvas.sortingOrder = order;
        Placed("Overlay", overlayCanvas.transform, Vector2.Zero, new Vector2(200, 200), typeof(Image));
        Placed("Sibling", Canvas.transform, Vector2.Zero, new Vector2(200, 200), typeof(Image));

        var items = new List<UIDrawItem>();
        UIRenderList.Build(items, includeInvisible: true);

        Assert.Equal(top, items[^1].Graphic.name);
        // The point lies inside both 200×200 images, so only their order decides the hit.
        Assert.Equal(top, UIRenderList.HitTest(ScreenOf(new Vector2(50, 50)), items)?.name);
    }

    [Fact]
    public void A_nested_overriding_canvas_still_fades_with_the_groups_above_it()
    {
        // The group sits on the outer canvas, so its alpha has to pass through the nested one to
        // reach the panel.
        Canvas.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var nested = NewUI("Popup Canvas", Canvas.transform, typeof(Canvas)).GetComponent<Canvas>()!;
        nested.overrideSorting = true;
        nested.sortingOrder = 10;
        Placed("Panel", nested.transform, Vector2.Zero, new Vector2(100, 100), typeof(Image));

        var items = new List<UIDrawItem>();
        UIRenderList.Build(items);

        Assert.Equal(0.5f, items.Single().Tint.a, 3);
    }
}
