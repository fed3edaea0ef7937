using static FreshCoat.Game.BuildingBlock;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

// After a split: which of the two rooms each object and block belongs to.
public sealed partial class RoomsBuilder
{
    const int BIAS_RETRIES = 5;

    /// <summary>The bias of the n-th retry is this times n squared: growing where an object met no room, shrinking where both.</summary>
    const float BIAS_STEP = 0.01f;

    /// <summary>A window belongs to the room that half a metre in front of it lies in.</summary>
    const float IN_FRONT_OF_WINDOW = 0.5f;
    static readonly Vector3 WINDOW_ROOM_PROBE = new(0.1f);

    /// <summary>A block's probes stand a little in front of its surface, then past a wall's thickness, then half a cell out.</summary>
    const float JUST_IN_FRONT = 0.05f;
    const float PAST_THE_WALL = 0.2f;
    const float HALF_A_CELL = 0.5f;

    /// <summary>The last probe grows by a quarter of a millimetre, to meet a room box that it only touches.</summary>
    static readonly Vector3 TOUCHING = new(0.0025f);

    /// <summary>The narrow probe keeps clear of a wall's thickness across the surface and reaches a touch further along it.</summary>
    const float CLEAR_OF_WALLS = 0.21f;
    const float ALONG_THE_NORMAL = 1.05f;
    static readonly Vector3 SMALLEST_PROBE = new(0.005f);

    [Flags]
    public enum RoomCollisionResult { None = 0, Room0 = 1, Room1 = 2, Both = Room0 | Room1 }

    /// <summary>Which of two rooms the colliders reach into, among the room boxes within <paramref name="bias"/> of their bounds.</summary>
    public static RoomCollisionResult TestCollisionWithRooms(
        IEnumerable<Collider> colliders, SceneObject room0, SceneObject room1, Vector3 bias)
    {
        var result = RoomCollisionResult.None;
        foreach (var collider in colliders)
        {
            var extents = Vector3.Max(collider.Bounds.Extents + bias, Vector3.Zero);
            foreach (var box in Overlap(collider.Bounds.Center, extents, PhysicsMasks.RoomBoundingsMask))
            {
                var room = box.Owner == room0 ? RoomCollisionResult.Room0 : box.Owner == room1 ? RoomCollisionResult.Room1 : default;
                if (!result.HasFlag(room) && box.Penetrates(collider))
                    result |= room;
            }
        }
        return result;
    }

    /// <summary>Hands the new room whatever the old room holds that lies within the new room's boxes.</summary>
    public static void MoveObjectBetweenRoomsByBounds(RoomBounding oldRoom, RoomBounding newRoom)
    {
        var newObjects = FindGroup(newRoom, House.OBJECTS, "newObjects");
        var oldObjects = FindGroup(oldRoom, House.OBJECTS, "oldObjects");
        var newBlocks = FindGroup(newRoom, House.BUILDING_BLOCKS, "newBuildingBlocks");
        var oldBlocks = FindGroup(oldRoom, House.BUILDING_BLOCKS, "oldRoomBuildingBlocks");
        var rooms = new RoomPair(oldRoom, newRoom);

        if (oldObjects is not null && newObjects is not null)
        {
            foreach (var obj in oldObjects.Children.ToArray().Where(rooms.ObjectMoves))
            {
                obj.SetParent(newObjects);
                if (Window.HasWindowTag(obj))
                    MoveBlocks(Window.GetWindowBuildingBlocks(obj).Where(block => block.Owner.Parent == oldBlocks));
            }
        }

        // The sides of a fireplace go wherever its front goes.
        MoveBlocks(oldBlocks?.Children.Select(child => child.Get<BuildingBlock>()).OfType<BuildingBlock>().Where(rooms.BlockMoves) ?? []);

        void MoveBlocks(IEnumerable<BuildingBlock> blocks)
        {
            foreach (var block in newBlocks is null ? [] : blocks.ToList())
                block.Owner.SetParent(newBlocks);
        }
    }

    static SceneObject? FindGroup(RoomBounding room, string name, string role)
    {
        var group = room.Owner.Find(name);
        if (group is null)
            Log.Information($"{role} is null!");
        return group;
    }

    /// <summary>The room that was split, as <c>Room0</c>, and the one split off it, as <c>Room1</c>.</summary>
    sealed class RoomPair(RoomBounding oldRoom, RoomBounding newRoom)
    {
        readonly Bounds[] oldBoxes = [.. oldRoom.boxes.Select(box => box.Bounds)];
        readonly Bounds[] newBoxes = [.. newRoom.boxes.Select(box => box.Bounds)];

        public bool ObjectMoves(SceneObject obj)
        {
            if (Window.HasWindowTag(obj))
            {
                Vector3 inFront = new(-Window.GetWindowLengthByTag(obj) / 2f, WALL_HEIGHT / 2, IN_FRONT_OF_WINDOW);
                return ReachesNewRoom(obj.Position + obj.Rotation * inFront, WINDOW_ROOM_PROBE);
            }

            var colliders = obj.GetAllInChildren<Collider>();
            var found = Test(0);
            for (var retry = 1; retry <= BIAS_RETRIES && found == RoomCollisionResult.None; retry++)
                found = Test(BIAS_STEP * retry * retry);
            for (var retry = 1; retry <= BIAS_RETRIES && found == RoomCollisionResult.Both; retry++)
                found = Test(-BIAS_STEP * retry * retry);
            return found.HasFlag(RoomCollisionResult.Room1);

            RoomCollisionResult Test(float bias) => TestCollisionWithRooms(colliders, oldRoom.Owner, newRoom.Owner, new Vector3(bias));
        }

        /// <summary>A block belongs to the room that its surface looks into.</summary>
        public bool BlockMoves(BuildingBlock block)
        {
            if (!block.surfaceCollider.IsRunning)
                return false;

            // The left jamb of a doorway shares the right one's frame, but looks the other way.
            var (box, normal) = (block.surfaceCollider.Bounds, block.GetNormal() * (block.type == Type.WallFillerOutsideLeft ? -1 : 1));
            var found = RoomsIn(box.Center + normal * JUST_IN_FRONT, box.Size);
            if (found == RoomCollisionResult.Both)
                found = RoomsIn(box.Center + normal * PAST_THE_WALL, NarrowProbe(block, box, normal));
            if (found != RoomCollisionResult.None)
                return found.HasFlag(RoomCollisionResult.Room1);

            return !block.IsOneOf(Type.Ceiling, Type.Floor, Type.WallFillerDoor)
                && (ReachesNewRoom(box.Center + normal * HALF_A_CELL, box.Extents)
                    || ReachesNewRoom(box.Center + normal * PAST_THE_WALL, box.Extents + TOUCHING));
        }

        /// <summary>A probe that keeps clear of the rooms beside a block.</summary>
        static Vector3 NarrowProbe(BuildingBlock block, Bounds box, Vector3 normal) =>
            block.IsOneOf(standardWallAndStandardWallWithHolesTypes)
                ? SMALLEST_PROBE
                : Vector3.Max(box.Size + CLEAR_OF_WALLS * (ALONG_THE_NORMAL * Vector3.Abs(normal) - Vector3.One), SMALLEST_PROBE) / 2;

        bool ReachesNewRoom(Vector3 center, Vector3 extents) => RoomsIn(center, extents).HasFlag(RoomCollisionResult.Room1);

        RoomCollisionResult RoomsIn(Vector3 center, Vector3 extents)
        {
            var probe = new Bounds(center, extents * 2);
            return (Array.Exists(oldBoxes, probe.Intersects) ? RoomCollisionResult.Room0 : RoomCollisionResult.None)
                | (Array.Exists(newBoxes, probe.Intersects) ? RoomCollisionResult.Room1 : RoomCollisionResult.None);
        }
    }
}
