using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree, drawn over the 3D view. Scales with the screen from a reference
/// resolution, matching width or height by <see cref="matchWidthOrHeight"/> (0 = width, 1 = height).
/// Canvases draw in <see cref="sortingOrder"/>, higher on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> Enabled = new();

    private Vector2 _referenceResolution = new(1080, 1920);
    private float _matchWidthOrHeight = 0.5f;

    // A new canvas makes a new root, so rects laid out before it was added are stale.
    public Canvas() => RectTransform.InvalidateAll();

    public Vector2 referenceResolution
    {
        get => _referenceResolution;
        set => SetSizing(ref _referenceResolution, value);
    }

    public float matchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => SetSizing(ref _matchWidthOrHeight, value);
    }

    public int sortingOrder { get; set; }
    /// <summary>A nested canvas with its own sorting order.</summary>
    public bool overrideSorting { get; set; }

    public bool isRootCanvas => transform.parent is null || transform.parent.GetComponentInParent<Canvas>() is null;

    /// <summary>Canvas units per screen pixel, inverted: pixels = units × scaleFactor.</summary>
    public float scaleFactor
    {
        get
        {
            var logWidth = MathF.Log2(Screen.width / referenceResolution.X);
            var logHeight = MathF.Log2(Screen.height / referenceResolution.Y);
            return MathF.Pow(2f, MathX.LerpUnclamped(logWidth, logHeight, matchWidthOrHeight));
        }
    }

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 size => new Vector2(Screen.width, Screen.height) / scaleFactor;

    /// <summary>Root canvases that are active and enabled, sorted for drawing (bottom first).</summary>
    public static void CollectRoots(List<Canvas> into)
    {
        into.Clear();
        foreach (var canvas in Enabled)
            if (canvas.isRootCanvas) into.Add(canvas);
        into.Sort(static (a, b) => a.sortingOrder.CompareTo(b.sortingOrder));
    }

    // The canvas's size follows these, and every rect on it follows the size.
    private static void SetSizing<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        RectTransform.InvalidateAll();
    }

    protected override void Awake()
    {
        if (transform is not RectTransform)
            Debug.LogError($"Canvas on '{name}' needs a RectTransform; create the object with typeof(RectTransform).");
    }

    protected override void OnEnable() => Enabled.Add(this);
    protected override void OnDisable() => Enabled.Remove(this);
    internal override void OnWorldDestroyed() => RectTransform.InvalidateAll();

    static Canvas() => Domain.RegisterReset(Enabled.Clear);
}

/// <summary>Fades and gates a UI subtree: alpha multiplies down, interactable and ray-cast blocking are independent.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;
    public float alpha { get => _alpha; set => _alpha = MathX.Clamp01(value); }
    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;
    public bool ignoreParentGroups { get; set; }
}
