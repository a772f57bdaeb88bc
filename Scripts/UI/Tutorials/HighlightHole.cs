using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;

namespace Game.UI;

/// <summary>
/// Keeps a tutorial overlay's hole over the control it points at, wherever the screens' layout put it. The
/// control is named by a path of object names, each found among the active descendants of the one before,
/// from the canvas down ("Armory Tab", "goldchest/Open"); "|" separates paths tried in turn. While the control
/// is not on screen the overlay shows nothing and holds no touch back, so a player is never left locked out.
/// </summary>
public sealed class HighlightHole : Behaviour
{
    public string targetPath = "";
    /// <summary>How far the hole reaches beyond the control, in canvas units.</summary>
    public float padding = 12f;
    /// <summary>The hint beside the hole, kept whole on screen when the control sits near an edge.</summary>
    public RectTransform? hint;

    private string[][] _paths = [];
    private RectTransform? _target;

    public RectTransform? Target => _target;

    /// <summary>Whether the control is on screen and the hole over it.</summary>
    public bool HasTarget { get; private set; }

    protected override void Awake()
    {
        var alternatives = targetPath.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        _paths = Array.ConvertAll(alternatives, static path => path.Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        HasTarget = true;
        ShowDecoration(false);
    }

    protected override void LateUpdate() => Follow();

    /// <summary>Finds the control if needed and puts the hole over it.</summary>
    public void Follow()
    {
        if (transform is not RectTransform hole || hole.parent is not RectTransform parent) return;
        if (_target is null || !_target || !IsShown(_target)) _target = FindTarget(hole);
        ShowDecoration(_target is not null);
        if (_target is null) return;
        var target = _target.GetCanvasRect();
        var area = parent.GetCanvasRect();
        hole.anchorMin = hole.anchorMax = Vector2.Zero;
        hole.pivot = Vector2.Zero;
        hole.anchoredPosition = new Vector2(target.x - area.x - padding, target.y - area.y - padding);
        hole.sizeDelta = new Vector2(target.width + 2f * padding, target.height + 2f * padding);
        KeepHintInside(area);
    }

    private void KeepHintInside(Rect area)
    {
        if (hint is null) return;
        hint.anchoredPosition = new Vector2(0f, hint.anchoredPosition.Y);
        var rect = hint.GetCanvasRect();
        // The screens' own margin from the edge, so a hint at an edge tab does not sit flush against it.
        var margin = UIStyle.Shell.TopBarMargin;
        var shift = MathF.Max(0f, area.xMin + margin - rect.xMin) - MathF.Max(0f, rect.xMax - (area.xMax - margin));
        hint.anchoredPosition = new Vector2(shift, hint.anchoredPosition.Y);
    }

    private void ShowDecoration(bool shown)
    {
        if (shown == HasTarget) return;
        HasTarget = shown;
        for (var i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetActive(shown);
    }

    private RectTransform? FindTarget(RectTransform hole)
    {
        if (hole.rootCanvas is not { } canvas) return null;
        foreach (var path in _paths)
        {
            Transform? at = canvas.transform;
            for (var i = 0; i < path.Length && at is not null; i++) at = FindActive(at, path[i]);
            if (at is RectTransform found && IsShown(found)) return found;
        }
        return null;
    }

    // Depth first, active objects only, never inside the tutorial panel itself.
    private static Transform? FindActive(Transform from, string name)
    {
        for (var i = 0; i < from.childCount; i++)
        {
            var child = from.GetChild(i);
            if (!child.gameObject.activeSelf || child.GetComponent<TutorialPanelController>() is not null) continue;
            if (IsNamed(child.gameObject.name, name)) return child;
            if (FindActive(child, name) is { } deeper) return deeper;
        }
        return null;
    }

    /// <summary>Active, and not faded out or shut to touches by a canvas group above it.</summary>
    private static bool IsShown(Transform target)
    {
        if (!target.gameObject.activeInHierarchy) return false;
        for (Transform? t = target; t is not null; t = t.parent)
            if (t.GetComponent<CanvasGroup>() is { enabled: true } group)
            {
                if (group.alpha <= 0f || !group.blocksRaycasts) return false;
                if (group.ignoreParentGroups) break;
            }
        return true;
    }

    private const string CopySuffix = "(Clone)";

    // A mounted screen is a copy of its template and carries the copy suffix.
    private static bool IsNamed(string name, string wanted) =>
        string.Equals(name, wanted, StringComparison.Ordinal)
        || name.Length == wanted.Length + CopySuffix.Length && name.StartsWith(wanted, StringComparison.Ordinal) && name.EndsWith(CopySuffix, StringComparison.Ordinal);
}
