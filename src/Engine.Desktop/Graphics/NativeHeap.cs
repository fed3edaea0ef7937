using System.Runtime.InteropServices;

namespace FreshCoat.Engine.Desktop;

/// <summary>The C library's heap, in which a software renderer keeps the triangles of a frame.</summary>
static unsafe class NativeHeap
{
    const int TrimThreshold = -1;
    const int TopPad = -2;
    const int MapThreshold = -3;
    const int Megabyte = 1 << 20;

    /// <summary>
    /// Stops glibc from returning those megabytes to the system after each frame and faulting them in again for the next,
    /// which makes a busy frame up to five times as slow. Does nothing with another C library.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out nint libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out nint address))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 128 * Megabyte);
        setOption(TopPad, 16 * Megabyte);
        setOption(MapThreshold, 4 * Megabyte);
    }
}
