using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The tutorial overlay's input mask: it takes every touch outside its hole, so nothing beneath reacts, and
/// inside the hole either lets the touch fall through to the control beneath or, with its rays blocked, takes
/// it and reports the press. It draws nothing; the dimmed layer around the hole is drawn by other images.
/// </summary>
public sealed class MaskingImage : Graphic, IPointerClickHandler
{
    /// <summary>The hole; without one the image takes every touch and never reports a press.</summary>
    public RectTransform? targetArea;
    private bool _blockRaycasts;

    public event Action? OnPressed;

    public void SetRaycast(bool blockRaycasts) => _blockRaycasts = blockRaycasts;

    public override bool Raycast(Vector2 canvasPoint)
    {
        if (targetArea is null) return true;
        // The control pointed at is not on screen: nothing is held back.
        if (targetArea.GetComponent<HighlightHole>() is { HasTarget: false }) return false;
        return !IsInsideHole(canvasPoint) || _blockRaycasts;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (targetArea is null) return;
        var scale = rectTransform.rootCanvas?.scaleFactor ?? 1f;
        if (IsInsideHole(eventData.position / scale)) OnPressed?.Invoke();
    }

    // The left and bottom edges belong to the hole, the right and top ones do not.
    private bool IsInsideHole(Vector2 canvasPoint)
    {
        var hole = targetArea!.GetCanvasRect();
        return canvasPoint.X >= hole.xMin && canvasPoint.X < hole.xMin + hole.width
            && canvasPoint.Y >= hole.yMin && canvasPoint.Y < hole.yMin + hole.height;
    }
}

/// <summary>Makes the image beside it a picture of a tutorial overlay that never takes a touch.</summary>
public sealed class MaskableImage : Behaviour
{
    protected override void Awake()
    {
        if (GetComponent<Image>() is { } image) image.raycastTarget = false;
    }
}
