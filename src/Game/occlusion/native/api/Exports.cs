/*
 * Wraps the methods of OcclusionLibrary as native entry points, each exported under the name of
 * the method it forwards to. The wrappers hold no state and only convert arguments: flags arrive
 * as bytes, and boxes, the matrix and the debug settings arrive as pointers that are read before
 * the call. Managed code cannot call methods marked UnmanagedCallersOnly, so the game uses
 * OcclusionLibrary itself. An exception that leaves one of these methods cannot be caught by the C
 * caller and ends the process.
 */
using System.Runtime.InteropServices;
using static FreshCoat.NativeOcclusion.OcclusionLibrary;

namespace FreshCoat.NativeOcclusion;

/// <summary>The C entry points of the library when it is published ahead of time.</summary>
static unsafe class Exports
{
    /// <summary>
    /// The returned value is the handle that the other solver calls take, and it stays valid until
    /// NativeOC_DestroySolver.
    /// </summary>
    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_CreateSolver))]
    static nint CreateSolver(int width, int height, Vec3 offset, IVec3 gridSize) => NativeOC_CreateSolver(width, height, offset, gridSize);

    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_DestroySolver))]
    static void DestroySolver(nint solver) => NativeOC_DestroySolver(solver);

    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_AddWall))]
    static void AddWall(nint solver, Vec3 position, float rotation) => NativeOC_AddWall(solver, position, rotation);

    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_RemoveWall))]
    static void RemoveWall(nint solver, Vec3 position, float rotation) => NativeOC_RemoveWall(solver, position, rotation);

    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_AddFloor))]
    static void AddFloor(nint solver, Vec3 position, float rotation) => NativeOC_AddFloor(solver, position, rotation);

    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_GetWallData))]
    static byte GetWallData(nint solver, Vec3 position) => NativeOC_GetWallData(solver, position);

    /// <summary>
    /// An exported signature may not use in or ref parameters, so the box comes as a pointer. It is
    /// read at once, so it must not be null and need not outlive the call.
    /// </summary>
    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_AddDoor))]
    static uint AddDoor(nint solver, AABB* box, DoorType type) => NativeOC_AddDoor(solver, *box, type);

    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_AddWindow))]
    static uint AddWindow(nint solver, AABB* box) => NativeOC_AddWindow(solver, *box);

    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_RemoveDoor))]
    static void RemoveDoor(nint solver, uint id) => NativeOC_RemoveDoor(solver, id);

    /// <summary>
    /// bool is not blittable and so is not allowed in an exported signature; any byte but zero
    /// means open.
    /// </summary>
    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_SetDoorState))]
    static void SetDoorState(nint solver, uint id, byte open) => NativeOC_SetDoorState(solver, id, open != 0);

    /// <summary>
    /// userData is an opaque value for the caller: it comes back in the array from
    /// NativeOC_GetVisibilityArray, while the returned id is what removing and replacing take.
    /// </summary>
    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_AddRenderable))]
    static uint AddRenderable(nint solver, AABB* box, nint userData, OutdoorMode mode) =>
        NativeOC_AddRenderable(solver, *box, userData, mode);

    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_RemoveRenderable))]
    static void RemoveRenderable(nint solver, uint id) => NativeOC_RemoveRenderable(solver, id);

    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_ReplaceRenderable))]
    static void ReplaceRenderable(nint solver, AABB* box, uint id) => NativeOC_ReplaceRenderable(solver, *box, id);

    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_GeneratePortals))]
    static void GeneratePortals(nint solver) => NativeOC_GeneratePortals(solver);

    /// <summary>
    /// The planes pointer must lead to six planes or be null. Null becomes an empty span, which
    /// keeps the planes of the previous call, whereas the matrix pointer is read unconditionally.
    /// </summary>
    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_SetupCameraData))]
    static void SetupCameraData(
        nint solver, Matrix4x4* viewProjection, Vec4 projection, Plane* planes, Vec3 position, Vec3 forward, Vec3 up, float near) =>
        NativeOC_SetupCameraData(solver, *viewProjection, projection, new(planes, planes is null ? 0 : 6), position, forward, up, near);

    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_Solve))]
    static int Solve(nint solver, byte isYUp) => NativeOC_Solve(solver, isYUp != 0);

    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_ResetVisibility))]
    static void ResetVisibility(nint solver) => NativeOC_ResetVisibility(solver);

    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_SetFrustumCullingTest))]
    static void SetFrustumCullingTest(nint solver, byte state) => NativeOC_SetFrustumCullingTest(solver, state != 0);

    /// <summary>
    /// Both counts are outputs, and a null pointer for either one gives a null result. Otherwise
    /// the result points at the solver's own array, which the caller must not free.
    /// </summary>
    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_GetVisibilityArray))]
    static nint* GetVisibilityArray(nint solver, uint* showCount, uint* hideCount) =>
        NativeOC_GetVisibilityArray(solver, showCount, hideCount);

    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_GetTextureData))]
    static ushort* GetTextureData(nint solver) => NativeOC_GetTextureData(solver);

    /// <summary>
    /// Takes a zero handle too, and then reports only the memory allocated by the whole process.
    /// </summary>
    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_GetProfilingData))]
    static ProfilingData GetProfilingData(nint solver) => NativeOC_GetProfilingData(solver);

    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_GetPortalDataCount))]
    static OCDebugInfo GetPortalDataCount(nint solver) => NativeOC_GetPortalDataCount(solver);

    /// <summary>
    /// The caller provides all four buffers, sized from the counts of NativeOC_GetPortalDataCount;
    /// no lengths are passed, so nothing here can check them.
    /// </summary>
    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_GetPortalData))]
    static void GetPortalData(nint solver, Room* rooms, Portal* portals, Vector2* points, Vec4* holes) =>
        NativeOC_GetPortalData(solver, rooms, portals, points, holes);

    /// <summary>
    /// Writes one byte for each room, so the buffer needs rooms_count bytes.
    /// </summary>
    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_GetRoomVisibility))]
    static void GetRoomVisibility(nint solver, byte* flags) => NativeOC_GetRoomVisibility(solver, flags);

    /// <summary>
    /// Call it first with null points to learn the count, then with a buffer and its capacity in
    /// count.
    /// </summary>
    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_GetDebugOutdoorSubfrustum))]
    static void GetDebugOutdoorSubfrustum(nint solver, Vector2* points, uint* count) =>
        NativeOC_GetDebugOutdoorSubfrustum(solver, points, count);

    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_SetDebugProjectionArray))]
    static void SetDebugProjectionArray(nint solver, Vec4* entries, uint length) =>
        NativeOC_SetDebugProjectionArray(solver, entries, length);

    [UnmanagedCallersOnly(EntryPoint = nameof(NativeOC_SetDebugConfig))]
    static void SetDebugConfig(nint solver, OCDebugConfig* config) => NativeOC_SetDebugConfig(solver, *config);

    /// <summary>
    /// The callback must remain callable until another one, or null, replaces it, because it is
    /// kept for the whole process.
    /// </summary>
    [UnmanagedCallersOnly(EntryPoint = nameof(SetLoggerCallback))]
    static delegate* unmanaged<byte*, void> SetLogger(delegate* unmanaged<byte*, void> callback) => SetLoggerCallback(callback);

    [UnmanagedCallersOnly(EntryPoint = nameof(PluginLoad))]
    static void Load(HostInterfaces* host) => PluginLoad(host);

    [UnmanagedCallersOnly(EntryPoint = nameof(PluginUnload))]
    static void Unload() => PluginUnload();
}
