using System.Runtime.InteropServices;

namespace Keltrava.Desktop;

/// <summary>Tunes the C library's allocator for a software renderer.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int SpareBytes = 64 << 20;

    /// <summary>
    /// Such a renderer takes and frees megabytes in every frame. Handing them back to the system each time, only to fault them in
    /// again, can cost more than the drawing.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt))
            ((delegate* unmanaged<int, int, int>)mallopt)(TrimThreshold, SpareBytes);
    }
}
