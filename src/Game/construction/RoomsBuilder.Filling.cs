using static FreshCoat.Game.BuildingBlock;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

// Laying out new floor space, for the tools that make houses. A tile is addressed by its corner of greatest x and z.
public sealed partial class RoomsBuilder
{
    static readonly Vector3 cellMiddle = new(-0.5f, 1.5f, -0.5f);
    static readonly Vector3 cellExtents = new(0.45f, 1.55f, 0.45f);

    /// <summary>A column just behind the middle of an exterior face, in the cell beyond it, from a face's pivot.</summary>
    static readonly Vector3 BEHIND_FACE = new(0.045f, 1.5f, -0.5f);
    static readonly Vector3 BEHIND_FACE_HALF = new(0.025f, 1.55f, 0.025f);

    /// <summary>Half-extents of the look for the wall that a moved exterior door stands in.</summary>
    static readonly Vector3 DOOR_WALL_PROBE = new(0.05f);

    /// <summary>A room's boxes reach a centimetre past its walls to the rooms beside, and keep a centimetre off the storeys.</summary>
    static readonly Vector3 NEIGHBOUR_REACH = new(0.02f, -0.02f, 0.02f);

    /// <summary>The pose of the exterior face on each side of a cell, from the cell's tile.</summary>
    static readonly (Vector3 offset, float yaw)[] cellSides =
        [(new(-1, 0, -1), 180), (Vector3.Zero, 0), (new(0, 0, -1), 90), (new(-1, 0, 0), 270)];

    /// <summary>Whether an exterior face belongs here: there is no tile behind it.</summary>
    public static bool CanWallBeInserted(Vector3 position, Quaternion rotation) =>
        OverlapBoxForOneBlock(position + rotation * BEHIND_FACE, BEHIND_FACE_HALF, rotation, Type.Floor, Type.Ceiling) is null;

    public static bool CanFloorBeInserted(Vector3 position) =>
        FindBlock(position + cellMiddle, cellExtents, Type.Floor, Type.Ceiling) is null;

    public static bool CanFloorBeInsertedAndRemoveWalls(Vector3 position)
    {
        if (!CanFloorBeInserted(position))
            return false;

        foreach (var wall in Overlap(position + cellMiddle, cellExtents, PhysicsMasks.BuildingBlocksMask))
            wall.Owner.Require<BuildingBlock>().Discard();
        return true;
    }

    /// <summary>Builds a room over a rectangle of the x-z plane and joins it to the rooms it touches.</summary>
    public SceneObject FillSpaceWithFloorAndCeil(Rect rect, int floorLevel)
    {
        var room = RoomBounding.Create(House.roomsRoot ?? SceneObject.Create(House.ROOMS), NEW_ROOM_NAME);
        room.Owner.Position = new(rect.Center.X, floorLevel * STOREY_HEIGHT, rect.Center.Y);
        var blocks = room.GetOrCreateBuildingBlocksRoot();
        var tiles = TilePositions(rect, room.Owner.Position.Y).ToList();

        foreach (var tile in tiles.Where(CanFloorBeInsertedAndRemoveWalls))
            InsertFloorAndCeiling(tile, blocks);
        foreach (var tile in tiles.Where(tile => !CanFloorBeInserted(tile)))
        {
            foreach (var (offset, yaw) in cellSides)
                InsertWallIfShouldBeInserted(tile + offset, yaw, blocks);
        }
        MoveExteriorDoorsToOutline(rect, room.Owner.Position);

        room.RebuildBounding();
        return RoomsTouching(room).Aggregate(room, (joined, neighbour) => MergeRooms(joined, neighbour)!).Owner;
    }

    /// <summary>The two tiles join neither the block list nor the occlusion solver.</summary>
    public void InsertFloorAndCeiling(Vector3 position, SceneObject parent)
    {
        foreach (var type in (Type[])[Type.Floor, Type.Ceiling])
        {
            var tile = PrefabLookup.Instantiate(LoadTemplate(type), parent);
            tile.Position = position;
            tile.Require<BuildingBlock>().SetWallCovering(defaultFloorWallCoveringData);
        }
    }

    public void InsertWallIfShouldBeInserted(Vector3 position, float yawDegrees, SceneObject parent)
    {
        var rotation = Quaternion.Yaw(yawDegrees);
        if (CanWallBeInserted(position, rotation))
            InsertBlock(position, rotation, parent, Type.Wall);
    }

    static IEnumerable<Vector3> TilePositions(Rect rect, float y)
    {
        for (var x = 1; x < rect.Width + 0.5f; x++)
        {
            for (var z = 1; z < rect.Height + 0.5f; z++)
                yield return new Vector3(rect.X + x, y, rect.Y + z);
        }
    }

    /// <summary>An exterior door that the new floor has swallowed moves out to the new wall and opens it.</summary>
    static void MoveExteriorDoorsToOutline(Rect rect, Vector3 floorMiddle)
    {
        Vector3 extents = new(rect.Width / 2, STOREY_HEIGHT / 2, rect.Height / 2);
        foreach (var hit in PhysicsExt.OverlapBox(floorMiddle + Vector3.Up * extents.Y, extents, PhysicsMasks.DoorBoundingsMask).ToArray())
        {
            if (hit.Owner.GetInChildren<DoorBounding>()?.Owner is not { } door || !door.Name.Contains("exterior", StringComparison.Ordinal))
                continue;

            var (position, forward) = (door.Position.XZ, door.Forward.XZ);
            var distance = MathF.Min(Vector2.Dot(rect.Min - position, forward), Vector2.Dot(rect.Max - position, forward));
            door.Position += door.Forward * MathF.Round(distance);
            FindBlock(door.Require<Collider>().Bounds.Center, DOOR_WALL_PROBE, Type.Wall)?.ReplaceWithBuildingBlock(Type.WallTop);
        }
    }

    static List<RoomBounding> RoomsTouching(RoomBounding room) =>
    [
        .. room.boxes
            .Select(box => box.Bounds with { Size = box.Bounds.Size + NEIGHBOUR_REACH })
            .SelectMany(box => Overlap(box.Center, box.Extents, PhysicsMasks.RoomBoundingsMask).ToArray())
            .Select(hit => hit.Owner.Require<RoomBounding>())
            .Where(found => found != room)
            .Distinct(),
    ];
}
