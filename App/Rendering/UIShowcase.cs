/*
 * Builds the demonstration screen as a tree of GameObjects and hands back its root; the class
 * holds no state, so everything made lives in that tree. Build sets up the canvas, and the section
 * builders then hang their nodes under the RectTransform passed to them. Node creates each child
 * object, while Panel, Stretched, Row, Line and Label add an image, insets, a layout or a text on
 * top of it. Sizes are in canvas units, and layout groups position most children. Icons are
 * registered before any section is built, and the popup is animated only once its contents exist.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using Platform.Tweening;

namespace App.Rendering;

/// <summary>
/// A screen of every UI piece in the game's style: currency pills with inline icons, a popup that
/// scales and fades in on real time, buttons, toggles, a slider, a radial fill, an icon grid and a
/// masked scrolling list. Call <see cref="Build"/> once a scene is loaded.
/// </summary>
public static class UIShowcase
{
    public static GameObject Build()
    {
        // Must come first: BuildIcons reads SpriteAsset.defaultAsset without a null check, and the
        // texts refer to sprites by name.
        IconSprites.Register();
        var canvasObject = new GameObject("UI Showcase", typeof(RectTransform));
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.referenceResolution = UIStyle.ReferenceResolution;
        canvas.sortingOrder = 10;
        var root = (RectTransform)canvasObject.transform;

        Stretched("Backdrop", root).gameObject.AddComponent<Image>().color = UIStyle.Colors.Backdrop;
        BuildTopBar(root);
        var popup = BuildPopup(root);
        BuildMissionList(root);
        // Sets the popup to alpha 0 at once, so when Build returns it stays invisible until the
        // tweens advance.
        Open(popup);
        return canvasObject;
    }

    private static void BuildTopBar(RectTransform root)
    {
        var bar = Node("Top Bar", root);
        // Anchored along the whole top edge with the pivot on it: a width delta of 0 means as wide
        // as the canvas, and the 150 units hang downwards.
        bar.anchorMin = new Vector2(0f, 1f);
        bar.anchorMax = Vector2.One;
        bar.pivot = new Vector2(0.5f, 1f);
        bar.sizeDelta = new Vector2(0f, 150f);
        var row = bar.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.spacing = 30f;
        // The row only positions the pills, which keep their own 300 by 90; three of them with two
        // gaps take 3 × 300 + 2 × 30 = 960 units.
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        foreach (var value in new[] { "<sprite name=money>12.5k", "<sprite name=gold>340", "<sprite name=energy>15/15" })
        {
            var pill = Panel("Currency", bar, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button);
            pill.sizeDelta = new Vector2(300f, 90f);
            Label(Stretched("Value", pill, 16f), value, UIStyle.FontSizes.Currency, UIStyle.Colors.Text, TextAnchor.MiddleCenter);
        }
    }

    private static RectTransform BuildPopup(RectTransform root)
    {
        var popup = Panel("Reward Popup", root, UIStyle.Colors.Panel, UIStyle.Radii.Panel);
        popup.anchorMin = popup.anchorMax = new Vector2(0.5f, 1f);
        popup.pivot = new Vector2(0.5f, 1f);
        // The top bar is 150 high, so starting 190 below the top edge leaves a gap of 40.
        popup.anchoredPosition = new Vector2(0f, -190f);
        popup.sizeDelta = new Vector2(960f, 0f);
        // Open fetches this group without a null check, to fade the popup as a whole.
        popup.gameObject.AddComponent<CanvasGroup>();
        // Replaces the height of 0 set above. The eight rows add up to 736, seven gaps to 182 and
        // the padding to 80, so the popup comes to 998 and grows with each row added.
        popup.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        var column = popup.gameObject.AddComponent<VerticalLayoutGroup>();
        column.padding = new RectOffset(48, 48, 40, 40);
        column.spacing = 26f;
        column.childAlignment = TextAnchor.UpperCenter;
        // Rows keep the heights they are created with. Width control is left on, because Row and
        // Line create them with a width of 0.
        column.childControlHeight = false;
        column.childForceExpandHeight = false;

        Line(popup, "LEVEL COMPLETE!", UIStyle.FontSizes.Title, UIStyle.Colors.Accent, 90f, bold: true);
        Line(popup, "<sprite name=money>1500   <sprite name=gold>25   <sprite name=key>x1", UIStyle.FontSizes.Heading, UIStyle.Colors.Text, 80f);
        Line(popup, "Using <color=#db001b>Explosive Bullets</color> deal damage to the area surrounding the point of impact.",
            UIStyle.FontSizes.Body, UIStyle.Colors.TextMuted, 100f);
        Line(popup, "300<size=30>GOLD</size>  ·  <b>bold</b> and <color=#3A8DDE>blue</color>", UIStyle.FontSizes.Body, UIStyle.Colors.Text, 56f);

        var buttons = Row(popup, "Buttons", 120f);
        var play = Button(buttons, "PLAY<sprite name=energy>5", UIStyle.Colors.Buy);
        // Pulses without end: 0.6 seconds up to 1.06, then 0.6 seconds back.
        play.ScaleTo(1.06f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        Button(buttons, "<sprite=0>REWARD X2", UIStyle.Colors.Info);

        var toggles = Row(popup, "Toggles", 90f);
        ToggleWithLabel(toggles, "Sound", on: true);
        ToggleWithLabel(toggles, "Vibration", on: false);

        BuildSlider(Row(popup, "Zoom", 70f));
        BuildIcons(Row(popup, "Icons", 130f));
        return popup;
    }

    private static void BuildSlider(RectTransform row)
    {
        var track = Panel("Zoom Slider", row, UIStyle.Colors.PanelEdge, UIStyle.Radii.Small);
        track.sizeDelta = new Vector2(600f, 28f);
        var area = Stretched("Fill Area", track);
        var fill = Panel("Fill", area, UIStyle.Colors.Accent, UIStyle.Radii.Small);
        // No size of its own, so the fill covers just the span between its anchors.
        fill.sizeDelta = Vector2.Zero;
        var handleArea = Stretched("Handle Area", track);
        // Comes out 56 by 56, since its 28 is added to the track's 28; a radius of 24 makes it
        // nearly round.
        var handle = Panel("Handle", handleArea, UIStyle.Colors.Text, 24);
        // Anchored to the track's height, so the size adds to it.
        handle.sizeDelta = new Vector2(56f, 28f);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        // Set after both rects are assigned, so the slider has them to place.
        slider.value = 0.6f;
    }

    private static void BuildIcons(RectTransform row)
    {
        var grid = Node("Icon Grid", row);
        // One line holds five cells: 5 × 104 + 4 × 24 = 616 of the 620 units. A sixth would need
        // 744.
        grid.sizeDelta = new Vector2(620f, 110f);
        var cells = grid.gameObject.AddComponent<GridLayoutGroup>();
        cells.cellSize = new Vector2(104f, 104f);
        cells.spacing = new Vector2(24f, 0f);
        cells.childAlignment = TextAnchor.MiddleCenter;
        var asset = SpriteAsset.defaultAsset!;
        for (var i = 0; i < asset.count; i++)
        {
            var icon = Node(asset.Get(i)!.name, grid).gameObject.AddComponent<Image>();
            icon.sprite = asset.Get(i);
        }
        var cooldown = Node("Cooldown", row);
        cooldown.sizeDelta = new Vector2(104f, 104f);
        var radial = cooldown.gameObject.AddComponent<Image>();
        radial.sprite = asset.Find(IconSprites.Watch);
        radial.type = Image.Type.Filled;
        radial.fillMethod = Image.FillMethod.Radial360;
        // Leaves 70% of the circle filled, or 252 of 360 degrees; nothing here animates it.
        radial.fillAmount = 0.7f;
    }

    private static void BuildMissionList(RectTransform root)
    {
        var view = Panel("Mission List", root, UIStyle.Colors.Panel, UIStyle.Radii.Panel);
        view.anchorMin = view.anchorMax = new Vector2(0.5f, 0f);
        view.pivot = new Vector2(0.5f, 0f);
        view.anchoredPosition = new Vector2(0f, 60f);
        view.sizeDelta = new Vector2(960f, 430f);
        view.gameObject.AddComponent<RectMask>();
        var content = Node("Content", view);
        // Pinned to the view's top edge with the pivot there, so the height the fitter gives it
        // extends downwards, past the mask.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.Zero;
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.padding = new RectOffset(24, 24, 24, 24);
        column.spacing = 16f;
        column.childForceExpandHeight = false;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 1; i <= 8; i++)
        {
            var entry = Panel($"Mission {i}", content, i % 2 == 0 ? UIStyle.Colors.PanelRaised : UIStyle.Colors.PanelEdge, UIStyle.Radii.Button);
            // Unlike in the popup, this column keeps control of heights, so a row's height comes
            // from here and not from its sizeDelta.
            entry.gameObject.AddComponent<LayoutElement>().preferredHeight = 110f;
            Label(Stretched("Text", entry, 28f), $"Mission {i}   <sprite name=gold>{i * 10}   <sprite name=money>{i * 250}",
                UIStyle.FontSizes.Body, UIStyle.Colors.Text, TextAnchor.MiddleLeft);
        }
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        // The scroll position is a fraction of the overflow, so the content needs its real height
        // first: 8 × 110 + 7 × 16 + 48 = 1040, which is 610 more than the view's 430. At 0.55,
        // rows are hidden at both ends.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        scroll.verticalNormalizedPosition = 0.55f;
    }

    /// <summary>The popup's entrance on real time: scale up with a little overshoot while fading in.</summary>
    private static void Open(RectTransform popup)
    {
        popup.localScale = new Vector3(0.6f);
        var group = popup.GetComponent<CanvasGroup>()!;
        group.alpha = 0f;
        // Join starts the fade together with the scaling, so the popup is opaque at 0.3 seconds
        // while it is still settling until 0.45.
        Tweens.Sequence()
            .Append(popup.ScaleTo(1f, 0.45f).SetEase(Ease.OutBack, 1.7f))
            .Join(group.FadeTo(1f, 0.3f).SetEase(Ease.OutSine))
            .SetUpdate(true);
    }

    private static void ToggleWithLabel(RectTransform row, string name, bool on)
    {
        var box = Panel($"{name} Toggle", row, UIStyle.Colors.PanelEdge, UIStyle.Radii.Small);
        box.sizeDelta = new Vector2(70f, 70f);
        var check = Panel("Check", box, UIStyle.Colors.Buy, UIStyle.Radii.Small);
        check.sizeDelta = new Vector2(46f, 46f);
        var toggle = box.gameObject.AddComponent<Toggle>();
        toggle.graphic = check.GetComponent<Image>();
        // Set once the check graphic is assigned, so the toggle has something to show or hide.
        toggle.isOn = on;
        // The label is a sibling of the box, so the row lays it out as an item of its own.
        var label = Node($"{name} Label", row);
        label.sizeDelta = new Vector2(260f, 70f);
        Label(label, name, UIStyle.FontSizes.Body, UIStyle.Colors.Text, TextAnchor.MiddleLeft);
    }

    private static Transform Button(RectTransform row, string text, Color color)
    {
        // The caption, tags included, also becomes the object's name. Panel supplies the Image
        // that is used as the target graphic below.
        var button = Panel(text, row, color, UIStyle.Radii.Button);
        button.sizeDelta = new Vector2(400f, 110f);
        button.gameObject.AddComponent<Button>().targetGraphic = button.GetComponent<Image>();
        Label(Stretched("Label", button, 12f), text, UIStyle.FontSizes.Button, UIStyle.Colors.Text, TextAnchor.MiddleCenter, bold: true);
        return button;
    }

    private static RectTransform Row(RectTransform parent, string name, float height)
    {
        var row = Node(name, parent);
        // The width is left to the parent's layout group, so a row belongs under one that controls
        // width, as the popup's column does.
        row.sizeDelta = new Vector2(0f, height);
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 28f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        return row;
    }

    private static void Line(RectTransform parent, string text, float size, Color color, float height, bool bold = false)
    {
        var line = Node("Line", parent);
        line.sizeDelta = new Vector2(0f, height);
        Label(line, text, size, color, TextAnchor.MiddleCenter, bold);
    }

    private static void Label(RectTransform rect, string value, float size, Color color, TextAnchor alignment, bool bold = false)
    {
        // Callers pass a node made just for the text, never a panel's own, which already carries
        // an Image.
        var text = rect.gameObject.AddComponent<Text>();
        text.text = value;
        text.fontSize = size;
        text.color = color;
        text.alignment = alignment;
        text.bold = bold;
    }

    private static RectTransform Panel(string name, Transform parent, Color color, int radius)
    {
        var rect = Node(name, parent);
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = PanelSprites.Rounded(radius);
        // Slicing keeps the rounded corners in proportion at whatever size the caller gives the
        // panel afterwards.
        image.type = Image.Type.Sliced;
        image.color = color;
        return rect;
    }

    private static RectTransform Stretched(string name, Transform parent, float inset = 0f)
    {
        var rect = Node(name, parent);
        // The same inset on all four sides: 12 inside a 400 by 110 button leaves 376 by 86, and
        // the child follows its parent's size.
        rect.Stretch(inset, inset, inset, inset);
        return rect;
    }

    private static RectTransform Node(string name, Transform parent)
    {
        var go = new GameObject(name, typeof(RectTransform));
        // Keeps the local values, so the new node takes on its parent's position and scale instead
        // of compensating for them.
        go.transform.SetParent(parent, worldPositionStays: false);
        return (RectTransform)go.transform;
    }
}
