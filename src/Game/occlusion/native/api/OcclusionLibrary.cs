/*
 * Turns flat calls on an integer handle into calls on the Solver behind it. NativeOC_CreateSolver
 * makes the handle, Of resolves it in the other calls, and NativeOC_DestroySolver frees the
 * solver's memory and then the handle. A caller typically adds walls, floors, doors and
 * renderables, generates the portals, and then sets the camera and solves for each view before
 * reading the visibility array. The logger and profiler calls take no handle, since they act on
 * the whole process.
 */
using System.Runtime.InteropServices;

namespace FreshCoat.NativeOcclusion;

/// <summary>
/// The library's flat interface. The game calls it directly; <see cref="Exports"/> offers the same to C.
/// It takes no locks: one thread at a time may use a solver.
/// </summary>
public static unsafe class OcclusionLibrary
{
    public static nint NativeOC_CreateSolver(int width, int height, Vec3 offset, IVec3 gridSize)
    {
        // The handle keeps the solver reachable for the garbage collector while the caller holds
        // nothing but a number, so a solver that is not destroyed is never collected.
        var handle = new GCHandle<Solver>(new Solver(width, height, offset, gridSize));
        Diagnostics.Log("OC initialized (log from native library)");
        if (Diagnostics.hasProfiler)
            Diagnostics.Log("Profiler loaded in native!");
        return GCHandle<Solver>.ToIntPtr(handle);
    }

    public static void NativeOC_DestroySolver(nint solver)
    {
        // The native memory goes first because Of needs a live handle to find it. Afterwards the
        // number must not be used again, nor any pointer into that memory.
        Of(solver).heap.Dispose();
        GCHandle<Solver>.FromIntPtr(solver).Dispose();
    }

    public static void NativeOC_AddWall(nint solver, Vec3 position, float rotation) => Of(solver).grid.SetWall(position, rotation, true);

    public static void NativeOC_RemoveWall(nint solver, Vec3 position, float rotation) => Of(solver).grid.SetWall(position, rotation, false);

    public static void NativeOC_AddFloor(nint solver, Vec3 position, float rotation) => Of(solver).grid.AddFloor(position, rotation);

    public static byte NativeOC_GetWallData(nint solver, Vec3 position) => (byte)Of(solver).grid.MarksNear(position);

    public static uint NativeOC_AddDoor(nint solver, in AABB box, DoorType type) => Of(solver).plan.AddDoor(Box.Of(box), type);

    /// <summary>
    /// A window is a door of type Window, so its id comes from the same plan and works with the
    /// same door calls.
    /// </summary>
    public static uint NativeOC_AddWindow(nint solver, in AABB box) => NativeOC_AddDoor(solver, box, DoorType.Window);

    public static void NativeOC_RemoveDoor(nint solver, uint id) => Of(solver).plan.RemoveDoor(id);

    public static void NativeOC_SetDoorState(nint solver, uint id, bool open) => Of(solver).plan.SetDoorState(id, open);

    public static uint NativeOC_AddRenderable(nint solver, in AABB box, nint userData, OutdoorMode mode) =>
        Of(solver).renderables.Add(Box.Of(box), userData, mode);

    /// <summary>
    /// Goes through the solver, not straight to the renderables as adding and replacing do.
    /// </summary>
    public static void NativeOC_RemoveRenderable(nint solver, uint id) => Of(solver).RemoveRenderable(id);

    public static void NativeOC_ReplaceRenderable(nint solver, in AABB box, uint id) => Of(solver).renderables.Replace(id, Box.Of(box));

    public static void NativeOC_GeneratePortals(nint solver) => Of(solver).GeneratePortals();

    /// <param name="projection">The projection's m00, m11, m22 and m23.</param>
    /// <param name="planes">The six frustum planes, facing inwards; none to keep the last ones.</param>
    public static void NativeOC_SetupCameraData(
        nint solver, in Matrix4x4 viewProjection, Vec4 projection, ReadOnlySpan<Plane> planes,
        Vec3 position, Vec3 forward, Vec3 up, float near) =>
        Of(solver).view.Set(viewProjection, projection, planes, position, forward, up, near);

    public static int NativeOC_Solve(nint solver, bool isYUp)
    {
        Of(solver).Solve(isYUp);
        // The result is always 0 and says nothing about what was seen; the counts come from
        // NativeOC_GetVisibilityArray.
        return 0;
    }

    public static void NativeOC_ResetVisibility(nint solver) => Of(solver).visibility.Reset();

    public static void NativeOC_SetFrustumCullingTest(nint solver, bool state)
    {
        // A zero handle is ignored here, where most calls would fail in Of.
        if (solver != 0)
            Of(solver).visibility.SetFrustumTest(state);
    }

    /// <summary>The user data of everything that the last solve showed, then of everything that it hid.</summary>
    public static nint* NativeOC_GetVisibilityArray(nint solver, uint* showCount, uint* hideCount)
    {
        if (showCount is null || hideCount is null)
            return null;

        // The counts split one array: with 3 to show and 2 to hide, entries 0 to 2 are shown and
        // entries 3 and 4 hidden.
        var counters = Of(solver).statistics.counters;
        *showCount = counters.objects_to_show;
        *hideCount = counters.objects_to_hide;
        return Of(solver).visibility.changes.pointer;
    }

    public static ushort* NativeOC_GetTextureData(nint solver) => Of(solver).raster.pixels.pointer;

    /// <summary>
    /// used_memory is what this solver's lists use, while allocated_memory covers all solvers in
    /// the process, so it is filled in even for a zero handle.
    /// </summary>
    public static ProfilingData NativeOC_GetProfilingData(nint solver) =>
        (solver == 0 ? default : Of(solver).statistics.counters with { used_memory = (uint)Of(solver).heap.usedBytes })
        with
        { allocated_memory = (uint)NativeHeap.allocatedBytes };

    public static OCDebugInfo NativeOC_GetPortalDataCount(nint solver)
    {
        var (plan, outlines) = (Of(solver).plan, Of(solver).outlines);
        // Counts the same four collections that NativeOC_GetPortalData writes out, so the numbers
        // fit its buffers as long as the solver is not changed or solved in between.
        return new((uint)plan.rooms.count, (uint)plan.portals.count, (uint)outlines.Points(0).Length, (uint)outlines.allHoles.Length);
    }

    public static void NativeOC_GetPortalData(nint solver, Room* rooms, Portal* portals, Vector2* points, Vec4* holes)
    {
        foreach (var room in Of(solver).plan.rooms)
            *rooms++ = new Room(room.box.min, room.box.max);
        foreach (var portal in Of(solver).plan.portals)
            *portals++ = new Portal(portal.box.center, portal.box.extents);
        foreach (var point in Of(solver).outlines.Points(0))
            *points++ = point;
        // Each hole line is packed as its start and end: from (1, 2) to (3, 4) becomes (1, 2, 3,
        // 4).
        foreach (var (from, to) in Of(solver).outlines.allHoles)
            *holes++ = new Vec4(from.X, from.Y, to.X, to.Y);
    }

    public static void NativeOC_GetRoomVisibility(nint solver, byte* flags)
    {
        foreach (var room in Of(solver).plan.rooms)
            *flags++ = (byte)room.progress;
    }

    public static void NativeOC_GetDebugOutdoorSubfrustum(nint solver, Vector2* points, uint* count)
    {
        var stored = Of(solver).outdoorView.debugPoints.span;
        // Null points asks for the size. Otherwise count is the capacity and is left as it is:
        // with 5 points stored, a capacity of 4 copies nothing and 5 or more copies them all.
        if (points is null)
            *count = (uint)stored.Length;
        else if (*count >= stored.Length)
            stored.CopyTo(new Span<Vector2>(points, stored.Length));
    }

    public static void NativeOC_SetDebugProjectionArray(nint solver, Vec4* entries, uint length) =>
        Of(solver).statistics.RecordProjectionsIn(entries, length);

    public static void NativeOC_SetDebugConfig(nint solver, in OCDebugConfig config) => Of(solver).config = config;

    /// <summary>
    /// Returns the callback just stored, not the one it replaced; null turns logging off.
    /// </summary>
    public static delegate* unmanaged<byte*, void> SetLoggerCallback(delegate* unmanaged<byte*, void> callback) =>
        Diagnostics.logger = callback;

    public static void PluginLoad(HostInterfaces* host) => Diagnostics.ConnectProfiler(host);

    public static void PluginUnload() => Diagnostics.DisconnectProfiler();

    /// <summary>
    /// Expects a handle that is still live and does not test for zero, so the calls that accept
    /// zero check it before coming here.
    /// </summary>
    static Solver Of(nint handle) => GCHandle<Solver>.FromIntPtr(handle).Target;
}
