/*
 * Checks the rectangles that layout groups and size fitters give to their children or to
 * themselves. Tests build a panel at (100, 100) on the canvas, add children, and then either force
 * a rebuild or run a frame before they read the result. Canvas coordinates grow upwards and a
 * rectangle is given by its lower left corner, so a column starts at the panel's top and its y
 * values fall.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutTests : UITest
{
    private RectTransform Panel(Vector2 size, params Type[] components) =>
        Placed("Panel", Canvas.transform, new Vector2(100, 100), size, components);

    /// <summary>
    /// The size counts where a group leaves its children's sizes alone, and the preferred and
    /// flexible values where it controls them. Both axes get the same value, and -1 leaves a value
    /// unset.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, Vector2 size, float flexible = -1f, float preferred = -1f)
    {
        var child = NewUI(name, parent, typeof(LayoutElement));
        child.sizeDelta = size;
        var element = child.GetComponent<LayoutElement>()!;
        element.preferredWidth = element.preferredHeight = preferred;
        element.flexibleWidth = element.flexibleHeight = flexible;
        return child;
    }

    [Fact]
    public void A_column_stacks_its_children_from_the_top_with_padding_spacing_and_alignment()
    {
        var panel = Panel(new Vector2(400, 600), typeof(VerticalLayoutGroup));
        var column = panel.GetComponent<VerticalLayoutGroup>()!;
        column.padding = new RectOffset(10, 20, 30, 40);
        column.spacing = 5;
        column.childAlignment = TextAnchor.UpperCenter;
        // With control and expansion off, the children keep the sizes given below, and only their
        // places are worked out.
        column.childControlWidth = column.childControlHeight = false;
        column.childForceExpandWidth = column.childForceExpandHeight = false;
        var a = Child(panel, "A", new Vector2(100, 50));
        var b = Child(panel, "B", new Vector2(200, 80));
        NewUI("Hidden", panel).gameObject.SetActive(false);

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        // Inner width 370 from x 110; the top at canvas y 700 - 30.
        Assert.Equal(new Rect(100 + 10 + 135, 700 - 30 - 50, 100, 50), a.GetCanvasRect());
        // B is centred by (370 - 200) / 2 = 85, as A is by 135, and its lower edge lies at 535,
        // below A and the spacing of 5.
        Assert.Equal(new Rect(100 + 10 + 85, 700 - 30 - 50 - 5 - 80, 200, 80), b.GetCanvasRect());
    }

    [Fact]
    public void A_row_that_controls_sizes_gives_the_space_left_to_flexible_children()
    {
        var panel = Panel(new Vector2(500, 100), typeof(HorizontalLayoutGroup));
        var row = panel.GetComponent<HorizontalLayoutGroup>()!;
        row.spacing = 10;
        // Forced expansion would give the icon a share as well. Without it, only children with a
        // flexible width grow.
        row.childForceExpandWidth = false;
        var icon = Child(panel, "Icon", Vector2.Zero, preferred: 100);
        var label = Child(panel, "Label", Vector2.Zero, preferred: 100, flexible: 1);
        var price = Child(panel, "Price", Vector2.Zero, preferred: 50, flexible: 3);

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        // 500 - 250 preferred - 20 spacing = 230 left: 1/4 to the label, 3/4 to the price.
        Assert.Equal(new Rect(100, 100, 100, 100), icon.GetCanvasRect());
        // The label gets 100 + 57.5 and the price 50 + 172.5, which ends at x 600, the panel's
        // right edge. Heights fill the row's 100, even for the price with its preferred 50.
        Assert.Equal(new Rect(210, 100, 157.5f, 100), label.GetCanvasRect());
        Assert.Equal(new Rect(377.5f, 100, 222.5f, 100), price.GetCanvasRect());
    }

    /// <summary>
    /// Three cells in two columns make a block of two by two at the panel's upper left, whichever
    /// corner is filled first. From the lower right, cell 0 lies at (200, 300), cell 1 to its left,
    /// and cell 2 starts the row above at (200, 400).
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, 0, 100, 400)]
    [InlineData(GridLayoutGroup.Corner.LowerRight, 2, 200, 400)]
    public void A_grid_fills_rows_from_its_start_corner(GridLayoutGroup.Corner corner, int index, float x, float y)
    {
        var panel = Panel(new Vector2(400, 400), typeof(GridLayoutGroup));
        var grid = panel.GetComponent<GridLayoutGroup>()!;
        grid.cellSize = new Vector2(100, 100);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 2;
        grid.startCorner = corner;
        var cells = Enumerable.Range(0, 3).Select(i => Child(panel, $"Cell {i}", Vector2.One)).ToArray();

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        Assert.Equal(new Rect(x, y, 100, 100), cells[index].GetCanvasRect());
    }

    [Fact]
    public void A_fitted_list_grows_to_its_rows_at_the_end_of_the_frame()
    {
        var list = Panel(new Vector2(300, 10), typeof(VerticalLayoutGroup), typeof(ContentSizeFitter));
        list.GetComponent<VerticalLayoutGroup>()!.spacing = 10;
        list.GetComponent<ContentSizeFitter>()!.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < 3; i++) Child(list, $"Row {i}", Vector2.Zero, preferred: 100);

        // No rebuild is forced here: adding rows must be enough to have the list laid out within
        // the frame. Three rows and two gaps make 320, four rows and three gaps 430.
        Loop.RunFrames(1);
        Assert.Equal(320f, list.rect.height);

        Child(list, "Row 3", Vector2.Zero, preferred: 100);
        Loop.RunFrames(1);
        Assert.Equal(430f, list.rect.height);
    }

    [Fact]
    public void A_fitted_label_takes_the_size_of_its_text_and_wraps_at_its_width()
    {
        var label = Panel(new Vector2(90, 10), typeof(Text), typeof(ContentSizeFitter));
        var text = label.GetComponent<Text>()!;
        text.fontSize = 40;
        text.text = "ab cd";
        var fitter = label.GetComponent<ContentSizeFitter>()!;
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        LayoutRebuilder.ForceRebuildLayoutImmediate(label);
        // The text needs 100 on one line but has only 90, so it breaks at the space into two
        // lines.
        Assert.Equal(2 * 40f * TextMetrics.LineHeight, label.rect.height, 3);

        // Once the width is fitted too, it grows to 100 and the text goes back to one line. The
        // height must follow from the new width, not the old one.
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        LayoutRebuilder.ForceRebuildLayoutImmediate(label);
        Assert.Equal(100f, label.rect.width, 3);
        Assert.Equal(40f * TextMetrics.LineHeight, label.rect.height, 3);
    }
}
