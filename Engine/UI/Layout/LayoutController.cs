namespace Engine.UI;

/// <summary>
/// Base of the components that size and place UI rects: layout groups and size fitters. Every frame,
/// after the updates, each topmost controller lays out its subtree once (see <see cref="LayoutRebuilder"/>),
/// so a group owns its children's placement and a fitter its own size.
/// </summary>
public abstract class LayoutController : Behaviour
{
    private static readonly List<LayoutController> Enabled = new();

    static LayoutController() => Domain.RegisterReset(Enabled.Clear);

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"Layout on '{name}' needs a RectTransform.");

    /// <summary>Sizes its own rect, before the groups on the same object place the children.</summary>
    internal virtual bool sizesItself => false;

    internal virtual void CalculateLayoutInputHorizontal() { }
    internal virtual void CalculateLayoutInputVertical() { }
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    protected override void OnEnable() => Enabled.Add(this);
    protected override void OnDisable() => Enabled.Remove(this);
    protected override void LateUpdate() => LayoutRebuilder.RebuildOncePerFrame(Enabled);
}
