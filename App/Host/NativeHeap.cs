using System.Runtime.InteropServices;

namespace App.Host;

/// <summary>
/// The C library's heap keeps what the renderer frees (textures, vertex buffers, render targets) for reuse, and after
/// a large block is freed it starts putting blocks of that size in the heap as well, where they stay when freed.
/// Fixing the threshold keeps every large block in a mapping of its own, which goes back to the system when freed.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int LargeBlock = 128 * 1024;

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    /// <summary>On Linux with the GNU C library; elsewhere nothing changes. False only when the C library refused it.</summary>
    public static bool KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            return SetOption(MmapThresholdOption, LargeBlock) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own heap rules stand.
            return true;
        }
    }
}
