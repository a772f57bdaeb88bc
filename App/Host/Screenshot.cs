/*
 * Flushes pending drawing, reads the screen back and exports it as an image, turning an exception
 * or failed export into a stderr line and false.
 */
using Raylib_cs;

namespace App.Host;

/// <summary>Writes the frame being drawn to a PNG (call after drawing, before the buffers swap).</summary>
public static class Screenshot
{
    public static bool Capture(string file)
    {
        try
        {
            // Raylib queues draws in a batch; without this flush, those still queued would be
            // missing from the pixels read back.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var ok = Raylib.ExportImage(image, file);
            Raylib.UnloadImage(image);
            if (!ok) Console.Error.WriteLine($"Could not write the screenshot '{file}'.");
            return ok;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Could not write the screenshot '{file}': {e.Message}");
            return false;
        }
    }
}
