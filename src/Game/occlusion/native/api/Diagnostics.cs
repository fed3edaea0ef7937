/*
 * Passes messages and timing marks to callbacks that the host supplies, held as raw function
 * pointers in static fields that all solvers share. OcclusionLibrary stores the logger and hands
 * the host's interfaces to ConnectProfiler, which creates a marker for each Marker value. Measure
 * begins a marker and returns a Measurement whose Dispose ends it, so a using block times what it
 * encloses. Without a callback, logging and measuring do nothing.
 */
using System.Text;

namespace FreshCoat.NativeOcclusion;

/// <summary>What a host hands to <see cref="OcclusionLibrary.PluginLoad"/>: a way to look up its interfaces.</summary>
public unsafe struct HostInterfaces
{
    public const ulong PROFILER = 1;

    public delegate* unmanaged<ulong, void*> find;
}

public unsafe struct ProfilerInterface
{
    public delegate* unmanaged<byte> isAvailable;
    public delegate* unmanaged<byte*, ushort, ushort, nint> createMarker;
    public delegate* unmanaged<nint, void> beginMarker;
    public delegate* unmanaged<nint, void> endMarker;
}

/// <summary>
/// The values index the markers array, so they must run from zero without gaps.
/// </summary>
enum Marker { drawPortal, cullEntities, refillPortal, cullOutdoor }

/// <summary>The host's logger and profiler. Both are for the whole process, and both are optional.</summary>
static unsafe class Diagnostics
{
    const int LONGEST_TEXT = 512;
    const ushort MARKER_CATEGORY = 16;

    public static delegate* unmanaged<byte*, void> logger;

    static readonly nint[] markers = new nint[Enum.GetValues<Marker>().Length];
    static ProfilerInterface* profiler;

    public static bool hasProfiler => profiler is not null;

    /// <summary>Whether anyone listens, so that a message is worth putting together.</summary>
    public static bool isLogging => logger is not null;

    public static void Log(string message)
    {
        if (logger is null)
            return;

        // The text lives in this stack frame, so the logger has to copy whatever it wants to keep.
        var buffer = stackalloc byte[LONGEST_TEXT];
        logger(Encode(message, buffer));
    }

    public static void ConnectProfiler(HostInterfaces* host)
    {
        var offered = (ProfilerInterface*)host->find(HostInterfaces.PROFILER);
        // The lookup may give null, or the profiler may report itself unavailable; either way the
        // field stays as it was.
        if (offered is null || offered->isAvailable() == 0)
            return;

        profiler = offered;
        var buffer = stackalloc byte[LONGEST_TEXT];
        foreach (var marker in Enum.GetValues<Marker>())
            markers[(int)marker] = profiler->createMarker(Encode($"NativeOcclusionCulling.{marker}", buffer), MARKER_CATEGORY, 0);
    }

    public static void DisconnectProfiler() => profiler = null;

    public static Measurement Measure(Marker marker)
    {
        if (hasProfiler)
            profiler->beginMarker(markers[(int)marker]);
        return new Measurement(marker);
    }

    static byte* Encode(string text, byte* buffer)
    {
        var bytes = new Span<byte>(buffer, LONGEST_TEXT);
        bytes.Fill(0xFF);
        // The slice keeps the last byte for the closing zero, so 511 bytes of UTF-8 fit and longer
        // text makes GetBytes throw.
        bytes[Encoding.UTF8.GetBytes(text, bytes[..^1])] = 0;
        return buffer;
    }

    public readonly struct Measurement(Marker marker) : IDisposable
    {
        public void Dispose()
        {
            // Checked again, since the profiler may have been disconnected after Measure began the
            // marker.
            if (hasProfiler)
                profiler->endMarker(markers[(int)marker]);
        }
    }
}
