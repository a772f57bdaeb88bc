using System.Numerics;
using Engine;
using Raylib_cs;

namespace App.Host;

/// <summary>Hands the window's mouse to the engine as one touch (origin bottom left) and keys as key presses.</summary>
public sealed class InputFeeder
{
    private static readonly (KeyboardKey raylib, KeyCode engine)[] Keys =
    {
        (KeyboardKey.Escape, KeyCode.Escape),
        (KeyboardKey.Space, KeyCode.Space),
        (KeyboardKey.Enter, KeyCode.Return),
        (KeyboardKey.F1, KeyCode.F1),
        (KeyboardKey.F2, KeyCode.F2),
        (KeyboardKey.F3, KeyCode.F3),
        (KeyboardKey.Tab, KeyCode.Tab),
        (KeyboardKey.Backspace, KeyCode.Backspace),
        (KeyboardKey.One, KeyCode.Alpha1),
        (KeyboardKey.Two, KeyCode.Alpha2),
        (KeyboardKey.Three, KeyCode.Alpha3),
        (KeyboardKey.R, KeyCode.R),
    };

    /// <summary>When set, the pointer belongs to an overlay (the debug panel) and the game sees it released.</summary>
    public Func<bool>? PointerCaptured { get; set; }

    /// <summary>When set and it gives a pointer, that pointer is fed in place of the mouse (the level tour's press).</summary>
    public Func<(Vector2 position, bool down)?>? PointerScript { get; set; }

    public void Feed()
    {
        if (PointerScript?.Invoke() is { } scripted) Input.FeedPointer(scripted.position, scripted.down);
        else FeedMouse();
        foreach (var (raylib, engine) in Keys)
        {
            if (Raylib.IsKeyPressed(raylib)) Input.FeedKeyDown(engine);
            if (Raylib.IsKeyReleased(raylib)) Input.FeedKeyUp(engine);
        }
    }

    private void FeedMouse()
    {
        var mouse = Raylib.GetMousePosition();
        var captured = PointerCaptured?.Invoke() ?? false;
        var down = !captured && Raylib.IsMouseButtonDown(MouseButton.Left);
        Input.FeedPointer(new Vector2(mouse.X, Screen.height - mouse.Y), down, captured ? 0f : Raylib.GetMouseWheelMove());
    }
}
