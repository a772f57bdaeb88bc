using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI;
using Game.UI.Style;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// The scope monitor as a widget a scope overlay mounts, stretched over it: the fire progress bar under the
/// sight, the safety light with its cross at the lower left and the regular bullet frame at the lower right.
/// </summary>
public static class ScopeUIMonitorTemplate
{
    // Wide enough for the longest language's label at the least size a label shrinks to.
    public static readonly Vector2 PillSize = new(210f, 54f);
    /// <summary>The height of the safety and ammo pills, as a fraction of the overlay's.</summary>
    public const float PillRow = 0.22f;
    private static GameObject? _template;

    static ScopeUIMonitorTemplate() => Domain.RegisterReset(static () => _template = null);

    /// <summary>Copies the widget under <paramref name="overlay"/> and makes it follow the overlay's character.</summary>
    public static ScopeUIMonitor Mount(FullScreenItemUIMonitor overlay, ISpecialBulletFrame? specialBulletFrame)
    {
        var copy = EngineObject.Instantiate(_template ??= Build(), overlay.transform);
        var monitor = copy.GetComponent<ScopeUIMonitor>()!;
        monitor.monitor = overlay;
        monitor.specialBulletFrame = specialBulletFrame;
        copy.SetActive(true);
        return monitor;
    }

    private static GameObject Build()
    {
        var root = GameObject.CreateTemplate("Scope UI Monitor", typeof(RectTransform));
        root.SetActive(false);
        ((RectTransform)root.transform).Stretch();
        var monitor = root.AddComponent<ScopeUIMonitor>();

        var bar = Part("Fire Progress", root, new Vector2(0.5f, 0.3f), new Vector2(180f, 10f), new Color(0f, 0f, 0f, 0.55f));
        monitor.fireProgressBar = bar.gameObject;
        var fill = Part("Fill", bar.gameObject, new Vector2(0.5f, 0.5f), new Vector2(176f, 6f), new Color(1f, 0.85f, 0.3f));
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        monitor.fillBar = fill;
        bar.gameObject.SetActive(false);

        // The light is a pill that turns green with a "FIRE" mark, dark to read on the bright green; locked, its red "SAFE"
        // face with a padlock covers it.
        var light = Pill("Safety Light", root, new Vector2(0.28f, PillRow), ScopeUIMonitor.Locked);
        Mark(light.gameObject, StatIcons.Find(StatIcons.Damage), "FIRE", UIStyle.Colors.TextDark);
        var locked = Pill("Safety Cross", light.gameObject, new Vector2(0.5f, 0.5f), ScopeUIMonitor.Locked);
        Mark(locked.gameObject, MenuIcons.Get(MenuIcons.Lock), "SAFE", UIStyle.Colors.Text);
        monitor.scopeSafetyStatus = light;
        monitor.scopeSafetyCross = locked.gameObject;
        var bullet = Pill("Regular Bullet", root, new Vector2(0.72f, PillRow), new Color(0.05f, 0.06f, 0.09f, 0.75f));
        Mark(bullet.gameObject, StatIcons.Find(StatIcons.Ammo), "AMMO", UIStyle.Colors.Text);
        monitor.regularBulletFrame = bullet.gameObject;
        return root;
    }

    private static Image Pill(string name, GameObject parent, Vector2 anchor, Color color)
    {
        var pill = Part(name, parent, anchor, PillSize, color);
        pill.sprite = PanelSprites.Rounded(UIStyle.Radii.Small);
        pill.type = Image.Type.Sliced;
        return pill;
    }

    // An icon at the pill's left and a bold label beside it, both in the pill's ink.
    private static void Mark(GameObject pill, Sprite? icon, string label, Color ink)
    {
        var image = Part("Icon", pill, new Vector2(0f, 0.5f), new Vector2(PillSize.Y - 12f), ink);
        image.sprite = icon;
        ((RectTransform)image.transform).anchoredPosition = new Vector2(PillSize.Y / 2f + 2f, 0f);
        var text = Node("Label", pill, new Vector2(0.5f, 0.5f), new Vector2(PillSize.X - PillSize.Y, PillSize.Y));
        text.anchoredPosition = new Vector2(PillSize.Y / 2f - 6f, 0f);
        var caption = text.gameObject.AddComponent<Text>();
        caption.text = label;
        caption.fontSize = UIStyle.FontSizes.Caption;
        caption.bold = true;
        caption.color = ink;
        caption.alignment = TextAnchor.MiddleCenter;
        caption.resizeTextForBestFit = true;
        caption.resizeTextMinSize = UIStyle.FontSizes.Tiny;
        Texts.Localized(caption);
    }

    private static RectTransform Node(string name, GameObject parent, Vector2 anchor, Vector2 size)
    {
        var rect = (RectTransform)GameObject.CreateTemplate(name, typeof(RectTransform)).transform;
        rect.SetParent(parent.transform, false);
        rect.anchorMin = rect.anchorMax = anchor;
        rect.sizeDelta = size;
        return rect;
    }

    private static Image Part(string name, GameObject parent, Vector2 anchor, Vector2 size, Color color)
    {
        var image = Node(name, parent, anchor, size).gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        return image;
    }
}
