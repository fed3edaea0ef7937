/*
 * Checks the library's two links to its host, the log callback and the profiler's function table.
 * The test hands both over, loads the plugin, works a small solver and compares what the static
 * callbacks recorded; then it unloads both and checks that the records stand still. The records
 * are static because unmanaged callbacks cannot capture state, and they are not cleared.
 */
using System.Runtime.InteropServices;
using System.Text;
using FreshCoat.NativeOcclusion;
using static FreshCoat.NativeOcclusion.OcclusionLibrary;

namespace FreshCoat.Game.Tests.Native;

/// <summary>The logger and the profiler belong to the whole process, so these run alone.</summary>
[Collection(nameof(NativeBytes))]
public sealed unsafe class DiagnosticsTests
{
    // A callback must not throw, so it only records what it was given.
    static readonly List<string> logged = [], markers = [];
    static readonly List<(ushort, ushort)> markerKinds = [];
    static readonly List<byte> bytesAfterText = [];
    static int begun, ended;

    [Fact]
    public void TheHostHearsTheLibrarysMessagesAndTimesItsSteps()
    {
        // This table lives on the test's stack, so the library may use it only until PluginUnload
        // in the finally block.
        var profiler = new ProfilerInterface { isAvailable = &IsAvailable, createMarker = &CreateMarker, beginMarker = &Begin, endMarker = &End };
        var host = new HostInterfaces { find = &Find };
        SetLoggerCallback(&Log);
        try
        {
            // Must come before PluginLoad, which reaches the profiler through Find and creates the
            // markers checked next.
            offered = &profiler;
            PluginLoad(&host);
            Assert.Equal(["NativeOcclusionCulling.drawPortal", "NativeOcclusionCulling.cullEntities", "NativeOcclusionCulling.refillPortal",
                "NativeOcclusionCulling.cullOutdoor"], markers);
            Assert.All(markerKinds, kind => Assert.Equal((16, 0), kind));

            using (var solver = new TestSolver())
            {
                solver.Room(TestSolver.Area(5, 5, 6, 4));
                solver.Room(TestSolver.Area(5, 9, 6, 4));
                NativeOC_SetDoorState(solver.Handle, solver.Door(7, 9, DoorType.Door), true);
                var door = solver.Door(7, 13, DoorType.ExteriorDoor);
                solver.Generate();
                solver.Look(7.5f, 6, yaw: 0);

                // The doors have ids 0 and 1, so door + 1 is out of range and logs the first
                // complaint. Removing door 1 succeeds silently; removing it again logs the second.
                NativeOC_RemoveDoor(solver.Handle, door + 1);
                NativeOC_RemoveDoor(solver.Handle, door);
                NativeOC_RemoveDoor(solver.Handle, door);
            }

            Assert.Equal(["OC initialized (log from native library)", "Profiler loaded in native!",
                "Trying to remove door at non-existing index: 2", "Trying to remove door which doesn't exist! Index: 1"], logged);
            Assert.All(bytesAfterText, filler => Assert.Equal(0xFF, filler));
            Assert.InRange(begun, 2, int.MaxValue);
            Assert.Equal(begun, ended);
        }
        finally
        {
            // Both links are process-wide and would otherwise outlive a failed assertion into
            // other tests.
            PluginUnload();
            SetLoggerCallback(null);
        }

        // Without a listener nothing is heard, and without a profiler nothing is timed.
        using (var solver = new TestSolver())
        {
            NativeOC_RemoveRenderable(solver.Handle, 4);
            solver.Generate();
            solver.Look(7.5f, 6, yaw: 0);
        }
        // The four messages from before remain, and no fifth has joined them.
        Assert.Equal(4, logged.Count);
        Assert.Equal(begun, ended);
    }

    static ProfilerInterface* offered;

    [UnmanagedCallersOnly]
    static void* Find(ulong id) => id == HostInterfaces.PROFILER ? offered : null;

    [UnmanagedCallersOnly]
    static byte IsAvailable() => 1;

    [UnmanagedCallersOnly]
    static nint CreateMarker(byte* name, ushort category, ushort flags)
    {
        markerKinds.Add((category, flags));
        markers.Add(Marshal.PtrToStringUTF8((nint)name)!);
        // Handles run from 1 to 4, so no marker gets zero.
        return markers.Count;
    }

    [UnmanagedCallersOnly]
    static void Begin(nint marker) => begun++;

    [UnmanagedCallersOnly]
    static void End(nint marker) => ended++;

    [UnmanagedCallersOnly]
    static void Log(byte* text)
    {
        logged.Add(Marshal.PtrToStringUTF8((nint)text)!);
        // Reads the byte just past the terminating zero: for "abc" that is text[4]. The length is
        // counted in UTF-8 bytes, not characters.
        bytesAfterText.Add(text[Encoding.UTF8.GetByteCount(logged[^1]) + 1]);
    }
}
