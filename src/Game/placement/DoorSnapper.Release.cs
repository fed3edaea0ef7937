using static FreshCoat.Game.BuildingBlock;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

// Setting the door into its new opening or back into its old one, and what that does to the rooms and the frames beside it.
public sealed partial class DoorSnapper
{
    static readonly Vector3 floorProbe = new(0.05f);
    static readonly Vector3 behindOldPlace = new(-0.5f, 0, -0.6f);
    static readonly Vector3 inFrontOfOldPlace = new(-0.5f, 0, 0.4f);

    public bool ReleaseObject(bool cancel) => ReleaseObject(cancel, out _);

    /// <summary>Sets the door down, or on a cancel puts it back. False, with the door still carried, when that cannot be done.</summary>
    public bool ReleaseObject(bool cancel, out SceneObject? releasedObject)
    {
        releasedObject = null;
        ClearWallFrameMergingPreview();
        if (snappedDoor is not { } held || !held.Exists())
            return false;

        if (cancel && isFromShop)
        {
            ResetMaterial();
            Reset();
            return true;
        }

        var door = held.Owner;
        if (cancel)
            AimAtTheOldPlace(door);
        releasedObject = door;
        // A cancel needs no aim: the old place is its target.
        if (!canBePlaced || (!cancel && targetBuildingBlock is null))
            return false;

        ResetMaterial();
        if (House.doorsRoot is not { } doors)
            return false;

        if (doorGhost.Exists())
            LeaveTheOldPlace(doorGhost, cancel);
        doorGhost = null;

        foreach (var collider in snappedDoorColliders.Where(collider => collider.Exists()))
        {
            if (collider.Owner.Layer == PhysicsMasks.DoorObstacles)
                collider.IsTrigger = false;
            else
                collider.Enabled = true;
        }
        snappedDoorColliders = [];
        door.SetParent(doors);
        door.SetPose(targetPosition, targetRotation);
        door.LocalScale = Vector3.One;

        RoomsBuilder.SplitRoomIfNecessary(doorInsertionPosition, isDoorInsertionHorizontal);
        var frame = Door.HasWallFrameTag(door);
        if (!frame && door.Get<DoorBounding>() is { } bounding)
        {
            bounding.DetectRooms();
            bounding.Close();
        }
        if (GameManager.orderHandler?.orderData is { } order)
            order.ReportObject(door, prefabName, isFromShop, null);

        SetColor(Color.White);
        releasedObject = Door.SetupWallFrameLineTypes(door);
        EventManager.Publish(new DoorSnappingEndEvent());
        if (!frame && door.Get<Furniture>() is { } furniture)
        {
            if (furniture.data is null || furniture.data.HasTag(FurnitureTag.DoorExterior))
                DoorBounding.AdjustDoorsZOffset(door);
            JoinTheSolver(furniture);
        }
        Forget();
        return true;
    }

    // The door goes back as it stood. Its metre is found from that pose, however the player has turned it since.
    void AimAtTheOldPlace(SceneObject door)
    {
        var (position, rotation) = (door.Position, door.Rotation);
        door.SetPose(basePosition, baseRotation);
        doorInsertionPosition = isFrame ? DoorBounding.GetDoorInsertionPositionFromWallFrame(door) : DoorBounding.GetDoorInsertionPositionFromDoor(door);
        isDoorInsertionHorizontal = DoorBounding.GetIsDoorInsertionHorizontalFromDoor(door);
        door.SetPose(position, rotation);
        (targetPosition, targetRotation) = (basePosition, baseRotation);
        rotated180d &= !isFrame;
        canBePlaced = CanSnappingBeCanceled();
    }

    // The opening the door leaves is a passage now: the frames beside it close ranks and the rooms on its two sides become one.
    static void LeaveTheOldPlace(SnappedObjectsGhost ghost, bool cancel)
    {
        var old = ghost.Owner;
        if (!cancel)
            Door.SetupWallFrameLineTypesWithoutSelectedWallFrame(old);
        var (g, q) = (old.Position, old.Rotation);
        ghost.DestroyGhost();

        var behind = OverlapBoxForOneBlock(g + q * behindOldPlace, floorProbe, Quaternion.Identity, Type.Floor);
        var inFront = OverlapBoxForOneBlock(g + q * inFrontOfOldPlace, floorProbe, Quaternion.Identity, Type.Floor);
        if (behind is null || inFront is null || behind.Owner.Parent == inFront.Owner.Parent || !behind.WallBlockedFloodFill().Contains(inFront))
            return;
        RoomsBuilder.MergeRooms(behind.room, inFront.room)?.Show();
    }

    static void JoinTheSolver(Furniture furniture)
    {
        if (MainCamera.GetOCSolver() is not { } solver)
            return;

        solver.AddFurniture(furniture);
        foreach (var leaf in furniture.Owner.GetAllInChildren<Door>())
        {
            if (leaf.type == Door.Type.Exterior || leaf.doorBounding?.FindWallTop() is not null)
                solver.AddDoor(leaf);
        }
    }

    /// <summary>Lets go of the carried door; one from the shop is destroyed. A door from the house stays where it is.</summary>
    public void Reset()
    {
        if (snappedDoor is { } held && held.Exists() && isFromShop)
        {
            PrefabLookup.Destroy(held.Owner);
            EventManager.Publish(new DoorSnappingEndEvent());
        }
        Forget();
    }

    void Forget()
    {
        (targetBuildingBlock, snappedDoor, doorGhost, snappedDoorColliders) = (null, null, null, []);
        (meshRenderers, oldMaterials, materials, baseColors) = ([], [], [], []);
    }
}
