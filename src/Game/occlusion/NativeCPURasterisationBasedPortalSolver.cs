using static FreshCoat.NativeOcclusion.OcclusionLibrary;
using Native = FreshCoat.NativeOcclusion;

namespace FreshCoat.Game;

/// <summary>Decides which of the house's objects can be seen through its doors and windows, and switches off the rest.</summary>
/// <remarks>
/// Walls, floors, doors and windows become cells and portals of the native solver; everything drawn becomes a renderable whose pool
/// index is the id that the solver reports back. While a solve runs on the worker the solver is locked: renderable changes wait in a
/// queue, and a change of the shell first finishes the running solve.
/// </remarks>
public sealed partial class NativeCPURasterisationBasedPortalSolver
{
    /// <summary>The id of a portal or a renderable that the solver does not know.</summary>
    public const uint NO_ID = uint.MaxValue;

    const float STOREY_HEIGHT = 3.2f;

    public enum OutdoorMode { Indoor, Mixed, Outdoor, HighLevelOutdoor }

    public enum DoorType { Door, ExteriorDoor, Window, GarageDoor }

    public enum ChangeType { add, remove, replace, removeDoor }

    public readonly record struct DoorStateChange(uint doorId, bool state);

    public readonly record struct RenderableToChange(uint index, Native.AABB bounding, ChangeType type, OutdoorMode outdoor);

    public void AddBuildingBlock(BuildingBlock? block)
    {
        if (block is null)
            return;

        var (position, yaw) = (block.Owner.Position, block.Owner.Rotation.Angles.Y);
        if (IsWall(block))
            Change(() => NativeOC_AddWall(nativeSolverHandle, position, yaw));
        else if (block.type == BuildingBlock.Type.Floor)
            Change(() => NativeOC_AddFloor(nativeSolverHandle, position, yaw));
        else if (block.type == BuildingBlock.Type.Ceiling)
            Change(() => NativeOC_AddFloor(nativeSolverHandle, position + new Vector3(0, BuildingBlock.WALL_HEIGHT, 0), yaw));
    }

    public void RemoveBuildingBlock(BuildingBlock block)
    {
        if (!BuildingBlock.standardWallTypes.Contains(block.type))
            return;

        var (position, yaw) = (block.Owner.Position, block.Owner.Rotation.Angles.Y);
        Change(() => NativeOC_RemoveWall(nativeSolverHandle, position, yaw));
    }

    public void RequestRebuild() => rebuildRequest = true;

    public void AddDoor(Door door)
    {
        if (!door.Exists() || door.portal.isRegistered || PortalBoxOf(door) is not { } box)
            return;

        var type = door.type == Door.Type.Exterior ? Native.DoorType.ExteriorDoor : Native.DoorType.Door;
        Change(() => door.portal.Assign(NativeOC_AddDoor(nativeSolverHandle, box, type)));
    }

    /// <summary>Registers the door and sets its state at once, not in the next <see cref="Setup"/>.</summary>
    public void AddDoor(Door door, bool state)
    {
        AddDoor(door);
        if (door.portal.isRegistered)
            Change(() => NativeOC_SetDoorState(nativeSolverHandle, door.doorId, state));
    }

    public void AddDoor(GarageDoor door)
    {
        if (!door.Exists() || door.portal.isRegistered)
            return;

        var box = door.ocPortal is { } portal ? BoxOf(portal.Bounds) : PortalBoxOf(door.Owner);
        if (box is { } found)
            Change(() => door.portal.Assign(NativeOC_AddDoor(nativeSolverHandle, found, Native.DoorType.GarageDoor)));
    }

    public void AddWindow(SceneObject obj)
    {
        foreach (var window in obj.GetAllInChildren<Window>(includeInactive: true))
        {
            if (PortalBoxOf(window.Owner) is not { } box)
            {
                Logger.Log("Window doesn't has box collider. Please fix it!");
                continue;
            }

            Change(() => window.portal.Assign(NativeOC_AddWindow(nativeSolverHandle, box)));
            SetDoorState(window.doorId, true);
        }
        rebuildRequest = true;
    }

    public void RemoveDoor(Door door)
    {
        RemovePortal(door.doorId);
        door.portal.Release();
    }

    public void RemoveDoor(GarageDoor door)
    {
        RemovePortal(door.doorId);
        door.portal.Release();
    }

    public void RemoveWindow(SceneObject obj)
    {
        foreach (var window in obj.GetAllInChildren<Window>(includeInactive: true))
        {
            if (!window.portal.isRegistered)
                continue;

            RemovePortal(window.doorId);
            window.portal.Release();
        }
    }

    /// <summary>Reaches the solver in the next <see cref="Setup"/>. A door is open when the state is true.</summary>
    public void SetDoorState(uint doorId, bool state)
    {
        if (doorId != NO_ID)
            doorsToChangeState.Add(new DoorStateChange(doorId, state));
    }

    /// <summary>Registers an object, with whatever stands on it if it is furniture, hidden until a solve finds it.</summary>
    public void AddRenderable(SceneObject obj, OutdoorMode outdoor = OutdoorMode.Indoor)
    {
        if (GetTopParentFurniture(obj) is { } furniture)
        {
            obj = furniture.Owner;
            RemoveFurniture(furniture, allowNoRenderers: false);
        }

        if (House.instance is { outdoors: not null } house && (obj.Parent == house.outdoorsObjects || obj.Parent == house.outdoorsBuildingBlocks))
            outdoor = OutdoorMode.Outdoor;
        if (obj.Get<DoorBounding>()?.doorType is Door.Type.Exterior or Door.Type.DoubleExterior)
            outdoor = OutdoorMode.Mixed;

        AddRenderable(RenderersOf(obj), outdoor, forceRenderingOff: true, obj);
    }

    public void AddFurniture(Furniture furniture) => AddRenderable(furniture.Owner, OutdoorMode.Indoor);

    public void ReplaceRenderable(uint index, SceneObject obj)
    {
        if (index < renderablePool.length)
            ReplaceRenderable(index, RenderersOf(obj));
    }

    public void RemoveRenderable(SceneObject obj, bool allowNoRenderers = false)
    {
        if (GetTopParentFurniture(obj) is { } furniture)
            RemoveRenderable(RenderersOf(furniture.Owner), allowNoRenderers: false);
        else
            RemoveRenderable(RenderersOf(obj), allowNoRenderers);
    }

    public void RemoveRenderable(uint index)
    {
        if (index >= renderablePool.length || renderablePool.list[index].renderers is null)
            return;

        renderablePool.Free(index);
        Queue(new RenderableToChange(index, default, ChangeType.remove, OutdoorMode.Indoor));
    }

    public void RemoveFurniture(Furniture furniture, bool allowNoRenderers = false) => RemoveRenderable(furniture.Owner, allowNoRenderers);

    /// <summary>Takes an object off the furniture that it stands on, which stays registered with what is left on it.</summary>
    public void RemoveObjectFromParentFurniture(SceneObject? obj, bool allowNoRenderer = false)
    {
        if (obj is null)
        {
            Logger.Log(new InvalidOperationException("Custom: Removing empty object!"));
            return;
        }

        if (GetTopParentFurniture(obj) is not { } furniture)
        {
            RemoveRenderable(obj, allowNoRenderer);
            return;
        }

        var index = FindRenderableIndex(RenderersOf(furniture.Owner));
        if (index == NO_ID)
        {
            Logger.Log($"Object ({furniture.Owner.Name}) does not exists in pool!");
            return;
        }

        obj.SetParent(null);
        ReplaceRenderable(index, RenderersOf(furniture.Owner));
    }

    public uint FindRenderableIndex(SceneObject obj, bool allowNoRenderers = false) => FindRenderableIndex(RenderersOf(obj), allowNoRenderers);

    public void ResetVisibility()
    {
        FinishRunningSolve();
        NativeOC_ResetVisibility(nativeSolverHandle);
        needsSolveBeforeDraw = true;
    }

    /// <summary>Draws everything, for a picture of the whole house. The solve under way is finished and applied first.</summary>
    public void ShowRenderable()
    {
        FinishRunningSolve();
        foreach (var slot in renderablePool.Live())
        {
            foreach (var renderer in slot.renderers!)
            {
                if (renderer.Exists())
                    renderer.ForcedOff = false;
                else
                    Logger.Log("MissingReferenceException " + slot.obj?.Name);
            }
        }
    }

    /// <summary>Hides everything but what is highlighted; after <see cref="ResetVisibility"/> the next solve shows what can be seen.</summary>
    public void HideRenderable()
    {
        FinishRunningSolve();
        foreach (var slot in renderablePool.Live())
        {
            if (IsHighlighted(slot.obj))
                continue;

            foreach (var billboard in slot.billboards ?? [])
                billboard.IfExists()?.SetTargetAlpha(0);
            foreach (var renderer in slot.renderers!)
            {
                if (renderer.Exists())
                    renderer.ForcedOff = true;
                else
                    Logger.Log("Exception MissingReferenceException " + slot.obj?.Name);
            }
        }
        needsSolveBeforeDraw = true;
    }

    /// <summary>Sets every door, garage door and window of the house as unknown to the solver.</summary>
    public static void ClearObjectsIDs()
    {
        foreach (var door in House.doorsRoot?.GetAllInChildren<Door>(includeInactive: true) ?? [])
            door.portal.Release();
        foreach (var door in House.roomsRoot?.GetAllInChildren<GarageDoor>(includeInactive: true) ?? [])
            door.portal.Release();
        foreach (var window in House.roomsRoot?.GetAllInChildren<Window>(includeInactive: true) ?? [])
            window.portal.Release();
    }

    static bool IsWall(BuildingBlock block) =>
        BuildingBlock.standardWallTypes.Contains(block.type)
        || block.type is BuildingBlock.Type.WallWindow or BuildingBlock.Type.WallWindowTop
        || (block.type == BuildingBlock.Type.Wall2M && StandsOnStoreyLevel(block.Owner.Position.Y))
        || BuildingBlock.wallWindowTopTypes.Contains(block.type);

    /// <summary>Whether a height lies less than a hundredth of a storey above a whole storey.</summary>
    static bool StandsOnStoreyLevel(float y)
    {
        // Lifted by whole storeys first, so that truncating rounds down also below the ground.
        const float STOREYS_LIFTED = 10;
        const float ON_LEVEL = 0.01f;
        var storeys = y / STOREY_HEIGHT;
        return storeys - MathF.Truncate(storeys + STOREYS_LIFTED) < ON_LEVEL - STOREYS_LIFTED;
    }

    /// <summary>The box of a door's opening: its bounding's trigger box, else a box of its own.</summary>
    static Native.AABB? PortalBoxOf(Door door) =>
        PortalBoxOf(door.doorBounding?.Owner is { } bounding && bounding.Get<BoxCollider>() is not null ? bounding : door.Owner);

    static Native.AABB? PortalBoxOf(SceneObject obj)
    {
        if (obj.Get<BoxCollider>() is not { } collider)
            return null;

        var turn = obj.Rotation;
        var centre = obj.Position + turn * collider.Center;
        var extents = Vector3.Abs(turn * collider.Size) / 2;
        return new Native.AABB(centre - extents, centre + extents);
    }

    static Native.AABB BoxOf(Bounds bounds) => new(bounds.Min, bounds.Max);
}
