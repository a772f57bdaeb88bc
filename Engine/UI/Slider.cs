/*
 * Maps a number in a range to a fraction from 0 to 1, and back from a pointer position. Pointer
 * presses and drags pass through SetFromPointer into normalizedValue, which, like the value and
 * range setters, ends in Set, where the number is limited, stored, shown and announced.
 * UpdateVisuals turns the stored number into anchors, so a change of direction or rect only needs
 * a redraw.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> (whole numbers if asked), shown by
/// stretching <see cref="fillRect"/> and placing <see cref="handleRect"/>. Pressing or dragging on it
/// sets the value while interactable. <see cref="onValueChanged"/> fires only when the value really changes.
/// </summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    private float _value;
    private float _min;
    private float _max = 1f;
    private bool _wholeNumbers;
    private Direction _direction;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private UIEvent<float> _onValueChanged = new();

    public bool interactable { get; set; } = true;
    public UIEvent<float> onValueChanged => _onValueChanged;

    /// <summary>
    /// Moving a bound can move the value and notify. With the defaults, setting the minimum to 10
    /// while the maximum is still 1 makes the range 1..10, so value 0 becomes 1 and listeners hear
    /// it.
    /// </summary>
    public float minValue { get => _min; set { _min = value; Set(_value, notify: true); } }
    public float maxValue { get => _max; set { _max = value; Set(_value, notify: true); } }
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, notify: true); } }
    public Direction direction { get => _direction; set { _direction = value; UpdateVisuals(); } }
    public RectTransform? fillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }
    public RectTransform? handleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float normalizedValue
    {
        // Equal bounds would leave no range to divide by, so the fraction is 0.
        get => _min == _max ? 0f : MathX.InverseLerp(_min, _max, _value);
        set => this.value = MathX.LerpUnclamped(_min, _max, MathX.Clamp01(value));
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    /// <summary>
    /// Gates pointer input only; code may still set the value while this is false.
    /// </summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && Button.GroupsAllowInteraction(transform);

    public void OnPointerDown(PointerEventData eventData) => SetFromPointer(eventData);
    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData);

    private void SetFromPointer(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        // Anchors are fractions of the parent, so the pointer is measured in that same rect to
        // keep fill or handle under it.
        var area = (_fillRect?.parent ?? _handleRect?.parent) as RectTransform ?? transform as RectTransform;
        if (area is null) return;
        var point = UIGeometry.ScreenToNormalized(area, eventData.position);
        var along = IsHorizontal ? point.X : point.Y;
        normalizedValue = IsReversed ? 1f - along : along;
    }

    private bool IsHorizontal => _direction is Direction.LeftToRight or Direction.RightToLeft;
    private bool IsReversed => _direction is Direction.RightToLeft or Direction.TopToBottom;

    private void Set(float input, bool notify)
    {
        // Bounds may be given in reverse, and Math.Clamp throws when its minimum exceeds its
        // maximum, so they are ordered first.
        var low = MathF.Min(_min, _max);
        var high = MathF.Max(_min, _max);
        var next = float.IsNaN(input) ? low : Math.Clamp(input, low, high);
        // Halves round to the even neighbour: 0.5 gives 0, 1.5 gives 2.
        if (_wholeNumbers) next = MathF.Round(next);
        if (next == _value)
        {
            // The fraction may differ even when the value does not, since a bound may have moved.
            UpdateVisuals();
            return;
        }
        _value = next;
        UpdateVisuals();
        if (notify) _onValueChanged.Invoke(next);
    }

    private void UpdateVisuals()
    {
        var amount = normalizedValue;
        var axis = IsHorizontal ? 0 : 1;
        if (_fillRect is { } fill)
        {
            // A fraction of 0.25 fills anchors 0 to 0.25, or 0.75 to 1 when reversed.
            var (from, to) = IsReversed ? (1f - amount, 1f) : (0f, amount);
            fill.anchorMin = axis == 0 ? new Vector2(from, 0f) : new Vector2(0f, from);
            fill.anchorMax = axis == 0 ? new Vector2(to, 1f) : new Vector2(1f, to);
        }
        if (_handleRect is { } handle)
        {
            var at = IsReversed ? 1f - amount : amount;
            handle.anchorMin = axis == 0 ? new Vector2(at, 0f) : new Vector2(0f, at);
            handle.anchorMax = axis == 0 ? new Vector2(at, 1f) : new Vector2(1f, at);
        }
    }

    protected override void OnEnable() => UpdateVisuals();

    /// <summary>
    /// Replaces the listener list, so a clone does not call listeners added to its source.
    /// </summary>
    protected internal override void OnCloned() => _onValueChanged = new UIEvent<float>();
}
