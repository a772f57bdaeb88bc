using System.Numerics;
using Engine;
using Engine.UI;

namespace KorvessaGames.QuenmarkCore;

/// <summary>
/// The content root and the two blockers that every base view has, shared by its plain and model-bound
/// forms: the switches, the wake-up step and the template-building aids.
/// </summary>
internal static class ViewChrome
{
    public const string ContentRootName = "Root";
    public const string BackgroundBlockerName = "BgOverlay";
    public const string ForegroundBlockerName = "LockOverlay";
    // Invisible but still catching taps.
    private const float OverlayAlpha = 1f / 256f;

    public static void SetContentEnabled(GameObject? contentRoot, bool enabled)
    {
        if (contentRoot) contentRoot!.SetActive(enabled);
    }

    /// <summary>A blocker with its own view opens and closes it; a plain one is shown or hidden.</summary>
    public static void SetLock(GameObject? blocker, View? blockerView, bool locked)
    {
        if (!blocker) return;
        if (blockerView)
        {
            if (locked) blockerView!.Open();
            else blockerView!.Close();
            return;
        }
        blocker!.SetActive(locked);
    }

    /// <summary>Finds the blockers' own views; a blocker run by its view stays active and lets its view's content block.</summary>
    public static (View? background, View? foreground) WakeBlockers(GameObject? background, GameObject? foreground)
    {
        var views = (FindBlockerView(background), FindBlockerView(foreground));
        PrepareBlocker(foreground, views.Item2);
        PrepareBlocker(background, views.Item1);
        return views;
    }

    private static View? FindBlockerView(GameObject? blocker) => blocker ? blocker!.GetComponent<View>() : null;

    private static void PrepareBlocker(GameObject? blocker, View? blockerView)
    {
        if (!blockerView) return;
        blocker!.SetActive(true);
        blocker.GetComponent<Image>()!.raycastTarget = false;
    }

    /// <summary>The assigned root, else the child "Root", else a new one.</summary>
    public static GameObject ValidateContentRoot(View view, GameObject? contentRoot)
    {
        if (contentRoot) return contentRoot!;
        var root = FindInChildren(view, ContentRootName) ?? CreateChild(view, ContentRootName);
        root.transform.localPosition = Vector3.Zero;
        root.transform.localScale = Vector3.One;
        return root;
    }

    /// <summary>The overlay behind the content, "BgOverlay".</summary>
    public static GameObject? CreateBackgroundLock(View view, GameObject? assigned) => CreateLock(view, assigned,
        BackgroundBlockerName, "backgroundBlocker is ineffective in non canvas objects.", first: true);

    /// <summary>The overlay in front of the content, "LockOverlay".</summary>
    public static GameObject? CreateForegroundLock(View view, GameObject? assigned) => CreateLock(view, assigned,
        ForegroundBlockerName, "foregroundBlocker is ineffective in non canvas objects.", first: false);

    /// <summary>The assigned overlay, else the named child or a new one made a hidden overlay; only views on a canvas carry one.</summary>
    private static GameObject? CreateLock(View view, GameObject? assigned, string name, string warning, bool first)
    {
        if (view.transform is not RectTransform)
        {
            if (!assigned) Debug.LogWarning(warning);
            return assigned;
        }
        if (assigned) return assigned;
        var overlay = FindInChildren(view, name) ?? CreateChild(view, name);
        overlay.transform.localScale = Vector3.One;
        if (overlay.GetComponent<Image>() is null) overlay.AddComponent<Image>();
        ValidateLock(overlay, first);
        return overlay;
    }

    /// <summary>Makes the blocker a hidden full-screen overlay, behind the content (<paramref name="first"/>) or in front of it.</summary>
    public static void ValidateLock(GameObject? blocker, bool first)
    {
        if (!blocker) return;
        blocker!.GetComponent<Image>()?.SetOverlayFillPanel();
        if (first) blocker.transform.SetAsFirstSibling();
        else blocker.transform.SetAsLastSibling();
        blocker.SetActive(false);
    }

    public static void SetOverlayFillPanel(Image image)
    {
        image.type = Image.Type.Sliced;
        image.color = new Engine.Color(0f, 0f, 0f, OverlayAlpha);
        var rect = image.rectTransform;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        rect.anchoredPosition = Vector2.Zero;
    }

    public static GameObject? FindInChildren(View view, string name)
    {
        var parent = view.transform;
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.name == name) return child.gameObject;
        }
        return null;
    }

    // Made outside any scene, then parented: on a template it stays a template, in a scene it joins the scene.
    private static GameObject CreateChild(View view, string name)
    {
        var child = GameObject.CreateTemplate(name, typeof(RectTransform));
        child.transform.SetParent(view.transform, worldPositionStays: false);
        return child;
    }
}
