using System.Numerics;

namespace Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);

/// <summary>
/// This frame's pointer and keys, fed by the host (mouse as a single touch, Esc as the back key).
/// Screen positions are in pixels with the origin at the bottom left.
/// </summary>
public static class Input
{
    private static bool _down, _wasDown;
    private static Vector2 _position, _lastPosition;
    private static (Vector2 position, bool down, float scroll)? _pending;
    private static readonly HashSet<KeyCode> Held = new();
    private static readonly HashSet<KeyCode> PressedThisFrame = new();
    private static readonly HashSet<KeyCode> PendingPresses = new();

    public static Vector2 mousePosition => _position;
    public static bool pointerDown => _down;
    public static bool pointerPressedThisFrame => _down && !_wasDown;
    public static bool pointerReleasedThisFrame => !_down && _wasDown;
    public static Vector2 pointerDelta => _position - _lastPosition;
    public static float scrollDelta { get; private set; }

    public static int touchCount => _down || _wasDown ? 1 : 0;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || touchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var phase = pointerPressedThisFrame ? TouchPhase.Began
            : pointerReleasedThisFrame ? TouchPhase.Ended
            : pointerDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(0, _position, pointerDelta, phase);
    }

    public static bool GetKeyDown(KeyCode key) => PressedThisFrame.Contains(key);
    public static bool GetKey(KeyCode key) => Held.Contains(key);

    /// <summary>Host feed: the pointer state for the coming frame.</summary>
    public static void FeedPointer(Vector2 screenPosition, bool down, float scroll = 0f)
    {
        _pending = (screenPosition, down, scroll);
    }

    /// <summary>Host feed: a key went down (counted once, in the next frame).</summary>
    public static void FeedKeyDown(KeyCode key)
    {
        PendingPresses.Add(key);
        Held.Add(key);
    }

    public static void FeedKeyUp(KeyCode key) => Held.Remove(key);

    /// <summary>Moves what the host fed into this frame; called by the loop at the start of the input phase.</summary>
    internal static void BeginFrame()
    {
        _wasDown = _down;
        _lastPosition = _position;
        scrollDelta = 0f;
        if (_pending is var (position, down, scroll))
        {
            _position = position;
            _down = down;
            scrollDelta = scroll;
            if (!_wasDown && down) _lastPosition = position;
            _pending = null;
        }
        PressedThisFrame.Clear();
        foreach (var key in PendingPresses) PressedThisFrame.Add(key);
        PendingPresses.Clear();
    }

    internal static void Reset()
    {
        _down = _wasDown = false;
        _position = _lastPosition = Vector2.Zero;
        scrollDelta = 0f;
        _pending = null;
        Held.Clear();
        PressedThisFrame.Clear();
        PendingPresses.Clear();
    }
}

public enum KeyCode { None, Escape, Space, Return, F1, F2, F3, Tab, Backspace, Alpha1, Alpha2, Alpha3, R }
