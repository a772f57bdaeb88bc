/*
 * Scrolls a rect by writing its anchoredPosition. The drag and wheel handlers set the position
 * directly; LateUpdate runs spring and glide while no drag is on, measures the speed during one,
 * and raises onValueChanged once for whatever moved the content since the last update. Edges are
 * compared in canvas units, while positions and speeds are in the units of the content's parent,
 * so values are converted on the way between them. OverflowOffset gives the way back into the
 * view, on which clamping, rubber and spring are built.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Drags its <see cref="content"/> inside a <see cref="viewport"/> (which clips it with a
/// <see cref="RectMask"/>). Elastic content stretches past its edges while dragged and springs back;
/// with inertia it glides on after release, slowing by <see cref="decelerationRate"/> per second.
/// Runs on real time, so lists scroll while the game is frozen.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    private UIEvent<Vector2> _onValueChanged = new();
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// Position at the end of the last LateUpdate, used to measure drag speed and to notice
    /// movement from any source. It starts at zero, so content placed elsewhere raises the event on
    /// its first update.
    /// </summary>
    private Vector2 _previousPosition;
    private Vector2 _velocity;

    public RectTransform? content { get; set; }
    /// <summary>The visible area; its own rect when unset.</summary>
    public RectTransform? viewport { get; set; }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Elastic;
    /// <summary>Seconds the elastic spring takes to settle, roughly.</summary>
    public float elasticity { get; set; } = 0.1f;
    public bool inertia { get; set; } = true;
    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float decelerationRate { get; set; } = 0.135f;
    /// <summary>How far one wheel notch moves the content, in canvas units.</summary>
    public float scrollSensitivity { get; set; } = 120f;

    /// <summary>The scroll position, 0..1 per axis (0 = content at its left or bottom end).</summary>
    public UIEvent<Vector2> onValueChanged => _onValueChanged;

    /// <summary>Speed of the content in its parent's units per second.</summary>
    public Vector2 velocity { get => _velocity; set => _velocity = value; }

    public Vector2 normalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float horizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    public float verticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    /// <summary>
    /// Null when no viewport is set and the transform is not a RectTransform; the handlers then do
    /// nothing.
    /// </summary>
    private RectTransform? View => viewport ?? transform as RectTransform;

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null || View is not { } view) return;
        // The start points let OnDrag work from the whole movement; adding up single steps would
        // also add up the rubber resistance.
        _pointerStart = UIGeometry.ScreenToCanvas(view, eventData.position);
        _contentStart = content.anchoredPosition;
        _velocity = Vector2.Zero;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content is null || View is not { } view) return;
        var pointer = UIGeometry.ScreenToCanvas(view, eventData.position);
        var position = _contentStart + ToContentUnits(pointer - _pointerStart);
        // OverflowOffset measures from where the content lies now, so it is given the move from
        // there.
        var offset = ToContentUnits(OverflowOffset(ToCanvasUnits(position - content.anchoredPosition)));
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            var viewSize = ToContentUnits(view.GetCanvasRect().size);
            // The position is at the edge here, and part of the overshoot is given back: pulled
            // 100 past it in a view of 200, the content ends about 43 past it.
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <summary>
    /// The wheel moves the content as a drag would, a notch up showing what lies above (or, in a sideways list, to the
    /// left), and never past its ends.
    /// </summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (_dragging || content is null || View is null) return;
        var step = eventData.scrollDelta * scrollSensitivity;
        // Y points up, so a positive step moves the content down and shows what lies above: one
        // notch at 120 is a move of -120. The wheel moves sideways only with vertical off.
        var delta = vertical ? new Vector2(0f, -step) : horizontal ? new Vector2(step, 0f) : Vector2.Zero;
        if (delta == Vector2.Zero) return;
        _velocity = Vector2.Zero;
        var position = content.anchoredPosition + ToContentUnits(delta);
        if (movementType != MovementType.Unrestricted)
            position += ToContentUnits(OverflowOffset(ToCanvasUnits(position - content.anchoredPosition)));
        SetContentPosition(position);
        eventData.Use();
    }

    protected override void OnDisable()
    {
        // A flag left set would block spring, glide and wheel once this is enabled again.
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (content is null) return;
        var deltaTime = Time.unscaledDeltaTime;
        var offset = ToContentUnits(OverflowOffset(Vector2.Zero));
        if (!_dragging && deltaTime > 0f && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = content.anchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var speed = _velocity.Axis(axis);
                var current = position.Axis(axis);
                // Tested before inertia, so the spring works with inertia off, and it takes over
                // the glide's speed when content runs past an edge.
                if (movementType == MovementType.Elastic && offset.Axis(axis) != 0f)
                {
                    current = SmoothDamp(current, current + offset.Axis(axis), ref speed, elasticity, deltaTime);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                }
                else if (inertia)
                {
                    // The power makes the slowdown independent of the frame rate: at 0.135, a
                    // speed of 1000 is about 367 after half a second.
                    speed *= MathF.Pow(decelerationRate, deltaTime);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    current += speed * deltaTime;
                }
                else speed = 0f;
                position = position.WithAxis(axis, current);
                _velocity = _velocity.WithAxis(axis, speed);
            }
            if (movementType == MovementType.Clamped)
                position += ToContentUnits(OverflowOffset(ToCanvasUnits(position - content.anchoredPosition)));
            SetContentPosition(position);
        }
        if (_dragging && inertia && deltaTime > 0f)
        {
            var dragVelocity = (content.anchoredPosition - _previousPosition) / deltaTime;
            // At 0.02 s a frame the newest speed weighs 0.2, from 0.1 s on it weighs 1. Holding
            // still before release lets the speed die away, so the content doesn't glide off.
            _velocity = Vector2.Lerp(_velocity, dragVelocity, MathX.Clamp01(deltaTime * 10f));
        }
        if (content.anchoredPosition != _previousPosition) _onValueChanged.Invoke(normalizedPosition);
        _previousPosition = content.anchoredPosition;
    }

    /// <summary>How far the content (moved by <paramref name="delta"/>, canvas units) must move back to sit within the view.</summary>
    private Vector2 OverflowOffset(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted || content is null || View is not { } view) return Vector2.Zero;
        var bounds = ContentBounds(content, view.GetCanvasRect());
        var viewRect = view.GetCanvasRect();
        var offset = Vector2.Zero;
        if (horizontal) offset.X = AxisOffset(bounds.xMin + delta.X, bounds.xMax + delta.X, viewRect.xMin, viewRect.xMax);
        if (vertical) offset.Y = AxisOffset(bounds.yMin + delta.Y, bounds.yMax + delta.Y, viewRect.yMin, viewRect.yMax);
        return offset;
    }

    /// <summary>
    /// In a view of 0..200, content at 30..430 gives -30 and content at -250..150 gives 50.
    /// ContentBounds makes the content at least view-sized, so both ends can't fall short at once.
    /// The 0.001 margin keeps rounding from counting as overflow.
    /// </summary>
    private static float AxisOffset(float min, float max, float viewMin, float viewMax)
    {
        if (min > viewMin + 0.001f) return viewMin - min;
        if (max < viewMax - 0.001f) return viewMax - max;
        return 0f;
    }

    /// <summary>The content's rect in canvas units; content smaller than the view counts as view-sized around its pivot.</summary>
    private static Rect ContentBounds(RectTransform content, Rect view)
    {
        var rect = content.GetCanvasRect();
        var min = rect.min;
        var max = rect.max;
        for (var axis = 0; axis < 2; axis++)
        {
            var shortfall = view.size.Axis(axis) - rect.size.Axis(axis);
            if (shortfall <= 0f) continue;
            var pivot = content.pivot.Axis(axis);
            // Content 60 high in a view of 100 is short by 40: with pivot 1 all of it is added
            // below, so the content rests at the top.
            min = min.WithAxis(axis, min.Axis(axis) - shortfall * pivot);
            max = max.WithAxis(axis, max.Axis(axis) + shortfall * (1f - pivot));
        }
        return Rect.MinMax(min, max);
    }

    /// <summary>
    /// Content of 500 in a view of 200 can travel 300; starting 75 before the view, it is at 75 /
    /// 300 = 0.25. Content that fits gives 0.
    /// </summary>
    private float GetNormalized(int axis)
    {
        if (content is null || View is not { } view) return 0f;
        var viewRect = view.GetCanvasRect();
        var bounds = ContentBounds(content, viewRect);
        var travel = bounds.size.Axis(axis) - viewRect.size.Axis(axis);
        return travel <= 0f ? 0f : (viewRect.min.Axis(axis) - bounds.min.Axis(axis)) / travel;
    }

    /// <summary>
    /// The inverse of GetNormalized: 0.25 of 300 puts the content's start 75 before the view's. The
    /// value is not clamped, and the horizontal and vertical switches are not consulted.
    /// </summary>
    private void SetNormalized(int axis, float value)
    {
        if (content is null || View is not { } view) return;
        var viewRect = view.GetCanvasRect();
        var bounds = ContentBounds(content, viewRect);
        var travel = bounds.size.Axis(axis) - viewRect.size.Axis(axis);
        var wantedMin = viewRect.min.Axis(axis) - value * MathF.Max(0f, travel);
        var move = ToContentUnits(Vector2.Zero.WithAxis(axis, wantedMin - bounds.min.Axis(axis)));
        content.anchoredPosition += move;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (content is null) return;
        var current = content.anchoredPosition;
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        content.anchoredPosition = position;
    }

    /// <summary>
    /// Under a parent scaled by 2, 10 canvas units are 5 content units. A scale of 0 counts as 1,
    /// as ToContentUnits divides by it.
    /// </summary>
    private Vector2 ParentScale()
    {
        if (content?.parent is not RectTransform parent) return Vector2.One;
        var scale = UIGeometry.CanvasScaleOf(parent);
        return new Vector2(scale.X == 0f ? 1f : scale.X, scale.Y == 0f ? 1f : scale.Y);
    }

    private Vector2 ToContentUnits(Vector2 canvas) => canvas / ParentScale();
    private Vector2 ToCanvasUnits(Vector2 local) => local * ParentScale();

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards the target.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float deltaTime)
    {
        // Keeps omega finite when elasticity is 0.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Close to e^-x: with elasticity 0.1 and a frame of 0.02 s, x is 0.4 and decay 0.67, so
        // content at rest 50 from its target moves to about 46.9.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * deltaTime;
        speed = (speed - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        // True when the step has passed the target from either side; the result is then pinned
        // there, so the spring doesn't swing to and fro.
        if (target - current > 0f == output > target)
        {
            output = target;
            speed = 0f;
        }
        return output;
    }

    /// <summary>
    /// The clone gets an event of its own, so the source's listeners are not called when the clone
    /// scrolls.
    /// </summary>
    protected internal override void OnCloned() => _onValueChanged = new UIEvent<Vector2>();
}
