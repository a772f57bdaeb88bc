using ImGuiNET;
using Platform.DebugPanel;
using Raylib_cs;

namespace App.DebugPanel;

/// <summary>
/// The debug options panel in the window: F1 opens and closes it. While open it takes Raylib's mouse
/// and keys, lays the panel out with ImGui and draws ImGui's lists through our Raylib renderer.
/// Call <see cref="Frame"/> between BeginDrawing and EndDrawing, after the scene and the UI.
/// </summary>
public sealed class DebugPanelOverlay
{
    private readonly DebugPanelWindow _window = new();
    private ImGuiRaylibRenderer? _renderer;
    private bool _open;
    private bool _unavailable;

    /// <summary>True while the open panel has the mouse; the game should then see no touch.</summary>
    public bool WantsInput { get; private set; }

    /// <summary>
    /// Makes the panel available. ImGui itself is set up the first time the panel opens, so a run that never
    /// opens it loads none of it; where its native library cannot be loaded the panel stays off and says why.
    /// </summary>
    /// <param name="openAtStart">Shows the panel with every category opened from the first frame (screenshots).</param>
    public void Initialize(bool openAtStart = false)
    {
        _open = openAtStart;
        _window.ExpandAll = openAtStart;
        // The desktop build is a tester's build: the panel is available from the start.
        DebugOptionsPanel.Initialize();
    }

    public void Frame(float deltaSeconds)
    {
        if (_unavailable) return;
        if (Raylib.IsKeyPressed(KeyboardKey.F1)) _open = !_open;
        if (!_open)
        {
            WantsInput = false;
            return;
        }
        if (_renderer is null && !StartImGui()) return;

        ImGuiInputFeed.Feed(ImGui.GetIO(), deltaSeconds);
        ImGui.NewFrame();
        _open = _window.Draw();
        ImGui.Render();
        _renderer!.Render(ImGui.GetDrawData());
        WantsInput = _open && ImGui.GetIO().WantCaptureMouse;
    }

    private unsafe bool StartImGui()
    {
        try
        {
            ImGui.CreateContext();
        }
        catch (DllNotFoundException e)
        {
            Engine.Debug.LogError("The debug options panel is unavailable: ImGui's native library could not be loaded. " + e.Message);
            _unavailable = true;
            _open = false;
            return false;
        }
        var io = ImGui.GetIO();
        // Nothing of the panel's layout is kept between runs.
        io.NativePtr->IniFilename = null;
        ImGui.StyleColorsDark();
        _renderer = new ImGuiRaylibRenderer(io.Fonts);
        return true;
    }

    public void Shutdown()
    {
        if (_renderer is null) return;
        _renderer.Dispose();
        _renderer = null;
        ImGui.DestroyContext();
    }
}
