using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Turns this frame's pointer into UI events: down, up and click on the element under it,
/// and drag once the pointer has moved further than <see cref="pixelDragThreshold"/> from where it was pressed.
/// A drag cancels the click.
/// </summary>
public static class EventSystem
{
    private static readonly List<UIDrawItem> Items = new();
    private static readonly PointerEventData Pointer = new();
    private static GameObject? _downTarget;

    public static int pixelDragThreshold { get; set; } = 10;

    /// <summary>Whether the pointer was over a UI element that takes rays, as of this frame.</summary>
    public static bool IsPointerOverUI { get; private set; }

    /// <summary>Switches event handling off (for example while a full-screen overlay owns the input).</summary>
    public static bool enabled { get; set; } = true;

    internal static void ProcessFrame()
    {
        IsPointerOverUI = false;
        if (!enabled) return;
        var pressed = Input.pointerPressedThisFrame;
        var released = Input.pointerReleasedThisFrame;
        if (!pressed && !released && !Input.pointerDown && Pointer.pointerPress is null && Pointer.pointerDrag is null) return;

        UIRenderList.Build(Items, includeInvisible: true);
        var hit = UIRenderList.HitTest(Input.mousePosition, Items);
        IsPointerOverUI = hit is not null;
        Pointer.delta = Input.pointerDelta;
        Pointer.position = Input.mousePosition;
        Pointer.pointerEnter = hit?.gameObject;

        if (pressed) Press(hit);
        else if (Input.pointerDown) Move();
        if (released) Release(hit);
    }

    private static void Press(Graphic? hit)
    {
        Pointer.pressPosition = Input.mousePosition;
        Pointer.dragging = false;
        Pointer.eligibleForClick = true;
        _downTarget = hit?.gameObject;
        var downHandler = FindHandler<IPointerDownHandler>(_downTarget);
        downHandler.handler?.OnPointerDown(Pointer);
        // The click goes to the element that would take it, even if another one handled the down.
        Pointer.pointerPress = FindHandler<IPointerClickHandler>(_downTarget).owner ?? downHandler.owner;
        Pointer.pointerDrag = FindHandler<IDragHandler>(_downTarget).owner;
    }

    private static void Move()
    {
        if (Pointer.pointerDrag is null) return;
        if (!Pointer.dragging && Vector2.Distance(Input.mousePosition, Pointer.pressPosition) >= pixelDragThreshold)
        {
            Pointer.dragging = true;
            Pointer.eligibleForClick = false;
            FindHandler<IBeginDragHandler>(Pointer.pointerDrag).handler?.OnBeginDrag(Pointer);
        }
        if (Pointer.dragging && Pointer.delta != Vector2.Zero)
            FindHandler<IDragHandler>(Pointer.pointerDrag).handler?.OnDrag(Pointer);
    }

    private static void Release(Graphic? hit)
    {
        if (Pointer.pointerDrag is { } dragged && Pointer.dragging)
            FindHandler<IEndDragHandler>(dragged).handler?.OnEndDrag(Pointer);
        FindHandler<IPointerUpHandler>(_downTarget).handler?.OnPointerUp(Pointer);

        var releasedOn = FindHandler<IPointerClickHandler>(hit?.gameObject).owner;
        if (Pointer.eligibleForClick && Pointer.pointerPress is { } press && releasedOn == press && press)
        {
            Pointer.clickCount++;
            FindHandler<IPointerClickHandler>(press).handler?.OnPointerClick(Pointer);
        }
        Pointer.pointerPress = null;
        Pointer.pointerDrag = null;
        Pointer.dragging = false;
        _downTarget = null;
    }

    /// <summary>The nearest live handler on the object or its parents.</summary>
    private static (T? handler, GameObject? owner) FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start is { } s && s ? s.transform : null; t is not null; t = t.parent)
            foreach (var component in t.gameObject.Components)
                if (component is T handler && component is Behaviour { isActiveAndEnabled: true })
                    return (handler, t.gameObject);
        return (null, null);
    }

    internal static void ResetStatics()
    {
        Items.Clear();
        Pointer.pointerPress = Pointer.pointerDrag = Pointer.pointerEnter = null;
        Pointer.dragging = false;
        _downTarget = null;
        pixelDragThreshold = 10;
        IsPointerOverUI = false;
        enabled = true;
    }
}
