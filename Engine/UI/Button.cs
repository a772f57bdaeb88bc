/*
 * Turns pointer events into listener calls. Press and click each check the button's state and its
 * canvas groups afresh, so a button blocked between the two does not click. Listeners run
 * synchronously, in the order they were added.
 */
namespace Engine.UI;

/// <summary>A listener list in the shape screens expect: add, remove, remove all, invoke.</summary>
public class UIEvent
{
    private readonly List<Action> _listeners = new();

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    public void Invoke()
    {
        // Loops over a copy, so listeners may add or remove listeners; such changes count from the
        // next Invoke.
        foreach (var listener in _listeners.ToArray())
        {
            // One throwing listener is logged and the rest still run.
            try { listener(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}

/// <summary>A clickable element. It clicks only while interactable and every enclosing canvas group allows it.</summary>
public class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private UIEvent _onClick = new();

    public bool interactable { get; set; } = true;
    public Graphic? targetGraphic { get; set; }
    public UIEvent onClick => _onClick;

    /// <summary>True while the pointer that pressed this button is still down.</summary>
    public bool isPressed { get; private set; }

    public bool IsInteractable() => interactable && isActiveAndEnabled && GroupsAllowInteraction(transform);

    internal static bool GroupsAllowInteraction(Transform start)
    {
        // Starts at the object itself. An allowing group with ignoreParentGroups ends the walk, so
        // a blocking group above it has no effect.
        for (Transform? t = start; t is not null; t = t.parent)
            if (t.GetComponent<CanvasGroup>() is { enabled: true } group)
            {
                if (!group.interactable) return false;
                if (group.ignoreParentGroups) break;
            }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) isPressed = true;
    }

    /// <summary>
    /// Unconditional, so a button made non-interactable mid-press is still released.
    /// </summary>
    public virtual void OnPointerUp(PointerEventData eventData) => isPressed = false;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        onClick.Invoke();
    }

    /// <summary>
    /// Replaces the list instead of clearing it, so another holder of the old list keeps its
    /// listeners.
    /// </summary>
    protected internal override void OnCloned() => _onClick = new UIEvent();

    protected override void OnDisable() => isPressed = false;
}
