using static FreshCoat.NativeOcclusion.OcclusionLibrary;
using Native = FreshCoat.NativeOcclusion;

namespace FreshCoat.Game;

// Set-up, the frame's solve and the renderer-level entries, which the object-level ones in the other file lead to.
public sealed unsafe partial class NativeCPURasterisationBasedPortalSolver
{
    const float THIN = 0.001f;
    const float THIN_PADDING = 0.005f;
    const float THIN_PADDING_ON_REPLACE = 0.00005f;

    readonly Plane[] frustum = new Plane[6];
    nint nativeSolverHandle;
    nint[] visibilityArray = [];
    int visibilityCount;
    int width, height;
    bool rebuildRequest;
    int buildIndex;
    RenderablePool renderablePool = new();
    List<DoorStateChange> doorsToChangeState = [];
    List<RenderableToChange> renderableToChange = [];
    Native.IVec3 gridSize;
    Vector3 gridOffset;
    bool isSeparateThreadWorking;
    bool needsSolveBeforeDraw;

    // Slots handed out while the worker solved: what that solve says of them, it says of what was there before.
    readonly List<uint> takenDuringSolve = [];

    // Only the native memory is left to free here: a solver that a solve still uses is always held by its camera.
    ~NativeCPURasterisationBasedPortalSolver()
    {
        if (nativeSolverHandle != 0)
            NativeOC_DestroySolver(nativeSolverHandle);
    }

    /// <summary>Finishes the solve that runs on the worker, applies it and replays what waited for it. Set by the main camera.</summary>
    public Action? finishRunningSolve { get; set; }

    /// <summary>The portals have been built this many times.</summary>
    public int portalBuilds => buildIndex;

    /// <summary>Something changed what is shown since the last solve, so one must run before the house is drawn again.</summary>
    public bool needsSolve => needsSolveBeforeDraw;

    public bool isLocked => isSeparateThreadWorking;

    public void Initialize(int width, int height, Vector3 gridOffset, Native.IVec3 gridSize)
    {
        (this.width, this.height) = (width, height);
        this.gridOffset = new Vector3(
            MathF.Round(gridOffset.X * 20, MidpointRounding.ToEven) / 20,
            MathF.Round(gridOffset.Y / STOREY_HEIGHT, MidpointRounding.ToEven) * STOREY_HEIGHT,
            MathF.Round(gridOffset.Z * 20, MidpointRounding.ToEven) / 20);
        this.gridSize = gridSize;
        nativeSolverHandle = NativeOC_CreateSolver(width, height, this.gridOffset, gridSize);
        GC.ReRegisterForFinalize(this);
        (visibilityArray, visibilityCount) = ([], 0);
        (doorsToChangeState, renderableToChange, renderablePool) = ([], [], new RenderablePool());
        takenDuringSolve.Clear();
    }

    /// <summary>The grid's cells along x, its storeys and its cells along z, as given.</summary>
    public Native.IVec3 size => gridSize;

    /// <summary>Where the grid's lower corner lies, after rounding.</summary>
    public Vector3 offset => gridOffset;

    public void Cleanup()
    {
        if (nativeSolverHandle == 0)
            return;

        FinishRunningSolve();
        NativeOC_DestroySolver(nativeSolverHandle);
        nativeSolverHandle = 0;
        GC.SuppressFinalize(this);
    }

    public long GetNativeSolverPointer() => nativeSolverHandle;

    public void GeneratePortals()
    {
        NativeOC_GeneratePortals(nativeSolverHandle);
        buildIndex++;
    }

    /// <summary>Sends the door changes, rebuilds the portals if asked, and hands the camera over. On the main thread, before a solve.</summary>
    public void Setup(Camera? camera)
    {
        foreach (var (door, open) in doorsToChangeState)
            NativeOC_SetDoorState(nativeSolverHandle, door, open);
        doorsToChangeState.Clear();

        if (rebuildRequest)
        {
            GeneratePortals();
            rebuildRequest = false;
        }
        if (camera is null)
            return;

        var lens = camera.Projection;
        var viewProjection = camera.ViewProjection;
        // Clip space runs from -w to w on every axis, depth included, so the near plane is w + z = 0.
        var t = Matrix4x4.Transpose(viewProjection);
        (frustum[0], frustum[1], frustum[2]) = (new Plane(t.W + t.X), new Plane(t.W - t.X), new Plane(t.W + t.Y));
        (frustum[3], frustum[4], frustum[5]) = (new Plane(t.W - t.Y), new Plane(t.W + t.Z), new Plane(t.W - t.Z));
        var pose = camera.Owner;
        NativeOC_SetupCameraData(
            nativeSolverHandle, viewProjection, new Native.Vec4(lens.M11, lens.M22, lens.M33, lens.M43), frustum,
            pose.Position, pose.Forward, pose.Up, camera.Near);
    }

    public void Lock() => isSeparateThreadWorking = true;

    /// <summary>May run on a worker.</summary>
    public void Solve() => NativeOC_Solve(nativeSolverHandle, isYUp: true);

    /// <summary>After the worker's solve: sends what waited for it, in the order it came.</summary>
    public void Unlock()
    {
        isSeparateThreadWorking = false;
        foreach (var change in renderableToChange)
            Send(change);
        renderableToChange.Clear();
    }

    /// <summary>Switches the renderers whose visibility the last solve changed.</summary>
    public void ApplyVisibility()
    {
        needsSolveBeforeDraw = false;
        uint shown, hidden;
        var changes = NativeOC_GetVisibilityArray(nativeSolverHandle, &shown, &hidden);
        if (shown + hidden == 0)
        {
            ForgetSlotsTakenDuringSolve();
            return;
        }

        visibilityCount = (int)(shown + hidden);
        if (visibilityArray.Length < visibilityCount)
            Array.Resize(ref visibilityArray, Math.Max(visibilityCount, visibilityArray.Length * 2));
        new ReadOnlySpan<nint>(changes, visibilityCount).CopyTo(visibilityArray);

        for (var entry = 0; entry < visibilityCount; entry++)
        {
            var index = (uint)visibilityArray[entry];
            if (!renderablePool.IsTakenDuringSolve(index))
                Apply(index, isShown: entry < shown);
        }
        ForgetSlotsTakenDuringSolve();
    }

    void ForgetSlotsTakenDuringSolve()
    {
        foreach (var index in takenDuringSolve)
            renderablePool.list[index].takenDuringSolve = false;
        takenDuringSolve.Clear();
    }

    public void AddRenderable(IReadOnlyList<Renderer>? renderers, OutdoorMode outdoor, bool forceRenderingOff, SceneObject? obj)
    {
        var kept = WithoutBillboards(renderers);
        if (kept.Length == 0)
            return;

        var billboards = obj?.GetAllInChildren<Billboard>(includeInactive: true) is { Count: > 0 } found ? found.ToArray() : null;
        var bounds = BoundsOf(kept);
        if (forceRenderingOff)
        {
            foreach (var renderer in kept)
                renderer.ForcedOff = true;
            foreach (var billboard in billboards ?? [])
                billboard.SetTargetAlpha(0);
        }

        var index = renderablePool.Take(obj, kept, billboards);
        if (isSeparateThreadWorking)
        {
            renderablePool.list[index].takenDuringSolve = true;
            takenDuringSolve.Add(index);
        }
        Queue(new RenderableToChange(index, Padded(bounds, THIN_PADDING), ChangeType.add, outdoor));
    }

    /// <summary>
    /// Drops pop-up icons, which follow what they mark and are not culled for themselves. Each one's place is taken by the last
    /// renderer still kept, so the order, and with it the first renderer whose box always counts, is the one the solver's peers expect.
    /// </summary>
    internal static Renderer[] WithoutBillboards(IReadOnlyList<Renderer>? renderers)
    {
        if (renderers is null)
            return [];

        Renderer[] kept = [.. renderers];
        var live = kept.Length;
        for (var n = 0; n < live;)
        {
            if (kept[n].Owner.Has<Billboard>())
                kept[n] = kept[--live];
            else
                n++;
        }
        return live == kept.Length ? kept : kept[..live];
    }

    /// <summary>What a slot holds, in the order it was registered.</summary>
    internal IReadOnlyList<Renderer>? RenderersAt(uint index) => index < renderablePool.length ? renderablePool.list[index].renderers : null;

    public void ReplaceRenderable(uint index, IReadOnlyList<Renderer> renderers)
    {
        if (index >= renderablePool.length)
            return;

        renderablePool.list[index].renderers = [.. renderers];
        if (renderers.Count > 0)
            Queue(new RenderableToChange(index, Padded(BoundsOf(renderers), THIN_PADDING_ON_REPLACE), ChangeType.replace, OutdoorMode.Indoor));
    }

    public void RemoveRenderable(IReadOnlyList<Renderer> renderers, bool allowNoRenderers)
    {
        if (renderers.Count == 0)
        {
            if (!allowNoRenderers)
                Logger.Log("Trying to remove object without renderers");
            return;
        }

        var index = FindRenderableIndex(renderers, allowNoRenderers);
        if (index == NO_ID)
        {
            Logger.Log($"Object ({renderers[0].Owner.Name}) does not exists in pool!");
            return;
        }
        RemoveRenderable(index);
    }

    public uint FindRenderableIndex(IReadOnlyList<Renderer> renderers, bool allowNoRenderers = false)
    {
        if (renderers.Count == 0)
        {
            if (!allowNoRenderers)
                Logger.Log("Trying to remove object without renderers");
            return NO_ID;
        }

        var first = renderers[0];
        for (uint index = 0; index < renderablePool.length; index++)
        {
            if (renderablePool.list[index].renderers is [var own, ..] && own == first)
                return index;
        }
        for (uint index = 0; index < renderablePool.length; index++)
        {
            if (renderablePool.list[index].renderers is { } held && renderers.Any(held.Contains))
                return index;
        }
        return NO_ID;
    }

    /// <summary>The outermost piece of furniture that the object stands on, hangs on or belongs to.</summary>
    public static Furniture? GetTopParentFurniture(SceneObject obj)
    {
        Furniture? top = null;
        for (var parent = obj.Parent; parent is not null; parent = parent.Parent)
            top = parent.Get<Furniture>() ?? top;
        return top;
    }

    public static Furniture? GetTopParentFurniture(Furniture furniture) => GetTopParentFurniture(furniture.Owner);

    /// <summary>What the solver can see of the raster and the plan, for tools that show it.</summary>
    public Native.ProfilingData GenerateProfilingData() => NativeOC_GetProfilingData(nativeSolverHandle);

    public static Native.ProfilingData GenerateNoSolverProfilingData() => NativeOC_GetProfilingData(0);

    public void SetDebugConfig(bool disableCulling, uint testingDepth, uint forceVisibleDepth, uint refillDepth, uint notRefillIndex) =>
        NativeOC_SetDebugConfig(nativeSolverHandle, new Native.OCDebugConfig
        {
            disable_culling = disableCulling,
            testing_depth = testingDepth,
            force_visible_depth = forceVisibleDepth,
            refill_depth = refillDepth,
            not_refill_index = notRefillIndex,
        });

    /// <summary>Copies the rooms, portals and ground-floor outline of the last portal build, unless it holds them already.</summary>
    /// <returns>Whether it was refreshed.</returns>
    public bool GetDebugData(DebugData debugData)
    {
        if (nativeSolverHandle == 0 || debugData.buildIndex == buildIndex)
            return false;

        debugData.buildIndex = buildIndex;
        var count = NativeOC_GetPortalDataCount(nativeSolverHandle);
        debugData.rooms = count.rooms_count == 0 ? null : new Native.Room[count.rooms_count];
        debugData.portals = count.portals_count == 0 ? null : new Native.Portal[count.portals_count];
        debugData.shapePoints = count.shape_point_count == 0 ? null : new Vector2[count.shape_point_count];
        debugData.holeLines = count.hole_line_count == 0 ? null : new Native.Vec4[count.hole_line_count];
        fixed (Native.Room* rooms = debugData.rooms)
        fixed (Native.Portal* portals = debugData.portals)
        fixed (Vector2* points = debugData.shapePoints)
        fixed (Native.Vec4* holes = debugData.holeLines)
            NativeOC_GetPortalData(nativeSolverHandle, rooms, portals, points, holes);
        return true;
    }

    /// <summary>The ends of the lines through which the last solve looked outdoors, relative to the camera; none if it did not.</summary>
    public Vector2[]? GetDebugOutdoorSubfrustum()
    {
        uint count = 0;
        NativeOC_GetDebugOutdoorSubfrustum(nativeSolverHandle, null, &count);
        if (count == 0)
            return null;

        var points = new Vector2[count];
        fixed (Vector2* first = points)
            NativeOC_GetDebugOutdoorSubfrustum(nativeSolverHandle, first, &count);
        return points;
    }

    /// <summary>How many rooms, portals, outline points and hole lines the last portal build made.</summary>
    public Native.OCDebugInfo GetPortalDataCount() => NativeOC_GetPortalDataCount(nativeSolverHandle);

    public void SetFrustumCullingTest(bool state) => NativeOC_SetFrustumCullingTest(nativeSolverHandle, state);

    public byte GetWallsData(Vector3 position) => nativeSolverHandle == 0 ? (byte)0 : NativeOC_GetWallData(nativeSolverHandle, position);

    public ushort[] GetTextureData() => new ReadOnlySpan<ushort>(NativeOC_GetTextureData(nativeSolverHandle), width * height).ToArray();

    /// <summary>The objects registered now, each with its pool index.</summary>
    public IEnumerable<(uint index, SceneObject? obj, Renderer[] renderers)> GetRenderables()
    {
        for (uint index = 0; index < renderablePool.length; index++)
        {
            if (renderablePool.list[index] is { renderers: { } renderers } slot)
                yield return (index, slot.obj, renderers);
        }
    }

    void FinishRunningSolve()
    {
        if (!isSeparateThreadWorking)
            return;

        finishRunningSolve?.Invoke();
        if (isSeparateThreadWorking)
            Unlock();
    }

    /// <summary>Changes the shell: never while a solve reads it.</summary>
    void Change(Action change)
    {
        FinishRunningSolve();
        change();
        rebuildRequest = true;
    }

    void RemovePortal(uint id)
    {
        if (isSeparateThreadWorking)
            renderableToChange.Add(new RenderableToChange(id, default, ChangeType.removeDoor, OutdoorMode.Indoor));
        else
            Send(new RenderableToChange(id, default, ChangeType.removeDoor, OutdoorMode.Indoor));
    }

    void Queue(RenderableToChange change)
    {
        if (isSeparateThreadWorking)
            renderableToChange.Add(change);
        else
            Send(change);
    }

    void Send(RenderableToChange change)
    {
        var box = change.bounding;
        switch (change.type)
        {
            case ChangeType.add:
                NativeOC_AddRenderable(nativeSolverHandle, box, (nint)change.index, (Native.OutdoorMode)change.outdoor);
                break;
            case ChangeType.replace:
                NativeOC_ReplaceRenderable(nativeSolverHandle, box, change.index);
                break;
            case ChangeType.remove:
                NativeOC_RemoveRenderable(nativeSolverHandle, change.index);
                break;
            case ChangeType.removeDoor:
                NativeOC_RemoveDoor(nativeSolverHandle, change.index);
                rebuildRequest = true;
                break;
        }
    }

    void Apply(uint index, bool isShown)
    {
        if (index >= renderablePool.length || renderablePool.list[index] is not { renderers: { } renderers } slot)
            return;

        // A highlighted object is always drawn.
        if (slot.obj.IfExists() is { } obj && IsHighlightedAfterShowing(obj, isShown))
        {
            foreach (var renderer in renderers)
                renderer.IfExists()?.ForcedOff = false;
            return;
        }

        foreach (var billboard in slot.billboards ?? [])
            billboard.IfExists()?.SetTargetAlpha(isShown ? 1 : 0);

        var hasDead = false;
        foreach (var renderer in renderers)
        {
            if (renderer.Exists())
                renderer.ForcedOff = !isShown;
            else
            {
                Logger.Log("MissingReferenceException " + slot.obj.IfExists()?.Name);
                hasDead = true;
            }
        }
        if (!hasDead)
            return;

        var live = renderers.Where(Existence.Exists).ToArray();
        if (live.Length == 0)
            RemoveRenderable(index);
        else
            renderablePool.list[index].renderers = live;
    }

    /// <summary>Tells the object's overlays whether they can be seen, and whether any of them is highlighted.</summary>
    static bool IsHighlightedAfterShowing(SceneObject obj, bool isShown)
    {
        var isHighlighted = false;
        foreach (var overlay in obj.GetAllInChildren<OverlayedObject>())
        {
            overlay.isVisible = isShown;
            isHighlighted |= overlay.isActive;
        }
        return isHighlighted;
    }

    static bool IsHighlighted(SceneObject? obj) => obj.IfExists()?.GetAllInChildren<OverlayedObject>().Exists(overlay => overlay.isActive) ?? false;

    static List<Renderer> RenderersOf(SceneObject obj) => obj.GetAllInChildren<Renderer>(includeInactive: true);

    /// <summary>The box round the first renderer and every further one that is not a particle emitter.</summary>
    static Bounds BoundsOf(IReadOnlyList<Renderer> renderers)
    {
        var bounds = renderers[0].Bounds;
        for (var n = 1; n < renderers.Count; n++)
        {
            if (renderers[n] is not ParticleEmitter)
                bounds = bounds.Including(renderers[n].Bounds);
        }
        return bounds;
    }

    /// <summary>A flat thing gets a little depth on its first thin axis, so that it covers cells and pixels.</summary>
    static Native.AABB Padded(Bounds bounds, float padding)
    {
        var extents = bounds.Extents;
        if (extents.X < THIN)
            extents.X += padding;
        else if (extents.Y < THIN)
            extents.Y += padding;
        else if (extents.Z < THIN)
            extents.Z += padding;
        return new Native.AABB(bounds.Center - extents, bounds.Center + extents);
    }

    /// <summary>The plan of the last portal build, for tools that draw it.</summary>
    public sealed class DebugData
    {
        public int? buildIndex;
        public Native.Room[]? rooms;
        public Native.Portal[]? portals;
        public Vector2[]? shapePoints;
        public Native.Vec4[]? holeLines;
    }

    /// <param name="nextElement">The next free slot after this one, while it is free.</param>
    /// <param name="renderers">None while the slot is free.</param>
    /// <param name="billboards">The pop-up icons over the object, if it has any.</param>
    /// <param name="takenDuringSolve">Handed out while the worker solved, so that solve's visibility of the slot is not its own.</param>
    record struct Renderable(uint nextElement, SceneObject? obj, Renderer[]? renderers, Billboard[]? billboards = null, bool takenDuringSolve = false);

    /// <summary>Slots handed out last freed first, else new, as the native solver hands out its ids.</summary>
    sealed class RenderablePool
    {
        const int FIRST_CAPACITY = 128;

        public uint nextFreeElement = NO_ID;
        public uint length;
        public Renderable[] list = new Renderable[FIRST_CAPACITY];

        public uint Take(SceneObject? obj, Renderer[] renderers, Billboard[]? billboards)
        {
            if (nextFreeElement != NO_ID)
            {
                var reused = nextFreeElement;
                nextFreeElement = list[reused].nextElement;
                list[reused] = new Renderable(NO_ID, obj, renderers, billboards);
                return reused;
            }

            if (length == list.Length)
                Array.Resize(ref list, list.Length * 2);
            list[length] = new Renderable(NO_ID, obj, renderers, billboards);
            return length++;
        }

        public bool IsTakenDuringSolve(uint index) => index < length && list[index].takenDuringSolve;

        public void Free(uint index)
        {
            list[index] = new Renderable(nextFreeElement, null, null);
            nextFreeElement = index;
        }

        public IEnumerable<Renderable> Live()
        {
            for (uint index = 0; index < length; index++)
            {
                if (list[index].renderers is not null)
                    yield return list[index];
            }
        }
    }
}
