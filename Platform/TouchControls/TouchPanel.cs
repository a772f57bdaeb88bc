using System.Numerics;
using Engine;
using Engine.UI;

namespace Platform.TouchControls;

/// <summary>
/// The surface under the controls: a press on it starts a touch that it offers to its controls, it follows
/// the finger every frame while it is down, and ends the touch at the release. Touches can also be made
/// up by code (the edge auto-pan does).
/// </summary>
public sealed class TouchPanel : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    private readonly List<TouchControl> _controls = new();
    private readonly TouchObject _touch = new();
    private TouchControl? _owner;

    /// <summary>The camera through which touches are read.</summary>
    public Camera? touchCamera;

    /// <summary>Raised before a real release reaches the controls.</summary>
    public event Action? RealRelease;

    public bool HasTouch => _owner is not null;
    public Vector2 TouchPosition => _touch.screenPosCur;

    public void AddControl(TouchControl control)
    {
        if (!_controls.Contains(control)) _controls.Add(control);
    }

    public void OnPointerDown(PointerEventData eventData) => StartTouch(eventData.position);

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!HasTouch) return;
        MoveTouch(eventData.position);
        RealRelease?.Invoke();
        EndTouch(TouchEndType.Release);
    }

    public void StartTouch(Vector2 screenPosition)
    {
        if (HasTouch) return;
        _touch.cam = touchCamera ?? Camera.main;
        _touch.Begin(screenPosition);
        for (var i = 0; i < _controls.Count; i++)
        {
            if (!_controls[i].isActiveAndEnabled || !_controls[i].Contains(screenPosition)) continue;
            if (!_controls[i].OnTouchStart(_touch, null, TouchStartType.DirectPress)) continue;
            _owner = _controls[i];
            return;
        }
    }

    public void MoveTouch(Vector2 screenPosition)
    {
        if (_owner is null) return;
        _touch.MoveTo(screenPosition);
        _owner.OnTouchMove(_touch);
    }

    public void EndTouch(TouchEndType endType)
    {
        if (_owner is not { } owner) return;
        _owner = null;
        owner.OnTouchEnd(_touch, endType);
    }

    protected override void Update()
    {
        if (HasTouch && Input.pointerDown && Input.pointerDelta != Vector2.Zero) MoveTouch(Input.mousePosition);
    }

    protected override void OnDisable() => EndTouch(TouchEndType.Cancel);
}
