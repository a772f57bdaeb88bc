using System.Runtime.InteropServices;
using Raylib_cs;

namespace App.Host;

/// <summary>
/// Opens the game's window. Multisampling is on where the GL renderer is a hardware one and off on a software
/// renderer, where it multiplies the cost of every pixel; the renderer string decides, unless an option forces it.
/// </summary>
public static class GameWindow
{
    private const ConfigFlags Flags = ConfigFlags.ResizableWindow;
    private const uint GlRenderer = 0x1F01;

    /// <summary>Opens the window; false when none could be opened.</summary>
    public static bool Open(int width, int height, string title, bool? multisampling)
    {
        // The window library (built for X11 here) crashes instead of failing when there is no display to open on.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        if (multisampling is { } forced)
        {
            Init(width, height, title, forced);
            Engine.Debug.Log($"Multisampling {(forced ? "on" : "off")} (asked for).");
            return Raylib.IsWindowReady();
        }
        // The renderer is known only once a context exists: open plain, and again with multisampling on hardware.
        Init(width, height, title, false);
        if (!Raylib.IsWindowReady()) return false;
        var renderer = Renderer();
        var software = IsSoftware(renderer);
        Engine.Debug.Log($"GL renderer \"{renderer}\": {(software ? "a software one, multisampling off" : "multisampling on")}.");
        if (software) return true;
        Raylib.CloseWindow();
        Init(width, height, title, true);
        return Raylib.IsWindowReady();
    }

    /// <summary>Whether the GL renderer string names a renderer that draws on the processor.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("software", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("Basic Render", StringComparison.OrdinalIgnoreCase);

    private static void Init(int width, int height, string title, bool multisampling)
    {
        Raylib.SetConfigFlags(multisampling ? Flags | ConfigFlags.Msaa4xHint : Flags);
        Raylib.InitWindow(width, height, title);
    }

    /// <summary>The current context's renderer string through the GL entry the window library loaded; empty when it cannot be read.</summary>
    private static unsafe string Renderer()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "glad_glGetString", out var slot)) return "";
        var getString = *(delegate* unmanaged<uint, byte*>*)slot;
        if (getString == null) return "";
        var text = getString(GlRenderer);
        return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }
}
