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
        var scrolled = Input.scrollDelta != 0f;
        if (!pressed && !released && !scrolled && !Input.pointerDown && Pointer.pointerPress is null && Pointer.pointerDrag is null) return;

        UIRenderList.Build(Items, includeInvisible: true);
        var hit = UIRenderList.HitTest(Input.mousePosition, Items);
        IsPointerOverUI = hit is not null;
        Pointer.delta = Input.pointerDelta;
        Pointer.position = Input.mousePosition;
        Pointer.pointerEnter = hit?.gameObject;

        if (pressed) Press(hit);
        else if (Input.pointerDown) Move();
        if (released) Release(hit);
        // The wheel goes to what is under the pointer, as a drag would start there; not mid-drag, where the finger leads.
        if (scrolled && !Pointer.dragging)
        {
            Pointer.scrollDelta = Input.scrollDelta;
            Send<IScrollHandler>(hit?.gameObject, static (h, e) => h.OnScroll(e));
        }
    }

    private static void Press(Graphic? hit)
    {
        Pointer.pressPosition = Input.mousePosition;
        Pointer.dragging = false;
        Pointer.eligibleForClick = true;
        _downTarget = hit?.gameObject;
        var downOwner = Send<IPointerDownHandler>(_downTarget, static (h, e) => h.OnPointerDown(e));
        // The click goes to the element that would take it, even if another one handled the down.
        Pointer.pointerPress = FindOwner<IPointerClickHandler>(_downTarget) ?? downOwner;
        Pointer.pointerDrag = FindOwner<IDragHandler>(_downTarget);
    }

    private static void Move()
    {
        if (Pointer.pointerDrag is null) return;
        if (!Pointer.dragging && Vector2.Distance(Input.mousePosition, Pointer.pressPosition) >= pixelDragThreshold)
        {
            Pointer.dragging = true;
            Pointer.eligibleForClick = false;
            Send<IBeginDragHandler>(Pointer.pointerDrag, static (h, e) => h.OnBeginDrag(e));
        }
        if (Pointer.dragging && Pointer.delta != Vector2.Zero)
            Send<IDragHandler>(Pointer.pointerDrag, static (h, e) => h.OnDrag(e));
    }

    private static void Release(Graphic? hit)
    {
        if (Pointer.pointerDrag is { } dragged && Pointer.dragging)
            Send<IEndDragHandler>(dragged, static (h, e) => h.OnEndDrag(e));
        Send<IPointerUpHandler>(_downTarget, static (h, e) => h.OnPointerUp(e));

        var releasedOn = FindOwner<IPointerClickHandler>(hit?.gameObject);
        if (Pointer.eligibleForClick && Pointer.pointerPress is { } press && releasedOn == press && press)
        {
            Pointer.clickCount++;
            Send<IPointerClickHandler>(press, static (h, e) => h.OnPointerClick(e));
        }
        Pointer.pointerPress = null;
        Pointer.pointerDrag = null;
        Pointer.dragging = false;
        _downTarget = null;
    }

    /// <summary>Hands the event to every live handler on the nearest object (itself or a parent) that has one.</summary>
    private static GameObject? Send<T>(GameObject? start, Action<T, PointerEventData> call) where T : class
    {
        var owner = FindOwner<T>(start);
        if (owner is null) return null;
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T handler && components[i] is Behaviour { isActiveAndEnabled: true })
                call(handler, Pointer);
        return owner;
    }

    /// <summary>The nearest object (itself or a parent) with a live handler of the kind.</summary>
    private static GameObject? FindOwner<T>(GameObject? start) where T : class
    {
        for (var t = start is { } s && s ? s.transform : null; t is not null; t = t.parent)
            foreach (var component in t.gameObject.Components)
                if (component is T && component is Behaviour { isActiveAndEnabled: true })
                    return t.gameObject;
        return null;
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
