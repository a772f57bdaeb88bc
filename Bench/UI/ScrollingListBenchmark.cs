/*
 * Builds a scrolling list in a portrait screen and keeps it moving without input. Populate creates
 * the canvas, the masked scroll area, a column that sizes itself to its rows, and the rows; after
 * that the only work is per frame, as the scroll velocity shifts the content and a component on
 * the canvas rebuilds the draw list in LateUpdate and lays out the texts in it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.UI;

namespace Bench.UIBench;

/// <summary>
/// A UI-heavy screen: a masked list of 50 rows (nine-sliced background, icon, name and count texts) in a
/// column layout, gliding a little every frame, with the draw list built each frame as the window does.
/// Steady state must allocate nothing.
/// </summary>
public class ScrollingListBenchmark : SteadyFrameBenchmark
{
    private const int Rows = 50;

    protected override void Populate()
    {
        Screen.width = 540;
        Screen.height = 960;
        var canvas = Node("Canvas", null, typeof(Canvas));
        canvas.gameObject.AddComponent<DrawListBuilder>();

        var scroll = Node("List", canvas, typeof(ScrollRect), typeof(RectMask), typeof(Image));
        scroll.Stretch(40, 200, 40, 200);
        var content = Node("Content", scroll, typeof(VerticalLayoutGroup), typeof(ContentSizeFitter));
        // Anchored across the parent's top edge with the pivot at the top, so the content grows
        // downwards as the fitter sets its height.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.Zero;
        var column = content.GetComponent<VerticalLayoutGroup>()!;
        column.spacing = 12f;
        // Rows keep the height of 140 set below. Fifty of them with 49 gaps of 12 make 7,588
        // units, far taller than the screen, so most rows lie outside the mask.
        column.childControlHeight = false;
        column.childForceExpandHeight = false;
        content.GetComponent<ContentSizeFitter>()!.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var list = scroll.GetComponent<ScrollRect>()!;
        list.content = content;
        list.horizontal = false;
        // Unrestricted movement has no edge to stop at, and a deceleration rate of 1 leaves the
        // velocity undamped, so the list never comes to rest; 120 units a second is 2 units per 60
        // fps frame.
        list.movementType = ScrollRect.MovementType.Unrestricted;
        list.inertia = true;
        list.decelerationRate = 1f;
        list.velocity = new Vector2(0f, 120f);

        // Both sprites are created once and shared by the rows. A border of 6 on each side of 16
        // pixels leaves a 4 by 4 centre to stretch.
        var panel = new Sprite("panel", () => new byte[16 * 16 * 4], 16, 16) { border = new Vector4(6f) };
        var icon = new Sprite("icon", () => new byte[8 * 8 * 4], 8, 8);
        for (var i = 0; i < Rows; i++)
        {
            var row = Node("Row " + i, content, typeof(Image));
            row.sizeDelta = new Vector2(0f, 140f);
            var background = row.GetComponent<Image>()!;
            background.sprite = panel;
            background.type = Image.Type.Sliced;

            var rowIcon = Node("Icon", row, typeof(Image));
            rowIcon.anchorMin = rowIcon.anchorMax = new Vector2(0f, 0.5f);
            rowIcon.anchoredPosition = new Vector2(70f, 0f);
            rowIcon.sizeDelta = new Vector2(100f, 100f);
            rowIcon.GetComponent<Image>()!.sprite = icon;

            var name = Node("Name", row, typeof(Text));
            name.Stretch(left: 140f, right: 200f);
            var nameText = name.GetComponent<Text>()!;
            // The size tag puts two text sizes on one line, so layout has to handle markup as well
            // as plain text.
            nameText.text = "<size=40>Item</size> number " + i;
            nameText.alignment = TextAnchor.MiddleLeft;

            var count = Node("Count", row, typeof(Text));
            count.Stretch(left: 800f, right: 20f);
            count.GetComponent<Text>()!.text = (i * 25).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The RectTransform is passed to the constructor so that the object's transform can be cast to
    /// it. A null parent leaves the node at the root; otherwise it keeps its local placement under
    /// the new parent.
    /// </summary>
    private static RectTransform Node(string name, Transform? parent, params Type[] components)
    {
        var node = (RectTransform)new GameObject(name, [typeof(RectTransform), .. components]).transform;
        if (parent is not null) node.SetParent(parent, worldPositionStays: false);
        return node;
    }

    /// <summary>Lists what the window would draw, after layout, like the host's draw phase.</summary>
    private sealed class DrawListBuilder : Behaviour
    {
        /// <summary>
        /// Kept between frames so that its grown capacity is reused rather than allocated again.
        /// </summary>
        private readonly List<UIDrawItem> _items = new();

        protected override void LateUpdate()
        {
            UIRenderList.Build(_items);
            // Laid-out texts are what the window draws; reading them keeps their layout in the frame.
            for (var i = 0; i < _items.Count; i++)
                if (_items[i].Graphic is Text text) TextLayouts.Layout(text, text.rectTransform.rect.size);
        }
    }
}
