/*
 * Polls Raylib for the window's state and queues it as ImGui events. DebugPanelOverlay calls Feed
 * on each frame the panel is open, once the ImGui context exists and just before NewFrame, which
 * takes in what was queued. Two fixed tables pair Raylib's codes with ImGui's, and nothing is
 * remembered between calls.
 */
using ImGuiNET;
using Raylib_cs;

namespace App.DebugPanel;

/// <summary>Hands the window's size, time, mouse, keys and typed characters to ImGui for one frame.</summary>
internal static class ImGuiInputFeed
{
    /// <summary>
    /// A key missing here never reaches ImGui as a key event. The letters serve Ctrl shortcuts such
    /// as copy and paste; typed text arrives separately, through the character queue.
    /// </summary>
    private static readonly (KeyboardKey raylib, ImGuiKey imgui)[] Keys =
    {
        (KeyboardKey.Tab, ImGuiKey.Tab), (KeyboardKey.Left, ImGuiKey.LeftArrow), (KeyboardKey.Right, ImGuiKey.RightArrow),
        (KeyboardKey.Up, ImGuiKey.UpArrow), (KeyboardKey.Down, ImGuiKey.DownArrow), (KeyboardKey.PageUp, ImGuiKey.PageUp),
        (KeyboardKey.PageDown, ImGuiKey.PageDown), (KeyboardKey.Home, ImGuiKey.Home), (KeyboardKey.End, ImGuiKey.End),
        (KeyboardKey.Insert, ImGuiKey.Insert), (KeyboardKey.Delete, ImGuiKey.Delete), (KeyboardKey.Backspace, ImGuiKey.Backspace),
        (KeyboardKey.Space, ImGuiKey.Space), (KeyboardKey.Enter, ImGuiKey.Enter), (KeyboardKey.KpEnter, ImGuiKey.KeypadEnter),
        (KeyboardKey.Escape, ImGuiKey.Escape), (KeyboardKey.A, ImGuiKey.A), (KeyboardKey.C, ImGuiKey.C),
        (KeyboardKey.V, ImGuiKey.V), (KeyboardKey.X, ImGuiKey.X), (KeyboardKey.Y, ImGuiKey.Y), (KeyboardKey.Z, ImGuiKey.Z),
    };

    private static readonly (MouseButton raylib, int imgui)[] Buttons =
    {
        (MouseButton.Left, 0), (MouseButton.Right, 1), (MouseButton.Middle, 2),
    };

    public static void Feed(ImGuiIOPtr io, float deltaSeconds)
    {
        io.DisplaySize = new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // ImGui needs a time step above zero, so a frame that reports 0 counts as 1/60 s, about
        // 16.7 ms.
        io.DeltaTime = deltaSeconds > 0f ? deltaSeconds : 1f / 60f;

        var mouse = Raylib.GetMousePosition();
        io.AddMousePosEvent(mouse.X, mouse.Y);
        foreach (var (raylib, imgui) in Buttons) io.AddMouseButtonEvent(imgui, Raylib.IsMouseButtonDown(raylib));
        var wheel = Raylib.GetMouseWheelMoveV();
        io.AddMouseWheelEvent(wheel.X, wheel.Y);

        // ImGui drops events that repeat the state it already has, so the full state is sent every frame.
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Ctrl, Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl));
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Shift, Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Alt, Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
        foreach (var (raylib, imgui) in Keys) io.AddKeyEvent(imgui, Raylib.IsKeyDown(raylib));

        // Each call takes one character off Raylib's queue and 0 means it is empty, so several
        // characters typed within one slow frame all arrive, in order.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) io.AddInputCharacter((uint)c);
    }
}
