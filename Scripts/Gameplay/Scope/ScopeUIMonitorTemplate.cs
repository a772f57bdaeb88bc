using System.Numerics;
using Engine;
using Engine.UI;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// The scope monitor as a widget a scope overlay mounts, stretched over it: the fire progress bar under the
/// sight, the safety light with its cross at the lower left and the regular bullet frame at the lower right.
/// </summary>
public static class ScopeUIMonitorTemplate
{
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

        monitor.scopeSafetyStatus = Part("Safety Light", root, new Vector2(0.2f, 0.22f), new Vector2(28f, 28f), ScopeUIMonitor.Locked);
        monitor.scopeSafetyCross = Part("Safety Cross", monitor.scopeSafetyStatus.gameObject, new Vector2(0.5f, 0.5f), new Vector2(20f, 4f), Color.white).gameObject;
        monitor.regularBulletFrame = Part("Regular Bullet", root, new Vector2(0.8f, 0.22f), new Vector2(22f, 52f), new Color(0.78f, 0.45f, 0.22f)).gameObject;
        return root;
    }

    private static Image Part(string name, GameObject parent, Vector2 anchor, Vector2 size, Color color)
    {
        var part = GameObject.CreateTemplate(name, typeof(RectTransform));
        var rect = (RectTransform)part.transform;
        rect.SetParent(parent.transform, false);
        rect.anchorMin = rect.anchorMax = anchor;
        rect.sizeDelta = size;
        var image = part.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        return image;
    }
}
