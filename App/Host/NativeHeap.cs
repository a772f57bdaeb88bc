using System.Runtime.InteropServices;

namespace App.Host;

/// <summary>
/// The C library's heap keeps what the renderer frees (textures, vertex buffers, render targets) for reuse, and after
/// a large block is freed it starts putting blocks of that size in the heap as well, where they stay when freed.
/// Fixing the threshold keeps every large block in a mapping of its own, which goes back to the system when freed.
/// Fixing it also fixes the trim threshold at its small default, and a renderer that frees and takes again a few
/// hundred kilobytes a frame then has the heap trimmed and grown again every frame: the heap keeps a few megabytes.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MmapThresholdOption = -3;
    private const int LargeBlock = 128 * 1024;
    private const int KeptTop = 4 * 1024 * 1024;

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    /// <summary>On Linux with the GNU C library; elsewhere nothing changes. False only when the C library refused it.</summary>
    public static bool KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            return SetOption(MmapThresholdOption, LargeBlock) != 0 & SetOption(TrimThresholdOption, KeptTop) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own heap rules stand.
            return true;
        }
    }
}
