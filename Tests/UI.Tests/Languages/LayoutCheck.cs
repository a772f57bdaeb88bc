using System.Numerics;
using Engine;
using Engine.UI;
using KorvessaGames.Localization;
using Platform.Localization;

namespace UI.Tests;

/// <summary>
/// What a player would see as broken on a screen, in screen pixels: a text wider or taller than its box, shrunk
/// below a readable size or cut by the screen's edge, two texts drawn over each other, and two buttons over each other.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>The smallest text a phone player reads without effort, in screen pixels at 540 wide.</summary>
    public const float ReadablePixels = 10.5f;

    private const float Slack = 1f;

    /// <summary>The least room between a text and the edge of the card it is drawn on, in screen pixels.</summary>
    private const float CardPadding = 3f;

    public static IEnumerable<string> Languages() => LanguageConfig.Load()!.ActiveLocales.Select(static l => l.Identifier.Code);

    /// <summary>The game in that language on a 540x960 window, measured with the window's fonts.</summary>
    public static void Speak(string code)
    {
        Screen.width = 540;
        Screen.height = 960;
        TextMetrics.measurer = new WindowFontMeasurer();
        SystemLanguage.Probe = () => code;
        Elsmarra.SetService(Elsmarra.DefaultServiceName, new DefaultLocalizeService());
        Assert.Equal(code, Elsmarra.ActiveLanguageCode);
    }

    public static Rect ScreenRect(Transform node)
    {
        var rect = (RectTransform)node;
        return UIRenderList.ToScreen(rect.GetCanvasRect(), rect.rootCanvas!.scaleFactor);
    }

    /// <summary>The screen pixels the laid-out text covers.</summary>
    public static Rect DrawnExtent(Text text)
    {
        var box = ScreenRect(text.transform);
        var scale = UIGeometry.CanvasScaleOf(text.rectTransform) * text.rectTransform.rootCanvas!.scaleFactor;
        var block = TextLayouts.Layout(text, text.rectTransform.rect.size);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var run in block.runs)
        {
            if (string.IsNullOrWhiteSpace(run.run.text) && run.run.sprite is null) continue;
            min = Vector2.Min(min, run.position);
            max = Vector2.Max(max, run.position + run.size);
        }
        if (min.X > max.X) return new Rect(box.x, box.y, 0f, 0f);
        return new Rect(box.x + min.X * scale.X, box.y + min.Y * scale.Y, (max.X - min.X) * scale.X, (max.Y - min.Y) * scale.Y);
    }

    public static bool Inside(Rect outer, Rect inner, float slack = Slack) =>
        inner.xMin >= outer.xMin - slack && inner.xMax <= outer.xMax + slack && inner.yMin >= outer.yMin - slack && inner.yMax <= outer.yMax + slack;

    public static bool Overlap(Rect first, Rect second, float slack = Slack)
    {
        var overlap = first.Intersect(second);
        return overlap.width > slack && overlap.height > slack;
    }

    /// <summary>
    /// The texts a player sees under <paramref name="root"/>: shown, not faded out, with something to draw, and not under
    /// an opaque picture drawn after them (a locked face over its pill).
    /// </summary>
    public static List<Text> VisibleTexts(Component root)
    {
        var drawn = new List<UIDrawItem>();
        UIRenderList.Build(drawn);
        return root.GetComponentsInChildren<Text>()
            .Where(t => t.enabled && t.color.a > 0.05f && !string.IsNullOrWhiteSpace(t.text) && !FadedOut(t) && !Covered(t, drawn))
            .ToList();
    }

    private static bool Covered(Text text, List<UIDrawItem> drawn)
    {
        var at = drawn.FindIndex(d => d.Graphic == text);
        if (at < 0) return false;
        var extent = DrawnExtent(text);
        for (var i = at + 1; i < drawn.Count; i++)
            if (drawn[i].Graphic is Image && drawn[i].Tint.a > 0.99f && Inside(drawn[i].ScreenRect, extent)) return true;
        return false;
    }

    private static bool FadedOut(Component component)
    {
        for (var node = component.transform; node is not null; node = node.parent)
            if (node.GetComponent<CanvasGroup>() is { alpha: < 0.05f }) return true;
        return false;
    }

    /// <summary>Every fault of the screens under the roots, named so a reader finds the label.</summary>
    public static List<string> Faults(params Component[] roots) => Faults(true, roots);

    /// <summary>The faults, leaving out the screen's edge for pieces of a list that scrolls them into view.</summary>
    public static List<string> Faults(bool onScreen, params Component[] roots)
    {
        var faults = new List<string>();
        var screen = new Rect(0f, 0f, Screen.width, Screen.height);
        var texts = roots.SelectMany(VisibleTexts).Distinct().ToList();
        var drawn = texts.Select(t => (text: t, extent: DrawnExtent(t))).Where(d => d.extent.width > 0f).ToList();
        foreach (var (text, extent) in drawn)
        {
            var box = ScreenRect(text.transform);
            var block = TextLayouts.Layout(text, text.rectTransform.rect.size);
            var scale = UIGeometry.CanvasScaleOf(text.rectTransform) * text.rectTransform.rootCanvas!.scaleFactor;
            if (block.size.X * scale.X > box.width + Slack || block.size.Y * scale.Y > box.height + Slack)
                faults.Add($"{Name(text)} is {block.size.X * scale.X:0}x{block.size.Y * scale.Y:0} px in a {box.width:0}x{box.height:0} box");
            var smallest = block.runs.Count == 0 ? text.fontSize : block.runs.Min(r => r.fontSize);
            if (smallest * scale.Y < ReadablePixels) faults.Add($"{Name(text)} is drawn {smallest * scale.Y:0.#} px high");
            if (IsButtonLabel(text) && !text.text.Contains('\n') && block.runs.Where(static r => r.run.sprite is null).Select(static r => r.position.Y).Distinct().Count() > 1)
                faults.Add($"{Name(text)} breaks onto two lines on its button");
            if (onScreen && !Inside(screen, extent)) faults.Add($"{Name(text)} at {extent} leaves the screen");
            if (CardOf(text) is { } card && Inside(card, extent) && Padding(card, extent) < CardPadding)
                faults.Add($"{Name(text)} touches the edge of its card ({Padding(card, extent):0.#} px)");
        }
        for (var i = 0; i < drawn.Count; i++)
            for (var j = i + 1; j < drawn.Count; j++)
                if (Overlap(drawn[i].extent, drawn[j].extent))
                    faults.Add($"{Name(drawn[i].text)} is drawn over {Name(drawn[j].text)}");
        var buttons = roots.SelectMany(r => r.GetComponentsInChildren<Button>()).Distinct().Where(b => b.interactable && !FadedOut(b)).ToList();
        for (var i = 0; i < buttons.Count; i++)
            for (var j = i + 1; j < buttons.Count; j++)
            {
                var (a, b) = (ScreenRect(buttons[i].transform), ScreenRect(buttons[j].transform));
                // A tap area that holds a control whole (a dialogue's page under its next button) is a backdrop, not a clash.
                if (Nested(buttons[i].transform, buttons[j].transform) || Inside(a, b) || Inside(b, a)) continue;
                if (Overlap(a, b)) faults.Add($"button {Path(buttons[i].transform)} is over button {Path(buttons[j].transform)}");
            }
        return faults;
    }

    /// <summary>The least contrast a bold label needs on the colour it is drawn on to be read at a glance.</summary>
    private const double LabelContrast = 3.0;

    /// <summary>Each shown text under <paramref name="root"/> too close in brightness to the solid picture it sits on.</summary>
    public static List<string> PoorContrast(Component root) =>
        VisibleTexts(root)
            .Select(text => (text, backdrop: Backdrop(text)))
            .Where(d => d.backdrop is not null && ContrastRatio(d.text.color, d.backdrop.color) < LabelContrast)
            .Select(d => $"{Name(d.text)} has contrast {ContrastRatio(d.text.color, d.backdrop!.color):0.0} on {Path(d.backdrop.transform)}")
            .ToList();

    private static Image? Backdrop(Text text)
    {
        for (var node = text.transform.parent; node is not null; node = node.parent)
            if (node.GetComponent<Image>() is { enabled: true } image && image.color.a > 0.9f) return image;
        return null;
    }

    private static double ContrastRatio(Color first, Color second)
    {
        var (a, b) = (RelativeLuminance(first), RelativeLuminance(second));
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    private static double RelativeLuminance(Color color)
    {
        static double Linear(float channel) => channel <= 0.03928 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(color.r) + 0.7152 * Linear(color.g) + 0.0722 * Linear(color.b);
    }

    /// <summary>Each shown control under <paramref name="over"/> drawn over a shown piece of the other screens, a picture or a control a player must see whole.</summary>
    public static List<string> Covering(Component over, params Component[] others)
    {
        var drawn = new List<UIDrawItem>();
        UIRenderList.Build(drawn);
        var shown = drawn.Where(d => d.Tint.a > 0.05f && !FadedOut(d.Graphic)).ToList();
        var controls = shown.Where(d => d.Graphic.transform.IsChildOf(over.transform))
            .Select(d => d.Graphic.GetComponentInParent<Button>()?.transform ?? d.Graphic.transform).Distinct().ToList();
        var underneath = shown.Where(d => !d.Graphic.transform.IsChildOf(over.transform) && others.Any(o => d.Graphic.transform.IsChildOf(o.transform)));
        return (from below in underneath
                from control in controls
                where Overlap(ScreenRect(control), below.ScreenRect)
                select $"{Path(control)} is over {Path(below.Graphic.transform)}").Distinct().ToList();
    }

    // The nearest picture the text is drawn on: the card, pill or button face that frames it.
    private static Rect? CardOf(Text text)
    {
        for (var node = text.transform.parent; node is not null; node = node.parent)
            if (node.GetComponent<Image>() is { enabled: true } image && image.color.a > 0.05f && node.gameObject.activeInHierarchy) return ScreenRect(node);
        return null;
    }

    private static float Padding(Rect card, Rect extent) =>
        MathF.Min(MathF.Min(extent.xMin - card.xMin, card.xMax - extent.xMax), MathF.Min(extent.yMin - card.yMin, card.yMax - extent.yMax));

    // The label the game's buttons are built with, one line by design.
    private static bool IsButtonLabel(Text text) => text.gameObject.name == "Label" && text.transform.parent?.GetComponent<Button>() is not null;

    public static string Name(Text text) => $"\"{text.text}\" ({Path(text.transform)})";

    private static bool Nested(Transform a, Transform b) => a.IsChildOf(b) || b.IsChildOf(a);

    private static string Path(Transform node)
    {
        var names = new List<string>();
        for (var at = node; at is not null && names.Count < 4; at = at.parent) names.Add(at.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }
}
